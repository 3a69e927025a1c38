/*
 * Walks the jump game's scenes as a player would, from the hub to the title, the play scene, the
 * demo and back, and checks what each step leaves behind. Taps go to objects by their path under
 * the canvas, and a step or a wait follows so that the scene change or pop-up can take effect.
 * Open fills the inherited Player only for the play scene; tests that begin elsewhere look the
 * component up themselves once it exists. The last test swaps the shared host activity and has to
 * put it back.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Games.Jump;

public class JumpScenesTests : JumpTest
{
    [Fact]
    public void The_play_scene_has_every_object_others_look_for()
    {
        Open();
        var service = App.Component<Service>()!;
        Assert.Same(Player, service.player);
        Assert.NotNull(App.Find(JumpScene.GroundName));
        foreach (var path in new[] { JumpScene.ScoreName, JumpScene.HomeName, RevivePanel.RootName, ResultsPanel.RootName })
            Assert.NotNull(App.Find("Canvas/" + path));
        var look = Player.CurrentStage!.GetComponent<StageTexture>()!;
        Assert.InRange(look.Look, 0, StageTexture.Looks - 1);
        var materials = Player.CurrentStage.GetComponent<MeshRenderer>()!.Materials;
        Assert.Equal(6, materials.Length);
        // The face constants are indices into the six materials, and these three faces must carry
        // a picture.
        Assert.All(new[] { StageTexture.LeftFace, StageTexture.UpFace, StageTexture.FrontFace }, f => Assert.NotNull(materials[f].MainTexture));
    }

    [Fact]
    public void The_home_button_in_a_run_asks_first_and_its_answer_leaves_for_the_title()
    {
        Open();
        App.Tap("Canvas/" + JumpScene.HomeName);
        App.Step();
        Assert.Equal(JumpScene.Name, App.SceneName);
        Assert.True(Player.pausePanel!.IsPaused, "the run is held while the pause asks");

        // The pop-up slides in first; its buttons are tapped only once it has arrived.
        App.Run(UiPopIn.InboxInSeconds);
        App.Tap("Canvas/" + PausePanel.RootName + "/" + PausePanel.PopName + "/" + UiPopIn.InboxName + "/" + PausePanel.ResumeName);
        Assert.False(Player.pausePanel.IsPaused);
        Assert.Equal(JumpScene.Name, App.SceneName);

        // Asked a second time, since resuming closed the first pause. This time the answer is to
        // leave.
        App.Tap("Canvas/" + JumpScene.HomeName);
        App.Run(UiPopIn.InboxInSeconds);
        App.Tap("Canvas/" + PausePanel.RootName + "/" + PausePanel.PopName + "/" + UiPopIn.InboxName + "/" + PausePanel.HomeName);
        App.Step();
        Assert.Equal(JumpScene.TitleName, App.SceneName);
    }

    [Fact]
    public void The_title_starts_the_game_and_its_back_key_returns_to_the_hub()
    {
        Open(scene: JumpScene.TitleName);
        App.Step(2);
        App.Tap("Canvas/" + JumpScene.StartName);
        App.Step();
        Assert.Equal(JumpScene.Name, App.SceneName);

        App.Tap("Canvas/" + JumpScene.HomeName);
        App.Run(UiPopIn.InboxInSeconds);
        App.Tap("Canvas/" + PausePanel.RootName + "/" + PausePanel.PopName + "/" + UiPopIn.InboxName + "/" + PausePanel.HomeName);
        App.Step();
        Assert.Equal(JumpScene.TitleName, App.SceneName);
        App.Key(Input.BackKey);
        App.Step();
        Assert.Equal(HubScene.Name, App.SceneName);
    }

    [Fact]
    public void Space_held_from_the_title_into_the_game_starts_no_leap()
    {
        Open(scene: JumpScene.TitleName);
        App.Step(2);
        // Space also starts the game from the title, and it stays down across the scene change.
        // Its release thirty frames later must not count as the end of a charge.
        App.KeyDown("Space");
        App.Until("the play scene", () => App.SceneName == JumpScene.Name, 1);
        App.Step(30);
        App.KeyUp("Space");
        App.Step(5);

        var player = App.Component<Player>()!;
        Assert.True(player.IsWaiting, "the piece still waits for a press of its own");
        Assert.True(player._rigidbody!.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void The_hub_tile_opens_the_title_and_its_back_button_returns_with_the_hub_sounds()
    {
        Open(scene: HubScene.Name);
        App.Until("the hub settles", () => App.Find(HubScene.GameButtonPath(1)) != null, 2);
        App.Run(2);
        App.Tap(HubScene.GameButtonPath(1));
        App.Until("the title", () => App.SceneName == JumpScene.TitleName, 2);
        // Kept to compare after the return: the same controller must live on through the title and
        // back, not be replaced by a new one.
        var controller = AudioController.instance;
        Assert.NotNull(controller);

        App.Step(2);
        App.Tap("Canvas/" + JumpScene.BackName);
        App.Until("the hub", () => App.SceneName == HubScene.Name, 2);
        Assert.Same(controller, AudioController.instance);
    }

    [Fact]
    public void The_demo_plays_a_run_to_its_game_over_panel()
    {
        Open(scene: JumpScene.DemoName);
        App.Step();
        var player = App.Component<Player>()!;
        App.Until("the demo's game-over panel", () => player.gameOverPanel!.IsShown, 30);
        // The demo has to make some landings and still lose in the end, so its score is bounded on
        // both sides.
        Assert.InRange(player._score, 4, 64);
        // The store starts without a best score, so the demo's own score must have become the
        // best.
        Assert.Equal(player._score, App.GetInt(Player.BestScoreKey));
    }

    [Fact]
    public void The_revive_countdown_holds_while_the_host_covers_the_game()
    {
        Open();
        // A run without a point is offered no revive, hence the fall with a score.
        FallHavingScored();
        WaitForOffer();
        var host = HostChannel.Activity;
        HostChannel.Activity = new CoveringHost();
        try
        {
            // Six seconds are longer than the whole countdown: the 5.5 uncovered seconds below are
            // enough to end the offer. It can still be open here only if the countdown stood
            // still.
            App.Run(6);
            Assert.True(Player.IsOfferingRevive, "the offer waits behind the video");
        }
        finally
        {
            HostChannel.Activity = host;
        }
        App.Run(5.5);
        Assert.False(Player.IsOfferingRevive);
    }

    /// <summary>
    /// Reports the game as covered for as long as it is installed, and drops the calls made to it.
    /// </summary>
    sealed class CoveringHost : IHostActivity
    {
        public void Call(string method, string? argument) { }
        public bool IsCovering => true;
    }
}
