using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>The help over a scene: its controls, shown and hidden at once (it is read, not watched).</summary>
public sealed class HelpOverlay : Behaviour
{
    /// <summary>The root object's name: one overlay a scene, found by that name.</summary>
    public const string RootName = "HelpOverlay";
    public const string CloseName = "BtnOk", ShadeName = "BG", PanelName = "Inbox";

    /// <summary>Over every canvas of the game, under the host's cards.</summary>
    public const int SortingOrder = 20000;

    /// <summary>The panel, shown or hidden; the root stays active so that this component keeps its place.</summary>
    public GameObject? content;

    public bool IsOpen => content is { ActiveSelf: true };

    public void Open() => content?.SetActive(true);

    public void Close() => content?.SetActive(false);
}
