/*
 * Draws flower pictures on a 1000 by 1000 sketch from a FlowerPlan. Paint lays the backdrop, hands
 * over to one arrangement method, and finally puts mist and rain over the result. The arrangements
 * place stems and leaves and call DrawBloom for the flower heads, which builds radial parts from
 * the points of Spokes. Nothing is sorted by depth later, so the order of the calls decides what
 * covers what. One random stream from the sketch runs through all of it, so adding, dropping or
 * reordering a draw from it changes everything painted afterwards.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// Each kind has its own case in DrawBloom, whose switch has no default: a kind added here without
/// a case would show only as small dabs below size 34 and draw nothing above it.
/// </summary>
public enum Bloom { Cherry, Daisy, Adonis, Rose, Tulip, Orchid, MorningGlory, Hydrangea, Liverwort, Chrysanthemum, Carnation, Amaryllis, Lotus, Sunflower, Cosmos, Dandelion, Peony, Hibiscus }

/// <summary>
/// Bouquet and Wrapped share one method. Tree, Pond and Wind do not read the plan's Bloom: they
/// draw cherry blossom, lotus, and dandelion-style puffs and seeds. A Mix changes the kind of
/// flower only in Bouquet, Wrapped, Field and Cluster, which ask KindAt.
/// </summary>
public enum Arrangement { Single, Bouquet, Wrapped, Field, Cluster, Branch, Tree, Pond, Wind }

/// <summary>The art direction of one flower picture.</summary>
public sealed record FlowerPlan(string Subject, Bloom Bloom, Arrangement Arrangement, SKColor Petal, SKColor Centre, BackdropStyle Backdrop, Bloom[]? Mix = null, bool Mist = false, bool Rain = false);

/// <summary>Flowers head-on (tulips and lotus from the side) and the arrangements that hold them.</summary>
public static class FlowerPainter
{
    /// <summary>
    /// Base green for the foliage: Stem uses one fixed darker shade of it, while LeafAt varies it
    /// leaf by leaf.
    /// </summary>
    static readonly SKColor Leaf = Palette.Hex("#4F9A45");

    /// <summary>
    /// Needs a sketch laid out in 1000 by 1000 units, since the arrangements place things by
    /// absolute coordinates.
    /// </summary>
    public static void Paint(Sketch s, FlowerPlan plan)
    {
        var r = s.Random;
        // Has to come first, because it covers the whole picture.
        Backdrop.Paint(s, plan.Backdrop, 1000, 1000);
        switch (plan.Arrangement)
        {
            case Arrangement.Single: Single(s, plan, r); break;
            case Arrangement.Bouquet: Bouquet(s, plan, r, false); break;
            case Arrangement.Wrapped: Bouquet(s, plan, r, true); break;
            case Arrangement.Field: Field(s, plan, r); break;
            case Arrangement.Cluster: Cluster(s, plan, r); break;
            case Arrangement.Branch: Branch(s, plan, r); break;
            case Arrangement.Tree: Tree(s, plan, r); break;
            case Arrangement.Pond: Pond(s, plan, r); break;
            case Arrangement.Wind: Wind(s, plan, r); break;
        }
        // Even turns put a bank of mist near the top and odd turns one near the bottom, four and
        // three in all, with no centre between y 250 and 780, so the main flowers stay readable.
        if (plan.Mist)
            for (int i = 0; i < 7; i++) s.SoftOval(r.Range(0, 1000), i % 2 == 0 ? r.Range(80, 250) : r.Range(780, 960), r.Range(200, 380), r.Range(40, 80), Palette.Alpha(SKColors.White, 0.45f), 30);
        if (plan.Rain)
            for (int i = 0; i < 160; i++)
            {
                // Each streak leans 10 units to the left over a fall of 25 to 45, so the rain
                // shares one slant.
                float x = r.Range(0, 1000), y = r.Range(0, 1000);
                s.Line(x, y, x - 10, y + r.Range(25, 45), Palette.Alpha(Palette.Hex("#CFE0FF"), 0.55f), 2);
            }
    }

    /// <summary>
    /// Width of the line around each petal of a rose, peony or carnation: a one-pixel hairline,
    /// drawn a little stronger than a two-unit stroke and at half its cost, over hundreds of petals.
    /// </summary>
    const float PetalLine = 0;

    /// <summary>
    /// A small random shift, so that flowers of one plan don't all have an identical colour.
    /// </summary>
    static SKColor Tint(SeededRandom r, SKColor c) => r.Vary(c, 0.05f);

    /// <summary>
    /// A null or empty Mix falls back to the plan's own bloom and then takes nothing from the
    /// random stream.
    /// </summary>
    static Bloom KindAt(FlowerPlan plan, SeededRandom r) => plan.Mix is { Length: > 0 } mix ? r.Pick(mix) : plan.Bloom;

    /// <summary>
    /// With a Mix the plan's petal colour is set aside for a random hue from -40 to 60 degrees, so
    /// a mixed bunch gets many colours. Only the presence of the Mix counts, so this also applies
    /// in arrangements that draw a single kind.
    /// </summary>
    static SKColor PetalFor(FlowerPlan plan, Bloom kind, SeededRandom r) =>
        plan.Mix is { Length: > 0 } ? Palette.Hsl(r.Range(-40, 60), 0.75f, r.Range(0.55f, 0.72f)) : Tint(r, plan.Petal);

    /// <summary>
    /// Runs from the flower at (x0, y0) to the foot at (x1, y1). The bend comes from shifting the
    /// control point sideways at mid-height; the curve itself moves by half that shift, so a shift
    /// of 40 bows the stem by 20.
    /// </summary>
    static void Stem(Sketch s, float x0, float y0, float x1, float y1, SeededRandom r, float width = 10)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.QuadTo((x0 + x1) / 2 + r.Spread(60), (y0 + y1) / 2, x1, y1);
        s.PathStroke(p, Palette.Darker(Leaf, 0.05f), width);
    }

    /// <summary>
    /// The leaf grows out of (x, y) in the given direction. Since y points down, -90 is straight
    /// up, -150 up to the left and -30 up to the right.
    /// </summary>
    public static void LeafAt(Sketch s, float x, float y, float length, float degrees, SeededRandom r)
    {
        var c = r.Vary(Leaf, 0.06f);
        s.Petal(x, y, length, length * 0.28f, degrees, Palette.Darker(c, 0.05f), Palette.Lighter(c, 0.1f), 0.15f);
        float a = degrees * MathF.PI / 180f;
        // The midrib stops at 85 percent of the length, so it ends inside the tapering tip.
        s.Line(x, y, x + MathF.Cos(a) * length * 0.85f, y + MathF.Sin(a) * length * 0.85f, Palette.Alpha(Palette.Lighter(c, 0.2f), 0.7f), 2.5f);
    }

    /// <summary>One bloom centred at (x, y) with the given radius.</summary>
    public static void DrawBloom(Sketch s, Bloom kind, float x, float y, float size, SKColor petal, SKColor centre, SeededRandom r)
    {
        // Drawn before any choice of kind, so even blooms that ignore it, such as tulip and lotus,
        // take one value from the stream.
        float rot = r.Range(0, 360);
        // Tulip and lotus are seen from the side, and a round ring of dabs would lose their
        // outline, so they keep the full drawing at every size.
        if (size < 34 && kind is not Bloom.Tulip and not Bloom.Lotus)
        {
            // Far away a bloom is a ring of dabs: the same read at a fraction of the cost.
            int n = kind is Bloom.Daisy or Bloom.Chrysanthemum or Bloom.Sunflower or Bloom.Dandelion ? 10 : 6;
            // Fewer dabs have to be larger to close the ring. Six dabs at distance 0.6 sit 0.6
            // apart and are 0.84 wide; ten sit about 0.37 apart and are 0.6 wide, so neighbours
            // overlap in both cases.
            float dab = size * (n > 6 ? 0.3f : 0.42f);
            // Even and odd points go out as two batches, which makes the tones alternate round the
            // ring. That works because both counts, 6 and 10, are even.
            s.Circles(Spokes(x, y, n, rot, size * 0.6f).Where((_, i) => i % 2 == 0), dab, petal);
            s.Circles(Spokes(x, y, n, rot, size * 0.6f).Where((_, i) => i % 2 == 1), dab, Palette.Lighter(petal, 0.08f));
            s.Circle(x, y, size * 0.3f, centre);
            return;
        }
        // The two shades give depth to most kinds below; both follow from the petal colour, so a
        // plan needs to name only one.
        var dark = Palette.Darker(petal, 0.14f);
        var light = Palette.Lighter(petal, 0.12f);
        switch (kind)
        {
            case Bloom.Cherry:
                s.Rosette(x, y, 5, rot, size, size * 0.5f, Palette.Lighter(petal, 0.08f), petal, 0.7f);
                s.Circles(Spokes(x, y, 5, rot, size * 0.98f), size * 0.1f, Palette.Alpha(Palette.Lighter(petal, 0.15f), 0.9f));
                // Filaments and the yellow tips below use the same count and starting angle, at
                // 0.4 and 0.42 of the size, so every tip sits on the end of its filament.
                s.Lines(Spokes(x, y, 8, rot, size * 0.4f).Select(p => (new SKPoint(x, y), p)), Palette.Hex("#C2185B"), size * 0.04f);
                s.Circles(Spokes(x, y, 8, rot, size * 0.42f), size * 0.06f, Palette.Hex("#FFD54F"));
                break;
            case Bloom.Daisy:
            case Bloom.Chrysanthemum:
            {
                bool mum = kind == Bloom.Chrysanthemum;
                // A chrysanthemum is four stacked daisies at 1, 0.8, 0.6 and 0.4 of the size. Each
                // layer turns by 7 degrees, about half the 13.8 degree gap between its 26 petals,
                // so the petals of one layer show between those of the last.
                int layers = mum ? 4 : 1, n = mum ? 26 : 22;
                for (int l = 0; l < layers; l++)
                {
                    float k = 1f - l * 0.2f;
                    // The divisor is kept at 1 or more because a daisy has a single layer, and 0 /
                    // 0 would give NaN as the mixing amount.
                    var c = Palette.Mix(dark, light, l / (float)Math.Max(1, layers - 1));
                    s.Rosette(x, y, n, rot + l * 7, size * k, size * (mum ? 0.1f : 0.13f), Palette.Mix(c, centre, 0.25f), c, 0.6f);
                }
                // The chrysanthemum has no disc: its short inner layer fills the middle.
                if (!mum)
                {
                    s.Ball(x, y, size * 0.26f, centre);
                    var seeds = new SKPoint[14];
                    for (int i = 0; i < seeds.Length; i++) seeds[i] = new SKPoint(x + r.Spread(size * 0.15f), y + r.Spread(size * 0.15f));
                    s.Circles(seeds, size * 0.03f, Palette.Darker(centre, 0.15f));
                }
                break;
            }
            case Bloom.Adonis:
            case Bloom.Cosmos:
            case Bloom.Liverwort:
            {
                // Three flat, open flowers share one drawing and differ in petal count, petal
                // width and stamen colour.
                int n = kind == Bloom.Adonis ? 14 : kind == Bloom.Cosmos ? 8 : 7;
                float width = kind == Bloom.Adonis ? 0.3f : 0.45f;
                s.Rosette(x, y, n, rot, size, size * width, Palette.Mix(petal, centre, 0.3f), light, kind == Bloom.Cosmos ? 0.9f : 0.6f);
                s.Lines(Spokes(x, y, n, rot, size * 0.7f).Select(p => (new SKPoint(x, y), p)), Palette.Alpha(dark, 0.5f), size * 0.02f);
                s.Circle(x, y, size * 0.22f, centre);
                // Sixteen dots on the very edge of the centre disc, at the same 0.22 of the size,
                // so they read as a fringe of stamens.
                s.Circles(Spokes(x, y, 16, 0, size * 0.22f), size * 0.04f, kind == Bloom.Liverwort ? SKColors.White : Palette.Darker(centre, 0.2f));
                break;
            }
            case Bloom.Rose:
            case Bloom.Peony:
            case Bloom.Carnation:
            {
                int rings = kind == Bloom.Rose ? 5 : 4;
                // Rings go from the outside in, so each smaller ring lies on top of the one
                // before. For a rose the scale k runs 1, 0.84, 0.68, 0.52, 0.36; for the other two
                // it runs 1, 0.8, 0.6, 0.4.
                for (int l = 0; l < rings; l++)
                {
                    float k = 1f - l * (0.8f / rings);
                    // A rose gains one petal per ring, from 5 outside to 9 inside.
                    int n = kind == Bloom.Rose ? 5 + l : 9;
                    var c = Palette.Mix(dark, light, l / (float)rings);
                    for (int i = 0; i < n; i++)
                    {
                        // The extra 31 degrees per ring keeps the joints between petals from
                        // lining up into visible spokes.
                        float a = (rot + l * 31 + i * 360f / n) * MathF.PI / 180f;
                        float px = x + MathF.Cos(a) * size * k * 0.45f, py = y + MathF.Sin(a) * size * k * 0.45f;
                        if (kind == Bloom.Carnation)
                        {
                            // A wobbly outline makes the frilled edge. It is random for each
                            // petal, so a carnation takes far more from the stream than a rose or
                            // peony does.
                            using var frill = Sketch.BlobPath(px, py, size * k * 0.5f, size * k * 0.42f, r, 11, 0.16f);
                            s.Path(frill, c);
                            s.PathStroke(frill, Palette.Lighter(c, 0.2f), PetalLine);
                        }
                        else
                        {
                            // The added 90 degrees lays the long axis across the spoke. A petal
                            // centred at 0.45 with a half-width of 0.42 then reaches from just
                            // short of the centre to 0.87 of the ring's size.
                            s.Oval(px, py, size * k * 0.55f, size * k * 0.42f, c, a * 180 / MathF.PI + 90);
                            s.OvalStroke(px, py, size * k * 0.55f, size * k * 0.42f, Palette.Alpha(Palette.Darker(c, 0.15f), 0.85f), PetalLine);
                        }
                    }
                }
                if (kind == Bloom.Rose)
                {
                    using var swirl = new SKPath();
                    swirl.MoveTo(x, y);
                    // The heart is a spiral of 39 short segments: at 0.45 radians each it makes
                    // about 2.8 turns and ends at 0.234 of the size.
                    for (int i = 1; i < 40; i++)
                    {
                        float a = i * 0.45f, d = i * size * 0.006f;
                        swirl.LineTo(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d);
                    }
                    s.PathStroke(swirl, Palette.Darker(centre, 0.1f), size * 0.035f);
                }
                else s.Circle(x, y, size * 0.12f, kind == Bloom.Peony ? Palette.Hex("#FFD54F") : Palette.Lighter(petal, 0.2f));
                break;
            }
            case Bloom.Tulip:
            {
                // Side view of the cup: the rim rises to three points, the middle one highest,
                // with notches at the height of y between them. The base lies 0.72 of the size
                // below y, which Field allows for when it starts the stem.
                using var cup = new SKPath();
                cup.MoveTo(x - size * 0.55f, y - size * 0.35f);
                cup.QuadTo(x - size * 0.6f, y + size * 0.7f, x, y + size * 0.72f);
                cup.QuadTo(x + size * 0.6f, y + size * 0.7f, x + size * 0.55f, y - size * 0.35f);
                cup.LineTo(x + size * 0.28f, y);
                cup.LineTo(x, y - size * 0.5f);
                cup.LineTo(x - size * 0.28f, y);
                cup.Close();
                s.PathLinear(cup, new SKPoint(x, y - size * 0.5f), new SKPoint(x, y + size * 0.7f), [light, petal, dark]);
                // The front petal starts near the base and points up; its tip ends 0.45 above y,
                // just under the middle point of the rim at 0.5.
                s.Petal(x, y + size * 0.6f, size * 1.05f, size * 0.3f, -90, petal, light, 0.5f);
                s.Line(x - size * 0.25f, y + size * 0.1f, x - size * 0.15f, y + size * 0.55f, Palette.Alpha(light, 0.8f), size * 0.05f);
                break;
            }
            case Bloom.Orchid:
            {
                // The three narrow petals turn with the random rotation, while the two broad ones
                // on the next line stay at 10 and -190 degrees. The face and lip therefore always
                // hang upright.
                for (int i = 0; i < 3; i++) s.Petal(x, y, size * 0.95f, size * 0.32f, rot + i * 120 - 90, petal, light, 0.5f);
                for (int side = -1; side <= 1; side += 2) s.Petal(x, y, size * 0.85f, size * 0.55f, -90 + side * 100, light, petal, 0.9f);
                s.Oval(x, y + size * 0.3f, size * 0.22f, size * 0.3f, centre);
                s.Circle(x, y, size * 0.12f, Palette.Hex("#FFE082"));
                for (int i = 0; i < 6; i++) s.Circle(x + r.Spread(size * 0.12f), y + size * 0.28f + r.Spread(size * 0.12f), size * 0.03f, Palette.Darker(centre, 0.25f));
                break;
            }
            case Bloom.MorningGlory:
            {
                s.Circle(x, y, size, petal);
                // The gradient disc is a little smaller than the flat one beneath it, which leaves
                // a thin rim of plain petal colour. White in the middle gives the look of a deep
                // funnel.
                using var throat = new SKPath();
                throat.AddCircle(x, y, size * 0.95f);
                s.PathRadial(throat, new SKPoint(x, y), size, [SKColors.White, light, petal, dark], [0f, 0.25f, 0.7f, 1f]);
                for (int i = 0; i < 5; i++)
                {
                    float a = (rot + i * 72) * MathF.PI / 180f;
                    s.Line(x, y, x + MathF.Cos(a) * size * 0.95f, y + MathF.Sin(a) * size * 0.95f, Palette.Alpha(Palette.Lighter(petal, 0.25f), 0.85f), size * 0.06f);
                }
                s.Circle(x, y, size * 0.1f, Palette.Hex("#FFF59D"));
                break;
            }
            case Bloom.Hydrangea:
                for (int i = 0; i < 26; i++)
                {
                    // The square root spreads the florets evenly over the disc; a plain random
                    // distance would crowd them in the middle. A value of 0.25, for example, lands
                    // at 0.4 of the size, half-way out to the 0.8 limit.
                    float a = r.Range(0, MathF.Tau), d = MathF.Sqrt(r.Value()) * size * 0.8f;
                    float fx = x + MathF.Cos(a) * d, fy = y + MathF.Sin(a) * d, fs = size * r.Range(0.18f, 0.26f);
                    var c = r.Vary(Palette.Mix(petal, centre, r.Value() * 0.5f), 0.05f);
                    s.Rosette(fx, fy, 4, r.Range(0, 90), fs, fs * 0.7f, Palette.Lighter(c, 0.1f), c, 0.9f);
                    s.Circle(fx, fy, fs * 0.14f, Palette.Hex("#FFFDE7"));
                }
                break;
            case Bloom.Amaryllis:
            case Bloom.Hibiscus:
            {
                int n = kind == Bloom.Amaryllis ? 6 : 5;
                s.Rosette(x, y, n, rot, size, size * (kind == Bloom.Amaryllis ? 0.4f : 0.62f), centre, petal, kind == Bloom.Amaryllis ? 0.25f : 0.9f);
                s.Lines(Spokes(x, y, n, rot, size * 0.6f).Select(p => (new SKPoint(x, y), p)), Palette.Alpha(light, 0.7f), size * 0.03f);
                // The style stands 20 degrees past the first spoke, so it falls beside a petal's
                // axis and not along its vein.
                float sa = (rot + 20) * MathF.PI / 180f;
                s.Line(x, y, x + MathF.Cos(sa) * size * 0.75f, y + MathF.Sin(sa) * size * 0.75f, Palette.Hex("#FFF3C0"), size * 0.04f);
                // Five anthers fan out by 0.12 radians each around the style's direction, just
                // beyond its end at 0.75.
                for (int i = 0; i < 5; i++)
                    s.Circle(x + MathF.Cos(sa + (i - 2) * 0.12f) * size * 0.78f, y + MathF.Sin(sa + (i - 2) * 0.12f) * size * 0.78f, size * 0.045f, Palette.Hex("#FFC107"));
                break;
            }
            case Bloom.Lotus:
            {
                // Three layers from back to front hold 7, 5 and 3 petals, each layer shorter than
                // the last and all rooted at one point below y.
                for (int l = 0; l < 3; l++)
                {
                    float k = 1f - l * 0.22f;
                    int n = 7 - l * 2;
                    for (int i = 0; i < n; i++)
                    {
                        // Centres the fan on straight up. The back layer steps by about 21 degrees
                        // and reaches 64 to each side, the middle one reaches 48 and the front one
                        // 30, so the flower closes toward its heart.
                        float a = -90 + (i - (n - 1) / 2f) * (150f / n) * (1 - l * 0.2f);
                        s.Petal(x, y + size * 0.35f, size * k, size * 0.3f * k, a, Palette.Mix(light, SKColors.White, 0.4f), petal, 0.3f);
                        float ar = a * MathF.PI / 180f;
                        // A dark vein along each petal keeps the pale, overlapping petals apart.
                        s.Line(x, y + size * 0.35f, x + MathF.Cos(ar) * size * k * 0.85f, y + size * 0.35f + MathF.Sin(ar) * size * k * 0.85f, Palette.Alpha(dark, 0.85f), size * 0.015f);
                    }
                }
                s.Oval(x, y + size * 0.3f, size * 0.25f, size * 0.08f, Palette.Hex("#FFD54F"));
                break;
            }
            case Bloom.Sunflower:
            {
                s.Rosette(x, y, 24, rot, size, size * 0.18f, dark, light, 0.4f);
                // The second ring turns by 7.5 degrees, half the 15 degree gap between 24 petals,
                // so the darker back ring fills the gaps of the front one.
                s.Rosette(x, y, 24, rot + 7.5f, size, size * 0.18f, petal, light, 0.4f);
                // Veins are left out at 100 and below. Zip pairs the inner and outer point of the
                // same spoke, so both sequences need the same count and starting angle; the lines
                // begin at 0.5, clear of the disc's edge at 0.45.
                if (size > 100)
                    s.Lines(Spokes(x, y, 24, rot + 7.5f, size * 0.5f).Zip(Spokes(x, y, 24, rot + 7.5f, size * 0.9f)), Palette.Alpha(dark, 0.8f), size * 0.012f);
                s.Circle(x, y, size * 0.45f, Palette.Hex("#5A3A1E"));
                // Seeds on the golden angle, one path per tone.
                SKColor[] seedTones = [Palette.Hex("#C8903A"), Palette.Hex("#7A4A22"), Palette.Hex("#2A180C")];
                for (int tone = 0; tone < seedTones.Length; tone++)
                {
                    var seeds = new List<SKPoint>();
                    // Stepping by the number of tones deals the seeds out in turn: tone 0 takes 0,
                    // 3, 6 and so on, tone 1 takes 1, 4, 7. Together the passes cover 0 to 109
                    // once each.
                    for (int i = tone; i < 110; i += seedTones.Length)
                    {
                        // The square root keeps the seeds evenly dense, and the 0.42 limit plus
                        // the seed's own radius stays inside the 0.45 disc.
                        float a = i * 2.39996f, d = MathF.Sqrt(i / 110f) * size * 0.42f;
                        seeds.Add(new SKPoint(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d));
                    }
                    s.Circles(seeds, size * 0.022f, seedTones[tone]);
                }
                break;
            }
            case Bloom.Dandelion:
                // Above size 150 the test ends early and takes nothing from the random stream;
                // smaller heads are a seed puff or a yellow flower at even odds. The yellow one
                // has fixed colours and ignores the plan's petal.
                if (size > 150 || r.Chance(0.5f)) PortraitScene.Puff(s, x, y, size, r);
                else
                {
                    for (int l = 0; l < 3; l++)
                        s.Rosette(x, y, 30, rot + l * 4, size * (1 - l * 0.25f), size * 0.07f, Palette.Hex("#F9A825"), Palette.Hex("#FFEE58"), 0.5f);
                }
                break;
        }
    }

    /// <summary>Points evenly around (x, y) at the given distance, the first at <paramref name="firstDegrees"/>.</summary>
    static IEnumerable<SKPoint> Spokes(float x, float y, int count, float firstDegrees, float distance)
    {
        // Runs lazily, anew each time it is enumerated. It uses no randomness, so repeated calls
        // with the same arguments give the same points, which the paired batches in DrawBloom
        // depend on. With count 4 and a first angle of 0 the points fall right, below, left and
        // above; a count of 0 yields none.
        for (int i = 0; i < count; i++)
        {
            float a = (firstDegrees + i * 360f / count) * MathF.PI / 180f;
            yield return new SKPoint(x + MathF.Cos(a) * distance, y + MathF.Sin(a) * distance);
        }
    }

    /// <summary>
    /// One large flower near the middle. Its stem, leaves and the small side blooms are painted
    /// before it, so the head covers whatever runs beneath.
    /// </summary>
    static void Single(Sketch s, FlowerPlan plan, SeededRandom r)
    {
        float size = plan.Bloom is Bloom.Tulip or Bloom.Lotus ? 260 : 300;
        Stem(s, 500, 440, 470, 1010, r, 16);
        LeafAt(s, 485, 760, 300, -150, r);
        LeafAt(s, 480, 850, 280, -30, r);
        // Buds and small blooms around the star keep the corners busy.
        for (int i = 0; i < 5; i++)
        {
            // Side blooms stay in two strips near the left and right edges, leaving the middle to
            // the main flower. Their size of 55 to 90 is above the dab limit, so they get full
            // detail.
            float bx = r.Chance(0.5f) ? r.Range(60, 250) : r.Range(750, 940), by = r.Range(120, 900);
            Stem(s, bx, by, bx + r.Spread(40), 1010, r, 6);
            DrawBloom(s, plan.Bloom, bx, by, r.Range(55, 90), Palette.Alpha(PetalFor(plan, plan.Bloom, r), 0.9f), plan.Centre, r);
        }
        DrawBloom(s, plan.Bloom, 500, 420, size, Tint(r, plan.Petal), plan.Centre, r);
        // Fallen petals lie near the ground here; the streaks of rain come later, from Paint.
        if (plan.Rain)
            for (int i = 0; i < 6; i++) s.Petal(r.Range(150, 850), r.Range(700, 960), 50, 24, r.Range(0, 360), Palette.Darker(plan.Petal, 0.1f), plan.Petal, 0.8f);
    }

    static void Bouquet(Sketch s, FlowerPlan plan, SeededRandom r, bool wrapped)
    {
        var blooms = new List<(float X, float Y, float S)>();
        int n = r.Range(9, 13);
        for (int i = 0; i < n; i++)
        {
            // Fans the blooms around straight up. With 9 blooms the step is 16.7 degrees and the
            // outermost lean 66.7 to each side; alternating distances of 300 and 180 then form an
            // outer and an inner arc.
            float a = (-90 + (i - (n - 1) / 2f) * (150f / n)) * MathF.PI / 180f;
            float d = i % 2 == 0 ? 300 : 180;
            blooms.Add((500 + MathF.Cos(a) * d, 560 + MathF.Sin(a) * d * 0.95f, r.Range(95, 135)));
        }
        // One fixed bloom above the middle fills the gap between the arcs, whatever the random
        // sizes are.
        blooms.Add((500, 380, 130));
        // All stems and leaves are done before the first head, so no stem crosses a neighbour's
        // bloom. They gather near (500, 800), which the paper or the vase covers afterwards.
        foreach (var b in blooms)
        {
            Stem(s, b.X, b.Y, 500 + r.Spread(30), 800, r, 8);
            LeafAt(s, (b.X + 500) / 2, (b.Y + 800) / 2, 150, MathF.Atan2(b.Y - 800, b.X - 500) * 180 / MathF.PI + r.Spread(40), r);
        }
        // Higher blooms come first, so the lower ones overlap them like the front of a bunch.
        foreach (var b in blooms.OrderBy(b => b.Y)) DrawBloom(s, KindAt(plan, r), b.X, b.Y, b.S, PetalFor(plan, plan.Bloom, r), plan.Centre, r);
        if (wrapped)
        {
            using var paper = new SKPath();
            paper.MoveTo(230, 560);
            paper.LineTo(770, 560);
            paper.LineTo(540, 1000);
            paper.LineTo(460, 1000);
            paper.Close();
            var pc = Palette.Hex("#F6E7D2");
            s.PathLinear(paper, new SKPoint(230, 560), new SKPoint(770, 700), [pc, Palette.Darker(pc, 0.08f), pc]);
            for (int i = 0; i < 8; i++) s.Line(250 + i * 70, 570, 470 + i * 8, 990, Palette.Alpha(Palette.Darker(pc, 0.12f), 0.6f), 3);
            // The clip cuts the pattern off at the edge of the paper. Restore has to follow before
            // anything else is drawn, or the ribbon and the later weather would be clipped as
            // well.
            s.Canvas.Save();
            s.Canvas.ClipPath(paper, SKClipOperation.Intersect, true);
            // Rows alternate between no shift and half a step: 570 % 80 is 10, so that row starts
            // at 230, while 610 % 80 is 50 and starts at 250.
            for (float py = 570; py < 1000; py += 40)
            for (float px = 230 + (py % 80 < 40 ? 0 : 20); px < 780; px += 40)
                s.Star(px, py, 9, Palette.Alpha(Palette.Hex("#E8A0A8"), 0.8f), 5, 0.45f);
            s.Canvas.Restore();
            var ribbon = Palette.Hex("#E53950");
            s.Rect(400, 760, 200, 34, ribbon);
            s.Petal(500, 777, 120, 40, 150, ribbon, Palette.Lighter(ribbon, 0.1f), 0.8f);
            s.Petal(500, 777, 120, 40, 30, ribbon, Palette.Lighter(ribbon, 0.1f), 0.8f);
            s.Line(500, 777, 420, 930, ribbon, 14);
            s.Line(500, 777, 580, 930, ribbon, 14);
        }
        else
        {
            var vase = r.Vary(Palette.Hsl(r.Range(0, 360), 0.35f, 0.6f), 0.05f);
            using var v = new SKPath();
            v.MoveTo(400, 740);
            v.CubicTo(300, 820, 320, 960, 380, 1000);
            v.LineTo(620, 1000);
            v.CubicTo(680, 960, 700, 820, 600, 740);
            v.Close();
            // The gradient runs only from left to right, dark to light to dark, which makes the
            // flat outline look round.
            s.PathLinear(v, new SKPoint(300, 0), new SKPoint(700, 0), [Palette.Darker(vase, 0.1f), Palette.Lighter(vase, 0.15f), Palette.Darker(vase, 0.15f)]);
            s.Canvas.Save();
            s.Canvas.ClipPath(v, SKClipOperation.Intersect, true);
            // The stripes span the vase's widest extent and rely on the clip to follow its curved
            // sides.
            for (int i = 0; i < 5; i++) s.Line(300, 800 + i * 40, 700, 800 + i * 40, Palette.Alpha(Palette.Lighter(vase, 0.25f), 0.6f), 8);
            s.Canvas.Restore();
            // Drawn after the clip is lifted, because the lip is wider than the neck and hides its
            // straight top edge.
            s.RoundRect(385, 722, 230, 36, 16, Palette.Darker(vase, 0.05f));
        }
    }

    static void Field(Sketch s, FlowerPlan plan, SeededRandom r)
    {
        float horizon = r.Range(380, 460);
        using var ground = new SKPath();
        ground.MoveTo(0, horizon);
        ground.QuadTo(500, horizon - 60, 1000, horizon + 10);
        ground.LineTo(1000, 1000);
        ground.LineTo(0, 1000);
        ground.Close();
        s.PathLinear(ground, new SKPoint(0, horizon), new SKPoint(0, 1000), [Palette.Hex("#A5CF7A"), Palette.Hex("#4E8F3E")]);
        // Clouds end 80 units above the horizon, so they clear the hill's crest, which rises about
        // 28 above it.
        for (int i = 0; i < 4; i++) PuffyCloud(s, r.Range(0, 1000), r.Range(100, horizon - 80), r.Range(60, 110));
        int rows = 9;
        // Rows run from the horizon to the front, so nearer flowers cover those behind.
        for (int row = 0; row < rows; row++)
        {
            float f = row / (float)(rows - 1);
            // Squaring f packs the far rows together and spreads the near ones, as perspective
            // does. Size follows the same curve, from 16 at the back to 126 in front, where the
            // last row sits at y 1080, below the picture's edge. The first four rows stay under 34
            // and mostly become cheap dabs.
            float y = horizon + 20 + f * f * (1000 - horizon + 60);
            float size = 16 + f * f * 110;
            // Far rows hold 50 flowers and the front row 8. The added 2 also keeps n - 1 above
            // zero in the spacing below.
            int n = (int)(1000 / (size * 1.3f)) + 2;
            for (int i = 0; i < n; i++)
            {
                float x = (i + r.Range(-0.3f, 0.3f)) * 1000f / (n - 1);
                var kind = KindAt(plan, r);
                // Face-on heads hide the top of a stem that starts at their centre. A tulip or
                // lotus is open above its base, so its stem starts 0.6 of the size lower.
                if (kind is not Bloom.Tulip and not Bloom.Lotus) Stem(s, x, y, x + r.Spread(10), y + size * 2.5f, r, Math.Max(2, size * 0.08f));
                else Stem(s, x, y + size * 0.6f, x, y + size * 3, r, Math.Max(2, size * 0.1f));
                if (f > 0.5f && r.Chance(0.4f)) LeafAt(s, x, y + size * 2, size * 1.6f, r.Chance(0.5f) ? -140 : -40, r);
                DrawBloom(s, kind, x, y, size, PetalFor(plan, kind, r), plan.Centre, r);
            }
        }
    }

    static void Cluster(Sketch s, FlowerPlan plan, SeededRandom r)
    {
        // Leaves laid over the whole picture first, so gaps between the blooms show foliage.
        for (int i = 0; i < 26; i++) LeafAt(s, r.Range(0, 1000), r.Range(0, 1000), r.Range(120, 220), r.Range(0, 360), r);
        var spots = new List<(float X, float Y, float S)>();
        // Random placing with rejection: it stops at 22 blooms or after 400 tries, so a crowded
        // picture may simply hold fewer.
        for (int tries = 0; tries < 400 && spots.Count < 22; tries++)
        {
            float x = r.Range(-40, 1040), y = r.Range(-40, 1040), sz = r.Range(70, 170);
            // A new bloom must lie farther from each earlier one than 0.72 of their summed radii,
            // so they overlap a little but never hide each other: two of size 100 need more than
            // 144 between centres. The first always fits, since All is true for an empty list.
            if (spots.All(p => MathF.Sqrt((p.X - x) * (p.X - x) + (p.Y - y) * (p.Y - y)) > (p.S + sz) * 0.72f)) spots.Add((x, y, sz));
        }
        // Small blooms go down first, so the large ones end up in front.
        foreach (var p in spots.OrderBy(p => p.S))
            DrawBloom(s, KindAt(plan, r), p.X, p.Y, p.S, PetalFor(plan, plan.Bloom, r), plan.Centre, r);
        if (plan.Bloom == Bloom.Rose && plan.Backdrop.Pattern == Pattern.Hearts)
            for (int i = 0; i < 8; i++) s.Heart(r.Range(50, 950), r.Range(50, 950), r.Range(20, 36), Palette.Alpha(Palette.Hex("#FFE1E8"), 0.85f), r.Range(-20, 20));
    }

    static void Branch(Sketch s, FlowerPlan plan, SeededRandom r)
    {
        bool orchid = plan.Bloom == Bloom.Orchid;
        using var branch = new SKPath();
        var pts = new List<SKPoint>();
        float x0 = orchid ? 120 : -20, y0 = orchid ? 900 : 780;
        for (int i = 0; i <= 8; i++)
        {
            float f = i / 8f;
            // An orchid stalk arches up from the lower left and droops toward its end; any other
            // branch climbs from beyond the left edge to the upper right with a slight wave.
            var pt = orchid
                ? new SKPoint(x0 + f * 760, y0 - MathF.Sin(f * 2.4f) * 700 + f * 200)
                : new SKPoint(x0 + f * 1060, y0 - f * 620 + MathF.Sin(f * 6) * 50);
            pts.Add(pt);
        }
        branch.MoveTo(pts[0]);
        for (int i = 1; i < pts.Count; i++) branch.LineTo(pts[i]);
        if (orchid)
        {
            for (int i = 0; i < 5; i++) LeafAt(s, 200 + i * 40, 960, 300, -160 + i * 35, r);
            s.PathStroke(branch, Palette.Hex("#5C7A3A"), 9);
        }
        else
        {
            s.PathStroke(branch, Palette.Hex("#4A3226"), 34);
            s.PathStroke(branch, Palette.Alpha(Palette.Hex("#7A5A48"), 0.7f), 10);
            // The bound stays at 8 while twig ends are added to the list, so only the seven
            // original inner points grow twigs and the new ends don't sprout again.
            for (int i = 1; i < 8; i++)
            {
                var p = pts[i];
                float a = r.Chance(0.5f) ? -60 : 60;
                // With the 30 subtracted, a twig goes either straight up, at -90 degrees, or down
                // to the right, at 30.
                var end = new SKPoint(p.X + MathF.Cos((a - 30) * MathF.PI / 180) * 220, p.Y + MathF.Sin((a - 30) * MathF.PI / 180) * 220);
                s.Line(p.X, p.Y, end.X, end.Y, Palette.Hex("#4A3226"), 14);
                pts.Add(end);
            }
        }
        // The first point is skipped because it is the root, off the picture or among the orchid's
        // leaves. That leaves 8 places on an orchid and 15 on a branch with its twigs.
        foreach (var p in pts.Skip(1))
        {
            int n = orchid ? 1 : r.Range(3, 6);
            for (int i = 0; i < n; i++)
            {
                float bx = p.X + r.Spread(orchid ? 10 : 90), by = p.Y + r.Spread(orchid ? 10 : 70);
                DrawBloom(s, plan.Bloom, bx, by, orchid ? r.Range(85, 115) : r.Range(45, 75), PetalFor(plan, plan.Bloom, r), plan.Centre, r);
            }
        }
        for (int i = 0; i < 30; i++) s.Petal(r.Range(0, 1000), r.Range(0, 1000), 22, 12, r.Range(0, 360), Palette.Alpha(plan.Petal, 0.8f), Palette.Alpha(Palette.Lighter(plan.Petal, 0.1f), 0.8f), 0.8f);
    }

    /// <summary>A cloud of round puffs with a shaded underside, not a flat smear.</summary>
    static void PuffyCloud(Sketch s, float cx, float cy, float w)
    {
        // Four puffs are spread evenly around cx, every second one raised by 0.3 of w to give a
        // bumpy top.
        for (int k = 0; k < 4; k++) s.Circle(cx + (k - 1.5f) * w * 0.55f, cy - (k % 2) * w * 0.3f, w * 0.45f, Palette.Hex("#FFFFFF"));
        s.Rect(cx - w * 1.1f, cy, w * 2.2f, w * 0.3f, Palette.Hex("#FFFFFF"));
        s.Line(cx - w * 1.05f, cy + w * 0.3f, cx + w * 1.05f, cy + w * 0.3f, Palette.Hex("#C8DDF0"), 6);
    }

    static void Tree(Sketch s, FlowerPlan plan, SeededRandom r)
    {
        PuffyCloud(s, r.Range(80, 220), r.Range(160, 260), r.Range(55, 75));
        PuffyCloud(s, r.Range(780, 920), r.Range(120, 240), r.Range(55, 75));
        s.Oval(500, 1040, 800, 180, Palette.Hex("#8CC26A"));
        var trunk = Palette.Hex("#5A3C2C");
        using var t = new SKPath();
        t.MoveTo(440, 1000);
        t.QuadTo(470, 750, 430, 560);
        t.LineTo(560, 560);
        t.QuadTo(520, 750, 560, 1000);
        t.Close();
        s.Path(t, trunk);
        // Six limbs fan from -160 to -20 degrees, and the crown painted afterwards hides their
        // ends.
        for (int i = 0; i < 6; i++)
        {
            float a = (-160 + i * 28) * MathF.PI / 180f;
            s.Line(495, 600, 495 + MathF.Cos(a) * 300, 600 + MathF.Sin(a) * 260, trunk, 24 - i);
        }
        for (int i = 0; i < 34; i++)
        {
            // Angles from pi to tau are the upper half, because y points down, and the square root
            // keeps the crown evenly dense. These large soft discs give it body before the
            // blossoms go on.
            float a = r.Range(MathF.PI, MathF.Tau), d = MathF.Sqrt(r.Value());
            float cx = 500 + MathF.Cos(a) * d * 430, cy = 450 + MathF.Sin(a) * d * 360 + r.Range(-30, 120);
            s.Circle(cx, cy, r.Range(70, 120), Palette.Alpha(r.Vary(Palette.Lighter(plan.Petal, 0.05f), 0.05f), 0.85f));
        }
        for (int i = 0; i < 110; i++)
        {
            float a = r.Range(MathF.PI, MathF.Tau), d = MathF.Sqrt(r.Value());
            // Sizes of 16 to 30 stay below the limit of 34, so each of the 110 blossoms takes the
            // quick dab form.
            DrawBloom(s, Bloom.Cherry, 500 + MathF.Cos(a) * d * 470, 470 + MathF.Sin(a) * d * 380 + r.Range(-20, 110), r.Range(16, 30), PetalFor(plan, Bloom.Cherry, r), plan.Centre, r);
        }
        for (int i = 0; i < 40; i++) s.Petal(r.Range(0, 1000), r.Range(600, 1000), 18, 10, r.Range(0, 360), Palette.Alpha(plan.Petal, 0.9f), Palette.Lighter(plan.Petal, 0.1f), 0.8f);
    }

    static void Pond(Sketch s, FlowerPlan plan, SeededRandom r)
    {
        // The water covers the backdrop from y 380 down, so it must come before the ripples and
        // pads.
        s.RectLinear(new SKRect(0, 380, 1000, 1000), new SKPoint(0, 380), new SKPoint(0, 1000), [Palette.Hex("#6FB8C8"), Palette.Hex("#2E6E86")]);
        for (int i = 0; i < 40; i++)
        {
            float y = r.Range(400, 1000);
            s.Line(r.Range(0, 900), y, r.Range(100, 1000), y, Palette.Alpha(SKColors.White, r.Range(0.1f, 0.3f)), r.Range(2, 5));
        }
        for (int i = 0; i < 9; i++)
        {
            float x = r.Range(40, 960), y = r.Range(480, 980), rx = r.Range(70, 140);
            var pad = r.Vary(Palette.Hex("#4E9A4A"), 0.06f);
            using var p = new SKPath();
            // The arc covers 330 degrees and then closes through the centre, which leaves the 30
            // degree notch of a lily pad. Its height is 0.4 of its width, as if seen at a low
            // angle, and the veins use 0.36, which is 0.9 of that, to stay inside.
            p.AddArc(new SKRect(x - rx, y - rx * 0.4f, x + rx, y + rx * 0.4f), r.Range(0, 360), 330);
            p.LineTo(x, y);
            p.Close();
            s.Path(p, pad);
            for (int k = 0; k < 6; k++) s.Line(x, y, x + MathF.Cos(k * 1.05f) * rx * 0.9f, y + MathF.Sin(k * 1.05f) * rx * 0.36f, Palette.Alpha(Palette.Lighter(pad, 0.15f), 0.8f), 2.5f);
        }
        // The three flowers have fixed places and come after the pads, so no random pad can cover
        // them.
        DrawBloom(s, Bloom.Lotus, 480, 520, 260, Tint(r, plan.Petal), plan.Centre, r);
        DrawBloom(s, Bloom.Lotus, 800, 700, 120, Tint(r, plan.Petal), plan.Centre, r);
        DrawBloom(s, Bloom.Lotus, 170, 760, 140, Tint(r, plan.Petal), plan.Centre, r);
        s.Petal(650, 860, 80, 30, -70, Palette.Lighter(plan.Petal, 0.1f), plan.Petal, 0.3f);
    }

    static void Wind(Sketch s, FlowerPlan plan, SeededRandom r)
    {
        // Pale gusts go down first and stay behind the stems, puffs and seeds.
        for (int i = 0; i < 14; i++)
        {
            float y = r.Range(80, 900), x = r.Range(-100, 700);
            using var p = new SKPath();
            p.MoveTo(x, y);
            p.QuadTo(x + 200, y - 40, x + r.Range(300, 500), y + r.Spread(40));
            s.PathStroke(p, Palette.Alpha(SKColors.White, 0.5f), r.Range(3, 7));
        }
        for (int i = 0; i < 4; i++)
        {
            // The puffs stand in the left half, at x 80 to 410, which leaves the right side open
            // for the drifting seeds.
            float x = 80 + i * 110, top = 560 + r.Range(0, 200);
            Stem(s, x, top, x + r.Spread(20), 1010, r, 7);
            PortraitScene.Puff(s, x, top, r.Range(55, 80), r);
        }
        for (int i = 0; i < 5; i++) LeafAt(s, r.Range(0, 500), 1000, r.Range(180, 260), r.Range(-150, -40), r);
        for (int i = 0; i < 120; i++)
        {
            // One value moves a seed along both axes, so the swarm forms a band from (200, 700) up
            // to (1000, 100); the separate spreads then scatter it to either side.
            float f = r.Value();
            PortraitScene.Seed(s, 200 + f * 800 + r.Spread(80), 700 - f * 600 + r.Spread(160), r.Range(14, 26), r.Range(-80, -20));
        }
    }
}
