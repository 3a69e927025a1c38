using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// A label that shows a wallet's balance after a prefix ("金币：120") and follows every change while
/// it is enabled: a payment in (a video's 500 coins) counts up before the player's eyes, a spending
/// shows at once.
/// </summary>
public sealed class CoinLabel : Behaviour
{
    public const string IconName = "Icon";
    /// <summary>A payment counts up over this long, whatever its size; real time, as panels show over a paused game.</summary>
    public const float CountSeconds = 1f;
    const string CoinIcon = "kit/item/coin", AppleIcon = "kit/item/apple";

    public Text? text;
    public string prefix = "";
    public Wallet wallet = Wallet.Coins;

    /// <summary>The subscription of this label; a copy makes its own.</summary>
    [NonCopied] Action<int>? _listener;
    [NonCopied] Wallet? _followed;
    [NonCopied] int _shown, _target;
    [NonCopied] float _step;

    /// <summary>The balance on the label now (behind the wallet while a payment counts up).</summary>
    public int Shown => _shown;

    protected override void OnEnable()
    {
        _listener = Follow;
        _followed = wallet;
        wallet.Follow(_listener);
        _shown = _target = wallet.Balance;
        Show(_shown);
    }

    void Follow(int balance)
    {
        _target = balance;
        if (balance < _shown) _shown = balance;
        // Coins a second such that any payment takes the same time to count.
        _step = Math.Max(1f, (balance - _shown) / CountSeconds);
        Show(_shown);
    }

    protected override void Update()
    {
        if (_shown == _target) return;
        _shown = (int)Math.Min(_target, _shown + Math.Ceiling(_step * Time.UnscaledDeltaTime));
        Show(_shown);
    }

    protected override void OnDisable()
    {
        if (_listener != null) _followed?.Unfollow(_listener);
        _listener = null;
        _followed = null;
    }

    void Show(int balance)
    {
        if (text != null) text.Value = prefix + balance.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A coin (or apple) icon with the balance to its right, left-aligned in <paramref name="size"/>
    /// centred at <paramref name="position"/>.
    /// </summary>
    public static CoinLabel Build(string name, Transform parent, Vector2 size, Vector2 position, UiTheme theme,
        string prefix = "", Wallet? wallet = null, TextStyle? style = null)
    {
        var rect = UiLayout.Rect(name, parent, size, position);
        wallet ??= Wallet.Coins;
        float side = size.Y;
        UiPicture.Kit(IconName, rect, new Vector2(side), new Vector2((side - size.X) / 2, 0),
            wallet == Wallet.Apples ? AppleIcon : CoinIcon, theme.PrimaryColor).PreserveAspect = true;
        var text = UiLabel.Build("Text", rect, "", new Vector2(size.X - side * 1.2f, size.Y), new Vector2(side * 0.6f, 0), style ?? theme.Title);
        text.Alignment = TextAnchor.MiddleLeft;
        // Built disabled, then enabled: the label starts following with its fields in place.
        var label = rect.GameObject.AddComponent<CoinLabel>();
        label.Enabled = false;
        label.text = text;
        label.prefix = prefix;
        label.wallet = wallet;
        label.Enabled = true;
        return label;
    }
}
