/*
 * Sends seeded noise in turn through seven host callbacks while a video order and a rating order
 * are pending, once in the puzzle scene and once in the hub. Payloads that parse as true are left
 * out, so coins and keys must end where they began and GameInvariants must report nothing broken.
 * The true rating answer at the end shows that an order was still waiting, so the unchanged totals
 * mean refusal and not that there was nothing to grant.
 */
using System.Text;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Solidity;

/// <summary>Whatever the host sends, nothing throws and nothing is granted without a "true".</summary>
public class HostAnswerFuzzTests
{
    const int Payloads = 10_000;

    static readonly string[] Callbacks =
    [
        HostCallbacks.Video, HostCallbacks.Comment, HostCallbacks.VideoFlag, HostCallbacks.CommentFlag,
        HostCallbacks.UIType, HostCallbacks.NoTestBL, HostCallbacks.ShowAdsLevel,
    ];

    /// <summary>Random text, and near misses of "true": what a broken or hostile host might send.</summary>
    static string Payload(Random random)
    {
        string[] nearMisses = ["tru", "true1", "truee", "t rue", "yes", "1", "TRUE!", "\"true\"", "true\0", "ｔｒｕｅ", "true\u200b", "-1", "2147483648", "0x10", "NaN"];
        // About a third of the payloads are near misses; the rest are random characters.
        if (random.Next(3) == 0) return nearMisses[random.Next(nearMisses.Length)];
        var sb = new StringBuilder();
        int length = random.Next(0, 300);
        // Mixes control characters, printable ASCII, Chinese characters and surrogates. Surrogates
        // are drawn singly, so most have no partner and the text is not valid UTF-16. A length of
        // 0 sends an empty text.
        for (int i = 0; i < length; i++)
            sb.Append(random.Next(4) switch
            {
                0 => (char)random.Next(0, 32),
                1 => (char)random.Next(32, 127),
                2 => (char)random.Next(0x4E00, 0x9FFF),
                _ => (char)random.Next(0xD800, 0xE000),
            });
        return sb.ToString();
    }

    public static TheoryData<string> Scenes => [PlayingScene.Name, HubScene.Name];

    [Theory, MemberData(nameof(Scenes))]
    public void No_payload_but_true_grants_anything_and_none_throws(string scene)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 3 });
        app.Step();
        // Seeded from the scene name's length, so a failing scene fails again on the same
        // payloads.
        var random = new Random(scene.Length);
        // With no GameInformation instance the keys count as 0, here and in the check at the end.
        int coins = GlobalValue.Coin, keys = GameInformation.instance?.Game_Key_Total ?? 0;
        // Orders pending that would pay coins or keys, so that a wrong grant shows.
        if (app.Component<Service>() is { } service)
        {
            service.CallVideo(RewardOrders.HubVideo.Coins);
            service.CallComment(RewardOrders.HubRating.Coins);
        }
        else
        {
            // A scene without Service must have Service_icon; if it has neither, the test fails on
            // the next call.
            var puzzle = app.Component<Service_icon>()!;
            puzzle.CallVideo(RewardOrders.PuzzleVideo.TenKeys);
            puzzle.CallComment(RewardOrders.PuzzleRating.Coins);
        }

        // Each refused flag logs a line; ten thousand of them are kept out of the test output.
        var sink = Log.Sink;
        Log.Sink = (_, _) => { };
        try
        {
            for (int i = 0; i < Payloads; i++)
            {
                var payload = Payload(random);
                // TryParse ignores case and trims white space and null characters, so the near
                // miss "true\0" counts as a yes here and is not sent.
                if (bool.TryParse(payload, out var yes) && yes) continue;
                app.HostAnswer(Callbacks[i % Callbacks.Length], payload);
                // A frame after every 500th payload lets work that the answers put off run amid
                // the noise, at most twenty times in all.
                if (i % 500 == 499) app.Step();
            }
            app.Step();
        }
        finally
        {
            // The sink is shared by the whole process, so it is put back even when a payload
            // throws.
            Log.Sink = sink;
        }

        Assert.Equal(coins, GlobalValue.Coin);
        Assert.Equal(keys, GameInformation.instance?.Game_Key_Total ?? 0);
        Assert.Null(GameInvariants.Broken());
        app.HostAnswer(HostCallbacks.Comment, "true");
        app.Step();
        Assert.True(GlobalValue.Coin > coins, "a true rating answer still pays after the noise");
    }
}
