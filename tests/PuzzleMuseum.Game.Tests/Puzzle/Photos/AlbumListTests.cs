/*
 * Drives the album screen in the headless app over real image files in the photo folder. A test
 * puts its photos there, opens the album, and checks the frames, arrows and texts; some then go
 * back to the map to read its photo count. Reading files, scrolling and rescanning take place over
 * frames, so tests wait with App.Until, App.Run or WaitForPhotosRead before they check.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Photos;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Photos;
using PuzzleMuseum.Testing;
using SkiaSharp;

namespace PuzzleMuseum.Game.Tests.Puzzle.Photos;

/// <summary>The album's list as the player finds it: empty, a few photos, a photo put in while it shows, a long name, hundreds of photos.</summary>
public sealed class AlbumListTests : AlbumTest
{
    [Theory, InlineData(1, "1 photo"), InlineData(2, "2 photos")]
    public void The_album_panel_counts_its_photos_in_English_with_the_number_s_own_word(int photos, string shown)
    {
        for (int i = 0; i < photos; i++) PutPhoto($"p{i}.png", SKColors.SkyBlue);
        // Started here and not through OpenAlbum so that the language can be set to English.
        Start(new HeadlessOptions { FirstScene = PlayingScene.Name, DataDirectory = Data, Seed = 5, Language = "en" });
        App.Until("the intro to go", () => !App.IsActive("Canvas/Intro"), 5);
        Map.OnClickPhotos();
        App.Until("the album", () => ShownAlbum != null, 3);
        // The files must have been read before the album is left, since the map counts just the
        // playable ones.
        WaitForPhotosRead(ShownAlbum!);
        ShownAlbum!.OnClickBack();
        App.Until("the map", () => MapShown, 5);

        Assert.Equal(shown, Map.PhotoPanel!.Transform.Find(PhotoPanelBuilder.CountName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void An_empty_album_names_its_folder_and_the_window_to_drop_onto_and_shows_no_arrows()
    {
        var list = OpenAlbum();

        Assert.True(list.EmptyCard!.ActiveSelf);
        Assert.Equal(PhotoFolder, list.FolderText!.Value);
        Assert.Contains("拖到这个窗口上", list.EmptyCard.Transform.Find("Text")!.GetComponent<Text>()!.Value);
        Assert.Equal((false, false), (list.PrevButton!.ActiveSelf, list.NextButton!.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    public void The_arrows_show_only_toward_a_photo_there_is_to_scroll_to(int photos, int moves, bool previous, bool next)
    {
        for (int i = 0; i < photos; i++) PutPhoto($"p{i}.png", SKColors.Coral);
        var list = OpenAlbum();
        App.Run(1);
        for (int i = 0; i < moves; i++)
        {
            App.Key("Right");
            App.Run(1);
        }
        // With three photos, index 0 has only a next arrow, index 1 both, and index 2 only a
        // previous one; a single photo has neither.
        Assert.Equal((moves, previous, next), (list.Row!.selectedPanID, list.PrevButton!.ActiveSelf, list.NextButton!.ActiveSelf));
    }

    [Fact]
    public void A_photo_copied_into_the_folder_while_the_album_shows_joins_it_and_the_map_counts_only_playable_photos()
    {
        PutPhoto("a-sky.png", SKColors.SkyBlue);
        // Plain text under an image extension: the album still lists the file, but it is not
        // playable.
        File.WriteAllBytes(Path.Combine(PhotoFolder, "b-notes.jpg"), "no image here"u8.ToArray());
        var list = OpenAlbum();
        Assert.Equal(["a-sky.png", "b-notes.jpg"], list.Frames.Select(f => f.Photo.FileName));

        PutPhoto("c-leaf.jpg", SKColors.LimeGreen);
        // Runs slightly past the rescan interval, so that the folder is looked at again at least
        // once.
        App.Run(PhotoList.RescanSeconds + 0.1);
        WaitForPhotosRead(list);

        Assert.Equal(["a-sky.png", "b-notes.jpg", "c-leaf.jpg"], list.Frames.Select(f => f.Photo.FileName));
        Assert.True(list.Frames[2].Photo.IsPlayable);
        list.OnClickBack();
        App.Until("the map", () => MapShown, 5);
        // Three files are listed but two are counted, because b-notes.jpg holds no image.
        Assert.Equal("2 张照片", Map.PhotoPanel!.Transform.Find(PhotoPanelBuilder.CountName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_name_of_255_bytes_is_shortened_with_an_ellipsis()
    {
        // 2 bytes for "ab", 83 characters of 3 bytes each, and 4 for ".png" make 255, the longest
        // file name that common file systems take.
        var stem = "ab" + string.Concat(Enumerable.Repeat("长", 83));
        Assert.Equal(255, System.Text.Encoding.UTF8.GetByteCount(stem + ".png"));
        PutPhoto(stem + ".png", SKColors.Gold);
        var list = OpenAlbum();

        var title = list.FrameAt(0)!.Transform.Find(GameList.TitleName)!.GetComponent<Text>()!.Value;
        // The ellipsis counts toward the limit: 2 letters, LongestName - 3 characters and the
        // ellipsis add up to LongestName.
        Assert.Equal("[ ab" + string.Concat(Enumerable.Repeat("长", PhotoTexts.LongestName - 3)) + "… ]", title);
    }

    /// <summary>
    /// The extension is dropped first. Sixteen characters stay whole; seventeen are cut to fifteen
    /// plus the ellipsis. Length is counted in characters, so Chinese names follow the same limit
    /// as Latin ones.
    /// </summary>
    [Theory]
    [InlineData("beach", "beach")]
    [InlineData("sixteen-letters!", "sixteen-letters!")]
    [InlineData("seventeen-letters", "seventeen-lette…")]
    [InlineData("一二三四五六七八九十一二三四五六七", "一二三四五六七八九十一二三四五…")]
    public void Titles_longer_than_sixteen_characters_end_in_an_ellipsis(string name, string shown) =>
        Assert.Equal(shown, PhotoTexts.Title(name + ".jpg"));

    [Fact]
    public void Three_hundred_photos_open_at_once_with_frames_built_only_near_the_middle()
    {
        Directory.CreateDirectory(PhotoFolder);
        // Three digits keep name order equal to number order. The byte cast wraps after 255, which
        // merely repeats some colours.
        for (int i = 0; i < 300; i++) PutPhoto($"photo-{i:D3}.jpg", new SKColor((byte)i, 120, 200), 96, 80);
        var list = OpenAlbum();

        Assert.Equal(300, list.Frames.Count);
        // At the first photo there is nothing to the left, so only the photo itself and FrameReach
        // to its right have frames.
        Assert.Equal(Enumerable.Range(0, PhotoList.FrameReach + 1), Enumerable.Range(0, 300).Where(i => list.FrameAt(i) != null));
        Assert.NotNull(list.FrameAt(0)!.Transform.Find(GameList.PictureFrameName + "/" + GameList.SlideBoxName + "/" + PhotoListBuilder.PreviewName)!.GetComponent<Image>()!.Sprite);

        list.Row!.moveTo(150);
        App.Run(1);
        // In the middle the reach applies on both sides, and the frames near photo 0 must be gone
        // again.
        Assert.Equal(Enumerable.Range(150 - PhotoList.FrameReach, 2 * PhotoList.FrameReach + 1), Enumerable.Range(0, 300).Where(i => list.FrameAt(i) != null));
        list.OnClickBack();
        App.Until("the map", () => MapShown, 5);
        App.Run(1.5);
        // All 300 are counted, though only the photos near the middle ever had frames.
        Assert.Equal("300 张照片", Map.PhotoPanel!.Transform.Find(PhotoPanelBuilder.CountName)!.GetComponent<Text>()!.Value);
    }
}
