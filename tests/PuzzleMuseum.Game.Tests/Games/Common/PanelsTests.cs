/*
 * Drives the shared revive, results and shop panels and the coin label on a bare test canvas,
 * without a game around them. Each panel test builds its panel, opens or shows it with its
 * options, lets time run, then taps buttons by their path and reads back texts, wallet values and
 * recorded callbacks. The wallets are the static GlobalValue.Coin and GlobalValue.Apple, so the
 * tests that depend on an amount set it before building anything that shows it.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Tests.Ui;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Games.Common;

/// <summary>The shared panels on screen, tapped as a player would.</summary>
public class PanelsTests : UiKitTest
{
    /// <summary>
    /// These prefixes lead to the popped-in box inside each panel's root; a path that stops at the
    /// root name tests whether the whole panel is up.
    /// </summary>
    const string Revive = "KitCanvas/" + RevivePanel.RootName + "/" + UiPopIn.InboxName + "/";
    const string Over = "KitCanvas/" + ResultsPanel.RootName + "/" + UiPopIn.InboxName + "/";
    const string Shop = "KitCanvas/" + ShopPanel.RootName + "/" + UiPopIn.InboxName + "/";

    [Fact]
    public void The_revive_panel_counts_down_over_a_paused_game_and_coins_revive_once()
    {
        GlobalValue.Coin = 250;
        var answers = new List<ReviveAnswer>();
        var panel = RevivePanel.Build(Canvas, UiTheme.Default);
        panel.Open(new ReviveOptions { CoinPrefix = "金币：" }, answers.Add);
        // With the time scale at 0 a countdown on scaled time would stand still, so reading 4
        // after 1.5 s shows that the panel counts in unscaled time.
        Time.TimeScale = 0f;
        App.Run(1.5);
        Assert.Equal("4", App.Text(Revive + RevivePanel.RingName + "/" + RevivePanel.NumberName));
        Assert.Equal("金币：250", App.Text(Revive + RevivePanel.WalletName));
        Assert.True(App.IsActive(Revive + RevivePanel.CoinsName));
        Assert.False(App.IsActive(Revive + RevivePanel.VideoName));

        App.Tap(Revive + RevivePanel.CoinsName);
        App.Step();
        Assert.Equal([ReviveAnswer.Coins], answers);
        // A revive costs 200 coins here: 250 - 200 = 50.
        Assert.Equal(50, GlobalValue.Coin);
        App.Run(1);
        Assert.False(App.IsActive("KitCanvas/" + RevivePanel.RootName));
    }

    [Fact]
    public void The_revive_panel_offers_the_video_in_place_of_coins_and_times_out_into_one_answer()
    {
        var answers = new List<ReviveAnswer>();
        int asked = 0;
        var panel = RevivePanel.Build(Canvas, UiTheme.Default);
        panel.Open(new ReviveOptions { VideoOffered = true, RequestVideo = () => asked++, Lines = ["得分：7"] }, answers.Add);
        App.Run(UiPopIn.InboxInSeconds);
        Assert.False(App.IsActive(Revive + RevivePanel.CoinsName));
        Assert.Equal("得分：7", App.Text(Revive + RevivePanel.LineName(0)));
        Assert.False(App.IsActive(Revive + RevivePanel.LineName(1)));

        App.Tap(Revive + RevivePanel.VideoName);
        App.Step();
        // Tapping the video button only sends the request. No answer is given yet, so the
        // countdown goes on and ends in TimedOut.
        Assert.Equal(1, asked);
        App.Until("the panel's answer", () => answers.Count > 0, 6);
        Assert.False(App.IsActive("KitCanvas/" + RevivePanel.RootName));
        App.Run(1);
        // A video granted after the panel has timed out must not add a second answer; the list
        // still holds the one TimedOut.
        panel.GrantVideo();
        Assert.Equal([ReviveAnswer.TimedOut], answers);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_game_over_panel_shows_the_video_and_rating_buttons_by_the_host_flags(bool video, bool rating)
    {
        var taps = new List<string>();
        // The callbacks only record their names and do not close the panel, which is why the video
        // button can still be tapped after restart.
        var panel = ResultsPanel.Build(Canvas, UiTheme.Default,
            new ResultsActions(() => taps.Add("restart"), () => taps.Add("home"), () => taps.Add("video"), () => taps.Add("rating")));
        panel.Show(new ResultsContent { Score = "12", Best = "历史最高得分：30", VideoOffered = video, RatingOffered = rating });
        App.Run(1);
        Assert.Equal((video, rating), (App.IsActive(Over + ResultsPanel.VideoName), App.IsActive(Over + ResultsPanel.RatingName)));
        Assert.Equal("历史最高得分：30", App.Text(Over + ResultsPanel.BestName));
        Assert.False(App.IsActive(Over + ResultsPanel.CoinsName));
        Assert.False(App.IsActive(Over + ResultsPanel.NewBestName));

        App.Tap(Over + ResultsPanel.RestartName);
        App.Step();
        // The video button is tapped only when the host flag shows it; otherwise restart stays the
        // sole entry.
        if (video) App.Tap(Over + ResultsPanel.VideoName);
        App.Step();
        Assert.Equal(video ? ["restart", "video"] : ["restart"], taps);
    }

    [Fact]
    public void The_shop_panel_buys_an_item_the_wallet_pays_for_and_its_labels_follow()
    {
        GlobalValue.Coin = 500;
        // Item a is owned and chosen from the start, while b is for sale at 300. One tap on b both
        // buys and chooses it, so a drops to merely owned and the wallet goes from 500 to 200.
        var model = new ShopModel([new("a", 0), new("b", 300)], [true, false], 0, Wallet.Coins);
        var panel = ShopPanel.Build(Canvas, UiTheme.Default, model, new ShopTexts { WalletPrefix = "金币：" });
        panel.Open();
        App.Run(1);
        string Button(int i) => Shop + ShopPanel.ItemsName + "/" + ShopPanel.ItemName(i) + "/" + ShopPanel.ButtonName;
        Assert.Equal(("已选择", "300 金币"), (App.Text(Button(0)), App.Text(Button(1))));

        App.Tap(Button(1));
        App.Step();
        Assert.Equal(("选择", "已选择"), (App.Text(Button(0)), App.Text(Button(1))));
        Assert.Equal("金币：200", App.Text(Shop + ShopPanel.WalletName));
    }

    [Fact]
    public void A_coin_label_counts_payments_up_follows_spending_at_once_while_enabled_and_lets_go_when_destroyed()
    {
        GlobalValue.Coin = 5;
        var label = CoinLabel.Build("Coins", Canvas, new(300, 56), new(0, 0), UiTheme.Default, "金币：");
        var apples = CoinLabel.Build("Apples", Canvas, new(300, 56), new(0, -100), UiTheme.Default, wallet: Wallet.Apples);
        Assert.Equal("金币：5", label.text!.Value);

        GlobalValue.Coin = 12;
        GlobalValue.Apple = 3;
        // A payment does not touch the text at the moment it is made; the label starts counting
        // when a frame runs.
        Assert.Equal(("金币：5", "0"), (label.text.Value, apples.text!.Value));
        App.Step();
        // After one frame the number lies strictly between the old 5 and the new 12, which rules
        // out both a jump and a standstill.
        Assert.InRange(label.Shown, 6, 11);
        App.Run(CoinLabel.CountSeconds);
        Assert.Equal(("金币：12", "3"), (label.text.Value, apples.text!.Value));

        GlobalValue.Coin = 2;
        // No frame is stepped here: a lower balance is written to the label as soon as the coin
        // value is set.
        Assert.Equal("金币：2", label.text.Value);
        GlobalValue.Coin = 12;
        App.Run(CoinLabel.CountSeconds);

        label.Enabled = false;
        // A disabled label ignores the change from 12 to 40. Enabling it catches up at once, again
        // without a frame, instead of counting up.
        GlobalValue.Coin = 40;
        Assert.Equal("金币：12", label.text.Value);
        label.Enabled = true;
        Assert.Equal("金币：40", label.text.Value);

        EngineObject.DestroyImmediate(label.GameObject);
        // With the label destroyed, the test passes as long as this change of the wallet throws
        // nothing.
        GlobalValue.Coin = 41;
    }
}
