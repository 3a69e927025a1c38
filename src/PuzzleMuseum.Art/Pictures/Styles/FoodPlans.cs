/*
 * Lists what each food picture serves, one row per picture, pairing a kind of dish with its main
 * colour, a table setting and a cloth colour. The factory F turns the hex strings into colours
 * while the array All is built, which happens once, when the class is initialised. Rows are picked
 * by position: PolyPlans takes rows 1 and 8 for its donuts and watermelon. Row order is therefore
 * part of the contract, and a row inserted higher up shifts those numbers.
 */
using PuzzleMuseum.Art.Pictures.Drawing;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>What each picture of the food museum serves, in picture order (the titles are only numbers).</summary>
public static class FoodPlans
{
    /// <summary>
    /// Parses both hex strings before the plan is made, so the rows can stay plain text. It runs
    /// inside the static initialiser: a string that makes Palette.Hex throw would surface as a
    /// TypeInitializationException when the class is first used.
    /// </summary>
    static FoodPlan F(string subject, Dish dish, string main, Table table, string cloth) =>
        new(subject, dish, Palette.Hex(main), table, Palette.Hex(cloth));

    /// <summary>
    /// A dish may occur in several rows, told apart by colour: Dish.Cake is #FFC2D1 at index 0 and
    /// #7A4A2A at index 24. The field is readonly but its elements can still be assigned, so
    /// callers must treat the array as shared, fixed data.
    /// </summary>
    public static readonly FoodPlan[] All =
    [
        F("strawberry birthday cake", Dish.Cake, "#FFC2D1", Table.Gingham, "#E86A7A"),
        F("box of glazed donuts", Dish.Donuts, "#F48FB1", Table.Wood, "#C8925A"),
        F("pepperoni pizza", Dish.Pizza, "#D8442A", Table.Gingham, "#3E7CC8"),
        F("sushi platter", Dish.Sushi, "#FF7A59", Table.Wood, "#8A5A3A"),
        F("three cupcakes", Dish.Cupcakes, "#B39DDB", Table.Pastel, "#FFE0EC"),
        F("cheeseburger", Dish.Burger, "#D98E3C", Table.Linen, "#FFF1C8"),
        F("ice cream cones", Dish.IceCream, "#F8BBD0", Table.Pastel, "#BFE6FF"),
        F("bowl of mixed fruit", Dish.FruitBowl, "#7FB2D8", Table.Marble, "#F1EEEA"),
        F("watermelon slices", Dish.Watermelon, "#F2465A", Table.Gingham, "#53A653"),
        F("plate of strawberries", Dish.Strawberries, "#E8283C", Table.Linen, "#FDE7EC"),
        F("rows of macarons", Dish.Macarons, "#F48FB1", Table.Marble, "#F5EFEA"),
        F("pancakes with syrup and berries", Dish.Pancakes, "#B8621E", Table.Wood, "#B9875A"),
        F("latte with a foam heart", Dish.Latte, "#B8855A", Table.Wood, "#6E4A32"),
        F("bubble milk tea", Dish.BubbleTea, "#D8B48A", Table.Pastel, "#CDEFE0"),
        F("three citrus juices", Dish.Juice, "#FF9A1F", Table.Pastel, "#FFF4B8"),
        F("ramen bowl", Dish.Ramen, "#E8B46A", Table.Wood, "#5A3A28"),
        F("steamed dumplings", Dish.Dumplings, "#FBF7EE", Table.Gingham, "#C83A3A"),
        F("fried egg breakfast", Dish.Breakfast, "#FFB21E", Table.Gingham, "#F2C230"),
        F("halved oranges and lemons", Dish.Citrus, "#FF9A1F", Table.Marble, "#EEF2F4"),
        F("dish of cherries", Dish.Cherries, "#B3122E", Table.Linen, "#E6F2FF"),
        F("lattice cherry pie", Dish.Pie, "#B8223A", Table.Gingham, "#6AA8D8"),
        F("chocolate chip cookies and milk", Dish.Cookies, "#D89A4E", Table.Wood, "#9A6A44"),
        F("fruit tart", Dish.Tart, "#F8E6B0", Table.Marble, "#EDE8F4"),
        F("lollipops and candies", Dish.Lollipops, "#FF6F91", Table.Pastel, "#E8DDFB"),
        F("chocolate cake", Dish.Cake, "#7A4A2A", Table.Wood, "#D2A478"),
        F("matcha cake slice", Dish.CakeSlice, "#9CCC65", Table.Linen, "#F4F8EC"),
        F("blueberry donuts", Dish.Donuts, "#7E8CE0", Table.Pastel, "#FFF0D6"),
        F("green tea latte", Dish.Latte, "#9CBF6A", Table.Marble, "#F2EEE8"),
        F("strawberry cake slice", Dish.CakeSlice, "#F48FB1", Table.Gingham, "#F48FB1"),
        F("mango and berry ice cream", Dish.IceCream, "#FFC857", Table.Linen, "#FFE9E0"),
        F("taro bubble tea", Dish.BubbleTea, "#B39DDB", Table.Wood, "#C8A27A"),
        F("berry juices", Dish.Juice, "#D83A6A", Table.Marble, "#F4EEF2"),
        F("blueberry pie", Dish.Pie, "#4A4AA0", Table.Wood, "#A8784E"),
        F("lemon macarons", Dish.Macarons, "#FFE45A", Table.Pastel, "#DFF3FF"),
        F("spicy red ramen", Dish.Ramen, "#D8642E", Table.Gingham, "#2E2E2E"),
        F("chocolate cupcakes", Dish.Cupcakes, "#8A5A3A", Table.Wood, "#E0B888"),
        F("tropical fruit bowl", Dish.FruitBowl, "#F2C230", Table.Gingham, "#3FA07A"),
        F("honey pancakes", Dish.Pancakes, "#E8A020", Table.Marble, "#F5F0E6"),
    ];
}
