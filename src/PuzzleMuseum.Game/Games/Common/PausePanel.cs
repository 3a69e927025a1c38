using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// The pause of a run, the same in the five games: Escape during a run (or the game's home button
/// in play, which asks before it throws the run away) stops game time and shows "继续游戏" and
/// "返回主页"; Escape again or "继续游戏" picks the run up where it stood. The game tells the panel
/// when a run is in play and what its home is, and holds its own input while <see cref="IsPaused"/>.
/// </summary>
public sealed class PausePanel : Behaviour
{
    public const string RootName = "PausePanel", PopName = "Pop", ResumeName = "Resume", HomeName = "Home";
    public static string Title => Localization.Get("games.pause.title");
    public static string ResumeText => Localization.Get("games.pause.resume");
    public static string HomeText => Localization.Get("games.pause.home");

    static readonly Vector2 InboxSize = new(560, 520), ButtonSize = new(380, 104);

    public UiPopIn? pop;
    /// <summary>Whether a run is under way, one that a pause would hold (not a title, a panel or a finished run).</summary>
    public Func<bool> inPlay = () => false;
    /// <summary>Leaves the run for the game's home.</summary>
    public Action? home;

    [NonCopied] float _timeScaleBefore = 1f;

    public bool IsPaused { get; private set; }

    protected override void Update()
    {
        if (!Input.BackPressed) return;
        if (IsPaused) Resume();
        else if (inPlay()) Pause();
        else return;
        // Taken here: the game's own back key must not also leave the run.
        Input.ConsumeKeyDown(Input.BackKey);
    }

    /// <summary>Holds the run and shows the panel; nothing when no run is in play.</summary>
    public void Pause()
    {
        if (IsPaused || !inPlay()) return;
        IsPaused = true;
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        pop?.Open();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        Release();
        // At once: the run is back in sight and takes input in this frame.
        pop?.Hide();
    }

    void GoHome()
    {
        if (!IsPaused) return;
        Release();
        pop?.Hide();
        home?.Invoke();
    }

    void Release()
    {
        IsPaused = false;
        Time.TimeScale = _timeScaleBefore;
    }

    protected override void OnDestroy()
    {
        // A scene left while paused does not leave the next one stopped.
        if (IsPaused) Release();
    }

    /// <summary>
    /// The pause over <paramref name="parent"/>: a root named <see cref="RootName"/> that stays active to
    /// hear the back key, with the closed pop-up <see cref="PopName"/> in it; build it over the game's HUD.
    /// </summary>
    public static PausePanel Build(Transform parent, UiTheme theme, Func<bool> inPlay, Action home)
    {
        var root = UiLayout.Fill(RootName, parent);
        var pop = UiPopIn.Build(PopName, root, InboxSize, theme);
        var panel = root.GameObject.AddComponent<PausePanel>();
        panel.pop = pop;
        panel.inPlay = inPlay;
        panel.home = home;
        pop.AddTitle(Title, theme);
        var inbox = pop.inbox!;
        UiButton.Build(ResumeName, inbox, ResumeText, ButtonSize, new Vector2(0, 10), theme, panel.Resume);
        UiButton.Build(HomeName, inbox, HomeText, ButtonSize with { Y = 92 }, new Vector2(0, -130), theme, panel.GoHome, ButtonKind.Secondary);
        return panel;
    }
}
