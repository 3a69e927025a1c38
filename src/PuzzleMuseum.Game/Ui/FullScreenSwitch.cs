using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// A switch for the window's full screen: turning it asks the window to switch (the F11 key's way),
/// and it shows what the window does, also after F11.
/// </summary>
public sealed class FullScreenSwitch : Behaviour
{
    public Toggle? toggle;

    /// <summary>Makes <paramref name="toggle"/> the full-screen switch.</summary>
    public static FullScreenSwitch On(Toggle toggle)
    {
        var shown = toggle.GameObject.AddComponent<FullScreenSwitch>();
        shown.toggle = toggle;
        toggle.SetIsOnWithoutNotify(FullScreen.IsOn);
        toggle.OnValueChanged.AddListener(on =>
        {
            if (on != FullScreen.IsOn) FullScreen.Toggle();
        });
        return shown;
    }

    protected override void Update()
    {
        if (toggle != null && toggle.IsOn != FullScreen.IsOn) toggle.SetIsOnWithoutNotify(FullScreen.IsOn);
    }
}
