using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using static PuzzleMuseum.Game.Games.Snake.SnakeTuning;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// The snake game's world: the tilted orthographic camera with the host bridge and the row
/// recycler, the light, the snake's manager with its head, the templates of the balls, blocks,
/// walls, pickups and bursts, and the first rows.
/// </summary>
public static class SnakeWorldBuilder
{
    const string FaceTexture = "kit/snake/block_face";
    const string SparkSprite = "kit/snake/spark";
    /// <summary>Bright blocks need a strong fill: the sides stay the block's colour, only a little darker.</summary>
    static readonly Color Ambient = new(0.62f, 0.62f, 0.68f);
    static readonly Vector3 LightAngles = new(55, -25, 0);
    const float LightIntensity = 0.55f;
    /// <summary>The floor stripes reach past the lanes to the view's edges.</summary>
    const float FloorWidth = 9f, FloorThickness = 0.1f;
    static readonly Color RailColor = new(0.55f, 0.5f, 0.95f);
    const float RailWidth = 0.06f;
    static readonly Color ShadowColor = new(0.02f, 0.02f, 0.08f, 0.35f);
    static readonly Vector3 ShadowOffset = new(0.08f, 0, -0.1f);
    const float ShadowGrow = 1.08f;
    static readonly Color PlinthColor = new(0.1f, 0.08f, 0.2f);

    /// <summary>Builds the world and returns the snake, its scene fields set.</summary>
    public static PlayerMovment Build()
    {
        RenderSettings.AmbientLight = Ambient;
        var camera = BuildCamera();
        var light = new GameObject("Directional Light");
        light.Transform.EulerAngles = LightAngles;
        light.AddComponent<Light>().Intensity = LightIntensity;

        var manager = new GameObject(SnakeScene.PlayerManagerName);
        var snake = manager.AddComponent<PlayerMovment>();
        snake._Camera = camera.GameObject;

        var templates = new GameObject("Templates");
        templates.SetActive(false);
        snake.bodayprefab = Ball(templates.Transform);
        snake._Effect = Burst("LossBurst", templates.Transform, LossSparks, 0.24f, 3.5f);
        var block = Block(templates.Transform);
        var wall = Wall(templates.Transform);
        var pickup = Pickup(templates.Transform);

        // The head is in the scene from the start (the menu shows it); the rest grow at the start of a run.
        var head = EngineObject.Instantiate(snake.bodayprefab, manager.Transform);
        head.Name = "Head";
        head.Transform.LocalPosition = HeadStart;
        snake.BodyPart.Add(head.Transform);
        snake._Text = CountText(head.Transform);
        manager.AddComponent<CallTexture>().playerMovement = snake;
        camera.Follow(head);

        BuildRows(block, wall, pickup);
        StartFloor();
        BuildRecycler(camera.Transform);
        return snake;
    }

    static CameraMove BuildCamera()
    {
        var go = new GameObject(Camera.MainCameraName) { Tag = Camera.MainCameraTag };
        go.Transform.Rotation = Rotation.Euler(CameraTilt, 0, 0);
        go.Transform.Position = new Vector3(0, CameraHeight, HeadStart.Z - CameraBehind);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.BackgroundColor = Background;
        camera.FarClipPlane = 200f;
        go.AddComponent<AudioListener>();
        go.AddComponent<Service>();
        go.AddComponent<ReviveVideoWatch>();
        return go.AddComponent<CameraMove>();
    }

    /// <summary>One ball: the only collider of the snake when it is the head, rolled by the solver; its sprite lies flat.</summary>
    static GameObject Ball(Transform parent)
    {
        var go = Child("Ball", parent);
        go.Tag = SnakeScene.PlayerTag;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = BallRadius;
        sphere.Friction = 0;
        sphere.Enabled = false;
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.Enabled = false;
        var sprite = Child("Sprite", go.Transform);
        sprite.Transform.LocalRotation = FlatOnFloor;
        sprite.AddComponent<SpriteRenderer>();
        return go;
    }

    static GameObject CountText(Transform head)
    {
        var go = Child("Count", head);
        go.Transform.LocalPosition = CountTextOffset;
        var text = go.AddComponent<TextMesh>();
        text.CharacterSize = CountTextSize;
        text.FontStyle = FontStyle.Bold;
        text.Color = Color.White;
        // White on the palest blocks still reads with a dark edge.
        text.OutlineColor = Ui.UiLabel.OutlineColor;
        text.Billboard = true;
        text.SortingOrder = 2;
        return go;
    }

    static GameObject Block(Transform parent)
    {
        var go = Child("NormalBlock", parent);
        go.Tag = SnakeScene.BlockColliderTag;
        go.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Box(BlockMesh);
        go.AddComponent<MeshRenderer>().Material = new Material("Block");
        go.AddComponent<BoxShaderDivided>().ItemTexture = Resources.LoadTexture(FaceTexture);
        // The collider fills the slot: neighbouring blocks leave no gap for the head to slip through.
        go.AddComponent<BoxCollider>().Size = new Vector3(SlotWidth, BlockMesh.Y, SlotWidth);
        var block = go.AddComponent<NormalBlock>();

        var shadow = Primitive.Create(PrimitiveType.Quad, "Shadow");
        shadow.Transform.SetParent(go.Transform, false);
        shadow.Transform.LocalPosition = new Vector3(ShadowOffset.X, 0.01f - BlockY, ShadowOffset.Z);
        shadow.Transform.LocalRotation = FlatOnFloor;
        shadow.Transform.LocalScale = new Vector3(BlockMesh.X * ShadowGrow, BlockMesh.Z * ShadowGrow, 1);
        Unlit(shadow, ShadowColor);
        var plinth = Primitive.Create(PrimitiveType.Cube, "Plinth");
        plinth.Transform.SetParent(go.Transform, false);
        plinth.Transform.LocalPosition = new Vector3(0, 0.03f - BlockY, 0);
        plinth.Transform.LocalScale = new Vector3(BlockMesh.X + 0.03f, 0.06f, BlockMesh.Z + 0.03f);
        plinth.GetComponent<MeshRenderer>()!.Material!.Color = PlinthColor;
        block._SideBlock = [shadow, plinth];

        var number = Child("Number", go.Transform);
        // Printed on the top face, so it reads as part of the block from the tilted view.
        number.Transform.LocalPosition = new Vector3(0, BlockMesh.Y / 2 + 0.005f, 0);
        number.Transform.LocalRotation = FlatOnFloor;
        var text = number.AddComponent<TextMesh>();
        text.CharacterSize = BlockNumberSize;
        text.FontStyle = FontStyle.Bold;
        text.Color = NumberInk;
        block._TextCount = number;
        block._Effect = Burst("BreakBurst", parent, BreakSparks, 0.34f, 7f);
        return go;
    }

    static GameObject Wall(Transform parent)
    {
        var go = Child("LineBlock", parent);
        var wall = go.AddComponent<LineBlock>();
        var segments = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var seg = Child($"Line{i}", go.Transform);
            seg.Transform.LocalPosition = new Vector3((i - 1) * SlotWidth / 2, WallHeight / 2 - BlockY, SlotWidth / 2 - WallLength / 2);
            seg.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Box(new Vector3(WallWidth, WallHeight, WallLength));
            seg.AddComponent<MeshRenderer>().Material = new Material("Wall") { Color = WallColor };
            // Rounded ends turn a head-on touch into a slide past.
            var capsule = seg.AddComponent<CapsuleCollider>();
            capsule.Direction = CapsuleDirection.Z;
            capsule.Radius = WallWidth / 2;
            capsule.Height = WallLength;
            capsule.Friction = 0;
            segments[i] = seg;
        }
        wall._LineSet = segments;
        return go;
    }

    /// <summary>
    /// A pickup: the row scales and turns its copy into a flat upside-down lozenge, so its ball and
    /// number sit on children scaled back to their own size.
    /// </summary>
    static GameObject Pickup(Transform parent)
    {
        var go = Child("CapBlock", parent);
        var pickup = go.AddComponent<IncreseBlock>();
        var reach = go.AddComponent<CapsuleCollider>();
        reach.IsTrigger = true;
        reach.Radius = PickupReach / Math.Max(PickupScale.X, PickupScale.Z);
        reach.Height = 2 * reach.Radius;
        var undo = new Vector3(1 / PickupScale.X, 1 / PickupScale.Y, 1 / PickupScale.Z);

        var ball = Child("Model", go.Transform);
        ball.Transform.LocalScale = undo;
        ball.Transform.LocalPosition = new Vector3(0, (BlockY - PickupBallRadius) / PickupScale.Y, 0);
        ball.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Sphere(PickupBallRadius);
        ball.AddComponent<MeshRenderer>().Material = new Material("Pickup") { Color = PickupColor };
        ball.AddComponent<PickupBob>();

        var number = Child("Number", go.Transform);
        number.Transform.LocalScale = undo;
        // The copy is upside down: "below" in its own space is above the floor.
        number.Transform.LocalPosition = new Vector3(0, (BlockY - 2 * PickupBallRadius - 0.3f) / PickupScale.Y, 0);
        var text = number.AddComponent<TextMesh>();
        text.CharacterSize = PickupNumberSize;
        text.FontStyle = FontStyle.Bold;
        text.Color = PickupInk;
        text.OutlineColor = Ui.UiLabel.OutlineColor;
        text.Billboard = true;
        text.SortingOrder = 1;
        pickup._TextCount = number;
        return go;
    }

    static GameObject Burst(string name, Transform parent, int sparks, float size, float speed)
    {
        var go = Child(name, parent);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = sparks;
        burst.Lifetime = EffectLife;
        burst.SpeedMin = speed * 0.4f;
        burst.SpeedMax = speed;
        burst.Spread = 180f;
        burst.Gravity = new Vector3(0, -6f, 0);
        burst.StartSize = size;
        burst.EndSize = size * 0.2f;
        burst.Sprite = Resources.LoadSprite(SparkSprite);
        burst.SortingOrder = 3;
        return go;
    }

    static void BuildRows(GameObject block, GameObject wall, GameObject pickup)
    {
        for (int r = 0; r < Rows; r++)
        {
            var row = new GameObject($"Row{r}") { Tag = SnakeScene.RowTag };
            row.Transform.Position = new Vector3(0, 0, FirstRowZ + r * RowSpacing);
            var sensor = row.AddComponent<BoxCollider>();
            sensor.IsTrigger = true;
            sensor.Size = new Vector3(Slots * SlotWidth, 1, 1);
            sensor.Center = new Vector3(0, 0.5f, 0);
            var script = row.AddComponent<BlockScript>();
            script._NormalBlock_Prefab = block;
            script._LineBlock_Prefab = wall;
            script._CapBlock_Prefab = pickup;
            script._SpwanPoint = new GameObject?[Slots];
            for (int s = 0; s < Slots; s++)
            {
                var slot = Child($"Slot{s}", row.Transform);
                slot.Transform.LocalPosition = new Vector3((s - (Slots - 1) / 2f) * SlotWidth, BlockY, 0);
                script._SpwanPoint[s] = slot;
            }
            Floor(row.Transform, r % 2 == 0 ? FloorA : FloorB);
        }
    }

    /// <summary>The stretch of floor from this row back to the one before, with the lane's two rails.</summary>
    static void Floor(Transform row, Color color, float length = RowSpacing)
    {
        var floor = Primitive.Create(PrimitiveType.Cube, "Floor");
        floor.Transform.SetParent(row, false);
        floor.Transform.LocalPosition = new Vector3(0, -FloorThickness / 2, SlotWidth / 2 - length / 2);
        floor.Transform.LocalScale = new Vector3(FloorWidth, FloorThickness, length);
        Unlit(floor, color);
        foreach (float side in new[] { -1f, 1f })
        {
            var rail = Primitive.Create(PrimitiveType.Cube, "Rail");
            rail.Transform.SetParent(row, false);
            rail.Transform.LocalPosition = new Vector3(side * Slots * SlotWidth / 2, 0.005f, SlotWidth / 2 - length / 2);
            rail.Transform.LocalScale = new Vector3(RailWidth, 0.01f, length);
            Unlit(rail, RailColor);
        }
    }

    /// <summary>The floor under the start, up to the first row's own stretch; left behind once the run is under way.</summary>
    static void StartFloor()
    {
        float from = HeadStart.Z - CameraBehind - RowSpacing, to = FirstRowZ - RowSpacing + SlotWidth / 2;
        var stub = new GameObject("StartFloor");
        stub.Transform.Position = new Vector3(0, 0, to - SlotWidth / 2);
        Floor(stub.Transform, FloorB, to - from);
    }

    /// <summary>The recycler behind the view and the spawn point ahead, both riding with the camera.</summary>
    static void BuildRecycler(Transform camera)
    {
        float headZ = HeadStart.Z;
        var spawn = new GameObject("SpawnPoint");
        spawn.Transform.Position = new Vector3(0, 0, headZ - RecycleBehindHead + Rows * RowSpacing);
        spawn.Transform.SetParent(camera, true);

        var recycler = new GameObject(nameof(BlockDestroy));
        recycler.Transform.Position = new Vector3(0, 0.5f, headZ - RecycleBehindHead);
        recycler.Transform.SetParent(camera, true);
        recycler.Transform.Rotation = Quaternion.Identity;
        var volume = recycler.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(FloorWidth * 2, 4, 1);
        // A moving body: a trigger meets only what moves or is moved.
        var body = recycler.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        recycler.AddComponent<BlockDestroy>()._SpwanPoint = spawn;
    }

    static readonly Quaternion FlatOnFloor = Rotation.Euler(90, 0, 0);

    static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    static void Unlit(GameObject go, Color color)
    {
        var material = go.GetComponent<MeshRenderer>()!.Material!;
        material.Color = color;
        material.Unlit = true;
    }
}
