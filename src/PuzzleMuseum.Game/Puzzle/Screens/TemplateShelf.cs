using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Screens;

/// <summary>
/// The screen templates (play screen, picture list, hall maps, photo list), built one a frame once
/// the first screen has shown, or at once when a screen asks for one sooner: the scene opens
/// without building screens nobody has asked for yet.
/// </summary>
public sealed class TemplateShelf : Behaviour
{
    /// <summary>The frames the scene's first screen has to itself (its own first drawing is the heaviest).</summary>
    const int QuietFrames = 3;

    readonly List<Lazy<GameObject>> _templates = new();
    int _framesSeen, _next;

    /// <summary>A template built by <paramref name="build"/> when first needed.</summary>
    public Lazy<GameObject> Add(Func<GameObject> build)
    {
        var template = new Lazy<GameObject>(build, LazyThreadSafetyMode.None);
        _templates.Add(template);
        return template;
    }

    /// <summary>Whether every template is built.</summary>
    public bool AllBuilt => _templates.TrueForAll(t => t.IsValueCreated);

    protected override void Update()
    {
        if (++_framesSeen <= QuietFrames) return;
        while (_next < _templates.Count && _templates[_next].IsValueCreated) _next++;
        if (_next == _templates.Count)
        {
            Enabled = false;
            return;
        }
        // Each template is tried once here: one whose build throws is reported once, not every frame
        // (the screen that asks for it meets the failure again then).
        _ = _templates[_next++].Value;
    }
}
