/*
 * Replays the slides from the start board and remembers where each board on the kept path
 * occurred. When a board returns, everything kept since its first occurrence is dropped, so the
 * result reaches the same final board without repeating one.
 */
namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>Shortens a solution by cutting every stretch that returns to a state already passed.</summary>
internal static class Loops
{
    public static List<int> Removed(int[] start, int gap, List<int> slides)
    {
        var tiles = (int[])start.Clone();
        int gapCell = Array.IndexOf(tiles, gap);
        var kept = new List<int>(slides.Count);
        // states[i] is the board after the first i kept slides.
        var states = new List<string> { Key(tiles) };
        var seenAt = new Dictionary<string, int> { [states[0]] = 0 };
        foreach (int home in slides)
        {
            int cell = Array.IndexOf(tiles, home);
            tiles[gapCell] = home;
            tiles[cell] = gap;
            gapCell = cell;
            var key = Key(tiles);
            if (seenAt.TryGetValue(key, out int at))
            {
                // Dropped boards must leave seenAt too, or a later match would give an index past
                // the shortened lists. If the board after a sixth slide equals states[2], states 3
                // to 5 go and two slides remain.
                for (int i = at + 1; i < states.Count; i++) seenAt.Remove(states[i]);
                states.RemoveRange(at + 1, states.Count - at - 1);
                kept.RemoveRange(at, kept.Count - at);
                continue;
            }
            kept.Add(home);
            states.Add(key);
            seenAt[key] = kept.Count;
        }
        return kept;
    }

    static string Key(int[] tiles) => string.Create(tiles.Length, tiles, (span, t) =>
    {
        for (int i = 0; i < t.Length; i++) span[i] = (char)t[i];
    });
}
