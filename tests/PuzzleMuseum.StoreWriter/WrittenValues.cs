using PuzzleMuseum.Engine;

namespace PuzzleMuseum.StoreWriter;

/// <summary>What the writer stores for step i; the crash test checks the same values.</summary>
public static class WrittenValues
{
    /// <summary>Overwritten at every step, so that updates are checked as well as inserts.</summary>
    public const string LastKey = "last";

    public static string KeyFor(int i) => "k" + i;

    // Every kind in turn; the text is long enough that the log checkpoints several times during a run.
    public static (PreferenceKind Kind, object Value) ValueFor(int i) => (i % 3) switch
    {
        0 => (PreferenceKind.Int, i),
        1 => (PreferenceKind.Float, i + 0.25f),
        _ => (PreferenceKind.Text, $"第{i}步 " + new string('x', 200)),
    };
}
