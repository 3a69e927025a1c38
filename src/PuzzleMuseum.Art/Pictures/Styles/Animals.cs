/*
 * Describes drawn animals as plain data; nothing here paints. A Breed bundles the lasting looks of
 * one kind of animal, such as ears, colours, markings and proportions, and a Critter joins one
 * Breed with a face, pose, tilt and props for a single picture. Breeds is a static catalogue of
 * ready-made Breed values, built once when the class initialises and then shared by whoever reads
 * them. Colours are written as hex text and go through Palette.Hex on the way in. Optional colours
 * stay null in the record and are resolved only when LightColor or ThirdColor is read.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// Members are numbered by position from 0, as in EarStyle, Face and Pose below, so Dog is also the
/// default value. Add new members at the end: inserting one earlier renumbers those after it, which
/// matters wherever the number itself is stored or cast.
/// </summary>
public enum Species { Dog, Cat, Rabbit }

public enum EarStyle { Floppy, LongFloppy, Pointed, Big, Folded, Round, Long, Lop, OneUp }

public enum Face { Happy, Smile, Sad, Sleep, Wink, Surprised, Bored, Pant, Curious, Calm, Grin, Scared, Sly, Proud }

public enum Pose { Portrait, Sitting, Standing, Lying, Jumping, Curled, Peek }

/// <summary>Coat markings; a breed combines several.</summary>
[Flags]
public enum Coat
{
    /// <summary>
    /// Each marking is one bit, so a coat is a sum: Cap | Mask | Chest is 8 + 1 + 4 = 13. A new
    /// marking needs the next free power of two, 32768, or it would overlap existing ones. Plain is
    /// 0, so test for it with ==; HasFlag(Plain) is true for any coat.
    /// </summary>
    Plain = 0, Mask = 1, Blaze = 2, Chest = 4, Cap = 8, Patch = 16, Spots = 32, Rosettes = 64, Tabby = 128,
    Tiger = 256, Calico = 512, Points = 1024, Saddle = 2048, Brows = 4096, Beard = 8192, DarkEars = 16384,
}

/// <summary>
/// One bit per item, so an animal can wear several: Scarf | Bell is 1 + 8 = 9. The numbers overlap
/// those of Coat but the types are separate, so the two sets cannot be mixed without a cast.
/// </summary>
[Flags]
public enum Props { None = 0, Scarf = 1, BowTie = 2, TopHat = 4, Bell = 8, FlowerCrown = 16, Bow = 32, Glasses = 64, Collar = 128, Tear = 256 }

/// <summary>What makes a breed look like itself: head, ears, colours, markings.</summary>
public sealed record Breed(
    Species Species, EarStyle Ears, SKColor Fur, SKColor Second, Coat Coat, SKColor Eye,
    float Muzzle = 1f, bool Fluffy = false, float HeadWidth = 1f, SKColor? Light = null, SKColor? Third = null, float Chubby = 1f)
{
    /// <summary>
    /// Only null selects the cream fallback; a transparent colour counts as set and is returned. It
    /// is worked out on each read, so a copy made with a "with" expression follows its own Light.
    /// </summary>
    public SKColor LightColor => Light ?? Palette.Hex("#FFF8EE");
    /// <summary>
    /// Same null rule as LightColor, with orange as the fallback, so a breed that uses a third
    /// colour need only pass one when it is not this orange.
    /// </summary>
    public SKColor ThirdColor => Third ?? Palette.Hex("#E08A3C");
}

/// <summary>One animal in a picture: its breed, mood, pose and what it wears.</summary>
public sealed record Critter(Breed Breed, Face Face, Pose Pose, float Tilt = 0f, Props Props = Props.None, SKColor? PropColor = null);

/// <summary>The breeds the portrait museums draw from.</summary>
public static class Breeds
{
    /// <summary>
    /// Runs inside the static initialisers below. If Palette.Hex throws for one mistyped string,
    /// the whole class fails to initialise and no breed can be used, not just the faulty one.
    /// </summary>
    static SKColor H(string hex) => Palette.Hex(hex);

    /// <summary>
    /// The named eye colours must stay above the breeds. Static fields are initialised in textual
    /// order, so a breed placed before its eye colour would silently copy a default, fully
    /// transparent SKColor.
    /// </summary>
    static readonly SKColor Brown = H("#4A2C1A");
    static readonly SKColor Amber = H("#C9862B");
    static readonly SKColor Green = H("#6DB04A");
    static readonly SKColor IceBlue = H("#6FB7E8");
    static readonly SKColor Copper = H("#E3962A");
    static readonly SKColor Jade = H("#3FAE72");
    static readonly SKColor Sky = H("#5AA6E0");
    static readonly SKColor Ruby = H("#C23B4A");
    static readonly SKColor DarkEye = H("#2A1A12");

    // Dogs
    public static readonly Breed Shiba = new(Species.Dog, EarStyle.Pointed, H("#D9893B"), H("#B86A26"), Coat.Mask | Coat.Chest | Coat.Brows, Brown, 1f, HeadWidth: 1.05f);
    /// <summary>
    /// The positional number after the eye colour is Muzzle; Light is passed by name to skip Fluffy
    /// and HeadWidth, which keep their defaults.
    /// </summary>
    public static readonly Breed Golden = new(Species.Dog, EarStyle.Floppy, H("#E2AA55"), H("#C98A3A"), Coat.Plain, Brown, 1.05f, Light: H("#F3D08F"));
    public static readonly Breed Husky = new(Species.Dog, EarStyle.Pointed, H("#6E7680"), H("#3F454D"), Coat.Cap | Coat.Mask | Coat.Chest, IceBlue, 1f);
    public static readonly Breed Corgi = new(Species.Dog, EarStyle.Big, H("#E09A4A"), H("#C47A30"), Coat.Mask | Coat.Blaze | Coat.Chest, Brown, 1f, HeadWidth: 1.05f);
    /// <summary>
    /// Proportions are relative to a default of 1: here the muzzle is 0.8, the head 1.1 wide and
    /// Chubby 1.15.
    /// </summary>
    public static readonly Breed Pug = new(Species.Dog, EarStyle.Folded, H("#E3C79A"), H("#3A302B"), Coat.Points, DarkEye, 0.8f, HeadWidth: 1.1f, Chubby: 1.15f);
    public static readonly Breed Beagle = new(Species.Dog, EarStyle.LongFloppy, H("#C88444"), H("#3B2A20"), Coat.Blaze | Coat.Mask | Coat.Chest | Coat.Saddle | Coat.DarkEars, Brown, 1.1f);
    public static readonly Breed Dalmatian = new(Species.Dog, EarStyle.Floppy, H("#FAF7F2"), H("#26221F"), Coat.Spots, Brown, 1.05f, Light: H("#FFFFFF"));
    public static readonly Breed Poodle = new(Species.Dog, EarStyle.Floppy, H("#B07045"), H("#8E5533"), Coat.Plain, DarkEye, 0.95f, Fluffy: true);
    public static readonly Breed WhitePoodle = new(Species.Dog, EarStyle.Floppy, H("#F6F1EA"), H("#DCD3C8"), Coat.Plain, DarkEye, 0.95f, Fluffy: true);
    public static readonly Breed Schnauzer = new(Species.Dog, EarStyle.Folded, H("#7D7F86"), H("#505257"), Coat.Beard, DarkEye, 1.1f, Light: H("#E8E8E6"));
    public static readonly Breed Samoyed = new(Species.Dog, EarStyle.Pointed, H("#FBF8F3"), H("#E6DED3"), Coat.Plain, DarkEye, 1f, Fluffy: true, Light: H("#FFFFFF"));
    /// <summary>
    /// Light is set because the null fallback is cream, which would be a stark contrast to this
    /// near-black fur; #4A4440 stays close to it.
    /// </summary>
    public static readonly Breed BlackLab = new(Species.Dog, EarStyle.Floppy, H("#2B2724"), H("#1B1816"), Coat.Plain, Amber, 1.05f, Light: H("#4A4440"));
    public static readonly Breed Chihuahua = new(Species.Dog, EarStyle.Big, H("#E7BE86"), H("#C99A5E"), Coat.Mask, DarkEye, 0.75f, HeadWidth: 1.05f);
    public static readonly Breed Pomeranian = new(Species.Dog, EarStyle.Round, H("#EE9D45"), H("#D17E2C"), Coat.Mask, DarkEye, 0.8f, Fluffy: true, Light: H("#FBD7A6"), Chubby: 1.2f);
    /// <summary>
    /// Third repeats the Second colour, so ThirdColor gives this breed's rust brown and not the
    /// default orange.
    /// </summary>
    public static readonly Breed Bernese = new(Species.Dog, EarStyle.Floppy, H("#26221F"), H("#B5642C"), Coat.Blaze | Coat.Mask | Coat.Chest | Coat.Brows, Brown, 1.05f, Third: H("#B5642C"));
    public static readonly Breed Dachshund = new(Species.Dog, EarStyle.LongFloppy, H("#A85A2A"), H("#86441E"), Coat.Plain, DarkEye, 1.2f);
    public static readonly Breed Shepherd = new(Species.Dog, EarStyle.Big, H("#C98B48"), H("#2E2620"), Coat.Cap | Coat.Saddle | Coat.Points, Brown, 1.15f);
    public static readonly Breed Westie = new(Species.Dog, EarStyle.Pointed, H("#FAF6EE"), H("#E4DCCC"), Coat.Plain, DarkEye, 0.9f, Fluffy: true, Light: H("#FFFFFF"));
    public static readonly Breed Bulldog = new(Species.Dog, EarStyle.Folded, H("#F2E6D6"), H("#C3865A"), Coat.Patch, DarkEye, 0.75f, HeadWidth: 1.18f, Chubby: 1.25f);
    public static readonly Breed Welsh = new(Species.Dog, EarStyle.Big, H("#B8552A"), H("#8F3E1C"), Coat.Mask | Coat.Blaze | Coat.Chest, Brown, 1f);
    public static readonly Breed Terrier = new(Species.Dog, EarStyle.Folded, H("#F5F0E6"), H("#8A5530"), Coat.Patch | Coat.DarkEars, Brown, 1f);
    public static readonly Breed Chow = new(Species.Dog, EarStyle.Round, H("#B8703A"), H("#95552A"), Coat.Plain, DarkEye, 0.85f, Fluffy: true, HeadWidth: 1.12f, Chubby: 1.3f);
    public static readonly Breed Puppy = new(Species.Dog, EarStyle.Floppy, H("#E8C9A0"), H("#C9A070"), Coat.Patch, DarkEye, 0.85f, HeadWidth: 1.05f, Chubby: 1.1f);

    // Cats
    public static readonly Breed OrangeTabby = new(Species.Cat, EarStyle.Pointed, H("#E89A48"), H("#B8641F"), Coat.Tabby | Coat.Mask | Coat.Chest, Green, Light: H("#FCE6C6"));
    public static readonly Breed GreyTabby = new(Species.Cat, EarStyle.Pointed, H("#9A9C9E"), H("#55575B"), Coat.Tabby | Coat.Chest, Amber);
    /// <summary>
    /// The eye colour is given inline, as no named one matches it; it is still read as the sixth
    /// argument, before the named Light.
    /// </summary>
    public static readonly Breed BlackCat = new(Species.Cat, EarStyle.Pointed, H("#2A2730"), H("#1A181E"), Coat.Plain, H("#E4C13A"), Light: H("#4A4652"));
    public static readonly Breed WhiteCat = new(Species.Cat, EarStyle.Pointed, H("#FBF9F6"), H("#E8E2DA"), Coat.Plain, Sky, Light: H("#FFFFFF"));
    /// <summary>
    /// Named arguments may come in any order, so Third before Light is fine. This Third equals the
    /// fallback in ThirdColor, yet writing it out keeps the breed unchanged if that fallback is
    /// ever edited.
    /// </summary>
    public static readonly Breed Calico = new(Species.Cat, EarStyle.Pointed, H("#FBF6EE"), H("#2E2A28"), Coat.Calico, Amber, Third: H("#E08A3C"), Light: H("#FFFFFF"));
    /// <summary>
    /// With Light left null, LightColor returns the cream fallback; the dark Second is the contrast
    /// colour that goes with the Points marking.
    /// </summary>
    public static readonly Breed Siamese = new(Species.Cat, EarStyle.Big, H("#F1E4CF"), H("#5A4032"), Coat.Points, Sky);
    public static readonly Breed Tuxedo = new(Species.Cat, EarStyle.Pointed, H("#2B2A2E"), H("#1B1A1E"), Coat.Mask | Coat.Chest | Coat.Blaze, Green, Light: H("#FFFFFF"));
    public static readonly Breed BritishBlue = new(Species.Cat, EarStyle.Round, H("#8B96A6"), H("#6E7888"), Coat.Plain, Copper, 1f, HeadWidth: 1.12f, Chubby: 1.3f);
    public static readonly Breed Persian = new(Species.Cat, EarStyle.Round, H("#F3E2C8"), H("#E0C8A4"), Coat.Plain, Copper, 0.9f, Fluffy: true, HeadWidth: 1.1f, Chubby: 1.2f);
    public static readonly Breed Bengal = new(Species.Cat, EarStyle.Pointed, H("#E2A95C"), H("#4A2E1A"), Coat.Rosettes | Coat.Mask | Coat.Chest, Jade, Light: H("#F8E2BC"));
    public static readonly Breed Tiger = new(Species.Cat, EarStyle.Pointed, H("#E8862E"), H("#2C1E16"), Coat.Tiger | Coat.Mask | Coat.Chest, Amber, Light: H("#FFF4E2"));
    public static readonly Breed RussianBlue = new(Species.Cat, EarStyle.Big, H("#7D8A9C"), H("#63707F"), Coat.Plain, Jade);
    public static readonly Breed Fold = new(Species.Cat, EarStyle.Folded, H("#C7B8A6"), H("#8F7C68"), Coat.Tabby | Coat.Chest, Copper, HeadWidth: 1.1f, Chubby: 1.2f);
    public static readonly Breed Ginger = new(Species.Cat, EarStyle.Pointed, H("#F0B064"), H("#D68A3C"), Coat.Mask | Coat.Chest, Sky, Light: H("#FFF6E8"));
    public static readonly Breed Kitten = new(Species.Cat, EarStyle.Big, H("#C9BBAE"), H("#7E6E62"), Coat.Tabby | Coat.Mask | Coat.Chest, Sky, HeadWidth: 1.05f, Chubby: 1.1f);
    /// <summary>
    /// Light is the same hex as Fur, so anything painted with LightColor matches the coat; leaving
    /// it out would bring in cream.
    /// </summary>
    public static readonly Breed Tortie = new(Species.Cat, EarStyle.Pointed, H("#3A2A22"), H("#1E1612"), Coat.Calico, Amber, Third: H("#C8702E"), Light: H("#3A2A22"));

    // Rabbits
    public static readonly Breed WhiteLop = new(Species.Rabbit, EarStyle.Lop, H("#FBF8F4"), H("#E8E0D8"), Coat.Plain, Ruby, Light: H("#FFFFFF"));
    public static readonly Breed BrownRabbit = new(Species.Rabbit, EarStyle.Long, H("#A9764B"), H("#7C5232"), Coat.Mask | Coat.Chest, DarkEye, Light: H("#EAD3B8"));
    public static readonly Breed GreyRabbit = new(Species.Rabbit, EarStyle.Long, H("#9C9A98"), H("#6E6C6A"), Coat.Mask | Coat.Chest, DarkEye, Light: H("#E6E2DE"));
    /// <summary>
    /// Fur is the white and Second the dark colour, so the dark areas come from the Cap and
    /// DarkEars flags. The coat value is 8 + 16384 + 2 = 16394.
    /// </summary>
    public static readonly Breed Dutch = new(Species.Rabbit, EarStyle.Long, H("#FBF8F4"), H("#2E2A2A"), Coat.Cap | Coat.DarkEars | Coat.Blaze, DarkEye, Light: H("#FFFFFF"));
    public static readonly Breed CreamLop = new(Species.Rabbit, EarStyle.Lop, H("#EED6B0"), H("#D4B48A"), Coat.Mask, DarkEye, Light: H("#FFF5E6"), Chubby: 1.15f);
    public static readonly Breed Lionhead = new(Species.Rabbit, EarStyle.Long, H("#D9A86E"), H("#B8864E"), Coat.Plain, DarkEye, Fluffy: true, Chubby: 1.1f);
    /// <summary>
    /// The only breed here with OneUp ears, so it is the one to look at after changing how that ear
    /// style is drawn.
    /// </summary>
    public static readonly Breed Spotted = new(Species.Rabbit, EarStyle.OneUp, H("#FBF8F4"), H("#6E5848"), Coat.Spots | Coat.Patch | Coat.DarkEars, DarkEye, Light: H("#FFFFFF"));
    public static readonly Breed BlackRabbit = new(Species.Rabbit, EarStyle.Long, H("#34302E"), H("#221F1E"), Coat.Plain, H("#7A5030"), Light: H("#55504C"));
    public static readonly Breed Hare = new(Species.Rabbit, EarStyle.Long, H("#B58A5C"), H("#3A2A20"), Coat.Mask | Coat.Chest | Coat.DarkEars, Amber, Light: H("#EFE0C8"));
    public static readonly Breed Angora = new(Species.Rabbit, EarStyle.Lop, H("#F2ECF2"), H("#D9CCD9"), Coat.Plain, DarkEye, Fluffy: true, Light: H("#FFFFFF"), Chubby: 1.2f);
    public static readonly Breed Cinnamon = new(Species.Rabbit, EarStyle.Long, H("#C8763A"), H("#9A5424"), Coat.Mask, DarkEye, Light: H("#F3D3B0"));
    /// <summary>
    /// No Light is given, so LightColor falls back to cream, which is paler than this fur.
    /// </summary>
    public static readonly Breed Bunny = new(Species.Rabbit, EarStyle.Long, H("#E9E0D8"), H("#A89484"), Coat.Points, DarkEye, Chubby: 1.15f);
}
