using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The stick game's screens and whether the tutorial is playing.</summary>
public sealed class UIManager : Behaviour
{
    public static UIManager? instance;

    public GameObject? panelHome;
    public InGameView? panelInGame;
    public GameObject? panelRelive;
    public GameObject? panelGameOver;
    public HeroSelectionView? panelHeroSelection;
    public Movement? parentObject;
    public GameObject? Lang;
    public bool isTutorial;

    /// <summary>The tutorial is playing in the live scene.</summary>
    public static bool IsTutorial => instance is { IsDestroyed: false, isTutorial: true };

    protected override void Awake() => instance = this;

    // Cleared with its scene: a stale one would keep that whole scene in memory.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (parentObject?.playerAnimation is { } hero && panelHeroSelection != null)
            hero.Dress(panelHeroSelection.InitializeForFirstTime());
    }

    /// <summary>The end of a run: the in-game view and the revive offer give way to the game-over panel.</summary>
    public void ShowGameOver()
    {
        if (panelInGame != null && panelInGame.GameObject.ActiveSelf) panelInGame.GameObject.SetActive(false);
        if (panelRelive?.GetComponent<RelivePanel>() is { } relive) relive.Hide();
        panelGameOver?.GetComponent<GameOverPanel>()?.Show();
    }

    /// <summary>The revive offer in place of the game view (and of the game-over panel it was asked from).</summary>
    public void ShowRelive()
    {
        panelInGame?.GameObject.SetActive(false);
        panelGameOver?.GetComponent<GameOverPanel>()?.Hide();
        panelRelive?.GetComponent<RelivePanel>()?.Show();
    }

    /// <summary>Closes the hero or the language panel as its own back button does; false when neither is up.</summary>
    public bool ClosePanelOverHome()
    {
        if (panelHeroSelection is { } heroes && heroes.GameObject.ActiveSelf) heroes.OnBack();
        else if (Lang is { ActiveSelf: true }) LanguageViewPanel.BackHome();
        else return false;
        return true;
    }

    internal static void Reset() => instance = null;
}
