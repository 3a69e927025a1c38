/*
 * Runs the app headless to check which bridge state outlives a run and which outlives a scene
 * load. The first test starts the app twice on one data directory, so the second start can know
 * the host's answer only from what the first run saved. The second test loads the same scene again
 * inside one run and compares the ads control before and after.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Host;

public class BridgeLifetimeTests
{
    [Fact]
    public void A_video_flag_of_one_reads_at_once_and_on_the_next_start()
    {
        // The unique name gives the first start an empty store; a flag saved by an earlier run
        // would break the check for 0.
        var dir = Path.Combine(Path.GetTempPath(), "pm-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, FirstScene = "playing" }))
            {
                app.Step();
                Assert.Equal(0, GlobalValue.VideoAppear);
                app.HostAnswer(HostCallbacks.VideoFlag, "1");
                app.Step();
                Assert.Equal(1, GlobalValue.VideoAppear);
                ((Service_icon)app.Component(nameof(Service_icon))!).CallVideo(12);
            }
            using (var again = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, FirstScene = "playing" }))
            {
                // Read before the new bridge's own flag request is answered.
                Assert.Equal(1, GlobalValue.VideoAppear);
                // A new run has no request pending.
                Assert.Equal(RewardOrders.None, Service_icon.order_num1);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void One_ads_control_lives_across_loads_and_confirms_rewards_at_once()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = "playing" });
        var ads = AdsControl.instance;
        Assert.NotNull(ads);

        SceneManager.LoadScene("playing");
        app.Step();
        app.Step();

        // A second control created by the reload would fail one of these two checks.
        Assert.Same(ads, AdsControl.instance);
        Assert.Single(app.Components(nameof(AdsControl)));
        Assert.True(ads.GetRewardAvailable());
        bool? granted = null;
        ads.PlayDelegateRewardVideo(g => granted = g);
        Assert.True(granted);
        ads.showAds();
        Assert.Equal((HostMethods.ShowInterAd, null), app.HostCalls[^1]);
    }
}
