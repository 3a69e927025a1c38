using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The stick game's scene and the objects other files look up in it.</summary>
public static class StickScene
{
    public const string Name = "Game3";
    /// <summary>The game playing by itself, run after run (to watch it, and to hold the window's frame rate).</summary>
    public const string DemoName = "Game3Demo";
    /// <summary>The root of the game's screens.</summary>
    public const string UiRootName = "UI Root";
    /// <summary>Where the screens hang under <see cref="UiRootName"/>.</summary>
    public const string AnchorPath = "Camera/Anchor";
    /// <summary>The home panel under <see cref="UiRootName"/>; it takes the revive reward.</summary>
    public const string HomePanelPath = AnchorPath + "/" + HomePanelName;
    public const string HomePanelName = "Panel - Home", InGamePanelName = "Panel - InGame", HeroPanelName = "Panel - Hero",
        GameOverPanelName = "Panel - GameOver", RelivePanelName = "Panel - Relive", LanguagePanelName = "Panel - Language";

    /// <summary>The rig that carries the hero, the stick and the pillars.</summary>
    public const string RigName = "Rig";
    public const string PlayerName = "Player", StickName = "Stick", StickEndName = "StickEnd";
    public const string PillarOneName = "Pillar1", PillarTwoName = "Pillar2";
    public const string ManagerName = "Manager", GameManagerName = "GameManager";
    public const string ManagerPath = ManagerName + "/" + GameManagerName;

    public const string StandTag = "Stand", MidPointTag = "MidPoint", MidPoint1Tag = "MidPoint1",
        LeftSideTag = "LeftSide", RightSideTag = "RightSide", PlayerTag = "Player", CherryTag = "Cherry";

    /// <summary>The record slot the stick game clears at every game over.</summary>
    public const int RecordSlot = 3;

    public static void Register()
    {
        SceneManager.Register(Name, () => Build(demo: false),
            "the stick game: hold to grow the stick, release to bridge the gap; tap on the way to hang under it for a cherry");
        SceneManager.Register(DemoName, () => Build(demo: true), "the stick game playing by itself: perfect sticks and every cherry, run after run");
    }

    /// <summary>The run's state object, found as the play's components do.</summary>
    public static GameManager? FindGameManager() =>
        GameObject.Find(ManagerName)?.Transform.Find(GameManagerName)?.GameObject.GetComponent<GameManager>();

    static void Build(bool demo)
    {
        new GameObject(nameof(DataManager), typeof(DataManager));
        new GameObject(nameof(MyLanguageManager), typeof(MyLanguageManager));
        new GameObject(nameof(DelegateManager), typeof(DelegateManager));
        AudioControllerBuilder.Build();
        var camera = new GameObject(HostChannel.BridgeObjectName, typeof(AudioSource), typeof(Service)) { Tag = Camera.MainCameraTag };
        var world = StickWorldBuilder.Build(camera);
        StickHudBuilder.Build(world);
        if (!demo) return;
        // The home panel starts the run at once, as after a restart.
        HomePanelView.isRestartClicked = true;
        var pilot = new GameObject(nameof(StickAutopilot)).AddComponent<StickAutopilot>();
        pilot.rig = world.Rig;
        pilot.manager = world.Manager;
        pilot.restart = true;
    }

    /// <summary>The game's static state, cleared when the app resets.</summary>
    internal static void ResetStatics()
    {
        DataManager.Reset();
        DelegateManager.Reset();
        UIManager.Reset();
        InGameView.Reset();
        HomePanelView.Reset();
        StickEffects.Reset();
        Movement.totalMovementOfParent = 0;
    }
}
