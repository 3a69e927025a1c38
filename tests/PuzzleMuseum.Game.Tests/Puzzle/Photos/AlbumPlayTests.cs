/*
 * Plays album photos in the headless game and checks the scramble, the ways back to the map and
 * the records kept per grid. The tests put a one-colour picture into the data folder, open the
 * album, choose a grid with the frame's buttons and play through the helpers inherited from
 * AlbumTest. OpenAlbum starts the game again over the same data folder, so frames and screens
 * fetched before it must be fetched again, while what was stored carries over.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Photos;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Photos;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Testing;
using SkiaSharp;

namespace PuzzleMuseum.Game.Tests.Puzzle.Photos;

/// <summary>A photo of the album played: its scramble, its ways back to the map, its records per grid.</summary>
public sealed class AlbumPlayTests : AlbumTest
{
    [Theory]
    [InlineData(EndPopBuilder.HallName)]
    [InlineData(EndPopBuilder.MainName)]
    public void After_a_solve_either_way_back_shows_the_map_and_the_album_opens_again_by_its_button_and_by_Enter(string wayOn)
    {
        PutPhoto("a-sky.png", SKColors.SkyBlue);
        var list = OpenAlbum();
        // One step down from the default 4 gives a 3 × 3 board, which keeps the solve short.
        App.Tap(list.FrameAt(0)!.Transform.Find(PhotoList.GridDownName)!.Path);
        var screen = Play(list, 0);
        Solve(screen);

        App.Tap(screen.UI_POP_End!.inbox!.Find(wayOn)!.Path);
        App.Until("the map", () => MapShown && Playing.instance == null, 5);
        Assert.DoesNotContain(App.Components(nameof(PhotoList)).Cast<PhotoList>(), l => l.GameObject.ActiveInHierarchy);

        App.Tap(Map.PhotoPanel!.Transform.Find(PhotoPanelBuilder.StartName)!.Path);
        App.Until("the album by its button", () => ShownAlbum != null, 5);
        App.Key("Escape");
        App.Until("the map again", () => MapShown, 5);

        // The album's panel comes after the last museum, so its index in the row equals
        // Maps.Count.
        Map.Row!.moveTo(Map.Maps.Count);
        App.Until("the album's panel in the middle", () => Map.Row.selectedPanID == Map.Maps.Count, 3);
        App.Run(1);
        App.Key("Enter");
        App.Until("the album by Enter", () => ShownAlbum != null, 5);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_photo_is_scrambled_by_its_full_length_and_comes_into_play_within_a_second_and_a_half(int grid)
    {
        PutPhoto("a-sky.png", SKColors.SkyBlue);
        var list = OpenAlbum();
        PhotoProgress.SaveGrid(list.Frames[0].Photo, grid);
        App.Tap(list.FrameAt(0)!.Transform.Find(GameList.StartName)!.Path);
        // Play would return only once the board is in play, too late to time the scramble, so the
        // start button is tapped here and the clock is read while the tiles still shuffle.
        App.Until("the scramble", () => Playing.instance is { state: Playing.PuzzleState.Shuffling }, 10);
        var screen = Playing.instance!;
        float started = Time.Elapsed;

        App.Until("the board in play", () => screen.state == Playing.PuzzleState.InPlay, 10);

        Assert.InRange(Time.Elapsed - started, 0f, 1.5f);
        Assert.Equal((PhotoProgress.ShuffleLength(grid), 0), (screen.shuffleLength, screen.shuffleMovesRemaining));
        // The move counts alone would also pass for a scramble that ended where it began, so at
        // least one tile must be away from home.
        Assert.Contains(screen.blocks.Cast<Block_icon>(), b => !b.IsAtStartingCoord());
        // Every tile stands on its cell: the slides made at once leave the board as sound as the shown ones.
        Assert.All(screen.blocks.Cast<Block_icon>(), b => Assert.Equal(screen.block_position[b.coord.Y * grid + b.coord.X], b.Transform.LocalPosition));
    }

    [Fact]
    public void A_solve_at_one_grid_shows_on_that_grid_only_and_gives_no_free_hints_at_another()
    {
        PutPhoto("a-sky.png", SKColors.SkyBlue);
        var list = OpenAlbum();
        var (photo, frame) = (list.Frames[0].Photo, list.FrameAt(0)!);
        App.Tap(frame.Transform.Find(PhotoList.GridDownName)!.Path);
        Solve(Play(list, 0));
        App.Tap(Playing.instance!.UI_POP_End!.inbox!.Find(EndPopBuilder.HallName)!.Path);
        App.Until("the map", () => MapShown, 5);

        list = OpenAlbum();
        // The frame held so far belongs to the game before the restart. The photo can still be
        // used below, because its records are looked up by its key.
        frame = list.FrameAt(0)!;
        Assert.Equal((3, true), (StarsShown(frame), BestShown(frame).Length > 0));
        // The grid stands at 3 as stored, so the four taps lead through 4, 5 and 6 to 7.
        for (int grid = 4; grid <= 7; grid++) App.Tap(frame.Transform.Find(PhotoList.GridUpName)!.Path);
        Assert.Equal(("7 × 7 拼图", 0, ""), (Shown(frame, GameList.SubTitleName), StarsShown(frame), BestShown(frame)));

        var screen = Play(list, 0);
        Assert.False(screen.Againgame_Flag);
        Assert.Equal(3, PhotoProgress.Stars(photo, 3));
        Assert.Equal(0, PhotoProgress.Stars(photo, 7));
    }

    [Fact]
    public void A_record_kept_before_grids_had_their_own_stays_with_the_grid_it_was_played_at()
    {
        PutPhoto("a-sky.png", SKColors.SkyBlue);
        StartOnMap();
        var photo = PhotoReading.Read(PlayerPhotos.Library).Single();
        // These keys carry no grid in their names, so the record of 2 stars and 180 moves can only
        // be tied to a grid by the stored choice, here 5.
        App.SetInt(PhotoProgress.GridKeyPrefix + photo.Key, 5);
        App.SetInt(PhotoProgress.StarsKeyPrefix + photo.Key, 2);
        App.SetInt(PhotoProgress.BestMovesKeyPrefix + photo.Key, 180);

        var list = OpenAlbum();
        var frame = list.FrameAt(0)!;
        Assert.Equal(("5 × 5 拼图", 2), (Shown(frame, GameList.SubTitleName), StarsShown(frame)));
        // The tap stores 6 as the chosen grid. The old record must stay with 5 all the same and
        // not follow the choice, which the last assertion checks for both grids.
        App.Tap(frame.Transform.Find(PhotoList.GridUpName)!.Path);
        Assert.Equal((0, ""), (StarsShown(frame), BestShown(frame)));
        Assert.Equal((2, 180, 0), (PhotoProgress.Stars(photo, 5), PhotoProgress.BestMoves(photo, 5), PhotoProgress.Stars(photo, 6)));
    }

    /// <summary>
    /// Counts the lit stars of a frame; a star box that is missing or hidden counts as 0.
    /// </summary>
    static int StarsShown(GameObject frame) =>
        frame.Transform.Find(GameList.StarBoxName) is { } box && box.GameObject.ActiveSelf ? Enumerable.Range(0, box.ChildCount).Count(k => box.GetChild(k).GameObject.ActiveSelf) : 0;

    static string BestShown(GameObject frame) => Shown(frame, PhotoList.BestName);

    static string Shown(GameObject frame, string name) => frame.Transform.Find(name)!.GetComponent<Text>()!.Value;
}
