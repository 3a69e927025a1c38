using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// Builds what the board is given in the editor: its framed container with the "SlideBox"
/// animation, the tile and label templates, the light, the tile-placed effect and the stars of
/// the closing burst, and hands them to a <see cref="Playing"/>.
/// </summary>
public static class BoardBuilder
{
    /// <summary>The framed board, parent of the tile container and carrier of its animator.</summary>
    public const string RootName = "Board";
    public const string ContainerName = "SlideBox";

    /// <summary>The light reaches well past the board, so it shows as a halo around the frame.</summary>
    const float LightSide = 1000f;
    static readonly Color LightColor = new(1f, 0.8f, 0.3f, 0.85f);

    /// <summary>One size for every grid: clear on the large tiles, still leaving most of a 7 x 7 tile to its picture.</summary>
    const int LabelFontSize = 22;
    static readonly Vector2 LabelSize = new(48, 36);
    static readonly Color LabelColor = Color.White;
    static readonly Color LabelOutlineColor = new(0.12f, 0.09f, 0.14f, 0.9f);
    static readonly Vector2 LabelOutlineDistance = new(1.6f, -1.6f);

    const int EffectSparks = 8;
    const float EffectSparkSide = 30f, EffectRingSide = 110f;
    static readonly Color EffectSparkColor = new(1f, 0.86f, 0.4f);
    static readonly Color EffectRingColor = new(1f, 1f, 1f, 0.85f);

    const int Stars = 12;
    /// <summary>The stars land on a ring just outside the frame, some nearer, some farther.</summary>
    const float StarRadius = 270f, StarRadiusStep = 35f;
    static readonly float[] StarSides = [46f, 30f, 58f];
    static readonly Color[] StarColors = [new(1f, 0.84f, 0.28f), new(1f, 0.97f, 0.8f), new(1f, 0.7f, 0.25f)];

    /// <summary>
    /// Builds the board under <paramref name="parent"/> (its root named <see cref="RootName"/>,
    /// centred, framed as a picture) and sets the board's editor fields of <paramref name="playing"/>. Returns the root.
    /// </summary>
    public static GameObject Build(Playing playing, Transform parent, UiTheme theme)
    {
        float side = playing.puzzleBoxWidth;
        var root = UiLayout.Rect(RootName, parent, UiPictureFrame.OuterSize(new Vector2(side))).GameObject;
        root.AddComponent<Animator>().AddState(Playing.SlideBoxState, SlideBoxPulse);

        var light = UiPicture.Build("CompleteLight", root.Transform, new Vector2(LightSide), Vector2.Zero, BoardArt.Light, LightColor).GameObject;
        light.Transform.LocalScale = Vector3.Zero;
        light.SetActive(false);

        UiPictureFrame.Build(root.Transform, new Vector2(side), theme);

        var container = UiLayout.Rect(ContainerName, root.Transform, new Vector2(side)).GameObject;
        var particles = UiLayout.Rect("ParticleBox", root.Transform, new Vector2(side)).GameObject;
        var stars = UiLayout.Rect("CompleteStars", root.Transform, Vector2.Zero).GameObject;

        var templates = UiLayout.Rect("BoardTemplates", root.Transform, Vector2.Zero).GameObject;
        templates.SetActive(false);

        playing.slide_box = container.Transform;
        playing.ParticleBox = particles.Transform;
        playing.UI_CompleteLight = light;
        playing.slide = TileTemplate(templates.Transform);
        playing.slideNum = LabelTemplate(templates.Transform);
        playing.ParticleBlock = EffectTemplate(templates.Transform);
        (playing.UI_CompleteStar, playing.UI_CompleteStar_Position) = BuildStars(stars.Transform);
        return root;
    }

    /// <summary>The frame swells a little and springs back, a beat that says "complete".</summary>
    static Tween SlideBoxPulse(GameObject board)
    {
        const float swell = 1.06f, upDuration = 0.15f, downDuration = 0.45f;
        var t = board.Transform;
        var rest = t.LocalScale;
        return Tweens.Sequence()
            .Append(t.TweenScale(rest * swell, upDuration).SetEase(Ease.OutQuad))
            .Append(t.TweenScale(rest, downDuration).SetEase(Ease.OutBack))
            .SetTarget(t);
    }

    static GameObject TileTemplate(Transform parent)
    {
        var tile = UiLayout.Rect("Slide", parent, new Vector2(100)).GameObject;
        tile.AddComponent<Image>();
        UiPicture.On(UiLayout.Fill("Edge", tile.Transform), BoardArt.TileEdge, Color.White);
        tile.SetActive(false);
        return tile;
    }

    static GameObject LabelTemplate(Transform parent)
    {
        var label = UiLayout.Rect("SlideNum", parent, LabelSize).GameObject;
        var rect = label.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        var text = label.AddComponent<Text>();
        text.FontSize = LabelFontSize;
        text.FontStyle = FontStyle.Bold;
        text.Color = LabelColor;
        text.Wrap = false;
        var outline = label.AddComponent<Outline>();
        outline.EffectColor = LabelOutlineColor;
        outline.EffectDistance = LabelOutlineDistance;
        return label;
    }

    static GameObject EffectTemplate(Transform parent)
    {
        var effect = UiLayout.Rect("ParticleBlock", parent, Vector2.Zero).GameObject;
        var burst = effect.AddComponent<TilePlacedEffect>();
        burst.ring = UiPicture.Build("Ring", effect.Transform, new Vector2(EffectRingSide), Vector2.Zero, BoardArt.Ring, EffectRingColor);
        for (int i = 0; i < EffectSparks; i++)
            burst.sparks.Add(UiPicture.Build("Spark", effect.Transform, new Vector2(EffectSparkSide), Vector2.Zero, BoardArt.Sparkle, EffectSparkColor));
        return effect;
    }

    static (List<Image>, List<Vector3>) BuildStars(Transform parent)
    {
        var images = new List<Image>(Stars);
        var targets = new List<Vector3>(Stars);
        for (int i = 0; i < Stars; i++)
        {
            var star = UiPicture.Build("Star" + i, parent, new Vector2(StarSides[i % StarSides.Length]), Vector2.Zero, BoardArt.Star, StarColors[i % StarColors.Length]);
            star.GameObject.SetActive(false);
            images.Add(star);
            // Evenly round the circle, every other star a little off the beat so the ring looks thrown, not drawn.
            float angle = (i + (i % 2) * 0.35f) * 2 * MathF.PI / Stars;
            float radius = StarRadius + (i % 3) * StarRadiusStep;
            targets.Add(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0));
        }
        return (images, targets);
    }
}
