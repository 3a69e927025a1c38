/*
 * Tests the revive offer's rules without any panel, moving time by calling Tick. Answers and
 * callback counts land in fields that start empty for each test, because xUnit creates a new
 * instance per test. The rule behind them is that an offer gives one answer at most, by timeout,
 * coins, video or giving up, and ignores whatever comes after.
 */
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Games.Common;

public class ReviveOfferTests : StoreTest
{
    const float Frame = 1f / 60;
    readonly List<ReviveAnswer> _answers = [];
    int _shortOfCoins, _videoRequests, _ringEmptied;

    /// <summary>
    /// Copies the given options and replaces their three callbacks with counters, so a test sets
    /// only the values it cares about.
    /// </summary>
    ReviveOffer Offer(ReviveOptions? options = null) => new((options ?? new ReviveOptions()) with
    {
        ShortOfCoins = () => _shortOfCoins++,
        RequestVideo = () => _videoRequests++,
        RingEmptied = () => _ringEmptied++,
    }, _answers.Add);

    [Fact]
    public void The_number_counts_five_to_one_shows_zero_for_one_frame_then_the_offer_runs_out_once()
    {
        var offer = Offer();
        var shown = new List<int> { offer.Number };
        int frames = 0;
        while (!offer.IsFinished && frames < 1000)
        {
            offer.Tick(Frame);
            frames++;
            // The number is not recorded after the finishing tick, so the single 0 is a frame in
            // which the offer was still open.
            if (!offer.IsFinished) shown.Add(offer.Number);
        }
        Assert.Equal([5, 4, 3, 2, 1, 0], shown.Distinct());
        Assert.Single(shown, 0);
        // Five seconds are 300 frames. The few extra leave room for the frame that shows zero and
        // for rounding in the summed frame times.
        Assert.InRange(frames, 5 * 60, 5 * 60 + 3);
        Assert.Equal([ReviveAnswer.TimedOut], _answers);
        Assert.Equal(1, _ringEmptied);

        offer.Tick(Frame);
        offer.GrantVideo();
        offer.PayWithCoins();
        Assert.Single(_answers);
    }

    [Fact]
    public void The_ring_empties_in_its_own_time_before_the_number_runs_out()
    {
        var offer = Offer();
        // 108 frames are 1.8 seconds and empty half the ring, so it is empty after 3.6 seconds,
        // while the offer itself runs for five.
        for (int i = 0; i < 108; i++) offer.Tick(Frame);
        Assert.InRange(offer.RingFill, 0.49f, 0.51f);
        for (int i = 0; i < 108; i++) offer.Tick(Frame);
        Assert.Equal(0f, offer.RingFill);
        Assert.Equal(1, _ringEmptied);
        Assert.False(offer.IsFinished);
    }

    [Theory]
    [InlineData(150, 150, 0)]
    [InlineData(199, 199, 0)]
    [InlineData(200, 0, 1)]
    [InlineData(250, 50, 1)]
    public void Coins_pay_only_when_the_wallet_holds_the_price(int coins, int left, int revived)
    {
        GlobalValue.Coin = coins;
        var offer = Offer();
        offer.Tick(1f);
        offer.PayWithCoins();
        Assert.Equal(left, GlobalValue.Coin);
        Assert.Equal(revived, _answers.Count(a => a == ReviveAnswer.Coins));
        Assert.Equal(1 - revived, _shortOfCoins);
        Assert.Equal(revived == 1, offer.IsFinished);
    }

    [Fact]
    public void A_video_asks_the_host_and_revives_only_when_granted_while_the_countdown_goes_on()
    {
        var offer = Offer(new ReviveOptions { VideoOffered = true });
        offer.WatchVideo();
        Assert.Equal(1, _videoRequests);
        offer.Tick(2f);
        Assert.Empty(_answers);

        offer.GrantVideo();
        // Giving up after the grant must change nothing, as the offer is already answered.
        offer.GiveUp();
        Assert.Equal([ReviveAnswer.Video], _answers);
    }

    [Fact]
    public void Without_a_countdown_the_offer_waits_with_a_full_ring_until_the_player_answers()
    {
        var offer = Offer(new ReviveOptions { Seconds = null });
        // Thirty seconds of ticks, far beyond the usual five.
        for (int i = 0; i < 60 * 30; i++) offer.Tick(Frame);
        Assert.False(offer.IsFinished);
        Assert.Equal(1f, offer.RingFill);
        Assert.Equal(0, _ringEmptied);

        offer.GiveUp();
        Assert.Equal([ReviveAnswer.GaveUp], _answers);
    }

    [Fact]
    public void Apples_can_pay_where_a_game_prices_its_revive_in_apples()
    {
        GlobalValue.Apple = 30;
        GlobalValue.Coin = 500;
        var offer = Offer(new ReviveOptions { Price = 20, Wallet = Wallet.Apples });
        // PayWithCoins takes the price from the wallet named in the options: 30 - 20 leaves 10
        // apples, and the coins stay at 500.
        offer.PayWithCoins();
        Assert.Equal((10, 500), (GlobalValue.Apple, GlobalValue.Coin));
    }
}
