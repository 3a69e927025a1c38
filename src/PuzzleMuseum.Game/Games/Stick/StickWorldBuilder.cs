/*
 * Assembles the stick game's scene in code and hands back the two objects that drive it. Build
 * sets up the camera first because the sky hangs from its transform, and the manager before the
 * rig because the pillars and the cherry hold a reference to it. BuildRig places pillars, hero and
 * stick in the rig's local units and wires them into Movement and GameManager through their public
 * fields. Small helpers make the single objects: sprites, markers, marks, edges and bursts. The
 * one thing kept between builds is the cached white sprite, which Reset drops.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>What the world builder made that the screens are wired to.</summary>
public sealed record StickWorld(Movement Rig, GameManager Manager);

/// <summary>
/// Builds the world: the camera's view, the warm sky with its sun, three scenery layers and drifting
/// clouds, the rig with the two pillars, the hero and the stick, the run's manager with the cherry
/// template, the triggers at the edges of the view and the world's bursts.
/// </summary>
public static class StickWorldBuilder
{
    /// <summary>Physics layers: the rays never see the hero, the view's edges or the scenery; the base ray skips the zones too.</summary>
    public const int HeroLayer = 8, ZoneLayer = 9, BoundsLayer = 10, SceneryLayer = 11;

    /// <summary>
    /// A higher order draws in front: the marks (5) cover their pillar (0), and the hero (20)
    /// covers both stick (10) and cherry (12).
    /// </summary>
    const int SkyOrder = -100, SunOrder = -95, CloudOrder = -90, FarOrder = -80, MidOrder = -70, NearOrder = -60,
        PillarOrder = 0, ZoneOrder = 5, StickOrder = 10, CherryOrder = 12, HeroOrder = 20, BurstOrder = 30;

    /// <summary>
    /// The camera stands 10 units in front of the plane z = 0, so its children get a local z of
    /// -CameraZ = 10 to land on that plane.
    /// </summary>
    const float CameraZ = -10f;
    static readonly Color SkyTop = Color.FromHex("#F48C6A");
    static readonly Vector2 SkySize = new(80, 40);
    static readonly Vector3 SunPosition = new(3.2f, 5.6f, 0);
    static readonly (float X, float Y)[] CloudPlaces = [(-3.5f, 8.2f), (7.5f, 4.6f), (19f, 10.4f)];
    static readonly Color PerfectColor = Color.FromHex("#E8433F");
    static readonly Color GreatColor = new(1f, 0.78f, 0.38f, 0.55f);
    /// <summary>Anchor of the stick in the pillar's local units: at the top, a little in from the right edge.</summary>
    const float AnchorLocalInset = 0.1f;

    public static StickWorld Build(GameObject cameraObject)
    {
        var view = BuildCamera(cameraObject);
        BuildSky(cameraObject.Transform);
        view.rightSide = BuildEdges();
        var manager = new GameObject(StickScene.ManagerName);
        var gm = new GameObject(StickScene.GameManagerName).AddComponent<GameManager>();
        gm.Transform.SetParent(manager.Transform, false);
        var rig = BuildRig(gm);
        BuildEffects();
        return new StickWorld(rig, gm);
    }

    static StickView BuildCamera(GameObject go)
    {
        go.Transform.Position = new Vector3(StickView.CameraX, 0, CameraZ);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = StickTuning.OrthographicSize;
        camera.BackgroundColor = SkyTop;
        return go.AddComponent<StickView>();
    }

    /// <summary>The sky and the sun hang from the camera: however wide the view, they stand behind it the same.</summary>
    static void BuildSky(Transform camera)
    {
        // Parented to the camera, so the positions of sky and sun are offsets from the view's
        // centre, not world places.
        var sky = Sprite("Sky", camera, StickSprites.Sky, SkyOrder);
        sky.Transform.LocalPosition = new Vector3(0, 0, -CameraZ);
        var size = sky.Size;
        // Stretches the picture to 80 by 40 units whatever its own size: a 20 by 10 sprite gets
        // scale 4 on both axes. A sprite of zero width keeps its scale, as there is nothing to
        // divide by.
        if (size.X > 0) sky.Transform.LocalScale = new Vector3(SkySize.X / size.X, SkySize.Y / size.Y, 1);
        Sprite("Sun", camera, StickSprites.Sun, SunOrder).Transform.LocalPosition = SunPosition with { Z = -CameraZ };
        for (int i = 0; i < CloudPlaces.Length; i++)
        {
            // Clouds have no parent, so they hold world positions and do not follow the camera.
            // The modulo reuses the pictures in turn when there are more places than cloud
            // sprites.
            var cloud = Sprite("Cloud" + i, null, StickSprites.Cloud(i % StickSprites.Clouds), CloudOrder);
            cloud.Transform.Position = new Vector3(CloudPlaces[i].X, CloudPlaces[i].Y, 0);
            cloud.GameObject.Layer = SceneryLayer;
            var box = cloud.GameObject.AddComponent<BoxCollider2D>();
            box.Size = cloud.Size;
            box.IsTrigger = true;
            cloud.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            cloud.GameObject.AddComponent<BackMovement>();
        }
        Layer("Layer Far", StickSprites.LayerFar, StickTuning.FarY, StickTuning.FarSpeed, FarOrder);
        Layer("Layer Mid", StickSprites.LayerMid, StickTuning.MidY, StickTuning.MidSpeed, MidOrder);
        Layer("Layer Near", StickSprites.LayerNear, StickTuning.NearY, StickTuning.NearSpeed, NearOrder);
    }

    /// <summary>Tiles side by side: wherever the layer's wrap leaves it, they cover the view of any window up to 21:9.</summary>
    static void Layer(string name, string sprite, float y, float speed, int order)
    {
        var root = new GameObject(name);
        root.Transform.Position = new Vector3(0, y, 0);
        var move = root.AddComponent<LayerMovement>();
        move.speed = speed;
        // The period equals the spacing of the tiles, so a shift by one whole period puts each
        // tile exactly where its neighbour was and the jump does not show. Change the two
        // together.
        move.period = StickSprites.LayerTileWidth;
        // Both ends are included, so this makes LayerTilesLeft + LayerTilesRight + 1 tiles, with
        // tile i = 0 at the layer's own origin.
        for (int i = -StickTuning.LayerTilesLeft; i <= StickTuning.LayerTilesRight; i++)
            Sprite("Tile" + (i + 1), root.Transform, sprite, order).Transform.LocalPosition = new Vector3(i * StickSprites.LayerTileWidth, 0, 0);
    }

    /// <summary>The two edges of the view; returns the right one, which follows the window's width.</summary>
    static Transform BuildEdges()
    {
        Edge("LeftSide", StickScene.LeftSideTag, StickTuning.LeftSideCenter, StickTuning.LeftSideSize);
        return Edge("RightSide", StickScene.RightSideTag, new Vector2(StickView.RightSideX, StickTuning.RightSideY), StickTuning.RightSideSize);
    }

    /// <summary>
    /// An edge is an unseen trigger box known by its tag. BoundsLayer is left out of both ray masks
    /// set in BuildRig, so an edge cannot be taken for a pillar.
    /// </summary>
    static Transform Edge(string name, string tag, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name) { Tag = tag, Layer = BoundsLayer };
        go.Transform.Position = new Vector3(center, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return go.Transform;
    }

    static Movement BuildRig(GameManager gm)
    {
        var rigObject = new GameObject(StickScene.RigName);
        rigObject.Transform.Position = StickTuning.HomeRigPosition + new Vector3(StickView.CameraX, 0, 0);
        var rig = rigObject.AddComponent<Movement>();
        // Works back from where the hero stands to the pillar's centre. The anchor lies
        // (PillarWidth / 2 - inset) * width right of the centre, so subtracting that puts it
        // exactly at HeroX + StandOffset. Changing the inset or the first width therefore moves
        // the pillar, not the anchor.
        float firstX = StickTuning.HeroX + StickTuning.StandOffset - (StickSprites.PillarWidth / 2 - AnchorLocalInset) * StickTuning.FirstPillarWidth;
        var one = Pillar(StickScene.PillarOneName, rig, gm, firstX, StickTuning.FirstPillarWidth, out var oneZones);
        var two = Pillar(StickScene.PillarTwoName, rig, gm, firstX + StickTuning.FirstStep, StickTuning.SecondPillarWidth, out var twoZones);
        gm.pillars = [one.Transform, two.Transform];
        // The centre of pillar two in the rig's local units, the rightmost stand so far.
        gm.lastStandXPosition = firstX + StickTuning.FirstStep;
        // The name must match the marker made in Pillar, since the lookup is by string.
        gm.pilar1StartCheryPos = one.Transform.Find("CherryAnchor");
        gm.pilar2StartCheryPos = two.Transform.Find("CherryAnchor");
        (gm.pilarOneMidpoint, gm.pilarOneOtherpointL, gm.pilarOneOtherpointR) = oneZones;
        (gm.pilarTwoMidPoint, gm.pilarTwoOtherpointL, gm.pilarTwoOtherpointR) = twoZones;
        // The hero starts on pillar one, so pillar two is the first target.
        foreach (var zone in new[] { oneZones.Mid, oneZones.Left, oneZones.Right }) zone.SetActive(false);
        gm.cherry = CherryTemplate(gm);

        BuildHero(rig);
        // Comes after the pillars because the stick copies the world position of pillar one's
        // anchor, which depends on the rig's and the pillar's placement.
        BuildStick(rig, one.playerPosition!);
        rig.scalingSpeed = StickTuning.ScalingSpeed;
        rig.playerMovementSpeed = StickTuning.PlayerMovementSpeed;
        rig.gameManager = gm;
        rig.currentPillar = one.Transform;
        // One bit per layer: 256 + 1024 + 2048 = 3328. Inverting it lets the landing ray meet
        // everything else, scoring marks included; the base ray also drops bit 9 (512), so it
        // passes through the marks to the pillar.
        int unseen = (1 << HeroLayer) | (1 << BoundsLayer) | (1 << SceneryLayer);
        rig.landingMask = ~unseen;
        rig.baseMask = ~(unseen | (1 << ZoneLayer));
        return rig;
    }

    /// <summary>
    /// Makes one pillar with its anchors and marks. These are children of a scaled object, so their
    /// positions and sizes are in pillar units and stretch with its width and height.
    /// </summary>
    static Stand Pillar(string name, Movement rig, GameManager gm, float x, float width,
        out (GameObject Mid, GameObject Left, GameObject Right) zones)
    {
        var sprite = Sprite(name, rig.Transform, StickSprites.Pillar, PillarOrder);
        var go = sprite.GameObject;
        go.Tag = StickScene.StandTag;
        // The pillar is one unit high before scaling and centred on its position, so lowering it
        // by half the scale puts its top at PillarTop. With a top of -2 and a scale of 10 the
        // centre is -7, and -7 + 5 = -2.
        go.Transform.LocalPosition = new Vector3(x, StickTuning.PillarTop - StickTuning.PillarHeightScale / 2, 0);
        go.Transform.LocalScale = new Vector3(width, StickTuning.PillarHeightScale, 1);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(StickSprites.PillarWidth, 1);
        var stand = go.AddComponent<Stand>();
        stand.parentObject = rig;
        stand.gameManager = gm;
        stand.playerPosition = Marker("PlayerPosition", go.Transform, new Vector3(StickSprites.PillarWidth / 2 - AnchorLocalInset, 0.5f, 0));
        Marker("CherryAnchor", go.Transform, new Vector3(-StickSprites.PillarWidth / 2, StickTuning.CherryAnchorY, 0));
        // The marks stand a little proud of the top, so the landing ray meets them before the pillar.
        float zoneY = 0.5f;
        // Distance between mark centres at which the side marks just touch the middle one. With
        // widths 0.2 and 0.4 it is 0.3: the middle covers -0.1 to 0.1 and the right one 0.1 to
        // 0.5.
        float side = (StickTuning.PerfectZoneWidth + StickTuning.GreatZoneWidth) / 2;
        // Both side marks share one tag and the middle has its own, so a hit tells perfect from
        // great by tag alone. The order Mid, Left, Right is the one BuildRig unpacks.
        zones = (
            Zone("MidPoint", go.Transform, StickScene.MidPointTag, 0, zoneY, StickTuning.PerfectZoneWidth, PerfectColor),
            Zone("OtherPointL", go.Transform, StickScene.MidPoint1Tag, -side, zoneY, StickTuning.GreatZoneWidth, GreatColor),
            Zone("OtherPointR", go.Transform, StickScene.MidPoint1Tag, side, zoneY, StickTuning.GreatZoneWidth, GreatColor));
        return stand;
    }

    static GameObject Zone(string name, Transform pillar, string tag, float x, float y, float width, Color color)
    {
        var go = new GameObject(name) { Tag = tag, Layer = ZoneLayer };
        go.Transform.SetParent(pillar, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        // Half the depth lies above the pillar's top, and the pillar's height scale multiplies it:
        // a depth of 0.02 on a scale of 10 rises 0.1 units.
        go.Transform.LocalScale = new Vector3(width, StickTuning.ZoneDepth, 1);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = WhiteSquare;
        r.Color = color;
        r.SortingOrder = ZoneOrder;
        return go;
    }

    static GameObject CherryTemplate(GameManager gm)
    {
        var r = Sprite("CherryTemplate", null, StickSprites.Cherry, CherryOrder);
        var go = r.GameObject;
        go.Tag = StickScene.CherryTag;
        go.Transform.LocalScale = new Vector3(StickTuning.CherryScale);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.3f;
        circle.IsTrigger = true;
        go.AddComponent<Cherry>().gameManager = gm;
        // Inactive, so the template itself is neither drawn nor collected; whatever is made from
        // it has to be switched on.
        go.SetActive(false);
        return go;
    }

    static void BuildHero(Movement rig)
    {
        var hero = new GameObject(StickScene.PlayerName) { Tag = StickScene.PlayerTag, Layer = HeroLayer };
        hero.Transform.SetParent(rig.Transform, false);
        hero.Transform.LocalPosition = new Vector3(StickTuning.HeroX, StickTuning.UprightY, 0);
        var body = hero.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0;
        var box = hero.AddComponent<BoxCollider2D>();
        // The body from just below the feet to the head: hanging, it reaches down to the cherries.
        box.Size = new Vector2(0.8f, 1.4f);
        // With a height of 1.4 the box reaches from -0.14 to 1.26 around the hero's origin.
        box.Offset = new Vector2(0, 0.56f);
        var look = Sprite("Body", hero.Transform, StickSprites.HeroIdle(0), HeroOrder);
        var walk = hero.AddComponent<HeroWalk>();
        walk.body = look;
        // Only a first look: UIManager.Start dresses the same HeroWalk again with the hero the
        // selection panel reports.
        walk.Dress(0);

        var trigger = new GameObject("Trigger") { Layer = HeroLayer };
        trigger.Transform.SetParent(hero.Transform, false);
        var t = trigger.AddComponent<BoxCollider2D>();
        t.Size = StickTuning.HeroTriggerSize;
        // Puts the box's lower left corner at (0, HeroTriggerBottom), so it reaches forward from
        // the hero's centre line and not behind it. A size of 0.6 by 1.2 with bottom 0.1 covers x
        // 0 to 0.6 and y 0.1 to 1.3.
        t.Offset = StickTuning.HeroTriggerSize / 2 + new Vector2(0, StickTuning.HeroTriggerBottom);
        t.IsTrigger = true;
        trigger.AddComponent<PlayerMovement>();

        rig.player = hero.Transform;
        rig.playerCollider = box;
        rig.playerAnimation = walk;
    }

    static void BuildStick(Movement rig, Transform anchor)
    {
        var stick = Sprite(StickScene.StickName, rig.Transform, StickSprites.Stick, StickOrder);
        var t = stick.Transform;
        t.Position = anchor.Position;
        t.LocalRotation = Rotation.Euler(new Vector3(0, 0, Movement.UprightAngle));
        // Zero length to begin with; the stick grows through its Y scale.
        t.LocalScale = new Vector3(1, 0, 1);
        // At local y -1 the marker's distance along the stick equals the Y scale: 0 now, 3 once
        // the scale is 3. The half turn below points its up axis away from the stick's base.
        var end = Marker(StickScene.StickEndName, t, new Vector3(StickSprites.StickThickness, -1, 0));
        end.LocalRotation = Rotation.Euler(new Vector3(0, 0, 180));
        rig.stick = t;
        rig.stickEndPosition = end;
    }

    static void BuildEffects()
    {
        var effects = new GameObject(nameof(StickEffects)).AddComponent<StickEffects>();
        effects.perfect = Burst("PerfectBurst", effects.Transform, Color.FromHex("#FFD25A"), 26);
        effects.cherry = Burst("CherryBurst", effects.Transform, Color.FromHex("#FF6F7F"), 16);
    }

    static ParticleBurst Burst(string name, Transform parent, Color color, int count)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var p = go.AddComponent<ParticleBurst>();
        // Silent until something plays it; otherwise both bursts would go off as the scene opens.
        p.PlayOnAwake = false;
        p.Count = count;
        p.Color = color;
        p.Lifetime = 0.7f;
        p.SpeedMin = 2.5f;
        p.SpeedMax = 6f;
        p.Spread = 70f;
        p.StartSize = 0.32f;
        p.EndSize = 0.04f;
        p.SortingOrder = BurstOrder;
        return p;
    }

    /// <summary>
    /// An empty child that only marks a place. Passing false to SetParent keeps local values, so
    /// the position is read in the parent's units.
    /// </summary>
    static Transform Marker(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    static SpriteRenderer Sprite(string name, Transform? parent, string path, int order)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.LoadSprite(path);
        r.SortingOrder = order;
        return r;
    }

    static Sprite? _white;

    /// <summary>Forgets the white square: its texture belongs to the app that drew it.</summary>
    internal static void Reset() => _white = null;

    /// <summary>A plain white unit square, tinted for the scoring marks.</summary>
    static Sprite WhiteSquare
    {
        get
        {
            // The static outlives a scene, so a sprite destroyed meanwhile is drawn afresh instead
            // of handed out.
            if (_white is { IsDestroyed: false } live) return live;
            var t = new Texture2D(4, 4, name: "stick_white");
            for (int y = 0; y < 4; y++)
                for (int x = 0; x < 4; x++) t.SetPixel(x, y, Color.White);
            t.Apply();
            // Four pixels at four per unit make a sprite one unit wide, so a mark's scale is its
            // size. The Engine prefix is needed because plain Sprite here names the helper method.
            return _white = Engine.Sprite.FromTexture(t, pixelsPerUnit: 4);
        }
    }
}
