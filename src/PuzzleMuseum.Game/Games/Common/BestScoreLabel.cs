using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// "最高分 N" on a game's title and in its play, the same in the five games. It follows what the game
/// says its best is (in play, the run's score once the run passes the stored best).
/// </summary>
public sealed class BestScoreLabel : Behaviour
{
    /// <summary>The words before the number; every language puts the number last.</summary>
    public static string Prefix => Localization.Format("games.best", "");
    /// <summary>White with the kit's dark edge: it stands over every game's backdrop.</summary>
    public static readonly TextStyle Style = new(34, Color.White, FontStyle.Bold, Outlined: true);

    public const string ObjectName = "Best";

    public Text? text;
    public Func<int> best = () => 0;

    [NonCopied] int _shown = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        int value = best();
        if (value == _shown || text == null) return;
        _shown = value;
        text.Value = Localization.Format("games.best", value);
    }

    /// <summary>The label at <paramref name="anchor"/> of <paramref name="parent"/>, <paramref name="offset"/> from it.</summary>
    public static BestScoreLabel Build(Transform parent, Vector2 anchor, Vector2 offset, Func<int> best, string name = ObjectName)
    {
        var text = UiLabel.Build(name, parent, "", new Vector2(400, Style.Size * 1.4f), Vector2.Zero, Style);
        text.RectTransform!.Place(anchor, offset);
        // Built disabled, then enabled: it shows its value from the first frame.
        var label = text.GameObject.AddComponent<BestScoreLabel>();
        label.Enabled = false;
        label.text = text;
        label.best = best;
        label.Enabled = true;
        return label;
    }
}
