/*
 * Drives the whole app headlessly through its scene changes, waiting on scene names with a time
 * limit instead of fixed frame counts. One test goes from the first screen to the puzzle and on to
 * the hub, the other from the hub into each listed game and back.
 */
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests;

/// <summary>The app as a player goes through it: from the first screen to the puzzle, to the hub, into every game and back.</summary>
public class AppTourTests
{
    [Fact]
    public void The_first_screen_leads_to_the_puzzle_and_its_more_games_button_to_the_hub()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { Seed = 11 });
        app.Until("the puzzle scene", () => app.SceneName == PlayingScene.Name, 5);
        app.Run(1);
        app.Component<Global>()!.TurnMoreGame();
        app.Until("the hub", () => app.SceneName == HubScene.Name, 3);
        // Global belongs to the puzzle scene and must be gone once the hub has replaced it.
        Assert.Null(app.Component<Global>());
        Assert.True(app.IsActive(HubScene.GamesPath));
    }

    [Fact]
    public void Every_tile_opens_its_game_and_the_hosts_back_action_brings_the_player_back_with_the_wallet_intact()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HubScene.Name, Seed = 12 });
        // The same app and wallet serve the whole loop, so coins lost or gained in one game would
        // fail the check after it.
        app.SetInt("Coin", 1234);
        foreach (var game in HubGames.All)
        {
            app.Until("the hub's tiles to settle", () => app.SceneName == HubScene.Name && app.IsActive(HubScene.GameButtonPath(game.Number)), 5);
            app.Run(1.5);
            app.Tap(HubScene.GameButtonPath(game.Number));
            app.Until($"{game.Title} to open", () => app.SceneName == game.Scene, 5);
            app.Run(1.5);
            Assert.NotNull(app.Component<Service>());
            // Plays the host's part: leaving a game is asked for from outside, not by a tap in the
            // scene.
            app.HostAnswer("GameExit", "");
            app.Until($"the hub again after {game.Title}", () => app.SceneName == HubScene.Name, 5);
            Assert.Equal(1234, GlobalValue.Coin);
        }
    }
}
