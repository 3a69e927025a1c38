using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The achievements view's rows: each shows its achievement earned or not and how far along it is.
/// They scroll by a drag, the mouse wheel or the up and down keys.
/// </summary>
public sealed class AchievementView : Behaviour
{
    /// <summary>How far one notch of the wheel or one key press scrolls, in canvas units: about a row.</summary>
    public const float ScrollStep = 120f;

    /// <summary>One row per achievement, in <see cref="Achievements.Shown"/> order.</summary>
    public List<AchievementRow> rows = [];
    public Text? summary;
    public UiPopIn? pop;
    public ScrollRect? scroll;

    protected override void Update()
    {
        if (pop is not { IsOpen: true } || scroll is not { Content: { } content, Viewport: { } viewport }) return;
        float notches = Input.ScrollDelta + (Input.GetKeyDown("Up") ? 1 : 0) - (Input.GetKeyDown("Down") ? 1 : 0);
        float hidden = content.SizeDelta.Y - viewport.SizeDelta.Y;
        if (notches == 0 || hidden <= 0) return;
        scroll.StopMovement();
        // The content hangs from the top of the view: a turn away from the player shows the rows above.
        float y = Math.Clamp(content.AnchoredPosition.Y - notches * ScrollStep, 0, hidden);
        content.AnchoredPosition = content.AnchoredPosition with { Y = y };
    }

    /// <summary>Reads the progress afresh; called each time the view opens.</summary>
    public void Refresh()
    {
        int earned = 0;
        for (int i = 0; i < rows.Count && i < Achievements.Shown.Count; i++)
        {
            var a = Achievements.Shown[i];
            bool done = Entity.Achievement(a.Key) > 0;
            if (done) earned++;
            var (have, need) = Progress(a);
            rows[i].Show(a.Description, done, done ? need : Math.Min(have, need), need);
        }
        if (summary != null)
            summary.Value = Localization.Format("achievements.summary", earned, Achievements.All.Count);
    }

    /// <summary>How far the player is toward the achievement, and what it takes.</summary>
    public static (int Have, int Need) Progress(Achievement a)
    {
        var info = GameInformation.instance;
        if (info == null) return (0, Math.Max(1, a.Threshold));
        return a.Kind switch
        {
            AchievementKind.Stars => (Global.Total_Stars(), a.Threshold),
            AchievementKind.Moves => (info.Game_Move_Total, a.Threshold),
            AchievementKind.Keys => (info.Game_Key_Total_No_Change, a.Threshold),
            AchievementKind.MuseumClear => (info.Game_Puzzle_Get_Star[a.Threshold].Count(s => s > 0), info.Game_Puzzle_Get_Star[a.Threshold].Count),
            _ => (0, 1),
        };
    }
}

/// <summary>One row of the achievements view.</summary>
public sealed class AchievementRow : Behaviour
{
    public Image? badge;
    public Text? about, progress;
    public UiBar? bar;
    public Color earnedColor, openColor;

    /// <summary>Shows the row's state; the description is given afresh, as it names a museum the catalogue may not have had when the row was built.</summary>
    public void Show(string description, bool earned, int have, int need)
    {
        if (about != null) about.Value = description;
        if (badge != null) badge.Color = earned ? earnedColor : openColor;
        if (bar != null) bar.Value = need <= 0 ? 1f : (float)have / need;
        if (progress != null)
            progress.Value = earned ? Localization.Get("achievements.earned") : Localization.Format("achievements.progress", have, need);
    }
}
