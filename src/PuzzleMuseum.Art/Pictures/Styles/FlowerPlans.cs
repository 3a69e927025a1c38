/*
 * Builds the fixed table of art directions for the flower pictures: each entry joins a subject
 * text to a flower kind, a layout, two colours and a backdrop. The rows go through the helper F,
 * which parses the colour strings and fills in the optional settings, and the backdrops come from
 * the statically imported mood functions, each called with the pattern it should carry. The table
 * is filled once, when the class is initialised, and nothing is drawn here. An entry carries no
 * number of its own, so its place in the array is the one thing that ties it to a picture.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using static PuzzleMuseum.Art.Pictures.Drawing.Moods;
using P = PuzzleMuseum.Art.Pictures.Drawing.Pattern;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>What each picture of the flower museum shows, read from its title, in picture order.</summary>
public static class FlowerPlans
{
    /// <summary>
    /// Petal and centre are parsed by Palette.Hex here, so the rows can hold plain hex text while
    /// the plan receives colours. Both are strings and stand side by side, so the compiler won't
    /// notice if a row swaps them. A row without a mix passes null, which is not the same as a mix
    /// of one kind, as in the tulip field. Rows that need mist or rain name the argument to step
    /// over the ones before it: the blue rose passes rain: true and keeps a null mix and no mist.
    /// </summary>
    static FlowerPlan F(string subject, Bloom bloom, Arrangement arrangement, string petal, string centre, BackdropStyle backdrop, Bloom[]? mix = null, bool mist = false, bool rain = false) =>
        new(subject, bloom, arrangement, Palette.Hex(petal), Palette.Hex(centre), backdrop, mix, mist, rain);

    /// <summary>
    /// Append with care: a row put in or taken out in the middle shifts the index of each row after
    /// it. Counting from 0, the cherry tree is 0, the rainy blue rose is 18 and the chrysanthemum
    /// bouquet is 38, the last. The main bloom need not open the mix: the garden of many flowers is
    /// a Daisy plan whose mix starts with Tulip. All rows run in the static initialiser, so an
    /// exception in a single one makes the whole class unusable.
    /// </summary>
    public static readonly FlowerPlan[] All =
    [
        F("cherry tree in full bloom", Bloom.Cherry, Arrangement.Tree, "#F8C6D4", "#F06292", Sky(P.Petals)),
        F("autumn field of cosmos and mums", Bloom.Cosmos, Arrangement.Field, "#E8743A", "#FFC107", Dusk(P.Leaves), [Bloom.Cosmos, Bloom.Chrysanthemum, Bloom.Daisy]),
        F("pink daisies", Bloom.Daisy, Arrangement.Cluster, "#F48FB1", "#FFCA28", Mint(P.Dots)),
        F("golden adonis in late snow", Bloom.Adonis, Arrangement.Single, "#FFD230", "#C8A000", Slate(P.Snow)),
        F("bouquet of pink peonies", Bloom.Peony, Arrangement.Bouquet, "#F7A1C0", "#FFD54F", Rose(P.Stripes)),
        F("arching stem of moth orchids", Bloom.Orchid, Arrangement.Branch, "#E860A8", "#B0185E", Lilac(P.Bokeh)),
        F("morning glories on a vine", Bloom.MorningGlory, Arrangement.Cluster, "#6A6FE0", "#FFFFFF", Sky(P.Dots)),
        F("blue hydrangea sprites", Bloom.Hydrangea, Arrangement.Cluster, "#6FA0F0", "#B39DDB", Denim(P.Bokeh)),
        F("tiny liverwort flowers on moss", Bloom.Liverwort, Arrangement.Field, "#9575CD", "#7E57C2", Sage(P.Leaves)),
        F("field of red and yellow tulips", Bloom.Tulip, Arrangement.Field, "#E53935", "#FFEB3B", Sky(P.Bokeh), [Bloom.Tulip]),
        F("golden chrysanthemum", Bloom.Chrysanthemum, Arrangement.Single, "#F9B233", "#E08A00", Sand(P.Brush)),
        F("carnations in a vase", Bloom.Carnation, Arrangement.Bouquet, "#EF5A7A", "#FFFFFF", Peach(P.Dots)),
        F("carnations again, every colour", Bloom.Carnation, Arrangement.Cluster, "#F06080", "#FFFFFF", Mint(P.Stripes), [Bloom.Carnation]),
        F("red amaryllis", Bloom.Amaryllis, Arrangement.Single, "#D8283A", "#FFF1E0", Butter(P.Diamonds)),
        F("purple moth orchids", Bloom.Orchid, Arrangement.Cluster, "#A050D0", "#6A1B9A", Lilac(P.Bubbles)),
        F("white moth orchids", Bloom.Orchid, Arrangement.Branch, "#FBF7FF", "#C2185B", Teal(P.Bokeh)),
        F("pink lotus on the pond", Bloom.Lotus, Arrangement.Pond, "#F48FB1", "#FFD54F", Teal(P.Waves)),
        F("branches crowded with cherry blossom", Bloom.Cherry, Arrangement.Branch, "#F9C9D9", "#EC407A", Sky(P.Bokeh)),
        F("sad blue rose in the rain", Bloom.Rose, Arrangement.Single, "#5C6BC0", "#283593", Night(P.Waves), rain: true),
        F("orange rose", Bloom.Rose, Arrangement.Single, "#FF8A3D", "#E65100", Butter(P.Dots)),
        F("red roses for a lover, with hearts", Bloom.Rose, Arrangement.Cluster, "#D81B3C", "#8E0E22", Rose(P.Hearts)),
        F("baby-pink roses in a vase", Bloom.Rose, Arrangement.Bouquet, "#F8BBD0", "#EC7FA0", Rose(P.Dots)),
        F("wrapped bouquet of red roses to give", Bloom.Rose, Arrangement.Wrapped, "#E0263E", "#9A1028", Peach(P.Confetti)),
        F("purple roses", Bloom.Rose, Arrangement.Cluster, "#9C5CC8", "#5E2A8A", Lilac(P.Diamonds)),
        F("meadow of wild yellow daisies", Bloom.Daisy, Arrangement.Field, "#FFE25A", "#E08A00", Sky(P.Dots)),
        F("pink rose with a yellow heart", Bloom.Rose, Arrangement.Single, "#F48FB1", "#FFD740", Mint(P.Petals)),
        F("dandelion seeds racing on the wind", Bloom.Dandelion, Arrangement.Wind, "#FFFFFF", "#B49A6A", Deep(P.Waves)),
        F("one big sunflower", Bloom.Sunflower, Arrangement.Single, "#FFC107", "#5A3A1E", Sky(P.Bokeh)),
        F("field of sunflowers", Bloom.Sunflower, Arrangement.Field, "#FFB300", "#5A3A1E", Dusk(P.Dots)),
        F("sunflowers in a vase", Bloom.Sunflower, Arrangement.Bouquet, "#FFCA28", "#5A3A1E", Wall(P.Gingham)),
        F("orange tulips in a vase", Bloom.Tulip, Arrangement.Bouquet, "#FF8F3A", "#FFD54F", Mint(P.Dots)),
        F("garden of many flowers", Bloom.Daisy, Arrangement.Field, "#F48FB1", "#FFC107", Sky(P.Bokeh), [Bloom.Tulip, Bloom.Daisy, Bloom.Rose, Bloom.Cosmos, Bloom.Hydrangea]),
        F("white lotus in morning mist", Bloom.Lotus, Arrangement.Pond, "#FFF4F8", "#FFD54F", Slate(P.Bokeh), mist: true),
        F("pink hibiscus beauty", Bloom.Hibiscus, Arrangement.Single, "#F06292", "#B0003A", Coral(P.Leaves)),
        F("field of pink and white cosmos", Bloom.Cosmos, Arrangement.Field, "#F48FB1", "#FFD54F", Sky(P.Petals)),
        F("a single dandelion clock", Bloom.Dandelion, Arrangement.Single, "#FFFFFF", "#B49A6A", Deep(P.Bokeh)),
        F("yellow dandelions and seed heads", Bloom.Dandelion, Arrangement.Field, "#FFEB3B", "#F9A825", Mint(P.Dots)),
        F("purple and white chrysanthemums", Bloom.Chrysanthemum, Arrangement.Cluster, "#B388FF", "#FFFFFF", Wall(P.Dots)),
        F("chrysanthemum bouquet", Bloom.Chrysanthemum, Arrangement.Bouquet, "#F5A25D", "#D84315", Cocoa(P.Stripes), [Bloom.Chrysanthemum, Bloom.Daisy]),
    ];
}
