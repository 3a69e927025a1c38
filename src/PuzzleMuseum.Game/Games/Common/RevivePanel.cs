using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// The revive offer on screen: a pop-up with the game's title and lines, a countdown ring with the
/// seconds left, the coins button or (when the host offers videos) the video button, and give up.
/// A game's own behaviour holds one, opens it with its options and hears the one answer.
/// </summary>
public sealed class RevivePanel : Behaviour
{
    public const string RootName = "RevivePanel";
    public const string RingName = "Ring", NumberName = "Number", WalletName = "Wallet";
    public const string CoinsName = "Coins", VideoName = "Video", GiveUpName = "GiveUp";
    public const int MaxLines = 3;
    public static string LineName(int i) => "Line" + i;

    static readonly Vector2 InboxSize = new(600, 800);
    const float RingSide = 200f;
    const string VideoIcon = "kit/icon/video";

    public UiPopIn? pop;
    public Text? title, number;
    public Text[] lines = [];
    public Image? ring;
    public CoinLabel? wallet;
    public Button? coins, video, giveUp;

    /// <summary>The offer on screen, or the last one; null before the first.</summary>
    public ReviveOffer? Offer { get; private set; }

    /// <summary>Shows a new offer; <paramref name="answered"/> hears its one answer as the panel goes.</summary>
    public ReviveOffer Open(ReviveOptions options, Action<ReviveAnswer> answered)
    {
        Offer = new ReviveOffer(options, how =>
        {
            // A revive leaves the game showing through as the panel goes; otherwise the game-over panel takes its place at once.
            if (how is ReviveAnswer.Coins or ReviveAnswer.Video) pop?.Close();
            else pop?.Hide();
            answered(how);
        });
        title!.Value = options.Title;
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i].Value = i < options.Lines.Count ? options.Lines[i] : "";
            lines[i].GameObject.SetActive(i < options.Lines.Count);
        }
        // Without a countdown there is no ring at all, not an empty one.
        ring!.Transform.Parent!.GameObject.SetActive(options.Seconds != null);
        number!.GameObject.SetActive(options.Seconds != null && options.ShowsNumber);
        wallet!.prefix = options.CoinPrefix ?? "";
        wallet.GameObject.SetActive(options.CoinPrefix != null);
        coins!.GameObject.SetActive(!options.VideoOffered);
        video!.GameObject.SetActive(options.VideoOffered);
        SetLabel(coins, options.CoinsText);
        SetLabel(video, options.VideoText);
        SetLabel(giveUp!, options.GiveUpText);
        Refresh();
        pop!.Open();
        return Offer;
    }

    /// <summary>The host granted the revive video (the game's reward handler calls this).</summary>
    public void GrantVideo() => Offer?.GrantVideo();

    protected override void Update()
    {
        if (Offer is not { IsFinished: false } offer) return;
        // A phone pauses the game behind the host's video or ad: the countdown holds meanwhile.
        if (!HostChannel.IsCovering) offer.Tick(Time.UnscaledDeltaTime);
        Refresh();
    }

    void Refresh()
    {
        if (Offer == null) return;
        ring!.FillAmount = Offer.RingFill;
        number!.Value = Offer.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void SetLabel(Button button, string text)
    {
        if (button.Transform.Find(UiButton.LabelName)?.GameObject.GetComponent<Text>() is { } label) label.Value = text;
    }

    /// <summary>A closed revive panel filling <paramref name="parent"/> (its root named <see cref="RootName"/>).</summary>
    public static RevivePanel Build(Transform parent, UiTheme theme)
    {
        var pop = UiPopIn.Build(RootName, parent, InboxSize, theme);
        var inbox = pop.inbox!;
        var panel = pop.GameObject.AddComponent<RevivePanel>();
        panel.pop = pop;
        float top = InboxSize.Y / 2;
        panel.title = pop.AddTitle("", theme);
        panel.lines = Enumerable.Range(0, MaxLines)
            .Select(i => UiLabel.Build(LineName(i), inbox, "", new Vector2(520, 44), new Vector2(0, top - 140 - i * 44), theme.Body))
            .ToArray();

        var ringBack = UiPicture.Kit(RingName, inbox, new Vector2(RingSide), new Vector2(0, 10), theme.CircleSprite, theme.BarBackColor);
        ringBack.Color = theme.BarBackColor;
        var ring = UiPicture.Build("Fill", ringBack.RectTransform!, new Vector2(RingSide), Vector2.Zero, ringBack.Sprite, theme.PrimaryColor);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = false;
        UiPicture.Build("Hole", ringBack.RectTransform!, new Vector2(RingSide * 0.78f), Vector2.Zero, ringBack.Sprite, theme.CardColor);
        panel.ring = ring;
        panel.number = UiLabel.Build(NumberName, ringBack.RectTransform!, "", new Vector2(RingSide), Vector2.Zero, theme.Heading with { Size = 88 });

        panel.wallet = CoinLabel.Build(WalletName, inbox, new Vector2(300, 56), new Vector2(0, -140), theme);
        var buttonSize = new Vector2(400, 104);
        var buttonAt = new Vector2(0, -235);
        panel.coins = UiButton.Build(CoinsName, inbox, "", buttonSize, buttonAt, theme, () => panel.Offer?.PayWithCoins());
        panel.video = UiButton.Build(VideoName, inbox, "", buttonSize, buttonAt, theme, () => panel.Offer?.WatchVideo());
        UiPicture.Kit("Icon", panel.video.RectTransform!, new Vector2(56), new Vector2(-buttonSize.X / 2 + 54, 4), VideoIcon, Color.Clear)
            .PreserveAspect = true;
        panel.giveUp = UiButton.Build(GiveUpName, inbox, "", new Vector2(240, 80), new Vector2(0, -335), theme,
            () => panel.Offer?.GiveUp(), ButtonKind.Secondary);
        return panel;
    }
}
