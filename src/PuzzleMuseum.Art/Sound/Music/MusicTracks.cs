namespace PuzzleMuseum.Art.Music;

/// <summary>
/// The looping tracks. Keys and progressions lean on the pentatonic colour of Chinese casual games;
/// every track runs a minute or more before it repeats (see MusicStyle's form).
/// </summary>
internal static class MusicTracks
{
    public static readonly IReadOnlyList<MusicStyle> All = new MusicStyle[]
    {
        // The puzzle's three tracks, drawn at random by its music player: calm, for thinking.
        new("music/puzzle_1", 11, 84, 60, false, new[] { 0, 5, 3, 4 }, Voice.Pluck, Backing.Pad,
            Kick: "x.......x.......", Shaker: "..o...o...o...o."),
        new("music/puzzle_2", 23, 96, 67, false, new[] { 0, 4, 5, 3 }, Voice.Marimba, Backing.Arpeggio, Voice.Pluck,
            Kick: "x.......x.......", WoodBlock: "x.....o...o....."),
        new("music/puzzle_3", 37, 76, 65, false, new[] { 3, 4, 2, 5 }, Voice.Flute, Backing.Pad | Backing.Arpeggio, Voice.Pluck,
            Shaker: "....o.......o..."),
        // The hub: brighter and quicker.
        new("music/hub", 41, 112, 62, false, new[] { 0, 3, 5, 4 }, Voice.Bell, Backing.Arpeggio, Voice.Pluck,
            Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "..o...o...o...o."),
        // The stick game: a hushed menu and a walking tune for play.
        new("music/stick_menu", 53, 88, 57, true, new[] { 0, 5, 2, 6 }, Voice.Pluck, Backing.Pad,
            WoodBlock: "x.......o...o..."),
        new("music/stick_play", 67, 104, 62, true, new[] { 0, 6, 5, 4 }, Voice.Flute, Backing.Arpeggio, Voice.Pluck,
            Kick: "x.......x.......", Shaker: "o.o.o.o.o.o.o.o.", WoodBlock: "....x.......x..."),
        // The snake game: driving.
        new("music/snake", 79, 124, 57, true, new[] { 0, 5, 2, 6 }, Voice.SoftSquare, Backing.Arpeggio, Voice.Marimba,
            Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "o.o.o.o.o.o.o.o."),
        // The stacking game: airy, unhurried.
        new("music/stack", 97, 92, 64, false, new[] { 0, 2, 5, 3 }, Voice.Bell, Backing.Pad | Backing.Arpeggio, Voice.Marimba,
            Kick: "x.........x.....", Shaker: "..o...o...o...o."),
    };
}
