using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using static PuzzleMuseum.Game.Games.Jump.JumpTuning;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// The jump game's 3D world: camera with the host bridge, light, the pastel ground, the first
/// platform (the template of the others), the pawn with its charge sparks and shadow, and the
/// landing effects. Fills the <see cref="Player"/>'s world fields.
/// </summary>
public static class JumpWorldBuilder
{
    const string StageTexturePath = "jump/stage/";
    const string ShadowTexturePath = "jump/shadow";
    const string RingTexturePath = "jump/ring";

    /// <summary>The platforms stand on the ground.</summary>
    const float GroundTop = -StageHeight;

    /// <summary>The camera starts framing the first platform and where the next one lands on average.</summary>
    static readonly Vector3 FirstFocus = new((MinDistance + MaxDistance) / 4, 0, 0);

    /// <summary>Camera, light and ground; shared by the title and the play scene.</summary>
    public static Camera BuildScenery()
    {
        RenderSettings.AmbientLight = AmbientLight;
        var cameraObject = new GameObject(Camera.MainCameraName);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 400f;
        camera.BackgroundColor = GroundColor;
        cameraObject.Transform.Position = FirstFocus + CameraOffset;
        cameraObject.Transform.LookAt(FirstFocus);

        var light = new GameObject("Directional Light").AddComponent<Light>();
        light.Color = LightColor;
        light.Intensity = LightIntensity;
        light.Transform.EulerAngles = LightEuler;

        var ground = new GameObject(JumpScene.GroundName);
        ground.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Box();
        ground.AddComponent<MeshRenderer>().Material = new Material("Ground") { Color = GroundColor };
        ground.AddComponent<BoxCollider>();
        ground.Transform.LocalScale = new Vector3(GroundSide, 1, GroundSide);
        ground.Transform.Position = new Vector3(0, GroundTop - 0.5f, 0);
        return camera;
    }

    /// <summary>The play world around <paramref name="player"/>.</summary>
    public static void Build(Player player)
    {
        var camera = BuildScenery();
        var cameraObject = camera.GameObject;
        var hum = cameraObject.AddComponent<AudioSource>();
        hum.PlayOnAwake = false;
        player.service = cameraObject.AddComponent<Service>();

        player.Stage = Stage();
        BuildPiece(player);
        player.PerfectEffect = Effect("PerfectEffect", PerfectColor, PerfectColor.WithAlpha(0.95f), PerfectLook);
        player.LandingEffect = Effect("LandingEffect", DustColor, Color.White.WithAlpha(0.75f), LandingLook);
    }

    /// <summary>The first platform, with its top at y = 0 under the piece.</summary>
    public static GameObject Stage()
    {
        var stage = new GameObject(JumpScene.StageName);
        stage.AddComponent<MeshFilter>().Mesh = StageMesh();
        stage.AddComponent<MeshRenderer>().Material = new Material("Stage") { Color = StageBaseColor };
        stage.AddComponent<BoxCollider>();
        var looks = stage.AddComponent<StageTexture>();
        looks.BaseMaterial = new Material("Stage") { Color = Color.White };
        looks.Left = Textures("left");
        looks.Up = Textures("up");
        looks.Front = Textures("front");
        var shadow = stage.AddComponent<StageShadow>();
        shadow.Template = StageShadowTemplate();
        shadow.GroundY = GroundTop;
        stage.Transform.Position = new Vector3(0, StageRestY, 0);
        stage.Transform.LocalScale = new Vector3(1, StageHeight, 1);
        return stage;
    }

    /// <summary>
    /// A unit box whose faces are in the order the looks expect: the left face the camera sees
    /// (−X), the top, two hidden faces, the front face the camera sees (−Z), the bottom.
    /// </summary>
    static Mesh StageMesh()
    {
        var box = PrimitiveMesh.Box();
        // The primitive's faces: +X, −X, +Y, −Y, +Z, −Z, six indices each.
        int[] order = [1, 2, 0, 4, 5, 3];
        var source = box.Triangles;
        var triangles = new int[source.Length];
        for (int f = 0; f < order.Length; f++)
            Array.Copy(source, order[f] * 6, triangles, f * 6, 6);
        box.Triangles = triangles;
        box.Name = "Stage";
        return box;
    }

    static Texture2D?[] Textures(string face)
    {
        var textures = new Texture2D?[StageTexture.Looks];
        for (int k = 0; k < textures.Length; k++) textures[k] = Resources.LoadTexture($"{StageTexturePath}{face}_{k}");
        return textures;
    }

    /// <summary>The pawn: a rounded body and a head, its feet at its origin; the body squashes from the feet.</summary>
    static void BuildPiece(Player player)
    {
        var piece = player.GameObject;
        piece.Layer = PieceLayer;
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.Continuous = true;
        var collider = piece.AddComponent<CapsuleCollider>();
        collider.Radius = ColliderRadius;
        collider.Height = ColliderHeight;
        collider.Center = new Vector3(0, ColliderHeight / 2, 0);
        collider.Friction = 1f;

        (player.Body, player.Head) = PieceModel(piece.Transform);
        player.Particle = ChargeSparks(piece.Transform);
        player.Shadow = Shadow();
    }

    /// <summary>The pawn's look under <paramref name="piece"/>: the body (scaled from the feet) and the head.</summary>
    public static (Transform Body, Transform Head) PieceModel(Transform piece)
    {
        var bodyRoot = new GameObject("Body");
        bodyRoot.Layer = PieceLayer;
        bodyRoot.Transform.SetParent(piece, false);
        bodyRoot.Transform.LocalScale = new Vector3(BodyRestScale);
        // Drawn at five times its size, as the body is shown at a fifth.
        float unit = 1 / BodyRestScale;
        var bodyMesh = Solid("BodyMesh", PrimitiveMesh.Capsule(BodyRadius * unit, BodyHeight * unit), PieceColor, bodyRoot.Transform);
        bodyMesh.Transform.LocalPosition = new Vector3(0, BodyHeight * unit / 2, 0);
        var foot = Solid("Foot", PrimitiveMesh.Cylinder(BodyRadius * unit * 1.25f, 0.06f * unit), PieceColor, bodyRoot.Transform);
        foot.Transform.LocalPosition = new Vector3(0, 0.03f * unit, 0);
        var collar = Solid("Collar", PrimitiveMesh.Cylinder(BodyRadius * unit * 1.08f, 0.05f * unit), HeadColor, bodyRoot.Transform);
        collar.Transform.LocalPosition = new Vector3(0, BodyHeight * unit * 0.78f, 0);

        var head = Solid("Head", PrimitiveMesh.Sphere(HeadRadius), HeadColor, piece);
        head.Transform.LocalPosition = new Vector3(0, HeadRestY, 0);

        return (bodyRoot.Transform, head.Transform);
    }

    static GameObject Solid(string name, Mesh mesh, Color color, Transform parent)
    {
        var go = new GameObject(name);
        go.Layer = PieceLayer;
        go.Transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = new Material(name) { Color = color };
        return go;
    }

    static GameObject ChargeSparks(Transform piece)
    {
        var sparks = new GameObject("Particle");
        sparks.Transform.SetParent(piece, false);
        var burst = sparks.AddComponent<ParticleBurst>();
        burst.PlayOnAwake = false;
        burst.Lifetime = 0.45f;
        burst.Spread = 0;
        burst.Gravity = Vector3.Zero;
        burst.StartSize = 0.11f;
        burst.EndSize = 0.03f;
        burst.Color = ChargeSparkColor;
        var gather = sparks.AddComponent<ChargeParticles>();
        gather.Burst = burst;
        gather.Target = piece;
        sparks.SetActive(false);
        return sparks;
    }

    /// <summary>A soft round shadow on whatever lies under the piece.</summary>
    static Transform Shadow() => FlatShadow("Shadow", PieceShadowColor).Transform;

    static GameObject StageShadowTemplate()
    {
        var shadow = FlatShadow("StageShadow", StageShadowColor);
        shadow.SetActive(false);
        return shadow;
    }

    static GameObject FlatShadow(string name, Color color)
    {
        var shadow = new GameObject(name);
        shadow.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Quad();
        shadow.AddComponent<MeshRenderer>().Material = new Material(name)
        {
            Color = color,
            MainTexture = Resources.LoadTexture(ShadowTexturePath),
            Unlit = true,
        };
        return shadow;
    }

    /// <summary>How big and lively a landing mark is: the centre landing's is a burst, the ordinary one's a puff.</summary>
    readonly record struct EffectLook(float RingSize, float RingGrowth, int Sparks, float Speed, float SparkSize, float Seconds);

    static readonly EffectLook PerfectLook = new(0.9f, 2.4f, 26, 3.6f, 0.16f, 0.8f);
    static readonly EffectLook LandingLook = new(0.6f, 1.6f, 8, 1.4f, 0.1f, 0.5f);

    /// <summary>A landing mark template: a flat glowing ring that widens and fades, and a burst of sparks.</summary>
    static GameObject Effect(string name, Color sparkColor, Color ringColor, EffectLook look)
    {
        var effect = new GameObject(name);
        var ring = new GameObject("Ring");
        ring.Transform.SetParent(effect.Transform, false);
        ring.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Plane(1f, 1);
        ring.AddComponent<MeshRenderer>().Material = new Material("Ring")
        {
            Color = ringColor,
            MainTexture = Resources.LoadTexture(RingTexturePath),
            Unlit = true,
        };
        ring.Transform.LocalPosition = new Vector3(0, 0.012f, 0);
        ring.Transform.LocalScale = new Vector3(look.RingSize, 1, look.RingSize);
        var burst = effect.AddComponent<ParticleBurst>();
        burst.PlayOnAwake = false;
        burst.Count = look.Sparks;
        burst.Lifetime = look.Seconds;
        burst.SpeedMin = look.Speed * 0.5f;
        burst.SpeedMax = look.Speed;
        burst.Spread = 60;
        burst.Gravity = new Vector3(0, -5f, 0);
        burst.StartSize = look.SparkSize;
        burst.EndSize = 0.02f;
        burst.Color = sparkColor;
        var landing = effect.AddComponent<LandingEffect>();
        landing.Ring = ring.Transform;
        landing.Burst = burst;
        landing.RingScale = look.RingGrowth;
        landing.Seconds = look.Seconds;
        effect.SetActive(false);
        return effect;
    }
}
