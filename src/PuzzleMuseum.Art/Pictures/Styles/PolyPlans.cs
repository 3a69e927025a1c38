/*
 * Lists the low-poly pictures that PolyPainter draws, each with a scene, a cell count and either a
 * hue or a nested plan. Four small factories build the rows: L for scenes made from a hue, and A,
 * F and D for an animal, a flower or a food, filling just the field that scene needs. The rows are
 * built once, at class initialisation, and reach into FlowerPlans and FoodPlans by index.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using static PuzzleMuseum.Art.Pictures.Drawing.Moods;
using P = PuzzleMuseum.Art.Pictures.Drawing.Pattern;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// What each low-poly picture shows, in picture order. The titles are only numbers; the facets get
/// finer hall by hall, as the grids get harder.
/// </summary>
public static class PolyPlans
{
    /// <summary>
    /// Built on the cat species with big ears. It must stay above All, because static fields
    /// initialise in textual order.
    /// </summary>
    static readonly Breed Fox = new(Species.Cat, EarStyle.Big, Palette.Hex("#E8702A"), Palette.Hex("#3A2418"), Coat.Mask | Coat.Chest | Coat.DarkEars, Palette.Hex("#E3A22A"), Light: Palette.Hex("#FFF4E8"));

    static PolyPlan L(string subject, PolyScene scene, int cells, float hue) => new(subject, scene, cells, hue);

    /// <summary>
    /// Hue is 0 because the Animal scene does not read it. The pose is fixed to Portrait and the
    /// setting to Plain.
    /// </summary>
    static PolyPlan A(string subject, int cells, Breed breed, Face face, BackdropStyle backdrop) =>
        new(subject, PolyScene.Animal, cells, 0, Animal: new Portrait(subject, new Critter(breed, face, Pose.Portrait), Setting.Plain, backdrop));

    /// <summary>
    /// The flower is a position in FlowerPlans.All, so reordering that table silently changes the
    /// picture.
    /// </summary>
    static PolyPlan F(string subject, int cells, int flower) => new(subject, PolyScene.Flower, cells, 0, Flower: FlowerPlans.All[flower]);

    /// <summary>
    /// Index 8 is the watermelon row and 1 the glazed donuts; an index out of range fails class
    /// initialisation.
    /// </summary>
    static PolyPlan D(string subject, int cells, int food) => new(subject, PolyScene.Food, cells, 0, Food: FoodPlans.All[food]);

    /// <summary>
    /// Cells climb from 12 to 22 with small dips, which takes a picture from 288 triangles to 968.
    /// </summary>
    public static readonly PolyPlan[] All =
    [
        L("violet mountains at dawn", PolyScene.Mountains, 12, 280),
        A("fox face", 12, Fox, Face.Calm, Teal(P.Dots)),
        L("sunset over the sea", PolyScene.Sea, 13, 15),
        L("hot air balloons", PolyScene.Balloons, 13, 190),
        L("emerald gem", PolyScene.Gem, 14, 140),
        L("aurora over the hills", PolyScene.Aurora, 13, 120),
        F("faceted sunflower", 14, 27),
        L("golden desert dunes", PolyScene.Dunes, 14, 30),
        L("ringed planet", PolyScene.Planet, 15, 20),
        A("wolf face", 14, Breeds.Husky, Face.Calm, Night(P.Stars)),
        L("teal mountains", PolyScene.Mountains, 15, 170),
        D("faceted watermelon", 15, 8),
        L("ruby gem", PolyScene.Gem, 16, 350),
        L("violet sea at dusk", PolyScene.Sea, 16, 300),
        A("tiger face", 16, Breeds.Tiger, Face.Proud, Sage(P.Leaves)),
        L("green aurora", PolyScene.Aurora, 16, 90),
        L("pink balloons", PolyScene.Balloons, 17, 330),
        F("faceted roses", 17, 20),
        L("red rock dunes", PolyScene.Dunes, 17, 5),
        L("blue planet", PolyScene.Planet, 17, 200),
        L("orange mountains", PolyScene.Mountains, 18, 25),
        A("rabbit face", 18, Breeds.Cinnamon, Face.Smile, Mint(P.Confetti)),
        L("sapphire gem", PolyScene.Gem, 18, 220),
        L("green sea", PolyScene.Sea, 18, 120),
        D("faceted donuts", 19, 1),
        L("magenta aurora", PolyScene.Aurora, 19, 300),
        L("sunny balloons", PolyScene.Balloons, 19, 45),
        A("shiba face", 20, Breeds.Shiba, Face.Happy, Sky(P.Confetti)),
        L("night mountains", PolyScene.Mountains, 20, 230),
        F("faceted tulip field", 20, 9),
        L("white dunes under a blue sky", PolyScene.Dunes, 21, 45),
        L("purple planet", PolyScene.Planet, 21, 280),
        L("amber gem", PolyScene.Gem, 22, 35),
        L("rainbow sea", PolyScene.Sea, 22, 60),
    ];
}
