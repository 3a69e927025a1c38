/*
 * Drives the hub through the headless app and checks which tile is chosen after clicks, pointer
 * moves, keys and reloads. Each test calls Open from HubTest, which runs the prepare callback
 * before the hub scene loads, so stored values, pointer position, host and window size are in
 * place when the hub starts. Choices are indices from 0, while tiles and stored games are numbered
 * from 1.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Host.Desktop;
using PuzzleMuseum.Game.Hub;

namespace PuzzleMuseum.Game.Tests.Hub;

/// <summary>The hub's one choice, moved by the pointer and the keys alike, and where it starts.</summary>
public class HubChoiceTests : HubTest
{
    /// <summary>
    /// Looked up on each use, because reloading the hub scene replaces the component.
    /// </summary>
    HubTileChoice Choice => App.Component<HubTileChoice>()!;

    /// <summary>The centre of game <paramref name="number"/>'s tile, in canvas units from the bottom-left.</summary>
    Vector2 TileCentre(int number) =>
        ((GameObject)App.Find(HubScene.GameButtonPath(number))!).RectTransform!.AnchoredPosition + new Vector2(360, 640);

    [Fact]
    public void After_a_click_on_a_tile_the_arrows_move_the_choice_on_and_the_pointer_takes_it_only_onto_another_tile()
    {
        // The locked stick tile asks for a rating and the hub stays, the pointer resting on the tile.
        Open(commentFlag: 1);
        App.Tap(HubScene.GameButtonPath(3));
        Assert.Equal(2, Choice.chosen);

        // The indices run in two columns: Right goes from 2 to 3, Up from 3 to 1, and further down
        // Down goes from 0 to 2.
        App.Key("Right");
        App.Step(10);
        Assert.Equal(3, Choice.chosen);
        App.Key("Up");
        App.Step(10);
        Assert.Equal(1, Choice.chosen);

        var over = TileCentre(1);
        App.PointerMove(over.X, over.Y);
        App.Step(2);
        Assert.Equal(0, Choice.chosen);
        // Moving within the same tile changes nothing: the keys still lead from there.
        App.Key("Down");
        // The pointer is still over tile 1 (index 0), so a choice taken on every move would fall
        // back from 2 to 0.
        App.PointerMove(over.X + 20, over.Y - 10);
        App.Step(2);
        Assert.Equal(2, Choice.chosen);
    }

    [Fact]
    public void Where_the_pointer_rests_as_the_hub_opens_chooses_nothing()
    {
        // The position is written out in numbers because prepare runs before the hub's tiles exist
        // to be looked up.
        Open(prepare: app =>
        {
            app.SetInt(LastHubGame.Key, 5);
            var over = new Vector2(175, -140) + new Vector2(360, 640);
            app.PointerMove(over.X, over.Y);
        });
        Assert.Equal(4, Choice.chosen);
    }

    /// <summary>
    /// The stored number counts from 1, so 4 gives index 3; a number that names no game, such as 0,
    /// 9 or -2, gives the first tile.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(-2, 0)]
    public void The_choice_starts_on_the_game_last_opened_from_the_hub(int stored, int chosen)
    {
        Open(prepare: app => app.SetInt(LastHubGame.Key, stored));
        Assert.Equal(chosen, Choice.chosen);
        var ring = (GameObject)App.Find(HubScene.ChoiceRingPath)!;
        Assert.Equal(((GameObject)App.Find(HubScene.GameButtonPath(chosen + 1))!).RectTransform!.AnchoredPosition, ring.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Opening_a_game_remembers_it_for_the_next_visit_and_a_rating_request_does_not()
    {
        // With the rating flag at 1, tile 3 raises a rating request instead of opening its game,
        // so the key must stay absent.
        Open(commentFlag: 1);
        App.Tap(HubScene.GameButtonPath(3));
        Assert.False(App.HasKey(LastHubGame.Key));

        App.Tap(HubScene.GameButtonPath(4));
        App.Step();
        Assert.Equal("Game4", App.SceneName);
        Assert.Equal(4, App.GetInt(LastHubGame.Key));

        SceneManager.LoadScene(HubScene.Name);
        App.Until("the hub is open again", () => App.SceneName == HubScene.Name, 2);
        App.Step(2);
        Assert.Equal(3, Choice.chosen);
    }

    [Theory]
    [InlineData("Enter", false)]
    [InlineData("Space", false)]
    [InlineData(Input.BackKey, true)]
    public void The_stick_tiles_rating_card_takes_enter_and_escape(string key, bool stillLocked)
    {
        // The desktop host replaces the harness's host before the hub loads, so a real card takes
        // the key.
        var host = new DesktopHost(DesktopHostSettings.Defaults with { CommentFlag = 1 });
        Open(commentFlag: 1, prepare: _ => HostChannel.Activity = host);
        App.Key("Down");
        App.Key("Enter");
        App.Until("the rating card is up", () => host.CurrentCard is RatingCard, 2);

        App.Key(key);
        App.Step(2);

        // The key must be used up by the card: the app neither quits nor leaves the hub, and the
        // choice stays on the stick tile.
        Assert.Null(host.CurrentCard);
        Assert.Equal(stillLocked, LockShown);
        Assert.False(Application.IsQuitting);
        Assert.Equal(HubScene.Name, App.SceneName);
        Assert.Equal(2, Choice.chosen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Taglines_and_the_key_help_never_draw_below_the_readable_size(int width, int height)
    {
        Open(prepare: _ => (SystemInfo.ScreenWidth, SystemInfo.ScreenHeight) = (width, height));
        var canvas = App.Component<Canvas>()!;
        var texts = App.Components(nameof(ReadableTextSize)).Cast<ReadableTextSize>().Select(k => k.text!).ToList();

        // One text per game and two more; the count keeps the size check below from passing on an
        // empty list.
        Assert.Equal(HubGames.All.Count + 2, texts.Count);
        foreach (var text in texts)
            Assert.True(text.FontSize * canvas.ScaleFactor >= ReadableTextSize.MinimumPixels - 0.01f,
                $"'{text.Value}' draws at {text.FontSize * canvas.ScaleFactor:F1} px in a {width} x {height} window");
    }
}
