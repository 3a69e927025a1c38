/*
 * Checks that the scene StartPuzzle brings up is named "playing" and holds the catalogue, a tagged
 * camera, a canvas and a game room stretched over that canvas.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Tests.Puzzle.Catalogue;

public class PlayingSceneTests : CatalogueTest
{
    [Fact]
    public void The_puzzle_scene_holds_the_catalogue_the_camera_and_the_game_room()
    {
        var info = StartPuzzle();

        Assert.Equal("playing", SceneManager.ActiveScene.Name);
        Assert.Same(info, GameObject.Find("GameInformation")?.GetComponent<GameInformation>());
        Assert.Equal("MainCamera", GameObject.Find("Main Camera")?.Tag);
        Assert.NotNull(GameObject.Find("Canvas")?.GetComponent<Canvas>());

        var room = GameObject.Find("Canvas/GameRoom")?.RectTransform;
        Assert.NotNull(room);
        Assert.Equal(Vector2.Zero, room.AnchorMin);
        Assert.Equal(Vector2.One, room.AnchorMax);
        Assert.Equal(Vector2.Zero, room.SizeDelta);
        // Anchors at 0 and 1 with no size delta tie the room to its parent's size, which is
        // compared after one frame.
        Step();
        Assert.Equal(GameObject.Find("Canvas")!.RectTransform!.Size, room.Size);
    }
}
