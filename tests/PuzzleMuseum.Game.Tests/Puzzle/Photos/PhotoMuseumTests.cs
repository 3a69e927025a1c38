/*
 * Checks the player's photo album at two levels: the library and its stored progress called
 * directly, and the album screen worked by taps. The first class keeps a data folder for its whole
 * test and a second folder for source pictures, so calling Start again acts as a restart over the
 * same store. The second class builds on AlbumTest, whose OpenAlbum restarts the game in the same
 * way. Reading a photo runs beside the caller, so tests that depend on its result wait through
 * PhotoReading or OpenAlbum first.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Photos;
using PuzzleMuseum.Game.Puzzle.Screens;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Photos;
using PuzzleMuseum.Game.Puzzle.Solver;
using PuzzleMuseum.Testing;
using SkiaSharp;

namespace PuzzleMuseum.Game.Tests.Puzzle.Photos;

/// <summary>The photos of "我的相册" in the app: added, dropped, refused with a reason, their progress kept by content.</summary>
public sealed class PhotoMuseumTests : IDisposable
{
    /// <summary>
    /// Stays the same for the whole test, so what one app stored is there for the next one.
    /// </summary>
    readonly string _data = Directory.CreateTempSubdirectory("photo-museum-").FullName;
    /// <summary>
    /// Kept apart from the data folder, so a picture made here is not in the album until it is
    /// added or dropped.
    /// </summary>
    readonly string _source = Directory.CreateTempSubdirectory("photo-source-").FullName;
    HeadlessApp? _app;

    /// <summary>
    /// Ends the running app, if there is one, before the next opens the same data folder. The one
    /// step lets the first frame run before the test goes on.
    /// </summary>
    HeadlessApp Start()
    {
        _app?.Dispose();
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = PlayingScene.Name, DataDirectory = _data });
        _app.Step();
        return _app;
    }

    /// <summary>
    /// The app goes first, so that it is no longer running on the data folder when that is deleted.
    /// </summary>
    public void Dispose()
    {
        _app?.Dispose();
        Directory.Delete(_data, recursive: true);
        Directory.Delete(_source, recursive: true);
    }

    /// <summary>
    /// Writes a one-colour picture into the source folder and returns its path. The ending of the
    /// name picks the format: .png gives PNG, anything else JPEG.
    /// </summary>
    string Photo(string name, int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(color);
        using var image = SKImage.FromBitmap(bitmap);
        var path = Path.Combine(_source, name);
        File.WriteAllBytes(path, image.Encode(name.EndsWith(".png") ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, 90).ToArray());
        return path;
    }

    [Fact]
    public void Added_and_dropped_photos_join_the_album_and_a_file_that_cannot_be_read_is_marked_and_left_out()
    {
        var app = Start();
        var added = PlayerPhotos.Library.Add(Photo("beach.jpg", 1600, 900, SKColors.SkyBlue));
        PlayerPhotos.Drop([Photo("garden.png", 500, 700, SKColors.ForestGreen)]);
        var broken = Path.Combine(_source, "broken.png");
        // Eleven bytes hold no picture, so the name alone promises a PNG and the refusal has to
        // come from the content.
        File.WriteAllBytes(broken, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0]);
        PlayerPhotos.Drop([broken]);
        app.Step();

        // The broken file was refused on the drop, so only the two good ones are listed.
        var album = PlayerPhotos.Library.List();
        Assert.True(added.IsPlayable);
        Assert.Equal(["beach.jpg", "garden.png"], album.Select(p => p.FileName));
        Assert.All(album, p => Assert.NotNull(Resources.LoadTexture(p.ResourcePath)));
        var toasts = app.HostCalls.Where(c => c.Method == HostMethods.ShowToast).Select(c => c.Argument).ToList();
        Assert.Contains("garden.png 已加入我的相册", toasts);
        Assert.Contains("broken.png 未加入我的相册：" + PhotoTexts.Reason(PhotoProblem.NotPngOrJpeg), toasts);

        // A file the player put into the folder by hand is listed, marked, and never served.
        File.Copy(broken, Path.Combine(_data, "photos", "broken.png"));
        // List may still show the copied file as pending, so the test waits for the reading to end
        // before it looks at the verdict.
        var marked = PhotoReading.Read(PlayerPhotos.Library).Single(p => p.FileName == "broken.png");
        Assert.False(marked.IsPlayable);
        Assert.Null(Resources.LoadTexture(marked.ResourcePath));
    }

    [Fact]
    public void A_solved_photo_keeps_its_stars_and_best_moves_after_a_restart_and_the_museums_keep_theirs()
    {
        Start();
        var photo = PlayerPhotos.Library.Add(Photo("dog.png", 800, 800, SKColors.Orange));
        PlayerPhotos.Library.Add(Photo("cat.png", 800, 600, SKColors.Gray));
        PhotoProgress.SaveGrid(photo, 5);
        int shuffle = PhotoProgress.ShuffleLength(5);
        // With a shuffle of 100 slides, 181 moves earn 2 stars, 180 earn 3 and 600 earn 1, so the
        // limit for three stars lies at 80 moves over the shuffle and includes it.
        Assert.Equal(100, shuffle);
        Assert.Equal(2, PhotoProgress.Record(photo, 5, shuffle + 81));
        Assert.Equal(3, PhotoProgress.Record(photo, 5, shuffle + 80));
        // The worst run comes last on purpose: the 3 stars and 180 moves read after the restart
        // show that a poorer result does not replace a better one.
        Assert.Equal(1, PhotoProgress.Record(photo, 5, shuffle + 500));

        var app = Start();
        var album = PhotoReading.Read(PlayerPhotos.Library);
        var again = album.Single(p => p.FileName == "dog.png");
        var other = album.Single(p => p.FileName == "cat.png");
        Assert.Equal(photo.Key, again.Key);
        Assert.Equal(3, PhotoProgress.Stars(again, 5));
        Assert.Equal(shuffle + 80, PhotoProgress.BestMoves(again, 5));
        Assert.Equal(5, PhotoProgress.Grid(again));
        // The photo that was never solved has no stars, null rather than 0 as its best moves, and
        // the default grid, so nothing of the first photo's progress leaks into it.
        Assert.Equal((0, null, PhotoProgress.DefaultGrid), (PhotoProgress.Stars(other, 5), PhotoProgress.BestMoves(other, 5), PhotoProgress.Grid(other)));
        // The museums' own totals must not be touched by a photo's record: neither the move total
        // nor the star entries 0 to 7 may exist.
        Assert.False(app.HasKey("Game_Move_Total"));
        Assert.All(Enumerable.Range(0, 8), m => Assert.False(app.HasKey("Museum_Get_Star" + m)));
    }

    /// <summary>
    /// 2 and 8 are the nearest values outside the range on either side.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void A_grid_outside_3_to_7_is_refused_and_a_stored_one_reads_as_4(int grid)
    {
        var app = Start();
        var photo = PlayerPhotos.Library.Add(Photo("tree.jpg", 300, 300, SKColors.Brown));
        Assert.Throws<ArgumentOutOfRangeException>(() => PhotoProgress.SaveGrid(photo, grid));
        // Writes past the check in SaveGrid, as a damaged store might hold it; reading must then
        // fall back to the default instead of passing the value on.
        app.SetInt(PhotoProgress.GridKeyPrefix + photo.Key, grid);
        Assert.Equal(PhotoProgress.DefaultGrid, PhotoProgress.Grid(photo));
    }
}

/// <summary>"我的相册" on the museum map: its list, a photo played to its solve, and the same stars after a restart.</summary>
public sealed class PhotoAlbumScreenTests : AlbumTest
{
    static int StarsShown(GameObject frame) =>
        frame.Transform.Find(GameList.StarBoxName) is { } box && box.GameObject.ActiveSelf ? Enumerable.Range(0, box.ChildCount).Count(k => box.GetChild(k).GameObject.ActiveSelf) : 0;

    [Fact]
    public void Two_photos_and_a_broken_file_are_listed_one_is_played_to_its_stars_and_a_restart_shows_them_again()
    {
        PutPhoto("a-sky.png", SKColors.SkyBlue);
        PutPhoto("b-leaf.png", SKColors.LimeGreen);
        // The names begin with a, b and c so that the frames' order, and with it the indexes used
        // below, is known.
        File.WriteAllBytes(Path.Combine(PhotoFolder, "c-broken.png"), "no image here"u8.ToArray());

        var list = OpenAlbum();
        Assert.Equal(["a-sky.png", "b-leaf.png", "c-broken.png"], list.Frames.Select(f => f.Photo.FileName));
        Assert.Equal(0, list.Row!.selectedPanID);
        var broken = list.FrameAt(2)!.Transform;
        Assert.Equal(PhotoTexts.Reason(PhotoProblem.NotPngOrJpeg), broken.Find(PhotoList.ProblemName)!.GetComponent<Text>()!.Value);
        Assert.False(broken.Find(GameList.StartName)!.GameObject.ActiveSelf);
        // The start button is hidden on this frame, so Open is called directly to show that the
        // photo itself is refused and no board appears.
        list.Open(list.Frames[2].Photo);
        Assert.Null(Playing.instance);

        var (photo, frame) = (list.Frames[0].Photo, list.FrameAt(0)!);
        App.Tap(frame.Transform.Find(PhotoList.GridDownName)!.Path);
        // The tap alone stores the new grid; no game has to be started for it.
        Assert.Equal(3, PhotoProgress.Grid(photo));
        var screen = Play(list, 0);
        Assert.Equal((3, 36), (screen.blocksPerLine_x, screen.shuffleLength));
        Assert.Equal(PhotoTexts.AlbumName, screen.UI_hall_information!.Value);

        Solve(screen);
        Assert.Equal(3, PhotoProgress.Stars(photo, 3));
        Assert.Equal(screen.move_counter, PhotoProgress.BestMoves(photo, 3));
        Assert.False(App.HasKey("Game_Move_Total"));

        // Starts the game anew over the same folder, so the stars and the grid shown now come from
        // the store.
        var again = OpenAlbum();
        Assert.Equal(3, StarsShown(again.FrameAt(0)!));
        Assert.Equal(0, StarsShown(again.FrameAt(1)!));
        Assert.Equal("3 × 3 拼图", again.FrameAt(0)!.Transform.Find(GameList.SubTitleName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_photo_dropped_while_the_album_shows_joins_its_row_and_an_empty_album_says_how_to_fill_it()
    {
        var list = OpenAlbum();
        Assert.Empty(list.Frames);
        Assert.True(list.EmptyCard!.ActiveSelf);

        // Lies in the data folder but outside its photos folder, so the album stays empty until
        // the drop.
        var source = Path.Combine(Data, "drop.png");
        using (var bitmap = new SKBitmap(new SKImageInfo(300, 300, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            bitmap.Erase(SKColors.Coral);
            using var image = SKImage.FromBitmap(bitmap);
            File.WriteAllBytes(source, image.Encode(SKEncodedImageFormat.Png, 90).ToArray());
        }
        PlayerPhotos.Drop([source]);
        // The list is left open and must take up the new photo by itself within two frames.
        App.Step(2);

        Assert.Equal(["drop.png"], list.Frames.Select(f => f.Photo.FileName));
        Assert.False(list.EmptyCard.ActiveSelf);
        Assert.NotNull(list.Row);
    }
}
