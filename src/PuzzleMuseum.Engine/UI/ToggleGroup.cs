namespace PuzzleMuseum.Engine;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, the one that is on stays on when clicked.</summary>
public sealed class ToggleGroup : Behaviour
{
    public bool AllowSwitchOff;

    [NonCopied] readonly List<Toggle> _toggles = new();

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => ActiveToggle is not null;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
                if (t.IsOn) return t;
            return null;
        }
    }

    public void SetAllTogglesOff()
    {
        foreach (var t in _toggles.ToArray()) t.IsOn = false;
    }

    /// <summary>A toggle that joins while on gives way to one already on, so the first one stays.</summary>
    internal void Register(Toggle toggle)
    {
        if (_toggles.Contains(toggle)) return;
        bool otherOn = AnyTogglesOn();
        _toggles.Add(toggle);
        if (otherOn && toggle.IsOn) toggle.IsOn = false;
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
            if (!ReferenceEquals(t, on)) t.IsOn = false;
    }
}
