using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>What one game-over panel shows, worded by the game; a null line is left out.</summary>
public sealed record ResultsContent
{
    public string Title { get; init; } = Localization.Get("games.results.title");
    public string Score { get; init; } = "0";
    /// <summary>The best line, e.g. "历史最高得分：30", of the best with this run counted (<see cref="RunRecord.Best"/>).</summary>
    public string? Best { get; init; }
    /// <summary>Shows the new-record badge by the score (<see cref="RunRecord.IsNew"/>).</summary>
    public bool NewBest { get; init; }
    /// <summary>The coins line, e.g. "获得12金币".</summary>
    public string? Coins { get; init; }
    /// <summary>The players-beaten line (see <see cref="PlayersBeaten.Line"/>).</summary>
    public string? PlayersBeaten { get; init; }
    /// <summary>The host's flags: the video and the rating buttons show exactly when set.</summary>
    public bool VideoOffered { get; init; }
    public bool RatingOffered { get; init; }
}

/// <summary>What the game-over panel's buttons do, and their words.</summary>
public sealed record ResultsActions(Action Restart, Action Home, Action Video, Action Rating)
{
    public string RestartText { get; init; } = Localization.Get("games.results.restart");
    public string HomeText { get; init; } = Localization.Get("games.results.home");
    public string VideoText { get; init; } = Localization.Get("games.results.video");
    public string RatingText { get; init; } = Localization.Get("games.results.rating");
}

/// <summary>
/// The game-over panel: title, score with a new-record badge, best, coins and players-beaten lines,
/// restart and home, and the video and rating buttons that the host's flags show. Space or Enter
/// plays again, once the panel has settled. It holds no rules: the game words every line and pays
/// the coins itself.
/// </summary>
public sealed class ResultsPanel : Behaviour
{
    public const string RootName = "ResultsPanel";
    public const string ScoreName = "Score", NewBestName = "NewBest", BestName = "Best",
        CoinsName = "Coins", BeatenName = "Beaten", WalletName = "Wallet";
    /// <summary>Before the wallet's balance at the foot of the panel, where a video's coins count up.</summary>
    public static string WalletPrefix => Localization.Format("games.results.wallet", "");
    public const string RestartName = "Restart", HomeName = "Home", VideoName = "Video", RatingName = "Rating";

    static readonly Vector2 InboxSize = new(600, 880);
    static readonly Vector2 SmallButton = new(250, 84);
    /// <summary>The video and rating buttons share a row; one alone stands in its middle.</summary>
    const float PairOffset = 135f;

    public UiPopIn? pop;
    public Text? title, score, best, coins, beaten;
    public GameObject? newBest;
    public CoinLabel? wallet;
    public Button? video, rating;
    /// <summary>Play again: the restart button's action, also taken by Space and Enter.</summary>
    public Action? restart;

    /// <summary>Keys count once the panel is in, so that the key that ended the run does not also restart.</summary>
    const float KeysAfterSeconds = UiPopIn.InboxInSeconds;
    static readonly string[] PlayAgainKeys = ["Space", "Enter"];
    [NonCopied] float _shownFor;

    public bool IsShown => pop != null && pop.IsOpen;

    /// <summary>Fills the panel and pops it in (again, if it is up).</summary>
    public void Show(ResultsContent content)
    {
        title!.Value = content.Title;
        score!.Value = content.Score;
        newBest!.SetActive(content.NewBest);
        Line(best!, content.Best);
        Line(coins!, content.Coins);
        Line(beaten!, content.PlayersBeaten);
        video!.GameObject.SetActive(content.VideoOffered);
        rating!.GameObject.SetActive(content.RatingOffered);
        bool both = content.VideoOffered && content.RatingOffered;
        video.RectTransform!.AnchoredPosition = video.RectTransform.AnchoredPosition with { X = both ? -PairOffset : 0 };
        rating.RectTransform!.AnchoredPosition = rating.RectTransform.AnchoredPosition with { X = both ? PairOffset : 0 };
        _shownFor = 0;
        pop!.Open();
    }

    protected override void Update()
    {
        if (!IsShown) return;
        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor < KeysAfterSeconds) return;
        bool pressed = false;
        // Both taken, so that nothing else in the frame sees the press.
        foreach (var key in PlayAgainKeys) pressed |= Input.ConsumeKeyDown(key);
        if (pressed) restart?.Invoke();
    }

    public void Hide(Action? hidden = null) => pop?.Close(hidden);

    static void Line(Text text, string? value)
    {
        text.Value = value ?? "";
        text.GameObject.SetActive(value != null);
    }

    /// <summary>A closed game-over panel filling <paramref name="parent"/> (its root named <see cref="RootName"/>).</summary>
    public static ResultsPanel Build(Transform parent, UiTheme theme, ResultsActions actions)
    {
        var pop = UiPopIn.Build(RootName, parent, InboxSize, theme);
        var inbox = pop.inbox!;
        var panel = pop.GameObject.AddComponent<ResultsPanel>();
        panel.pop = pop;
        panel.restart = actions.Restart;
        float top = InboxSize.Y / 2;
        var lineSize = new Vector2(520, 46);
        panel.title = pop.AddTitle("", theme);
        panel.score = UiLabel.Build(ScoreName, inbox, "", new Vector2(400, 150), new Vector2(0, top - 200), theme.Heading with { Size = 120 });

        var badge = UiPicture.Shape(NewBestName, inbox, new Vector2(120, 48), new Vector2(200, top - 150), theme, theme.PrimaryColor);
        badge.RectTransform!.LocalRotation = Rotation.Euler(new Vector3(0, 0, 12));
        UiLabel.Build("Label", badge.RectTransform, Localization.Get("games.results.new_best"), new Vector2(120, 48), Vector2.Zero, theme.ButtonText with { Size = 26 });
        panel.newBest = badge.GameObject;

        panel.best = UiLabel.Build(BestName, inbox, "", lineSize, new Vector2(0, top - 305), theme.Body with { Size = 32 });
        panel.coins = UiLabel.Build(CoinsName, inbox, "", lineSize, new Vector2(0, top - 355), theme.Body with { Size = 32, Color = theme.PrimaryColor, Weight = FontStyle.Bold });
        panel.beaten = UiLabel.Build(BeatenName, inbox, "", lineSize, new Vector2(0, top - 405), theme.Body);

        UiButton.Build(RestartName, inbox, actions.RestartText, new Vector2(400, 104), new Vector2(0, -70), theme, actions.Restart);
        UiButton.Build(HomeName, inbox, actions.HomeText, new Vector2(300, 88), new Vector2(0, -180), theme, actions.Home, ButtonKind.Secondary);
        panel.video = UiButton.Build(VideoName, inbox, actions.VideoText, SmallButton, new Vector2(-PairOffset, -310), theme,
            actions.Video, text: theme.ButtonText with { Size = 26 });
        panel.wallet = CoinLabel.Build(WalletName, inbox, new Vector2(320, 48), new Vector2(0, -395), theme, WalletPrefix, style: theme.Body with { Size = 30 });
        panel.rating = UiButton.Build(RatingName, inbox, actions.RatingText, SmallButton, new Vector2(PairOffset, -310), theme,
            actions.Rating, text: theme.ButtonText with { Size = 26 });
        return panel;
    }
}
