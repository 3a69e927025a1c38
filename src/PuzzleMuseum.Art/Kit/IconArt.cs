/*
 * Draws small interface icons as vector paths on a 64 by 64 square. Items yields a name and a draw
 * delegate for each, and the delegates paint only when called with a canvas. The methods build
 * closed paths for Body or open paths for OutlinedLine, so that the shared style supplies the
 * finish; pieces that touch are merged into one path first where lines between them would show.
 * Later calls lie over earlier ones, so the order within a method matters.
 */
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>
/// The icons: white glyphs with the kit outline and a soft shadow, readable on any button colour;
/// a few (video, hints, trophy, more games) carry their own colours.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// The drawing methods use literal coordinates for this square, with (32, 32) as its centre,
    /// and would not follow a new value.
    /// </summary>
    const float Size = 64;
    const float LineWidth = 7f;
    static readonly Tone Glyph = KitPalette.White;
    static readonly SKColor GlyphLine = SKColors.White;

    public static IEnumerable<KitItem> Items()
    {
        // Degrees turn clockwise because y points down, so 0 is right and -90 is up.
        yield return new KitItem("arrow/left", Size, Size, c => Arrow(c, 180));
        yield return new KitItem("arrow/right", Size, Size, c => Arrow(c, 0));
        yield return new KitItem("arrow/up", Size, Size, c => Arrow(c, -90));
        yield return new KitItem("icon/back", Size, Size, Back);
        yield return new KitItem("icon/close", Size, Size, Close);
        yield return new KitItem("icon/settings", Size, Size, Settings);
        yield return new KitItem("icon/pause", Size, Size, Pause);
        yield return new KitItem("icon/play", Size, Size, Play);
        yield return new KitItem("icon/replay", Size, Size, Replay);
        yield return new KitItem("icon/home", Size, Size, Home);
        yield return new KitItem("icon/sound_on", Size, Size, c => Speaker(c, on: true));
        yield return new KitItem("icon/sound_off", Size, Size, c => Speaker(c, on: false));
        yield return new KitItem("icon/music_on", Size, Size, c => Music(c, on: true));
        yield return new KitItem("icon/music_off", Size, Size, c => Music(c, on: false));
        yield return new KitItem("icon/video", Size, Size, Video);
        yield return new KitItem("icon/hint_picture", Size, Size, HintPicture);
        yield return new KitItem("icon/hint_numbers", Size, Size, HintNumbers);
        yield return new KitItem("icon/hint_best", Size, Size, HintBest);
        yield return new KitItem("icon/trophy", Size, Size, Trophy);
        yield return new KitItem("icon/more_games", Size, Size, MoreGames);
    }

    static void Arrow(SKCanvas c, float degrees)
    {
        using var arrow = RoundedPolygon(new SKPoint[]
        {
            new(56, 32), new(32, 8), new(32, 22), new(10, 22), new(10, 42), new(32, 42), new(32, 56),
        }, 4);
        // Rotate the outline, not the shading: the light stays on top whichever way the arrow points.
        arrow.Transform(SKMatrix.CreateRotationDegrees(degrees, 32, 32));
        Body(c, arrow, KitPalette.Orange, gloss: true);
    }

    static void Back(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(24, 22);
        path.LineTo(40, 22);
        path.CubicTo(56, 22, 56, 48, 40, 48);
        path.LineTo(22, 48);
        OutlinedLine(c, path, LineWidth, GlyphLine);
        // The head covers the start of the line: its flat side is at x 26 and the line begins at
        // 24.
        using var head = RoundedPolygon(new SKPoint[] { new(8, 22), new(26, 8), new(26, 36) }, 3);
        Body(c, head, Glyph);
    }

    static void Close(SKCanvas c)
    {
        using var x = new SKPath();
        x.MoveTo(17, 17); x.LineTo(47, 47);
        x.MoveTo(47, 17); x.LineTo(17, 47);
        OutlinedLine(c, x, LineWidth + 1, GlyphLine);
    }

    static void Settings(SKCanvas c)
    {
        const int teeth = 8;
        var pts = new List<SKPoint>();
        for (int i = 0; i < teeth * 4; i++)
        {
            // Four points per tooth: two at radius 26, two at 19. The 32 points are 11.25 degrees
            // apart, and subtracting half a step puts points 0 and 1 at -5.6 and +5.6 degrees, so
            // the first tooth is centred on the right.
            float a = i * MathF.PI * 2 / (teeth * 4) - MathF.PI / (teeth * 4);
            float r = (i % 4) is 0 or 1 ? 26 : 19;
            pts.Add(new SKPoint(32 + r * MathF.Cos(a), 32 + r * MathF.Sin(a)));
        }
        using var gear = RoundedPolygon(pts, 1.8f);
        using var hole = Circle(32, 32, 8);
        // Cutting the hole out, rather than painting over it, lets whatever lies behind the icon
        // show through.
        using var shape = gear.Op(hole, SKPathOp.Difference)!;
        Body(c, shape, Glyph);
    }

    static void Pause(SKCanvas c)
    {
        using var bars = new SKPath();
        bars.AddRoundRect(new SKRect(16, 12, 28, 52), 5, 5);
        bars.AddRoundRect(new SKRect(36, 12, 48, 52), 5, 5);
        Body(c, bars, Glyph);
    }

    /// <summary>
    /// The points reach 0.6 r to the left and 0.95 r to the right, which keeps the centre of the
    /// area near cx: for Play it falls at about 32.2 with cx 34. Corner rounding scales with r, so
    /// the small triangle in Video keeps the shape. The caller disposes the path.
    /// </summary>
    static SKPath PlayTriangle(float cx, float cy, float r) =>
        RoundedPolygon(new SKPoint[] { new(cx - r * 0.6f, cy - r), new(cx + r * 0.95f, cy), new(cx - r * 0.6f, cy + r) }, r * 0.22f);

    static void Play(SKCanvas c)
    {
        using var tri = PlayTriangle(34, 32, 22);
        Body(c, tri, Glyph);
    }

    static void Replay(SKCanvas c)
    {
        const float start = -60, sweep = 285, r = 19;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(32 - r, 32 - r, 32 + r, 32 + r), start, sweep);
        OutlinedLine(c, arc, LineWidth, GlyphLine);
        // The head sits on the arc's end and points on along the turn.
        float a = (start + sweep) * MathF.PI / 180;
        var end = new SKPoint(32 + r * MathF.Cos(a), 32 + r * MathF.Sin(a));
        var along = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
        var across = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        using var head = RoundedPolygon(new SKPoint[]
        {
            new(end.X + along.X * 12, end.Y + along.Y * 12),
            new(end.X + across.X * 11 - along.X * 2, end.Y + across.Y * 11 - along.Y * 2),
            new(end.X - across.X * 11 - along.X * 2, end.Y - across.Y * 11 - along.Y * 2),
        }, 2.5f);
        Body(c, head, Glyph);
    }

    static void Home(SKCanvas c)
    {
        using var house = RoundedPolygon(new SKPoint[]
        {
            new(32, 8), new(58, 32), new(50, 32), new(50, 56), new(14, 56), new(14, 32), new(6, 32),
        }, 3);
        using var door = RoundRect(26, 38, 12, 18, 4);
        using var shape = house.Op(door, SKPathOp.Difference)!;
        Body(c, shape, Glyph);
    }

    static SKPath SpeakerBody() => RoundedPolygon(new SKPoint[]
    {
        new(8, 24), new(18, 24), new(32, 11), new(32, 53), new(18, 40), new(8, 40),
    }, 3);

    static void Speaker(SKCanvas c, bool on)
    {
        using var body = SpeakerBody();
        Body(c, body, Glyph);
        using var marks = new SKPath();
        if (on)
        {
            // Starting at -50 and sweeping 100 centres both waves on the speaker's axis, y 32.
            marks.AddArc(new SKRect(27, 21, 45, 43), -50, 100);
            marks.AddArc(new SKRect(26, 12, 56, 52), -50, 100);
            OutlinedLine(c, marks, 5, GlyphLine);
        }
        else
        {
            marks.MoveTo(41, 24); marks.LineTo(57, 40);
            marks.MoveTo(57, 24); marks.LineTo(41, 40);
            OutlinedLine(c, marks, 5.5f, KitPalette.Coral.Top);
        }
    }

    static void Music(SKCanvas c, bool on)
    {
        using var note = new SKPath();
        note.AddOval(new SKRect(8, 40, 26, 54));
        note.AddOval(new SKRect(34, 34, 52, 48));
        note.AddRect(new SKRect(20, 14, 26, 47));
        note.AddRect(new SKRect(46, 8, 52, 41));
        using var beam = RoundedPolygon(new SKPoint[] { new(20, 12), new(52, 5), new(52, 15), new(20, 22) }, 1.5f);
        // The ovals and stems overlap inside one path; the union with the beam turns all of it
        // into a single outline, with no lines where pieces cross.
        using var shape = note.Op(beam, SKPathOp.Union)!;
        Body(c, shape, Glyph);
        if (on) return;
        using var slash = new SKPath();
        slash.MoveTo(10, 10);
        slash.LineTo(54, 54);
        OutlinedLine(c, slash, 5.5f, KitPalette.Coral.Top);
    }

    static void Video(SKCanvas c)
    {
        using var card = RoundRect(6, 12, 52, 40, 8);
        Body(c, card, KitPalette.Coral, gloss: true);
        using var holes = Paint(new SKColor(255, 240, 230, 200));
        for (int i = 0; i < 5; i++)
        {
            c.DrawRoundRect(new SKRect(11 + i * 9.5f, 15, 16 + i * 9.5f, 19), 1.2f, 1.2f, holes);
            c.DrawRoundRect(new SKRect(11 + i * 9.5f, 45, 16 + i * 9.5f, 49), 1.2f, 1.2f, holes);
        }
        using var tri = PlayTriangle(33, 32, 10);
        Body(c, tri, Glyph, shadow: false);
    }

    static void HintPicture(SKCanvas c)
    {
        using var frame = RoundRect(6, 8, 52, 46, 7);
        Body(c, frame, KitPalette.Wood);
        using var view = RoundRect(12, 14, 40, 34, 4);
        Gradient(c, view, SKColor.Parse("#9FDBFF"), SKColor.Parse("#DDF3FF"));
        // The clip trims the hills, which reach down to y 50 while the view ends at 48. It is
        // lifted before Outline, so the line round the view is not cut.
        c.Save();
        c.ClipPath(view, antialias: true);
        using var sun = Paint(KitPalette.Gold.Bottom);
        c.DrawCircle(42, 22, 5, sun);
        using var hills = new SKPath();
        hills.MoveTo(8, 50); hills.LineTo(24, 30); hills.LineTo(34, 40); hills.LineTo(42, 33); hills.LineTo(56, 50); hills.Close();
        Gradient(c, hills, KitPalette.Leaf.Top, KitPalette.Leaf.Deep);
        c.Restore();
        Outline(c, view, KitPalette.Wood.Deep, 2f);
    }

    static void HintNumbers(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            // The remainder gives the column and whole-number division the row: i = 2 lands at (6,
            // 33). Tile 25 and pitch 27 leave a gap of 2.
            float x = 6 + (i % 2) * 27, y = 6 + (i / 2) * 27;
            using var tile = RoundRect(x, y, 25, 25, 6);
            Body(c, tile, i == 3 ? KitPalette.Sky : KitPalette.Cream, shadow: i != 3);
            using var digit = StrokeDigits.Path(i + 1, x + 12.5f, y + 12.5f, 14);
            using var ink = Paint(i == 3 ? SKColors.White : KitPalette.Ink, SKPaintStyle.Stroke, 2.6f);
            c.DrawPath(digit, ink);
        }
    }

    /// <summary>The best-next-slide hint: a tile with an arrow leaving it toward the gap.</summary>
    static void HintBest(SKCanvas c)
    {
        // Gap first, tile next, arrow last: the arrow starts over the tile and its tip at x 58
        // lies in the gap, so it has to cover both.
        using var gap = RoundRect(34, 30, 26, 26, 6);
        Outline(c, gap, KitPalette.Cream.Deep, 2.5f);
        using var tile = RoundRect(4, 8, 30, 30, 7);
        Body(c, tile, KitPalette.Sky);
        using var arrow = RoundedPolygon(new SKPoint[]
        {
            new(58, 40), new(42, 26), new(42, 34), new(22, 34), new(22, 46), new(42, 46), new(42, 54),
        }, 3);
        Body(c, arrow, KitPalette.Orange, gloss: true);
    }

    static void Trophy(SKCanvas c)
    {
        using var handles = new SKPath();
        // Angles run clockwise from the right: 90 plus 180 goes from the bottom round the left
        // side, and -90 plus 180 from the top round the right, so each handle bulges away from the
        // cup.
        handles.AddArc(new SKRect(6, 12, 26, 34), 90, 180);
        handles.AddArc(new SKRect(38, 12, 58, 34), -90, 180);
        OutlinedLine(c, handles, 4.5f, KitPalette.Gold.Bottom);
        using var cup = new SKPath();
        cup.MoveTo(14, 8);
        cup.LineTo(50, 8);
        cup.CubicTo(50, 30, 44, 38, 32, 40);
        cup.CubicTo(20, 38, 14, 30, 14, 8);
        cup.Close();
        using var stem = RoundRect(28, 36, 8, 10, 2);
        using var foot = RoundRect(18, 45, 28, 11, 4);
        // The stem runs from y 36 to 46, into the cup that ends at 40 and the foot that starts at
        // 45, so the union is one silhouette without seams. Parts moved out of touch would get
        // separate outlines.
        using var trophy = cup.Op(stem, SKPathOp.Union)!.Op(foot, SKPathOp.Union)!;
        Body(c, trophy, KitPalette.Gold, gloss: true);
        using var star = Star(32, 22, 8, 3.6f, 1.2f);
        using var deep = Paint(KitPalette.Gold.Deep);
        c.DrawPath(star, deep);
    }

    static void MoreGames(SKCanvas c)
    {
        var tones = new[] { KitPalette.Orange, KitPalette.Sky, KitPalette.Leaf, KitPalette.Coral };
        for (int i = 0; i < 4; i++)
        {
            // Pitch 26 and size 23 leave gaps of 3. The index also picks the tone, so tones needs
            // an entry for each of the four tiles.
            using var tile = RoundRect(7 + (i % 2) * 26, 6 + (i / 2) * 26, 23, 23, 7);
            Body(c, tile, tones[i], gloss: true);
        }
    }
}
