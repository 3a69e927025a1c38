using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Shell;

/// <summary>The controls of each scene the player meets, for the help overlay and the first visit's hint, in the language shown.</summary>
public static class SceneControls
{
    static string T(string key) => Localization.Get(key);

    /// <summary>A line whose input is worded (help.input.*) and what it does (help.*).</summary>
    static ControlsLine Line(string input, string does) => new(T("help.input." + input), T("help." + does));

    /// <summary>A line whose input is a key's own name, the same in every language.</summary>
    static ControlsLine Key(string key, string does) => new(key, T("help." + does));

    /// <summary>A sheet titled and hinted from help.(name).*, ending with the full screen and the help.</summary>
    static ControlsSheet Sheet(string title, string? hint, params ControlsLine[] lines) =>
        new(title, hint, [.. lines, Key("F11", "fullscreen"), Key(SceneHelp.HelpKey, "help")]);

    static ControlsSheet Puzzle() => Sheet(T("help.puzzle.title"), T("help.puzzle.hint"),
        Line("mouse", "puzzle.mouse"),
        Line("wheel", "puzzle.wheel"),
        Line("enter", "puzzle.enter"),
        Line("arrows", "puzzle.arrows"),
        Key("H", "puzzle.hint_key"),
        Key("Esc", "puzzle.back"));

    static ControlsSheet Board() => Sheet(T("help.board.title"), null,
        Key("← →", "board.painting"),
        Key("↑ ↓", "board.museum"),
        Key("R", "board.shuffle"),
        Key("G", "board.grid"),
        Key("N", "board.numbers"),
        Key("Esc", "board.back"));

    static ControlsSheet Hub() => Sheet(T("hub.title"), null,
        Line("mouse_arrows", "hub.choose"),
        Line("enter_tap", "hub.start"),
        Key("Esc", "hub.quit"));

    static ControlsSheet Jump() => Sheet(T("help.jump.title"), T("help.jump.hint"),
        Line("hold", "jump.hold"),
        Line("release", "jump.release"),
        Key("Esc", "back_pause"));

    static ControlsSheet Knife() => Sheet(T("help.knife.title"), T("help.knife.hint"),
        Line("click", "knife.throw"),
        Key("Esc", "back_pause"));

    static ControlsSheet Stick() => Sheet(T("help.stick.title"), T("help.stick.hint"),
        Line("hold", "stick.hold"),
        Line("release", "stick.release"),
        Line("tap_walking", "stick.flip"),
        Key("Esc", "back_pause"));

    static ControlsSheet Snake() => Sheet(T("help.snake.title"), T("help.snake.hint"),
        Line("drag", "snake.turn"),
        Line("space_enter", "snake.keys"),
        Key("Esc", "back_pause"));

    static ControlsSheet Stack() => Sheet(T("help.stack.title"), T("help.stack.hint"),
        Line("tap", "stack.drop"),
        Key("Esc", "back_pause"));

    /// <summary>Each scene's sheet, worded when it is asked for: the language may differ from one start to the next.</summary>
    static readonly Dictionary<string, Func<ControlsSheet>> ByScene = new()
    {
        [PlayingScene.Name] = Puzzle,
        [PlayScreenScene.Name] = Puzzle,
        [BoardScene.Name] = Board,
        [HubScene.Name] = Hub,
        [JumpScene.TitleName] = Jump,
        [JumpScene.Name] = Jump,
        [KnifeScene.HomeName] = Knife,
        [KnifeScene.Name] = Knife,
        [StickScene.Name] = Stick,
        [SnakeScene.Name] = Snake,
        [StackScene.Name] = Stack,
    };

    /// <summary>The scenes that have controls to list.</summary>
    public static IEnumerable<string> Scenes => ByScene.Keys;

    /// <summary>The controls of that scene; null for one the player only watches (start screen, demos, showcases).</summary>
    public static ControlsSheet? For(string scene) => ByScene.GetValueOrDefault(scene)?.Invoke();
}
