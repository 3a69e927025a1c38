/*
 * Builds one scene in code from three independent parts: a lit 3D world, two sprites and a canvas.
 * Register hands Build to the scene manager, and Build names the sorting layers before it makes
 * the parts, because the sprites refer to those names. Two cameras divide the world objects by
 * layer: the main camera leaves out SpriteLayer and the sprite camera takes nothing else. Pictures
 * come from ShowcaseArt, and the row of cards takes its count and spacing from ShowcaseMotion,
 * which runs on the sparks object. Small helpers place the labels, sprites and canvas rectangles.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Showcase;

/// <summary>
/// A scene that uses every drawing feature once, for looking at the renderer and for the
/// end-to-end checks: a rounded translucent panel with a shadow, a line of the language shown at
/// three sizes, Korean text (the Korean face beside every other), a radial and a bar fill, a masked scrolling row of cards, sprites under an
/// orthographic camera, a lit box and sphere, world labels and a particle burst.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    /// <summary>Hangul in every language: the check that the Korean face draws beside the others.</summary>
    public const string KoreanLine = "지금 게임을";

    /// <summary>Where the box sits; the end-to-end check looks for its lit colour there.</summary>
    public static readonly Vector3 BoxPosition = new(-1.4f, -3.1f, 0);
    public static readonly Color BoxColor = new(0.95f, 0.45f, 0.2f);
    /// <summary>
    /// Eight units in front of the z = 0 plane on which the box, the sphere and their labels stand.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0, 0, -8);

    /// <summary>Sprites live on this layer, seen only by the orthographic camera.</summary>
    const int SpriteLayer = 8;
    /// <summary>
    /// Shared by the world labels and the plain canvas text, so both read as one dark tone.
    /// </summary>
    static readonly Color Ink = new(0.2f, 0.2f, 0.26f);

    /// <summary>
    /// Only passes Build on as a delegate. SceneList registers scenes just to check or list names
    /// and then resets the engine, so registering must stay free of scene building. The last
    /// argument is the text shown beside the name in that list.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build, "every drawing feature of the renderer");

    static void Build()
    {
        // Must come before BuildSprites, whose halo and star ask for these two layers by name.
        SortingLayer.Define("Back", "Front");
        BuildWorld();
        BuildSprites();
        BuildCanvas();
    }

    static void BuildWorld()
    {
        var cameraObject = new GameObject(Camera.MainCameraName) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.93f, 0.89f, 0.82f);
        // All bits but bit 8 are set, so this camera skips the sprites; without it they would also
        // be drawn in perspective.
        camera.CullingMask = ~(1 << SpriteLayer);
        cameraObject.AddComponent<AudioListener>();

        var lightObject = new GameObject("Directional Light");
        lightObject.Transform.EulerAngles = new Vector3(40, 25, 0);
        lightObject.AddComponent<Light>().Intensity = 0.9f;

        var box = Primitive.Create(PrimitiveType.Cube, "Box");
        box.Transform.Position = BoxPosition;
        box.Transform.LocalScale = new Vector3(1.2f);
        box.Transform.EulerAngles = new Vector3(-20, 30, 0);
        // Relies on a primitive coming with a renderer and a material; a missing one would throw
        // here.
        box.GetComponent<MeshRenderer>()!.Material!.Color = BoxColor;

        var sphere = Primitive.Create(PrimitiveType.Sphere, "Sphere");
        sphere.Transform.Position = new Vector3(1.4f, -3.1f, 0);
        sphere.Transform.LocalScale = new Vector3(1.3f);
        sphere.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.3f, 0.55f, 0.95f);

        Label("BoxLabel", Localization.Get("app.showcase.box"), BoxPosition + new Vector3(0, 1.2f, 0));
        // Matches the box label, which works out at (-1.4, -1.9, 0). This one is written out, so
        // moving the sphere means moving its label by hand, while the box label follows
        // BoxPosition.
        Label("SphereLabel", Localization.Get("app.showcase.sphere"), new Vector3(1.4f, -1.9f, 0));

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(0, -3.6f, 0);
        var burst = sparks.AddComponent<ParticleBurst>();
        burst.Count = 40;
        burst.Lifetime = 1.4f;
        burst.SpeedMin = 2.5f;
        burst.SpeedMax = 4.5f;
        burst.Spread = 30f;
        burst.Gravity = new Vector3(0, -4f, 0);
        burst.StartSize = 0.3f;
        burst.EndSize = 0.05f;
        burst.Color = new Color(1f, 0.75f, 0.2f);
        // Shares the object with the burst and is added after it, once the burst is set up.
        sparks.AddComponent<ShowcaseMotion>();
    }

    static void Label(string name, string text, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var label = go.AddComponent<TextMesh>();
        label.Text = text;
        label.CharacterSize = 0.45f;
        label.Color = Ink;
        label.Billboard = true;
    }

    static void BuildSprites()
    {
        var cameraObject = new GameObject("Sprite Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        // Clearing depth alone keeps the colours of the world already drawn, so the sprites land
        // on top of it instead of on a blank background.
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.Depth = 1;
        // The exact complement of the main camera's mask: bit 8 alone.
        camera.CullingMask = 1 << SpriteLayer;

        var disc = ShowcaseArt.Disc();
        var star = ShowcaseArt.Star();
        // Halo and star share one position and the same order, 0, so only their sorting layers
        // decide that the star covers the halo.
        Sprite("Halo", disc, new Vector3(0, -3.9f, 0), 0.9f, new Color(1f, 0.85f, 0.4f, 0.8f), "Back", 0);
        Sprite("Star", star, new Vector3(0, -3.9f, 0), 0.8f, new Color(0.95f, 0.3f, 0.35f), "Front", 0);
    }

    static void Sprite(string name, Sprite sprite, Vector3 position, float scale, Color color, string layer, int order)
    {
        // Without this layer the sprite camera would miss the object and the main camera would
        // draw it instead.
        var go = new GameObject(name) { Layer = SpriteLayer };
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
    }

    static void BuildCanvas()
    {
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;
        var panelSprite = ShowcaseArt.RoundedPanel();

        // The panel: translucent through its group, sliced corners, a soft offset shadow.
        var panel = Ui("Panel", root, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(660, 380));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.92f;
        var panelImage = panel.GameObject.AddComponent<Image>();
        panelImage.Sprite = panelSprite;
        panelImage.Type = ImageType.Sliced;
        var shadow = panel.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0.25f, 0.15f, 0.05f, 0.25f);
        shadow.EffectDistance = new Vector2(0, -10);

        // One string at sizes 24, 32 and 48. Measured from the middle of the 380-high panel, the
        // centred boxes span 170 to 100, 95 to 25 and 15 to -185, so they neither overlap nor
        // leave the panel's 190 either way.
        var line = Localization.Get("app.showcase.line");
        Label(panel, "Title", new Vector2(0, 135), new Vector2(600, 70), line, 24, FontStyle.Normal, Ink);
        Label(panel, "Middle", new Vector2(0, 60), new Vector2(600, 70), line, 32, FontStyle.Normal, Ink);
        var big = Label(panel, "Big", new Vector2(0, -85), new Vector2(600, 200), line, 48, FontStyle.Bold, new Color(0.85f, 0.35f, 0.15f));
        big.GameObject.AddComponent<Outline>().EffectColor = new Color(1, 1, 1, 0.9f);

        var korean = Label(root, "Korean", new Vector2(0, -470), new Vector2(660, 70), KoreanLine, 44, FontStyle.Normal, Ink);
        // Label anchors to the parent's centre; moving the anchor to the top centre makes the -470
        // count down from the top edge, as the panel's -220 does.
        korean.AnchorMin = korean.AnchorMax = new Vector2(0.5f, 1);

        // A radial fill on a faint full disc, and a bar filled from the left over a window of a rainbow.
        var disc = ShowcaseArt.Disc();
        var ring = Ui("RadialBack", root, new Vector2(0, 1), new Vector2(150, -610), new Vector2(170, 170));
        ring.GameObject.AddComponent<Image>().Sprite = disc;
        ring.GameObject.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.12f);
        // A child of the same size at the centre of the faint disc, so the two circles coincide;
        // 0.7 of a full turn covers 252 degrees.
        var radial = Ui("Radial", ring, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170));
        var radialImage = radial.GameObject.AddComponent<Image>();
        radialImage.Sprite = disc;
        radialImage.Type = ImageType.Filled;
        radialImage.FillMethod = FillMethod.Radial360;
        radialImage.FillOrigin = 2;
        radialImage.FillAmount = 0.7f;
        radialImage.Color = new Color(0.2f, 0.7f, 0.45f);

        var bar = Ui("Bar", root, new Vector2(0, 1), new Vector2(460, -590), new Vector2(380, 44));
        var barBack = bar.GameObject.AddComponent<Image>();
        barBack.Sprite = panelSprite;
        barBack.Type = ImageType.Sliced;
        barBack.PixelsPerUnitMultiplier = 2.5f;
        barBack.Color = new Color(0, 0, 0, 0.15f);
        // Covers the whole bar and is cut by its fill amount, not by its width: 0.6 of 380 shows
        // 228 units.
        var fill = Ui("Fill", bar, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 44));
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = panelSprite;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0.6f;
        fillImage.Color = new Color(0.95f, 0.6f, 0.2f);
        var rainbow = Ui("Rainbow", root, new Vector2(0, 1), new Vector2(460, -650), new Vector2(380, 24));
        var raw = rainbow.GameObject.AddComponent<RawImage>();
        raw.Texture = ShowcaseArt.Rainbow();
        // Starts a quarter of the way along the texture and takes half its width, so the strip
        // shows 0.25 to 0.75 of the rainbow.
        raw.UvRect = new RectF(0.25f, 0, 0.5f, 1);

        // A row of cards wider than its rounded viewport, clipped by the mask as it scrolls.
        var viewport = Ui("Viewport", root, new Vector2(0.5f, 1), new Vector2(0, -790), new Vector2(660, 170));
        var viewportImage = viewport.GameObject.AddComponent<Image>();
        viewportImage.Sprite = panelSprite;
        viewportImage.Type = ImageType.Sliced;
        viewportImage.Color = new Color(1, 1, 1, 0.55f);
        viewport.GameObject.AddComponent<Mask>();
        var content = Ui("Content", viewport, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(ShowcaseMotion.CardCount * ShowcaseMotion.CardPitch, 150));
        // With pivot and anchor both on the left edge, the content starts flush with the viewport
        // and extends to the right, however many cards there are.
        content.Pivot = new Vector2(0, 0.5f);
        for (int i = 0; i < ShowcaseMotion.CardCount; i++)
        {
            // A margin of 20 plus 65, half a card's width, gives the centre: card 0 sits at 85 and
            // spans 20 to 150, and later ones follow at the pitch.
            var card = Ui($"Card{i}", content, new Vector2(0, 0.5f), new Vector2(20 + 65 + i * ShowcaseMotion.CardPitch, 0), new Vector2(130, 130));
            var image = card.GameObject.AddComponent<Image>();
            image.Sprite = panelSprite;
            image.Type = ImageType.Sliced;
            image.PixelsPerUnitMultiplier = 1.5f;
            // The cast keeps the division fractional; whole-number division would give 0, and so
            // one hue, for all the cards. The fraction starts at 0 and stays below 1.
            image.Color = ShowcaseArt.Hue(i / (float)ShowcaseMotion.CardCount);
            Label(card, "Number", Vector2.Zero, new Vector2(130, 130), (i + 1).ToString(), 52, FontStyle.Bold, Color.White);
        }
    }

    /// <summary>
    /// Puts both anchors on one point, so the rectangle keeps its given size instead of stretching
    /// with the parent, and the position is an offset from that point. With the top-left anchor (0,
    /// 1), a negative y goes down.
    /// </summary>
    static RectTransform Ui(string name, Engine.Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.CreateChild(name, parent, size, position);
        rt.AnchorMin = rt.AnchorMax = anchor;
        return rt;
    }

    /// <summary>
    /// The canvas counterpart of the world Label above. It returns the rectangle so that the caller
    /// can go on to change it, as the outline on the big line and the new anchor of the Korean line
    /// do.
    /// </summary>
    static RectTransform Label(Engine.Transform parent, string name, Vector2 position, Vector2 size, string value, int fontSize, FontStyle style, Color color)
    {
        var rt = Ui(name, parent, new Vector2(0.5f, 0.5f), position, size);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.FontStyle = style;
        text.Color = color;
        return rt;
    }
}
