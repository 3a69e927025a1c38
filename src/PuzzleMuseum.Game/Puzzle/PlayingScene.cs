using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Catalogue;

namespace PuzzleMuseum.Game.Puzzle;

/// <summary>The puzzle scene: the catalogue, the main camera and the canvas whose "GameRoom" holds the screens.</summary>
public static class PlayingScene
{
    public const string Name = "playing";
    public const string CanvasName = "Canvas";
    /// <summary>The canvas child that holds the screens (map, halls, list, play screen).</summary>
    public const string GameRoomName = "GameRoom";
    public const string GameRoomPath = CanvasName + "/" + GameRoomName;
    /// <summary>The puzzle shell's persistent object, carrier of the achievement checks.</summary>
    public const string GlobalName = "Global";

    public static void Register() => SceneManager.Register(Name, Build, "the picture puzzle: museum map, halls, picture list and play screen");

    static void Build()
    {
        // First, so that the catalogue is awake before anything else of the scene reads it.
        new GameObject(nameof(GameInformation), typeof(GameInformation));
        new GameObject(nameof(AdsControl), typeof(AdsControl));
        BuildMainCamera();
        BuildCanvas();
    }

    static GameObject BuildMainCamera() => new(HostChannel.BridgeObjectName, typeof(Service_icon)) { Tag = "MainCamera" };

    static GameObject BuildCanvas()
    {
        var canvas = new GameObject(CanvasName, typeof(RectTransform), typeof(Canvas));
        var room = new GameObject(GameRoomName, typeof(RectTransform));
        room.Transform.SetParent(canvas.Transform, false);
        var rect = room.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return canvas;
    }
}
