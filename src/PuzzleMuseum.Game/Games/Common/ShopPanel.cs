using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>The words of a shop, as the game has them.</summary>
public sealed record ShopTexts
{
    public string Title { get; init; } = Localization.Get("games.shop.title");
    /// <summary>Before the live balance at the top.</summary>
    public string WalletPrefix { get; init; } = "";
    /// <summary>An item for sale: its price in place of {0}.</summary>
    public string Price { get; init; } = Localization.Get("games.shop.price");
    public string Choose { get; init; } = Localization.Get("games.shop.choose");
    public string Chosen { get; init; } = Localization.Get("games.shop.chosen");
    public string Close { get; init; } = Localization.Get("games.shop.close");
    /// <summary>The video button's words, on a row of its own over the close button; none when null.</summary>
    public string? Video { get; init; }
}

/// <summary>
/// A shop on screen over a <see cref="ShopModel"/>: the wallet's balance, a grid of item cards (picture,
/// name, and a button that reads the price, "选择" or "已选择"), a video button when the game has one, and
/// a close button.
/// </summary>
public sealed class ShopPanel : Behaviour
{
    public const string RootName = "ShopPanel";
    public const string WalletName = "Wallet", ItemsName = "Items", VideoName = "Video", CloseName = "Close";
    /// <summary>Item i's card under <see cref="ItemsName"/>; its button is <see cref="ButtonName"/> under it.</summary>
    public static string ItemName(int i) => "Item" + i.ToString(CultureInfo.InvariantCulture);
    public const string ButtonName = "Button";

    const int Columns = 3;
    static readonly Vector2 InboxSize = new(660, 920);
    /// <summary>The video button's row, between the grid and the close button, makes the panel this much taller.</summary>
    const float VideoRow = 84f;
    /// <summary>The grid's centre under the panel's top edge; the close button's over its bottom edge, and the video button's over the close's.</summary>
    const float GridBelowTop = 480f, CloseOverBottom = 80f, VideoOverClose = 114f;
    static readonly Vector2 VideoSize = new(340, 64);
    /// <summary>The canvas is never shorter than its reference height.</summary>
    const float ShortestCanvas = 1280f;
    /// <summary>
    /// The panel stands this much above the middle, so that even on the shortest canvas its lower
    /// edge clears the toast banner: a "金币不足" toast shows below the panel, not across its edge
    /// and its close button.
    /// </summary>
    static float Lift(float height) => MathF.Max(0, UiToast.Top + 16 - (ShortestCanvas - height) / 2);
    static readonly Vector2 CardSize = new(190, 250), CardStep = new(205, 265);

    public UiPopIn? pop;
    public ShopModel? model;
    public ShopTexts texts = new();
    public List<Text> buttonLabels = [];
    public List<Image> buttonFaces = [];
    public Sprite? forSaleFace, chosenFace;
    /// <summary>The video button, when the texts name one; the game shows it only while videos are offered.</summary>
    public GameObject? videoButton;

    public void Open() => pop?.Open();

    public void Close(Action? closed = null) => pop?.Close(closed);

    public bool IsOpen => pop != null && pop.IsOpen;

    /// <summary>Redraws every item's button from the model; the panel's own buttons call it, a game that changes the model elsewhere calls it too.</summary>
    public void Refresh()
    {
        if (model == null) return;
        for (int i = 0; i < buttonLabels.Count; i++)
        {
            var state = model.State(i);
            buttonLabels[i].Value = state switch
            {
                ShopItemState.ForSale => string.Format(CultureInfo.InvariantCulture, texts.Price, model.Items[i].Price),
                ShopItemState.Chosen => texts.Chosen,
                _ => texts.Choose,
            };
            buttonFaces[i].Sprite = state == ShopItemState.Chosen ? chosenFace : forSaleFace;
        }
    }

    /// <summary>
    /// A closed shop over <paramref name="model"/> filling <paramref name="parent"/> (its root named <see cref="RootName"/>);
    /// when <see cref="ShopTexts.Video"/> is given, its button calls <paramref name="watchVideo"/>.
    /// </summary>
    public static ShopPanel Build(Transform parent, UiTheme theme, ShopModel model, ShopTexts? texts = null, Action? watchVideo = null)
    {
        texts ??= new ShopTexts();
        var size = texts.Video == null ? InboxSize : InboxSize + new Vector2(0, VideoRow);
        var pop = UiPopIn.Build(RootName, parent, size, theme);
        var inbox = pop.inbox!;
        inbox.AnchoredPosition += new Vector2(0, Lift(size.Y));
        var panel = pop.GameObject.AddComponent<ShopPanel>();
        panel.pop = pop;
        panel.model = model;
        panel.texts = texts;
        panel.forSaleFace = Resources.LoadSprite(theme.PrimaryButtonSprite);
        panel.chosenFace = Resources.LoadSprite(theme.SecondaryButtonSprite);
        float top = size.Y / 2;
        pop.AddTitle(texts.Title, theme);
        CoinLabel.Build(WalletName, inbox, new Vector2(300, 56), new Vector2(0, top - 145), theme, texts.WalletPrefix, model.Wallet);

        int rows = (model.Items.Count + Columns - 1) / Columns;
        var grid = UiLayout.Rect(ItemsName, inbox, new Vector2(Columns * CardStep.X, rows * CardStep.Y), new Vector2(0, top - GridBelowTop));
        for (int i = 0; i < model.Items.Count; i++)
        {
            int item = i;
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * CardStep.X, ((rows - 1) / 2f - i / Columns) * CardStep.Y);
            var card = UiPanel.Build(ItemName(i), grid, CardSize, at, theme).RectTransform!;
            if (model.Items[i].IconPath is { } icon)
                UiPicture.Kit("Icon", card, new Vector2(110), new Vector2(0, 55), icon, Color.Clear).PreserveAspect = true;
            UiLabel.Build("Name", card, model.Items[i].Name, new Vector2(170, 36), new Vector2(0, -30), theme.Body);
            var button = UiButton.Build(ButtonName, card, "", new Vector2(160, 64), new Vector2(0, -88), theme, () =>
            {
                model.Tap(item);
                panel.Refresh();
            }, text: theme.ButtonText with { Size = 26 });
            panel.buttonFaces.Add(button.GetComponent<Image>()!);
            panel.buttonLabels.Add(button.Transform.Find(UiButton.LabelName)!.GameObject.GetComponent<Text>()!);
        }
        if (texts.Video != null)
            panel.videoButton = UiButton.Build(VideoName, inbox, texts.Video, VideoSize, new Vector2(0, -top + CloseOverBottom + VideoOverClose), theme,
                () => watchVideo?.Invoke(), ButtonKind.Secondary, theme.ButtonText with { Size = 28 }).GameObject;
        UiButton.Build(CloseName, inbox, texts.Close, new Vector2(260, 84), new Vector2(0, -top + CloseOverBottom), theme, () => panel.Close(), ButtonKind.Secondary);
        panel.Refresh();
        return panel;
    }
}
