namespace PuzzleMuseum.Engine;

/// <summary>
/// Named drawing layers for sprites and world text: a layer listed later draws over earlier ones;
/// within a layer the order in layer decides. "Default" always exists.
/// </summary>
public static class SortingLayer
{
    public const string Default = "Default";

    static readonly List<string> _layers = [Default];
    static readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> Layers => _layers;

    /// <summary>Appends layers (bottom to top) that are not known yet.</summary>
    public static void Define(params string[] names)
    {
        foreach (var n in names)
            if (!_layers.Contains(n)) _layers.Add(n);
    }

    /// <summary>The layer's drawing rank; an unknown name ranks as "Default", logged once.</summary>
    public static int ValueOf(string name)
    {
        int i = _layers.IndexOf(name);
        if (i >= 0) return i;
        if (_warned.Add(name)) Log.Warning($"unknown sorting layer '{name}' draws as '{Default}'");
        return _layers.IndexOf(Default);
    }

    internal static void Reset()
    {
        _layers.Clear();
        _layers.Add(Default);
        _warned.Clear();
    }
}
