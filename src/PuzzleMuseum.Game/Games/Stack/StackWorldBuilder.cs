using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using static PuzzleMuseum.Game.Games.Stack.StackTuning;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// Builds the stacking game's world: the orthographic camera with its host bridge and the
/// background sprites that fill its view, the light, the base slab on its column, the ring
/// template, and the tower's behaviours wired to them.
/// </summary>
public static class StackWorldBuilder
{
    public const string BaseBlockName = "Block";
    public const string PedestalName = "Pedestal";
    public const string RingTemplateName = "PerfectPlacementEffect";
    public const string BackgroundName = "Background";
    public const string BackgroundLayerName = "BackgroundLayer";
    public const string HazeName = "Haze";
    const string MissSound = "stack/miss";

    /// <summary>The column darkens to this at its foot, far below the view, so it fades as the camera pulls back.</summary>
    const float PedestalFootShade = 0.35f;
    /// <summary>Each slab's sides darken a little towards its underside, so slabs of nearly one colour still read as layers.</summary>
    const float SlabFootShade = 0.8f;
    // The three background sprites draw in this order, all behind the rings.
    const int SkyOrder = -3, DuskOrder = -2, HazeOrder = -1;

    /// <summary>The tower's behaviours, for the screens to drive.</summary>
    public sealed record World(PileContainer Pile, PlayerController Player, PlacedBlockScore Score, ColorsHandler Colors, Camera Camera);

    public static World Build()
    {
        var camera = BuildCamera();
        BuildLight();
        var baseBlock = BuildBaseBlock();
        BuildPedestal(baseBlock);
        var ring = BuildRingTemplate();

        var pile = new GameObject(nameof(PileContainer)).AddComponent<PileContainer>();
        var player = new GameObject(nameof(PlayerController)).AddComponent<PlayerController>();
        var score = new GameObject(nameof(PlacedBlockScore)).AddComponent<PlacedBlockScore>();
        var colors = new GameObject(nameof(ColorsHandler)).AddComponent<ColorsHandler>();

        pile.colorsHandler = colors;
        pile.playerController = player;
        pile.placedBlockScore = score;
        pile.mainCam = camera;
        pile.currentBlockMesh = pile.lastBlockMesh = baseBlock.renderer;
        pile.currentBlockAI = pile.lastBlockAI = baseBlock;

        player.pileContainer = pile;
        player.placedBlockScore = score;
        player.colorsHandler = colors;
        // The menu comes first: the drop waits for a game to start.
        player.GameEnabled = false;
        player.missSound = AudioControllerBuilder.Clip(MissSound);

        score.pileContainer = pile;
        score.camera = camera;
        score.cameraTransform = camera.Transform;
        score.ringTemplate = ring;
        baseBlock.placedBlockScore = score;

        colors.pileContainer = pile;
        colors.colorList = Themes[SlabThemes.Chosen].Colors;
        colors.bgSprite = camera.Transform.Find(BackgroundName)!.GameObject.GetComponent<SpriteRenderer>();
        colors.bgSpriteLayer = camera.Transform.Find(BackgroundLayerName)!.GameObject.GetComponent<SpriteRenderer>();
        return new World(pile, player, score, colors, camera);
    }

    static Camera BuildCamera()
    {
        var go = new GameObject(HostChannel.BridgeObjectName) { Tag = Camera.MainCameraTag };
        var rotation = Rotation.Euler(StackTuning.View.Pitch, StackTuning.View.Yaw, 0);
        go.Transform.Rotation = rotation;
        go.Transform.Position = StackTuning.View.Focus - Vector3.Transform(Vector3.UnitZ, rotation) * StackTuning.View.Distance;
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = StackTuning.View.OrthographicSize;
        camera.FarClipPlane = StackTuning.View.FarClip;
        camera.BackgroundColor = Palette[0];
        go.AddComponent<Service>();

        BackdropSprite(BackgroundName, camera, StackArt.Sky, Color.White, SkyOrder);
        BackdropSprite(BackgroundLayerName, camera, StackArt.Dusk, Color.White, DuskOrder);
        BackdropSprite(HazeName, camera, StackArt.Veil, Backdrop.Haze, HazeOrder);
        return camera;
    }

    static void BackdropSprite(string name, Camera camera, Sprite sprite, Color color, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(camera.Transform, false);
        go.Transform.LocalPosition = new Vector3(0, 0, StackTuning.View.BackgroundDistance);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        var background = go.AddComponent<Background>();
        background.cameraToUse = camera;
        background.backgroundSpriteRenderer = renderer;
    }

    static void BuildLight()
    {
        var go = new GameObject("Directional Light");
        go.Transform.Rotation = Rotation.Euler(StackTuning.Lighting.Euler);
        var light = go.AddComponent<Light>();
        light.Color = StackTuning.Lighting.Color;
        light.Intensity = StackTuning.Lighting.Intensity;
        RenderSettings.AmbientLight = StackTuning.Lighting.Ambient;
    }

    /// <summary>The slab every other slab is copied from: it stands on the origin and slides along x first.</summary>
    static Block BuildBaseBlock()
    {
        var go = new GameObject(BaseBlockName);
        go.Transform.LocalScale = SlabScale;
        go.AddComponent<MeshFilter>().Mesh = StackArt.ShadedBox(SlabFootShade);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material("Slab") { Color = Palette[0] };
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var block = go.AddComponent<Block>();
        block.rigid = body;
        block.renderer = renderer;
        block.direction = Direction.left;
        block.movement = Movement.forward;
        return block;
    }

    /// <summary>The column under the base, in the base's own material so it keeps its colour.</summary>
    static void BuildPedestal(Block baseBlock)
    {
        var go = new GameObject(PedestalName);
        go.Transform.Position = new Vector3(0, -SlabHeight / 2 - PedestalHeight / 2, 0);
        go.Transform.LocalScale = new Vector3(1, PedestalHeight, 1);
        go.AddComponent<MeshFilter>().Mesh = StackArt.ShadedBox(PedestalFootShade);
        go.AddComponent<MeshRenderer>().Material = baseBlock.renderer!.Material;
    }

    static GameObject BuildRingTemplate()
    {
        var root = new GameObject(RingTemplateName);
        var effect = root.AddComponent<PerfectPlacementEffect>();
        var sprite = new GameObject("Ring");
        sprite.Transform.SetParent(root.Transform, false);
        // Lying flat, face up, in the plane of the slab's underside.
        sprite.Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Sprite = StackArt.Ring;
        renderer.Color = StackTuning.Ring.Color;
        effect.spriteRenderer = renderer;
        root.SetActive(false);
        return root;
    }
}
