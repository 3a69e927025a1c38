using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// A rewarded video: a progress bar that runs for <see cref="Seconds"/>. Watched to the end it
/// answers true; closed before, false. It answers exactly once.
/// </summary>
public sealed class VideoCard(Action<bool> answer) : HostCard
{
    /// <summary>Long enough to feel like earning the reward, short enough to be worth it.</summary>
    public const float Seconds = 5f;

    public const string CloseName = "Close";

    float _elapsed;
    Image? _bar;
    Text? _countdown;

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Progress => Math.Clamp(_elapsed / Seconds, 0f, 1f);

    public float SecondsLeft => Math.Max(0f, Seconds - _elapsed);

    /// <summary>Closes before the end: no reward.</summary>
    public void Close()
    {
        if (IsFinished) return;
        Finish();
        answer(false);
    }

    internal override void Tick(float unscaledDelta)
    {
        if (IsFinished) return;
        _elapsed += unscaledDelta;
        if (_elapsed >= Seconds - TimeSlack)
        {
            Finish();
            answer(true);
            return;
        }
        Refresh();
    }

    internal override void Build(RectTransform slot)
    {
        var card = HostUi.Rect(ViewName, slot, new Vector2(600, 560));
        HostUi.Card(card);
        HostUi.Label("Tag", card, "广告", new Vector2(100, 44), Vector2.Zero, 24, HostUi.BodyColor)
            .RectTransform!.Place(anchor: new Vector2(0, 1), offset: new Vector2(70, -40));
        HostUi.Label("Title", card, "观看视频获得奖励", new Vector2(540, 80), new Vector2(0, 170), 40, HostUi.TitleColor, FontStyle.Bold);
        HostUi.Label("Hint", card, "看完视频即可领取，中途关闭不发放奖励", new Vector2(520, 90), new Vector2(0, 80), 26, HostUi.BodyColor);
        _bar = HostUi.Bar("Progress", card, new Vector2(480, 28), new Vector2(0, -20));
        _countdown = HostUi.Label("Countdown", card, "", new Vector2(480, 50), new Vector2(0, -75), 28, HostUi.BodyColor);
        HostUi.Button(CloseName, card, "关闭", new Vector2(220, 80), new Vector2(0, -190), primary: false, Close);
        Refresh();
    }

    void Refresh()
    {
        if (_bar != null) _bar.FillAmount = Progress;
        if (_countdown != null) _countdown.Value = $"还剩 {Math.Ceiling(SecondsLeft - TimeSlack):0} 秒";
    }
}
