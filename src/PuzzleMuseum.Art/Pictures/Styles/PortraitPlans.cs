/*
 * Holds the art direction for the animal portraits as three fixed tables, Dogs, Cats and Rabbits.
 * Each row is built by two factories: C describes an animal and A places it in a setting with a
 * backdrop, an optional extra and an optional second animal. Most breeds come from the Breeds
 * class, and a few variants are declared above the tables. Static fields initialise from top to
 * bottom, so those variants must stay above the rows that use them, or a row would read one before
 * it is set. Nothing is drawn here; a row's position ties it to its picture.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;
using static PuzzleMuseum.Art.Pictures.Drawing.Moods;
using static PuzzleMuseum.Art.Pictures.Styles.Breeds;
using P = PuzzleMuseum.Art.Pictures.Drawing.Pattern;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// What each portrait shows, read from its title: one row per picture of the dog, cat and rabbit
/// museums, in picture order.
/// </summary>
public static class PortraitPlans
{
    /// <summary>
    /// Optional arguments are positional in the rows, so a row that needs a colour must also spell
    /// out tilt and props, as in 0, Props.Bow, "#F06292". Without a colour, null is passed on
    /// rather than a default chosen here; the glasses and flower crown rows do that. There is one
    /// colour per animal even when props are combined, as with TopHat | BowTie. It is not tied to
    /// props either: the kitten in the suitcase passes Props.None together with "#B5533C".
    /// </summary>
    static Critter C(Breed b, Face f, Pose p, float tilt = 0, Props props = Props.None, string? color = null) =>
        new(b, f, p, tilt, props, color == null ? null : Palette.Hex(color));

    /// <summary>
    /// Most rows stop at the backdrop and so get no extra and no friend. Because friend comes after
    /// extra, a row with two animals has to write Extra.None first. friendScale matters only when a
    /// friend is given, and the rows that have one state it themselves: 0.55 or 0.62 for a young
    /// animal beside its parent, 0.9 for the cat and dog shown almost as equals.
    /// </summary>
    static Portrait A(string subject, Critter main, Setting setting, BackdropStyle backdrop, Extra extra = Extra.None, Critter? friend = null, float friendScale = 0.6f) =>
        new(subject, main, setting, backdrop, extra, friend, friendScale);

    /// <summary>
    /// A breed made only for the sculpture row in Dogs: pale greys and a plain coat turn the
    /// ordinary dog drawing into stone, and Setting.Plinth in that row completes the effect. As a
    /// member of this class, the name would win over one of the same name imported from Breeds.
    /// </summary>
    static readonly Breed Marble = new(Species.Dog, EarStyle.Floppy, Palette.Hex("#E9E6E1"), Palette.Hex("#C9C4BC"), Coat.Plain, Palette.Hex("#8E8A84"), 1.05f, Light: Palette.Hex("#F6F4F0"));
    /// <summary>
    /// The with expression copies BlackCat and replaces the eye colour alone, so later changes to
    /// the coat or shape in Breeds carry over here. The shared BlackCat is untouched, and the
    /// spotlight and window rows keep its own eyes.
    /// </summary>
    static readonly Breed GreenEyedBlack = BlackCat with { Eye = Palette.Hex("#5CCB6A") };
    /// <summary>
    /// Same technique for the row whose title calls for amber eyes. The other white cat rows, the
    /// one just woken up and the one with the bell, use WhiteCat unchanged.
    /// </summary>
    static readonly Breed StaringWhite = WhiteCat with { Eye = Palette.Hex("#F2B33D") };
    /// <summary>
    /// A puppy is the adult breed made rounder (Chubby 1.15) with a shorter muzzle value (0.85),
    /// keeping the adult's colours so that parent and young match. It is used beside the mother
    /// retriever, alone among the dandelions, and as the dog in the cat table's side by side
    /// picture, so a change here shows in both museums. The Dalmatian and Dutch babies are made
    /// inline in their rows by raising Chubby alone.
    /// </summary>
    static readonly Breed GoldenPuppy = Golden with { Chubby = 1.15f, Muzzle = 0.85f };

    /// <summary>
    /// Rows are matched to pictures by position, so inserting or removing one shifts every later
    /// picture; replace a row in place instead. The first row shows the defaults at work: C(Shiba,
    /// Face.Happy, Pose.Portrait) gives tilt 0, no props and no colour, and A adds no extra and no
    /// friend. In a two-animal row the larger one is the main critter: for the dalmatian puppy and
    /// its mum, the mother is main and the chubby copy is the friend at 0.55. The subject is only
    /// descriptive text here; the look comes from the other arguments.
    /// </summary>
    public static readonly Portrait[] Dogs =
    [
        A("happy shiba, big open smile", C(Shiba, Face.Happy, Pose.Portrait), Setting.Plain, Sky(P.Confetti)),
        A("bored hound lying on a rug", C(Beagle, Face.Bored, Pose.Lying), Setting.Rug, Wall(P.Dots)),
        A("little chihuahua smiling in the grass", C(Chihuahua, Face.Smile, Pose.Sitting), Setting.Meadow, Mint(P.Hearts)),
        A("pomeranian in a wicker basket", C(Pomeranian, Face.Happy, Pose.Sitting), Setting.Basket, Peach(P.Gingham)),
        A("corgi puppy jumping for a ball", C(Corgi, Face.Happy, Pose.Jumping), Setting.Meadow, Sky(P.Bubbles), Extra.Ball),
        A("sad puppy with a tear, rainy blue", C(Puppy, Face.Sad, Pose.Sitting), Setting.Floor, Denim(P.Waves)),
        A("chubby pug on a rug", C(Pug, Face.Grin, Pose.Sitting), Setting.Rug, Butter(P.Dots)),
        A("smiling golden retriever", C(Golden, Face.Smile, Pose.Portrait, 6), Setting.Plain, Peach(P.Bokeh)),
        A("marble dog sculpture in profile on a plinth", C(Marble, Face.Calm, Pose.Sitting, 18), Setting.Plinth, Wall(P.Diamonds)),
        A("samoyed so happy it floats on balloons", C(Samoyed, Face.Happy, Pose.Jumping), Setting.Plain, Sky(P.Stars), Extra.Balloons),
        A("mother retriever lying with her puppy", C(Golden, Face.Calm, Pose.Lying), Setting.Meadow, Butter(P.Petals), Extra.None, C(GoldenPuppy, Face.Happy, Pose.Sitting), 0.62f),
        A("panting husky, tongue out", C(Husky, Face.Pant, Pose.Portrait), Setting.Plain, Teal(P.Stripes)),
        A("corgi winking", C(Corgi, Face.Wink, Pose.Portrait, -6), Setting.Plain, Lemon(P.Stars)),
        A("dachshund curled up asleep on a quilt", C(Dachshund, Face.Sleep, Pose.Curled), Setting.Blanket, Lilac(P.Stars)),
        A("poodle with a bow strolling down the street", C(Poodle, Face.Smile, Pose.Standing, 0, Props.Bow, "#F06292"), Setting.Street, Sand(P.Dots)),
        A("surprised bulldog in confetti", C(Bulldog, Face.Surprised, Pose.Portrait), Setting.Plain, Coral(P.Confetti)),
        A("gentleman shepherd in top hat and bow tie", C(Shepherd, Face.Proud, Pose.Sitting, 0, Props.TopHat | Props.BowTie, "#C62828"), Setting.Spotlight, Wall(P.Diamonds)),
        A("white terrier named White", C(Westie, Face.Smile, Pose.Portrait, -5), Setting.Plain, Mint(P.Leaves)),
        A("curious puppy on a rug", C(Puppy, Face.Curious, Pose.Sitting, 12), Setting.Rug, Rose(P.Paws)),
        A("round fluffy chow like a ball", C(Chow, Face.Happy, Pose.Sitting), Setting.Floor, Butter(P.Bubbles), Extra.Ball),
        A("black labrador on a warm sunburst", C(BlackLab, Face.Calm, Pose.Portrait), Setting.Plain, Butter(P.Sunburst)),
        A("retriever puppy among dandelions", C(GoldenPuppy, Face.Smile, Pose.Sitting), Setting.Dandelions, Sky(P.Bokeh)),
        A("white gentleman dog with a blue bow tie", C(Samoyed, Face.Proud, Pose.Portrait, 0, Props.BowTie, "#1E88E5"), Setting.Plain, Denim(P.Stripes)),
        A("silly dalmatian, head tilted, tongue out", C(Dalmatian, Face.Pant, Pose.Sitting, 18), Setting.Meadow, Peach(P.Dots)),
        A("curious terrier watching a butterfly", C(Terrier, Face.Curious, Pose.Portrait, 14), Setting.Plain, Sage(P.Leaves), Extra.Butterfly),
        A("little schnauzer in the snow", C(Schnauzer, Face.Smile, Pose.Sitting), Setting.Snow, Slate(P.Snow)),
        A("chow chow that looks like a bear", C(Chow, Face.Calm, Pose.Portrait), Setting.Plain, Cocoa(P.Leaves)),
        A("welsh corgi standing in the clover", C(Welsh, Face.Smile, Pose.Standing), Setting.Meadow, Mint(P.Dots), Extra.Clover),
        A("newborn puppy asleep on a quilt", C(Puppy, Face.Sleep, Pose.Curled), Setting.Blanket, Rose(P.Hearts)),
        A("symmetrical bernese, straight on", C(Bernese, Face.Calm, Pose.Portrait), Setting.Plain, Lilac(P.Diamonds)),
        A("terrier playing with a pink slipper", C(Terrier, Face.Happy, Pose.Lying), Setting.Floor, Wall(P.Stripes), Extra.Slipper),
        A("dazed shiba at the window", C(Shiba, Face.Bored, Pose.Sitting), Setting.Window, Sand(P.Dots)),
        A("dalmatian puppy and its mum", C(Dalmatian, Face.Smile, Pose.Sitting), Setting.Meadow, Peach(P.Hearts), Extra.None, C(Dalmatian with { Chubby = 1.15f }, Face.Happy, Pose.Sitting), 0.55f),
        A("dejected dachshund lying in the rain", C(Dachshund, Face.Sad, Pose.Lying), Setting.Floor, Denim(P.Waves)),
        A("proud shepherd standing in a field", C(Shepherd, Face.Proud, Pose.Standing), Setting.Meadow, Sky(P.Dots)),
        A("beagle portrait", C(Beagle, Face.Smile, Pose.Portrait), Setting.Plain, Butter(P.Paws)),
        A("lively terrier leaping after a ball", C(Terrier, Face.Happy, Pose.Jumping), Setting.Meadow, Coral(P.Confetti), Extra.Ball),
    ];

    /// <summary>
    /// The pose limits which setting makes sense, and the rows of all three tables keep to that.
    /// Pose.Portrait and Pose.Peek go with Setting.Plain, since the backdrop fills the picture
    /// behind a close-up or a box, and Pose.Curled goes with Face.Sleep on a blanket or sofa. A
    /// sleeping animal may also lie, as the grey tabby on the sofa does. The friend need not share
    /// the main animal's species: index 9 pairs OrangeTabby with GoldenPuppy. Of the peeking cats,
    /// only the one in the suitcase passes a colour.
    /// </summary>
    public static readonly Portrait[] Cats =
    [
        A("tabby curled up asleep under the stars", C(OrangeTabby, Face.Sleep, Pose.Curled), Setting.Blanket, Night(P.Stars)),
        A("kitten meowing happily", C(Kitten, Face.Happy, Pose.Portrait), Setting.Plain, Rose(P.Paws)),
        A("charming siamese", C(Siamese, Face.Calm, Pose.Portrait, -6), Setting.Plain, Lilac(P.Bokeh)),
        A("grey tabby dreaming on the sofa", C(GreyTabby, Face.Sleep, Pose.Lying), Setting.Sofa, Lilac(P.Stars), Extra.Bubbles),
        A("troublesome ginger with a tangled yarn", C(Ginger, Face.Sly, Pose.Sitting), Setting.Rug, Wall(P.Dots), Extra.Yarn),
        A("russian blue with pricked ears", C(RussianBlue, Face.Curious, Pose.Portrait), Setting.Plain, Teal(P.Dots)),
        A("brave tuxedo standing tall", C(Tuxedo, Face.Proud, Pose.Standing), Setting.Meadow, Sky(P.Sunburst)),
        A("brave black cat in the spotlight", C(BlackCat, Face.Proud, Pose.Sitting), Setting.Spotlight, Coral(P.Sunburst)),
        A("white cat just woken up", C(WhiteCat, Face.Bored, Pose.Sitting), Setting.Blanket, Butter(P.Dots)),
        A("cat and dog side by side", C(OrangeTabby, Face.Smile, Pose.Sitting), Setting.Meadow, Mint(P.Hearts), Extra.None, C(GoldenPuppy, Face.Happy, Pose.Sitting), 0.9f),
        A("calico with a flower crown in the garden", C(Calico, Face.Smile, Pose.Sitting, 0, Props.FlowerCrown), Setting.Garden, Rose(P.Petals)),
        A("enthusiastic ginger leaping", C(Ginger, Face.Happy, Pose.Jumping), Setting.Plain, Coral(P.Confetti)),
        A("big fluffy long-haired cat", C(Persian, Face.Calm, Pose.Portrait), Setting.Plain, Sand(P.Brush)),
        A("kitten asleep on the sofa", C(Kitten, Face.Sleep, Pose.Curled), Setting.Sofa, Mint(P.Leaves)),
        A("cute kitten with a pink bow", C(Kitten, Face.Happy, Pose.Sitting, 8, Props.Bow, "#FF6F91"), Setting.Rug, Peach(P.Hearts)),
        A("black cat watching from the window", C(BlackCat, Face.Curious, Pose.Sitting), Setting.Window, Sand(P.Stripes)),
        A("grey tabby running off down the street", C(GreyTabby, Face.Scared, Pose.Jumping), Setting.Street, Sky(P.Dots)),
        A("tabby sitting in the sunset", C(OrangeTabby, Face.Calm, Pose.Sitting), Setting.Sunset, Dusk(P.Bokeh)),
        A("british blue lounging on the sofa", C(BritishBlue, Face.Calm, Pose.Lying), Setting.Sofa, Butter(P.Diamonds)),
        A("scottish fold smiling", C(Fold, Face.Smile, Pose.Portrait), Setting.Plain, Butter(P.Dots)),
        A("tuxedo pulling a surprised face", C(Tuxedo, Face.Surprised, Pose.Portrait, 8), Setting.Plain, Coral(P.Stars)),
        A("white cat staring with amber eyes", C(StaringWhite, Face.Curious, Pose.Portrait), Setting.Plain, Sky(P.Bokeh)),
        A("kitten with huge eyes", C(Kitten, Face.Surprised, Pose.Portrait), Setting.Plain, Lilac(P.Bubbles)),
        A("spotted cat hunting a butterfly", C(Bengal, Face.Sly, Pose.Standing), Setting.Meadow, Sage(P.Dots), Extra.Butterfly),
        A("tiger-striped cat in the leaves", C(Tiger, Face.Proud, Pose.Portrait), Setting.Plain, Sage(P.Leaves)),
        A("calico startled", C(Calico, Face.Scared, Pose.Portrait, -10), Setting.Plain, Denim(P.Stripes)),
        A("tabby fleeing with a stolen fish", C(OrangeTabby, Face.Scared, Pose.Jumping), Setting.Floor, Wall(P.Gingham), Extra.Fish),
        A("white cat with a golden bell", C(WhiteCat, Face.Smile, Pose.Sitting, 0, Props.Bell, "#D32F2F"), Setting.Plain, Rose(P.Dots)),
        A("black cat with green eyes", C(GreenEyedBlack, Face.Calm, Pose.Portrait), Setting.Plain, Mint(P.Diamonds)),
        A("grey tabby with a fish snack", C(GreyTabby, Face.Happy, Pose.Sitting), Setting.Rug, Butter(P.Gingham), Extra.Fish),
        A("kitten peeking from a suitcase: take me along", C(Kitten, Face.Curious, Pose.Peek, 0, Props.None, "#B5533C"), Setting.Plain, Sand(P.Dots)),
        A("leopard-spotted cat lying on a rug", C(Bengal, Face.Calm, Pose.Lying), Setting.Rug, Sand(P.Leaves)),
        A("ginger cat in a red scarf in the snow", C(Ginger, Face.Smile, Pose.Portrait, 0, Props.Scarf, "#D83A3A"), Setting.Plain, Slate(P.Snow)),
        A("british blue named Blue", C(BritishBlue, Face.Calm, Pose.Sitting), Setting.Plain, Denim(P.Dots)),
        A("siamese walking by", C(Siamese, Face.Calm, Pose.Standing), Setting.Floor, Sand(P.Stripes)),
        A("tuxedo stretching its legs", C(Tuxedo, Face.Happy, Pose.Jumping), Setting.Plain, Lemon(P.Dots)),
        A("tortoiseshell sneaking out of a box at night", C(Tortie, Face.Sly, Pose.Peek), Setting.Plain, Night(P.Stars)),
        A("scottish fold grinning for the camera", C(Fold, Face.Grin, Pose.Portrait), Setting.Plain, Teal(P.Confetti)),
        A("fluffy cat that loves itself, with hearts", C(Persian, Face.Proud, Pose.Sitting, 0, Props.Bow, "#E91E63"), Setting.Plain, Rose(P.Hearts), Extra.Hearts),
        A("cautious russian blue, eyes narrowed", C(RussianBlue, Face.Sly, Pose.Sitting), Setting.Floor, Wall(P.Dots)),
        A("lost kitten calling for mum", C(Kitten, Face.Sad, Pose.Sitting), Setting.Meadow, Sky(P.Bokeh)),
        A("tabby playing peekaboo from a box", C(OrangeTabby, Face.Happy, Pose.Peek), Setting.Plain, Mint(P.Confetti)),
        A("thinking cat with glasses", C(Fold, Face.Calm, Pose.Sitting, -8, Props.Glasses), Setting.Plain, Wall(P.Stripes), Extra.Question),
    ];

    /// <summary>
    /// Weather and mood come from several arguments acting together, so change them as a set. The
    /// sad bunny's rain is Face.Sad with Denim(P.Waves), the same pairing the sad puppy and the
    /// dejected dachshund use in Dogs. The dutch rabbit in the snow has both Setting.Snow and the
    /// Snow pattern, while the ginger cat's close-up in Cats has the pattern alone. The hare with
    /// amber eyes uses the Hare breed unchanged, so its eye colour is whatever Breeds defines. The
    /// baby dutch rabbit is a copy with Chubby at 1.2, drawn at 0.55.
    /// </summary>
    public static readonly Portrait[] Rabbits =
    [
        A("white lop with a carrot", C(WhiteLop, Face.Happy, Pose.Sitting), Setting.Meadow, Sky(P.Dots), Extra.Carrot),
        A("brown rabbit portrait", C(BrownRabbit, Face.Smile, Pose.Portrait), Setting.Plain, Peach(P.Bokeh)),
        A("grey rabbit hopping", C(GreyRabbit, Face.Happy, Pose.Jumping), Setting.Meadow, Mint(P.Confetti)),
        A("dutch rabbit in clover", C(Dutch, Face.Calm, Pose.Sitting), Setting.Meadow, Lemon(P.Dots), Extra.Clover),
        A("cream lop asleep", C(CreamLop, Face.Sleep, Pose.Curled), Setting.Blanket, Lilac(P.Stars)),
        A("lionhead rabbit with a flower crown", C(Lionhead, Face.Smile, Pose.Portrait, 0, Props.FlowerCrown), Setting.Plain, Rose(P.Petals)),
        A("spotted rabbit, one ear up", C(Spotted, Face.Curious, Pose.Sitting, 10), Setting.Rug, Wall(P.Dots)),
        A("black rabbit under the moon", C(BlackRabbit, Face.Calm, Pose.Sitting), Setting.Night, Night(P.Stars)),
        A("wild hare standing in the field", C(Hare, Face.Calm, Pose.Standing), Setting.Meadow, Sage(P.Leaves)),
        A("fluffy angora with a bow", C(Angora, Face.Happy, Pose.Portrait, 0, Props.Bow, "#7E57C2"), Setting.Plain, Lilac(P.Bubbles)),
        A("cinnamon rabbit winking", C(Cinnamon, Face.Wink, Pose.Portrait), Setting.Plain, Butter(P.Stars)),
        A("bunny in a basket", C(Bunny, Face.Happy, Pose.Sitting), Setting.Basket, Mint(P.Gingham)),
        A("white lop peeking out of a box", C(WhiteLop, Face.Curious, Pose.Peek), Setting.Plain, Peach(P.Dots)),
        A("brown rabbit lying on a rug", C(BrownRabbit, Face.Calm, Pose.Lying), Setting.Rug, Cocoa(P.Diamonds)),
        A("grey rabbit surprised by a butterfly", C(GreyRabbit, Face.Surprised, Pose.Portrait), Setting.Plain, Sky(P.Leaves), Extra.Butterfly),
        A("dutch rabbit in a scarf in the snow", C(Dutch, Face.Smile, Pose.Sitting, 0, Props.Scarf, "#2E7D32"), Setting.Snow, Slate(P.Snow)),
        A("cream lop among dandelions", C(CreamLop, Face.Smile, Pose.Sitting), Setting.Dandelions, Sky(P.Bokeh)),
        A("hare leaping at sunset", C(Hare, Face.Happy, Pose.Jumping), Setting.Sunset, Dusk(P.Bokeh)),
        A("angora rabbit grinning", C(Angora, Face.Grin, Pose.Sitting), Setting.Plain, Rose(P.Confetti)),
        A("lionhead on the sofa", C(Lionhead, Face.Calm, Pose.Lying), Setting.Sofa, Butter(P.Dots)),
        A("black rabbit with a golden bell", C(BlackRabbit, Face.Smile, Pose.Portrait, 0, Props.Bell, "#1565C0"), Setting.Plain, Peach(P.Stripes)),
        A("spotted rabbit with balloons", C(Spotted, Face.Happy, Pose.Sitting), Setting.Plain, Sky(P.Confetti), Extra.Balloons),
        A("cinnamon rabbit at the window", C(Cinnamon, Face.Curious, Pose.Sitting), Setting.Window, Wall(P.Dots)),
        A("bunny sad in the rain", C(Bunny, Face.Sad, Pose.Sitting), Setting.Plain, Denim(P.Waves)),
        A("white lop in the garden", C(WhiteLop, Face.Smile, Pose.Standing), Setting.Garden, Rose(P.Petals)),
        A("brown rabbit asleep on a quilt", C(BrownRabbit, Face.Sleep, Pose.Curled), Setting.Blanket, Peach(P.Hearts)),
        A("grey rabbit in glasses, thinking", C(GreyRabbit, Face.Calm, Pose.Portrait, -8, Props.Glasses), Setting.Plain, Wall(P.Stripes), Extra.Question),
        A("dutch rabbit and its baby", C(Dutch, Face.Smile, Pose.Sitting), Setting.Meadow, Mint(P.Hearts), Extra.None, C(Dutch with { Chubby = 1.2f }, Face.Happy, Pose.Sitting), 0.55f),
        A("cream lop nibbling a carrot on the floor", C(CreamLop, Face.Happy, Pose.Lying), Setting.Floor, Sand(P.Gingham), Extra.Carrot),
        A("hare portrait with amber eyes", C(Hare, Face.Proud, Pose.Portrait), Setting.Plain, Sage(P.Brush)),
        A("angora scared by a sound", C(Angora, Face.Scared, Pose.Sitting), Setting.Rug, Lilac(P.Dots)),
        A("lionhead jumping with joy", C(Lionhead, Face.Happy, Pose.Jumping), Setting.Meadow, Butter(P.Confetti)),
        A("spotted rabbit dozing on the sofa", C(Spotted, Face.Sleep, Pose.Lying), Setting.Sofa, Teal(P.Stars)),
        A("cinnamon rabbit with a bow tie", C(Cinnamon, Face.Proud, Pose.Sitting, 0, Props.BowTie | Props.TopHat, "#6A1B9A"), Setting.Spotlight, Wall(P.Diamonds)),
        A("bunny with hearts, sending love", C(Bunny, Face.Wink, Pose.Portrait, 6), Setting.Plain, Rose(P.Hearts), Extra.Hearts),
    ];
}
