using System.Numerics;
using System.Text;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Testing;

/// <summary>
/// What a player sees of the interface in the window at this frame, judged as a reviewer would:
/// every visible text inside the window, readable and clear of the others, every visible control
/// inside the window and large enough to hit. Texts are laid out here by an estimate of the
/// fonts' metrics (ideographs a square em, Latin letters and digits a little over half), close
/// enough to tell a cut or a collision from a layout that holds.
/// </summary>
public static class LayoutAudit
{
    /// <summary>The smallest text a player reads at a glance, in pixels of font size.</summary>
    public const float MinTextPixels = 12;
    /// <summary>The smallest side of a control a pointer hits without aiming.</summary>
    public const float MinControlPixels = 32;
    /// <summary>Texts may touch by this much (anti-aliased edges, estimated widths).</summary>
    const float Slack = 2;
    /// <summary>A graphic this opaque hides what it covers.</summary>
    const float CoveringAlpha = 0.5f;
    /// <summary>A text or a control this faint is not yet (or no longer) shown.</summary>
    const float ShownAlpha = 0.99f;

    /// <summary>A text as the player sees it: its words, its box in window pixels (origin bottom-left) and its font size there.</summary>
    public sealed record SeenText(string Path, string Value, RectF Box, float Pixels)
    {
        /// <summary>The control whose label the text is (the text of a button), or null.</summary>
        public Transform? LabelOf { get; init; }
    }

    /// <summary>A control as the player sees it: its box in window pixels.</summary>
    public sealed record SeenControl(string Path, RectF Box)
    {
        public Transform? Transform { get; init; }
    }

    /// <summary>Every fault of the frame on screen, one line each; empty when the layout holds.</summary>
    public static List<string> Faults(float minTextPixels = MinTextPixels)
    {
        var faults = new List<string>();
        var window = new RectF(0, 0, SystemInfo.ScreenWidth, SystemInfo.ScreenHeight);
        var texts = Texts();
        foreach (var t in texts)
        {
            if (!Inside(t.Box, window)) faults.Add($"text '{t.Value}' ({t.Path}) at {Describe(t.Box)} leaves the window");
            if (t.Pixels < minTextPixels - 0.01f) faults.Add($"text '{t.Value}' ({t.Path}) is {t.Pixels:0.#} px, under {minTextPixels}");
        }
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                if (Overlap(texts[i].Box, texts[j].Box) && !SitsOn(texts[i].Path, texts[j].Path))
                    faults.Add($"texts '{texts[i].Value}' ({texts[i].Path}) and '{texts[j].Value}' ({texts[j].Path}) overlap");
        foreach (var (path, value, pixels) in WorldTexts())
            if (pixels < minTextPixels - 0.01f) faults.Add($"world text '{value}' ({path}) is {pixels:0.#} px, under {minTextPixels}");
        var controls = Controls();
        foreach (var t in texts)
            foreach (var c in controls)
                if (t.LabelOf != null && t.LabelOf == c.Transform && !Inside(t.Box, Grown(c.Box, LabelSpill)))
                    faults.Add($"text '{t.Value}' at {Describe(t.Box)} spills out of its control {c.Path} at {Describe(c.Box)}");
        foreach (var c in controls)
        {
            if (!Inside(c.Box, window)) faults.Add($"control {c.Path} at {Describe(c.Box)} leaves the window");
            if (Math.Min(c.Box.Width, c.Box.Height) < MinControlPixels - 0.01f)
                faults.Add($"control {c.Path} is {c.Box.Width:0} x {c.Box.Height:0} px, under {MinControlPixels} on its short side");
        }
        return faults;
    }

    /// <summary>How far a label's estimated ink may pass its control's edge: the estimate is not the font's own measure.</summary>
    const float LabelSpill = 4f;

    static RectF Grown(RectF box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    /// <summary>Every text drawn at full strength and not hidden under a graphic drawn after it, back to front.</summary>
    public static List<SeenText> Texts()
    {
        var graphics = UiOrder.Graphics();
        var seen = new List<SeenText>();
        for (int i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is not Text { Value.Length: > 0 } text || text.Transform is not RectTransform rect) continue;
            if (text.Value.Trim().Length == 0 || text.Color.A * DeadEnds.Alpha(rect) < ShownAlpha || Settling(rect)) continue;
            if (CanvasOf(rect) is not { } canvas) continue;
            float unitsToPixels = canvas.ScaleFactor * WorldScale(rect);
            var box = InkBox(text, rect, canvas.ScaleFactor, out float em);
            if (box.Width < 1 || box.Height < 1) continue;
            if (Clip(box, rect, canvas.ScaleFactor) is not { } visible || !OnWindow(visible)) continue;
            if (CoveredAfter(graphics, i, visible, canvas.ScaleFactor)) continue;
            seen.Add(new SeenText(PathOf(rect), text.Value.ReplaceLineEndings(" "), visible, em * unitsToPixels)
            {
                LabelOf = rect.GameObject.Name == Game.Ui.UiButton.LabelName ? rect.Parent : null,
            });
        }
        return seen;
    }

    /// <summary>
    /// Every text in the world that shows in the main camera's view at full strength, with its font
    /// size on screen. Only the size is judged: world text moves with the play and may pass the edge.
    /// </summary>
    public static List<(string Path, string Value, float Pixels)> WorldTexts()
    {
        var seen = new List<(string, string, float)>();
        if (Camera.Main is not { } camera) return seen;
        var up = camera.Transform.Up;
        foreach (var text in Runtime.Objects.Components<TextMesh>(includeInactive: false))
        {
            if (!text.IsActiveAndEnabled || text.Text.Trim().Length == 0 || text.Color.A < ShownAlpha) continue;
            var at = text.Transform.Position;
            var screen = camera.WorldToScreenPoint(at);
            if (screen.Z <= 0 || screen.X < 0 || screen.Y < 0 || screen.X > SystemInfo.ScreenWidth || screen.Y > SystemInfo.ScreenHeight) continue;
            float em = text.CharacterSize * WorldScale(text.Transform);
            var top = camera.WorldToScreenPoint(at + up * em);
            seen.Add((PathOf(text.Transform), text.Text.ReplaceLineEndings(" "), new Vector2(top.X - screen.X, top.Y - screen.Y).Length()));
        }
        return seen;
    }

    /// <summary>Every control a player can reach: shown at full strength, not clipped away, the top of what a tap at its centre meets (or off the window, where no tap reaches).</summary>
    public static List<SeenControl> Controls()
    {
        var seen = new List<SeenControl>();
        foreach (var control in DeadEnds.Controls().Distinct())
        {
            if (control.Transform is not RectTransform rect || DeadEnds.Alpha(rect) < ShownAlpha || Settling(rect)) continue;
            if (CanvasOf(rect) is not { } canvas) continue;
            var box = ScreenBox(rect, canvas.ScaleFactor);
            if (Clip(box, rect, canvas.ScaleFactor) is not { } visible || !OnWindow(visible)) continue;
            var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
            bool onScreen = centre.X >= 0 && centre.Y >= 0 && centre.X <= SystemInfo.ScreenWidth && centre.Y <= SystemInfo.ScreenHeight;
            if (onScreen && !(UiRaycaster.Raycast(centre) is { } hit && hit.Graphic.Transform.IsChildOf(rect))) continue;
            seen.Add(new SeenControl(PathOf(rect), box) { Transform = rect });
        }
        return seen;
    }

    /// <summary>Two texts may share pixels when one is built on the other (a count on its badge, a line inside its panel's label).</summary>
    static bool SitsOn(string a, string b) => a.StartsWith(b + "/", StringComparison.Ordinal) || b.StartsWith(a + "/", StringComparison.Ordinal);

    static bool CoveredAfter(List<Graphic> graphics, int index, RectF box, float scale)
    {
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        for (int k = index + 1; k < graphics.Count; k++)
        {
            var g = graphics[k];
            if (g is Text || g.Transform is not RectTransform rect) continue;
            if (g.Color.A * DeadEnds.Alpha(rect) < CoveringAlpha) continue;
            if (Clip(ScreenBox(rect, scale), rect, scale) is { } cover && cover.Contains(centre)) return true;
        }
        return false;
    }

    /// <summary>Where the glyphs of <paramref name="text"/> lie in window pixels, laid out in its rectangle by its alignment and wrapping.</summary>
    static RectF InkBox(Text text, RectTransform rect, float scale, out float fontSize)
    {
        var size = rect.Size;
        float em = text.FontSize;
        var lines = Lines(text.Value, em, size.X, text.Wrap);
        if (text.BestFit)
        {
            for (em = Math.Max(text.MinFontSize, text.MaxFontSize); em > text.MinFontSize; em--)
            {
                lines = Lines(text.Value, em, size.X, text.Wrap);
                if (lines.Max(l => Width(l, em)) <= size.X + 0.5f && BlockHeight(lines.Count, em, text.LineSpacing) <= size.Y + 0.5f) break;
            }
            lines = Lines(text.Value, em, size.X, text.Wrap);
        }
        float width = lines.Max(l => Width(l, em));
        float block = BlockHeight(lines.Count, em, text.LineSpacing);
        var (h, v) = Alignment(text.Alignment);
        var r = rect.Rect;
        float left = r.X + (r.Width - width) * h;
        // The block's top, then the ink: from about a fifth of an em under the top to the last baseline's descent.
        float top = r.Y + r.Height - (r.Height - block) * v;
        float inkTop = top - 0.2f * em, inkBottom = top - block + 0.25f * em;
        var local = new RectF(left, inkBottom, width, Math.Max(0, inkTop - inkBottom));
        fontSize = em;
        return ToScreen(local, rect, scale);
    }

    const float LinePitch = 1.45f;

    static float BlockHeight(int lines, float em, float spacing) => Math.Max(0, lines - 1) * em * LinePitch * spacing + em * LinePitch;

    /// <summary>The text broken into lines no wider than <paramref name="maxWidth"/>: ideographs anywhere, other words at spaces.</summary>
    static List<string> Lines(string value, float em, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var paragraph in value.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || Width(paragraph, em) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var unit in Units(paragraph))
            {
                if (line.Length > 0 && Width(line + unit, em) > maxWidth)
                {
                    lines.Add(line.ToString().TrimEnd());
                    line.Clear();
                    if (unit.Trim().Length == 0) continue;
                }
                line.Append(unit);
            }
            if (line.Length > 0) lines.Add(line.ToString().TrimEnd());
        }
        return lines;
    }

    static IEnumerable<string> Units(string paragraph)
    {
        var word = new StringBuilder();
        foreach (var rune in paragraph.EnumerateRunes())
        {
            if (IsWide(rune) || Rune.IsWhiteSpace(rune))
            {
                if (word.Length > 0) yield return word.ToString();
                word.Clear();
                yield return rune.ToString();
            }
            else word.Append(rune.ToString());
        }
        if (word.Length > 0) yield return word.ToString();
    }

    static float Width(string line, float em)
    {
        float w = 0;
        foreach (var rune in line.EnumerateRunes())
            w += IsWide(rune) ? 1f : Rune.IsWhiteSpace(rune) ? 0.28f : ".,:;!|'()[]".Contains((char)rune.Value) ? 0.3f : 0.58f;
        return w * em;
    }

    static bool IsWide(Rune rune) => rune.Value >= 0x2E80 || rune.Value is >= 0x1100 and <= 0x11FF;

    static (float H, float V) Alignment(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0, 0), TextAnchor.UpperCenter => (0.5f, 0), TextAnchor.UpperRight => (1, 0),
        TextAnchor.MiddleLeft => (0, 0.5f), TextAnchor.MiddleCenter => (0.5f, 0.5f), TextAnchor.MiddleRight => (1, 0.5f),
        TextAnchor.LowerLeft => (0, 1), TextAnchor.LowerCenter => (0.5f, 1), _ => (1, 1),
    };

    static RectF ScreenBox(RectTransform rect, float scale) => ToScreen(rect.Rect, rect, scale);

    /// <summary>A rectangle in the local space of <paramref name="rect"/> to window pixels: canvas world units are canvas units, origin bottom-left.</summary>
    static RectF ToScreen(RectF local, RectTransform rect, float scale)
    {
        var m = rect.LocalToWorldMatrix;
        var a = Vector3.Transform(new Vector3(local.X, local.Y, 0), m);
        var b = Vector3.Transform(new Vector3(local.X + local.Width, local.Y + local.Height, 0), m);
        float x0 = Math.Min(a.X, b.X), y0 = Math.Min(a.Y, b.Y);
        return new RectF(x0 * scale, y0 * scale, Math.Abs(b.X - a.X) * scale, Math.Abs(b.Y - a.Y) * scale);
    }

    /// <summary>The box cut to every mask above it; null when nothing of it shows.</summary>
    static RectF? Clip(RectF box, RectTransform rect, float scale)
    {
        for (var t = rect.Parent; t != null; t = t.Parent)
        {
            if (t is not RectTransform maskRect || t.GameObject.GetComponent<Mask>() is not { Enabled: true }) continue;
            var m = ScreenBox(maskRect, scale);
            float x0 = Math.Max(box.X, m.X), y0 = Math.Max(box.Y, m.Y);
            float x1 = Math.Min(box.X + box.Width, m.X + m.Width), y1 = Math.Min(box.Y + box.Height, m.Y + m.Height);
            if (x1 - x0 < 1 || y1 - y0 < 1) return null;
            box = new RectF(x0, y0, x1 - x0, y1 - y0);
        }
        return box;
    }

    /// <summary>Whether any of the box shows in the window: one wholly beyond its edge (a card scrolled away) is not seen.</summary>
    static bool OnWindow(RectF box) =>
        box.X + box.Width > 0 && box.Y + box.Height > 0 && box.X < SystemInfo.ScreenWidth && box.Y < SystemInfo.ScreenHeight;

    static bool Inside(RectF box, RectF window) =>
        box.X >= window.X - 1 && box.Y >= window.Y - 1 && box.X + box.Width <= window.X + window.Width + 1 && box.Y + box.Height <= window.Y + window.Height + 1;

    static bool Overlap(RectF a, RectF b) =>
        Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > Slack &&
        Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > Slack;

    static float WorldScale(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        return new Vector3(m.M21, m.M22, m.M23).Length();
    }

    static Canvas? CanvasOf(Transform t) => t.Root.GameObject.GetComponent<Canvas>();

    /// <summary>Whether the object or one above it is on its way in (a pop-in, a slide): judged once it arrives.</summary>
    static bool Settling(Transform from)
    {
        for (var t = from; t != null; t = t.Parent)
            if (Tweens.IsSettling(t) || Tweens.IsSettling(t.GameObject)) return true;
        return false;
    }

    static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (var p = t; p != null; p = p.Parent) parts.Add(p.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    static string Describe(RectF r) => $"({r.X:0}, {r.Y:0}) {r.Width:0} x {r.Height:0}";
}
