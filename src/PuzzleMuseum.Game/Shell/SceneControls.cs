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

/// <summary>The controls of each scene the player meets, for the help overlay and the first visit's hint.</summary>
public static class SceneControls
{
    static readonly ControlsLine FullScreenLine = new("F11", "全屏或窗口");
    static readonly ControlsLine HelpLine = new("F1", "打开或关闭本说明");

    static readonly ControlsSheet Puzzle = new("拼图", "方向键滑动图块 · Esc 返回 · F1 操作说明",
    [
        new("鼠标", "点按按钮、图块和画作"),
        new("滚轮 / ← →", "移动博物馆和画作列表"),
        new("回车", "打开中间的博物馆或画作"),
        new("方向键 / W A S D", "滑动空位旁的图块"),
        new("H", "最佳一步提示"),
        new("Esc", "返回、暂停或关闭弹窗"),
        FullScreenLine,
        HelpLine,
    ]);

    static readonly ControlsSheet Board = new("画作棋盘", null,
    [
        new("← →", "换一幅画"),
        new("↑ ↓", "换一座博物馆"),
        new("R", "重新打乱"),
        new("G", "换格数（2×2 到 7×7）"),
        new("N", "显示或隐藏数字"),
        new("Esc", "返回"),
        FullScreenLine,
        HelpLine,
    ]);

    static readonly ControlsSheet Hub = new("小游戏乐园", null,
    [
        new("鼠标 / 方向键", "选择游戏"),
        new("回车 / 点按", "开始选中的游戏"),
        new("Esc", "退出"),
        FullScreenLine,
        HelpLine,
    ]);

    static readonly ControlsSheet Jump = new("跳一跳", "按住蓄力，松开起跳 · F1 操作说明",
    [
        new("按住左键 / 空格 / 回车", "蓄力，越久跳得越远"),
        new("松开", "起跳"),
        new("Esc", "暂停或返回"),
        FullScreenLine,
        HelpLine,
    ]);

    static readonly ControlsSheet Knife = new("飞刀", "点按或空格扔出飞刀 · F1 操作说明",
    [
        new("左键 / 空格 / 回车", "扔出一把飞刀"),
        new("Esc", "暂停或返回"),
        FullScreenLine,
        HelpLine,
    ]);

    static readonly ControlsSheet Stick = new("搭桥", "按住让棍子变长，松开放下 · F1 操作说明",
    [
        new("按住左键 / 空格 / 回车", "棍子变长"),
        new("松开", "放下棍子"),
        new("行走时点按", "倒挂到棍子下面吃樱桃"),
        new("Esc", "暂停或返回"),
        FullScreenLine,
        HelpLine,
    ]);

    static readonly ControlsSheet Snake = new("贪吃蛇", "拖动或方向键转向 · F1 操作说明",
    [
        new("拖动 / ← →", "让蛇转向"),
        new("空格 / 回车", "开始、复活、再玩一次"),
        new("Esc", "暂停或返回"),
        FullScreenLine,
        HelpLine,
    ]);

    static readonly ControlsSheet Stack = new("叠方块", "点按或空格放下方块 · F1 操作说明",
    [
        new("点按 / 空格 / 回车", "放下滑动的方块"),
        new("Esc", "暂停或返回"),
        FullScreenLine,
        HelpLine,
    ]);

    static readonly Dictionary<string, ControlsSheet> ByScene = new()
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
    public static ControlsSheet? For(string scene) => ByScene.GetValueOrDefault(scene);
}
