using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>The jump game's scenes and the objects other files look up in them.</summary>
public static class JumpScene
{
    /// <summary>The title scene, opened from the hub.</summary>
    public const string TitleName = "StartJump";
    /// <summary>The play scene.</summary>
    public const string Name = "Leaplet";
    /// <summary>The jumping piece; it takes the revive reward.</summary>
    public const string PlayerName = "Player";
    /// <summary>The ground, whose touch ends a run and whose colour drifts.</summary>
    public const string GroundName = "Ground";
    public const string StageName = "Stage";

    // The interface, under "Canvas".
    public const string ScoreName = "TotalScore";
    public const string PointsName = "SingleScore";
    public const string HomeName = "Exit";

    // The title's buttons, under "Canvas".
    public const string StartName = "Start";
    public const string BackName = "Back";

    /// <summary>The play scene with the autopilot at the controls, for looking at the game in motion.</summary>
    public const string DemoName = "JumpDemo";
    /// <summary>The demo's clean jumps before it falls short.</summary>
    const int DemoJumps = 4;
    /// <summary>The demo lets the revive offer stand this long before it gives up.</summary>
    const float DemoOfferSeconds = 2.5f;

    public static void Register()
    {
        SceneManager.Register(TitleName, BuildTitle, "the jump game's title: start, or back to the hub");
        SceneManager.Register(Name, () => BuildPlay(), "the jump game: hold to charge, release to leap to the next platform");
        SceneManager.Register(DemoName, BuildDemo,
            "the jump game played by its autopilot: a few jumps, a miss, the revive offer, the game-over panel");
    }

    static Player BuildPlay()
    {
        AudioControllerBuilder.Build();
        var player = new GameObject(PlayerName).AddComponent<Player>();
        JumpWorldBuilder.Build(player);
        JumpHudBuilder.Build(player);
        return player;
    }

    static void BuildDemo()
    {
        var pilot = BuildPlay().GameObject.AddComponent<JumpAutopilot>();
        pilot.MissAfter = DemoJumps;
        pilot.GiveUpAfter = DemoOfferSeconds;
    }

    static void BuildTitle()
    {
        var camera = JumpWorldBuilder.BuildScenery();
        AudioControllerBuilder.Build();
        var title = camera.GameObject.AddComponent<StartJump>();
        title.service = camera.GameObject.AddComponent<Service>();
        JumpTitleBuilder.Build(title);
    }
}
