/*
 * Draws five picture cards, one per game, as vector scenes on a 300 by 220 canvas. Items yields a
 * name, a size and a draw delegate for each card, and nothing is painted until a delegate is
 * called with a canvas. Tile then draws the card itself, clips to its shape and runs the scene
 * method inside the clip, so a scene may draw past the card's edge. Scenes put shapes down from
 * back to front, with IsoBox and KnifeShape as props placed by coordinates.
 */
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>The hub's five game tiles: a card with a small scene of each game.</summary>
internal static class GameTileArt
{
    const float W = 300, H = 220;

    public static IEnumerable<KitItem> Items()
    {
        yield return new KitItem("game/jump", W, H, c => Tile(c, Tone.Of("#FFE6D0", "#E9D6FF", "#B89AE0"), Jump));
        yield return new KitItem("game/knife", W, H, c => Tile(c, Tone.Of("#5B4B8A", "#2E2550", "#1C1634"), Knife));
        yield return new KitItem("game/stick", W, H, c => Tile(c, Tone.Of("#FFC47A", "#FF7F8E", "#C2506A"), Stick));
        yield return new KitItem("game/snake", W, H, c => Tile(c, Tone.Of("#6FE0C8", "#2A9BB0", "#1A6A80"), Snake));
        yield return new KitItem("game/stack", W, H, c => Tile(c, Tone.Of("#D6F3FF", "#FFE1EF", "#E0A8C8"), Stack));
    }

    static void Tile(SKCanvas c, Tone background, Action<SKCanvas> scene)
    {
        // The card covers x 8 to 292 and y 6 to 208, which leaves room below it for the shadow.
        using var card = RoundRect(8, 6, W - 16, H - 18, 28);
        Shadow(c, card, 5, 4);
        Gradient(c, card, background.Top, background.Bottom);
        // The restore comes before Outline so that the clip does not cut the line. A scene must
        // balance its own Save and Restore calls, or this Restore would undo the scene's state and
        // leave the clip on.
        c.Save();
        c.ClipPath(card, antialias: true);
        scene(c);
        c.Restore();
        Outline(c, card);
    }

    /// <summary>A box seen from above at an angle: top face and two side faces.</summary>
    static void IsoBox(SKCanvas c, float cx, float top, float halfWidth, float height, Tone tone)
    {
        // Half the half-width gives the edges their flat 2:1 slope. The box reaches from top down
        // to top + halfWidth + height: for top 108, halfWidth 58 and height 56 the lowest corner
        // is at 222.
        float q = halfWidth * 0.5f;
        using var topFace = Polygon(new(cx, top), new(cx + halfWidth, top + q), new(cx, top + 2 * q), new(cx - halfWidth, top + q));
        using var left = Polygon(new(cx - halfWidth, top + q), new(cx, top + 2 * q), new(cx, top + 2 * q + height), new(cx - halfWidth, top + q + height));
        using var right = Polygon(new(cx + halfWidth, top + q), new(cx, top + 2 * q), new(cx, top + 2 * q + height), new(cx + halfWidth, top + q + height));
        // The three faces are joined so that shadow and outer line go once round the whole box;
        // done face by face, they would fall on the neighbouring faces.
        using var whole = topFace.Op(left, SKPathOp.Union)!.Op(right, SKPathOp.Union)!;
        Shadow(c, whole);
        Gradient(c, left, tone.Bottom, tone.Deep);
        Gradient(c, right, tone.Deep, KitStyle.Mix(tone.Deep, SKColors.Black, 0.2f));
        Gradient(c, topFace, tone.Top, KitStyle.Mix(tone.Top, tone.Bottom, 0.5f));
        Outline(c, whole, KitPalette.Ink, 2.5f);
        using var edge = Paint(KitPalette.Ink.WithAlpha(90), SKPaintStyle.Stroke, 1.5f);
        using var inner = new SKPath();
        inner.MoveTo(cx - halfWidth, top + q); inner.LineTo(cx, top + 2 * q); inner.LineTo(cx + halfWidth, top + q);
        inner.MoveTo(cx, top + 2 * q); inner.LineTo(cx, top + 2 * q + height);
        c.DrawPath(inner, edge);
    }

    static void Jump(SKCanvas c)
    {
        using var dots = Paint(new SKColor(255, 255, 255, 210));
        // Counting 1 to 8 out of 9 leaves out both ends of the hop. A straight line from (96, 96)
        // to (212, 74) is lifted by a sine of height 62: i = 4 gives about (148, 25).
        for (int i = 1; i < 9; i++)
        {
            float t = i / 9f;
            float x = 96 + (212 - 96) * t;
            float y = 96 - MathF.Sin(t * MathF.PI) * 62 + (74 - 96) * t;
            c.DrawCircle(x, y, 3.2f, dots);
        }
        IsoBox(c, 214, 76, 46, 40, Tone.Of("#B8F0FF", "#62C6E8", "#3A92B8"));
        IsoBox(c, 92, 108, 58, 56, Tone.Of("#FFE08A", "#FFB43C", "#D98420"));
        // The piece: a round head on a flared body.
        using var body = new SKPath();
        // Centred on x = 92 like the near box, whose top face runs from y 108 to 166, so the foot
        // at about 132 to 136 stands near the middle of that face. The head comes later and covers
        // the neck at y 92.
        body.MoveTo(92 - 10, 92);
        body.CubicTo(92 - 12, 110, 92 - 20, 126, 92 - 20, 132);
        body.QuadTo(92, 140, 92 + 20, 132);
        body.CubicTo(92 + 20, 126, 92 + 12, 110, 92 + 10, 92);
        body.Close();
        var piece = Tone.Of("#8C78D8", "#4B3A8F", "#2C2160");
        Body(c, body, piece, gloss: true);
        using var head = Circle(92, 80, 15);
        Body(c, head, piece, gloss: true);
    }

    /// <summary>A knife with its tip at (x, y), pointing along <paramref name="degrees"/> (0 = up).</summary>
    static void KnifeShape(SKCanvas c, float x, float y, float degrees, float length)
    {
        c.Save();
        // Moving before turning makes the tip the pivot, so it stays at (x, y) for any angle.
        // Before the turn the knife hangs down from its tip, along positive y.
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        // Blade 58 percent, guard 5 and handle 37 add up to the full length, so changing one share
        // means changing another. Here w is half the blade's width.
        float blade = length * 0.58f, w = length * 0.085f;
        using var bladePath = new SKPath();
        bladePath.MoveTo(0, 0);
        bladePath.QuadTo(w * 1.3f, blade * 0.35f, w, blade);
        bladePath.LineTo(-w, blade);
        bladePath.LineTo(-w, blade * 0.25f);
        bladePath.Close();
        Body(c, bladePath, Tone.Of("#FFFFFF", "#C9D3E0", "#8A97AA"), shadow: false, gloss: true);
        using var guard = RoundRect(-w * 1.8f, blade, w * 3.6f, length * 0.05f, 2);
        Body(c, guard, KitPalette.Gold, shadow: false);
        using var handle = RoundRect(-w * 0.9f, blade + length * 0.05f, w * 1.8f, length * 0.37f, w * 0.9f);
        Body(c, handle, KitPalette.Wood, shadow: false);
        c.Restore();
    }

    static void Knife(SKCanvas c)
    {
        const float cx = 150, cy = 84, radius = 58;
        using var glow = Paint(new SKColor(255, 210, 150, 60));
        c.DrawCircle(cx, cy, radius + 26, glow);
        using var target = Circle(cx, cy, radius);
        Body(c, target, KitPalette.Wood);
        using var rings = Paint(KitPalette.Wood.Deep.WithAlpha(120), SKPaintStyle.Stroke, 2f);
        foreach (var r in new[] { 44f, 30f, 16f }) c.DrawCircle(cx, cy, r, rings);
        using var centre = Circle(cx, cy, 8);
        Gradient(c, centre, KitPalette.Coral.Top, KitPalette.Coral.Bottom);
        // Knives stuck in the rim, pointing at the centre.
        foreach (var degrees in new[] { 160f, 35f, 215f })
            StuckKnife(c, cx, cy, radius, degrees);
        using var apple = Circle(cx, cy - radius - 6, 12);
        Body(c, apple, Tone.Of("#FF8A7A", "#E23B32", "#9E211C"), gloss: true);
        ItemArt.LeafShape(c, cx + 1, cy - radius - 17, 11, -30);
        // The tip is 18 below the wheel's edge at 142, and the handle's end at 218 is cut off by
        // the card's lower edge.
        KnifeShape(c, cx, 160, 0, 58);
    }

    static void StuckKnife(SKCanvas c, float cx, float cy, float radius, float degrees)
    {
        // Angles run clockwise from the right, as y points down. The tip sits 12 inside the rim,
        // and the turn of degrees - 90 aims it at the centre: 90 would put the tip straight below
        // the centre with a turn of 0, pointing up.
        float a = degrees * MathF.PI / 180, depth = radius - 12;
        KnifeShape(c, cx + depth * MathF.Cos(a), cy + depth * MathF.Sin(a), degrees - 90, 64);
    }

    static void Stick(SKCanvas c)
    {
        using var sun = Paint(new SKColor(255, 240, 190, 230));
        c.DrawCircle(222, 62, 30, sun);
        using var hills = new SKPath();
        hills.MoveTo(0, 150);
        hills.CubicTo(60, 110, 120, 130, 170, 120);
        hills.CubicTo(220, 110, 260, 120, 300, 105);
        hills.LineTo(300, 220); hills.LineTo(0, 220); hills.Close();
        Gradient(c, hills, new SKColor(200, 90, 120, 160), new SKColor(150, 60, 100, 200));
        var pillar = Tone.Of("#5A4060", "#38263E", "#22152A");
        // Both pillars run to y 248, past the card, so the clip hides their rounded lower ends.
        using var left = RoundRect(28, 128, 64, 120, 6);
        Body(c, left, pillar);
        using var right = RoundRect(196, 128, 52, 120, 6);
        Body(c, right, pillar);
        using var mark = Paint(KitPalette.Coral.Bottom);
        c.DrawRect(new SKRect(216, 128, 228, 134), mark);
        // The stick tipping over towards the far pillar.
        using var stick = new SKPath();
        // The stick starts at the near pillar's upper right corner, (92, 128), so it has to move
        // with that pillar.
        stick.MoveTo(92, 128);
        stick.LineTo(162, 74);
        OutlinedLine(c, stick, 4, KitPalette.Wood.Top, shadow: false, cap: SKStrokeCap.Butt);
        // The hero: a round-cornered body with a headband.
        using var hero = RoundRect(58, 96, 24, 32, 7);
        Body(c, hero, Tone.Of("#4A3A44", "#24181E", "#120A0E"), shadow: false);
        using var band = Paint(KitPalette.Coral.Bottom);
        c.DrawRect(new SKRect(58, 103, 82, 108), band);
        using var tail = new SKPath();
        tail.MoveTo(58, 105); tail.QuadTo(50, 100, 46, 106);
        OutlinedLine(c, tail, 2.5f, KitPalette.Coral.Bottom, shadow: false);
        using var eye = Paint(SKColors.White);
        c.DrawCircle(75, 113, 2.6f, eye);
        // A cherry hanging in the gap.
        using var stem = new SKPath();
        stem.MoveTo(140, 150); stem.QuadTo(146, 138, 150, 132);
        OutlinedLine(c, stem, 2, KitPalette.Leaf.Deep, shadow: false);
        using var cherry = Circle(140, 156, 8);
        Body(c, cherry, Tone.Of("#FF7D8A", "#D62240", "#8E1228"), gloss: true);
    }

    static void Snake(SKCanvas c)
    {
        var blockTones = new[] { KitPalette.Coral, KitPalette.Orange, KitPalette.Gold, KitPalette.Leaf, KitPalette.Sky };
        int[] numbers = { 12, 5, 3, 8, 21 };
        for (int i = 0; i < 5; i++)
        {
            float x = 14 + i * 56;
            using var block = RoundRect(x, 20, 50, 50, 10);
            Body(c, block, blockTones[i], gloss: true);
            using var digits = StrokeDigits.Path(numbers[i], x + 25, 46, 20);
            OutlinedLine(c, digits, StrokeDigits.Weight(20) + 0.6f, SKColors.White, shadow: false);
        }
        var ball = Tone.Of("#FFF6A0", "#FFD23C", "#D99A10");
        // Painted from the tail up, so each ball overlaps the one below it: the step of 15 is less
        // than the diameter of 22. Ball 0 sits at x 150 under the count, and the count of 8 equals
        // the number of balls.
        for (int i = 7; i >= 0; i--)
        {
            float y = 112 + i * 15;
            float x = 150 + MathF.Sin(i * 0.75f) * 26;
            using var b = Circle(x, y, 11);
            Body(c, b, ball, gloss: true);
        }
        using var count = StrokeDigits.Path(8, 150, 92, 14);
        OutlinedLine(c, count, StrokeDigits.Weight(14) + 0.4f, SKColors.White, shadow: false);
    }

    static void Stack(SKCanvas c)
    {
        var hues = new[] { "#FF9AA8", "#FFB38A", "#FFD37A", "#C6E98A", "#8EDDC4", "#8CC8F2" };
        for (int i = 0; i < hues.Length; i++)
        {
            var mid = SKColor.Parse(hues[i]);
            var tone = new Tone(KitStyle.Mix(mid, SKColors.White, 0.45f), mid, KitStyle.Mix(mid, SKColors.Black, 0.3f));
            // A step of 21 against a slab height of 14 leaves a strip 7 high of each covered
            // slab's top face in view at the front corner. Going upwards lets every slab cover the
            // back of the one beneath.
            float top = 168 - i * 21;
            IsoBox(c, 150, top - 30, 70, 14, tone);
        }
        var slide = SKColor.Parse("#B8A6F5");
        IsoBox(c, 186, 14, 70, 14, new Tone(KitStyle.Mix(slide, SKColors.White, 0.45f), slide, KitStyle.Mix(slide, SKColors.Black, 0.3f)));
        // A cut-off piece tumbling away.
        c.Save();
        // The turn is about (258, 150), inside the piece, so it tilts in place; Restore then keeps
        // the tilt out of what Tile does next.
        c.RotateDegrees(24, 258, 150);
        IsoBox(c, 258, 130, 16, 14, new Tone(SKColor.Parse("#FFE4A0"), SKColor.Parse("#FFC46A"), SKColor.Parse("#C98A3A")));
        c.Restore();
    }
}
