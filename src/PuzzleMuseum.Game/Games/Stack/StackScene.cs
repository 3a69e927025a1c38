using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The stacking game's scene and the objects other files look up in it.</summary>
public static class StackScene
{
    public const string Name = "Game5";
    /// <summary>The root of the game's screens.</summary>
    public const string GuiName = "GUI";
    /// <summary>The start menu under <see cref="GuiName"/>.</summary>
    public const string MainMenuGuiPath = "MainMenuGui";
    /// <summary>The in-game score under <see cref="GuiName"/>.</summary>
    public const string InGameGuiPath = "InGameGui";
    /// <summary>The game-over screen under <see cref="GuiName"/>.</summary>
    public const string GameOverGuiPath = "GameOverGui";

    /// <summary>The same game played by its bot: a tall tower with cuts and perfect drops, then a miss, over and over.</summary>
    public const string DemoName = "Game5Demo";
    public const string BotName = "StackBot";

    public static void Register()
    {
        SceneManager.Register(Name, () => Build(), "the stacking game: drop each sliding slab on the tower (click, Space or Enter)");
        SceneManager.Register(DemoName, BuildDemo, "the stacking game played by its bot, a miss after every 40 slabs");
    }

    static StackWorldBuilder.World Build()
    {
        AudioControllerBuilder.Build();
        var theme = AudioController.ButtonTheme;
        var world = StackWorldBuilder.Build();
        StackHudBuilder.Build(world, theme);
        return world;
    }

    /// <summary>Slabs the demo places before it misses: a tower well above the first view, then the pull-back.</summary>
    const int DemoSlabs = 40;

    static void BuildDemo()
    {
        var world = Build();
        var bot = new GameObject(BotName).AddComponent<StackBot>();
        bot.player = world.Player;
        bot.pile = world.Pile;
        bot.slabsBeforeMiss = DemoSlabs;
        bot.restarts = true;
    }
}
