using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Photos;
using PuzzleMuseum.Game.Puzzle.Solver;
using PuzzleMuseum.Testing;
using SkiaSharp;

namespace PuzzleMuseum.Game.Tests.Puzzle.Photos;

/// <summary>"我的相册" in the harness: photos put into a data folder of its own, the map, the album and a photo's board.</summary>
public abstract class AlbumTest : HarnessTest
{
    protected string Data { get; } = Directory.CreateTempSubdirectory("photo-screens-").FullName;
    protected string PhotoFolder => Path.Combine(Data, "photos");

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(Data, recursive: true);
    }

    /// <summary>A photo of one colour in the album's folder.</summary>
    protected string PutPhoto(string name, SKColor color, int width = 400, int height = 300)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(color);
        using var image = SKImage.FromBitmap(bitmap);
        Directory.CreateDirectory(PhotoFolder);
        var path = Path.Combine(PhotoFolder, name);
        File.WriteAllBytes(path, image.Encode(name.EndsWith(".png", StringComparison.Ordinal) ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, 90).ToArray());
        return path;
    }

    /// <summary>Starts the game (again) on the museum map, past its intro.</summary>
    protected Main StartOnMap()
    {
        Start(new HeadlessOptions { FirstScene = PlayingScene.Name, DataDirectory = Data, Seed = 5 });
        App.Until("the intro to go", () => !App.IsActive("Canvas/Intro"), 5);
        return Map;
    }

    protected Main Map => App.Components(nameof(Main)).Cast<Main>().Single();

    /// <summary>The album's list on screen, fully shown.</summary>
    protected PhotoList? ShownAlbum =>
        App.Components(nameof(PhotoList)).Cast<PhotoList>().FirstOrDefault(l => l.GameObject.ActiveInHierarchy && ScreenFade.IsSettled(l.GameObject));

    protected PhotoList OpenAlbum()
    {
        StartOnMap().OnClickPhotos();
        App.Until("the album", () => ShownAlbum != null, 3);
        var list = ShownAlbum!;
        WaitForPhotosRead(list);
        return list;
    }

    /// <summary>Waits for every photo of the album to be read, then for the list to show them.</summary>
    protected void WaitForPhotosRead(PhotoList list)
    {
        PhotoReading.Read(PlayerPhotos.Library);
        App.Until("the frames to show the photos read", () => list.Frames.All(f => !f.Photo.IsPending), 2);
    }

    /// <summary>Opens the photo of that frame by its start button and waits for its board in play.</summary>
    protected Playing Play(PhotoList list, int frame)
    {
        App.Tap(list.FrameAt(frame)!.Transform.Find(Game.Puzzle.Screens.List.GameList.StartName)!.Path);
        App.Until("the board in play", () => Playing.instance is { state: Playing.PuzzleState.InPlay }, 30);
        return Playing.instance!;
    }

    /// <summary>Slides the tiles of a shortest solution until the board is solved and its end pop-up is open.</summary>
    protected void Solve(Playing screen)
    {
        int n = screen.blocksPerLine_x;
        while (screen.state != Playing.PuzzleState.Solved)
        {
            var tiles = new int[n * n];
            foreach (var b in screen.blocks) tiles[b.coord.Y * n + b.coord.X] = b.startingCoord.Y * n + b.startingCoord.X;
            var gap = screen.emptyBlock!.startingCoord;
            int next = PuzzleSolver.Solve(n, tiles, gap.Y * n + gap.X, TimeSpan.FromSeconds(5)).Slides[0];
            App.Tap(screen.block_list[next].Transform.Path);
            App.Until("the slide", () => !screen.blockIsMoving && screen.inputs.Count == 0, 3);
        }
        App.Until("the end pop-up", () => screen.UI_POP_End is { IsOpen: true }, 10);
        App.Step(60);
    }

    /// <summary>The map on screen, fully shown.</summary>
    protected bool MapShown => Map.GameObject.ActiveInHierarchy && ScreenFade.IsSettled(Map.GameObject);
}
