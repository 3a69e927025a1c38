using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

/// <summary>
/// The puzzle walked from a fresh store by the controls and keys a player has, taps and keys only;
/// after every step a screen is fully shown and takes input within three seconds.
/// </summary>
public class JourneyTests : PlayScreenTest
{
    Main Map => Live<Main>();
    ArtMuseum Halls => Live<ArtMuseum>();
    GameList List => Live<GameList>();

    T Live<T>() where T : Component =>
        App.Components(typeof(T).Name).Cast<T>().Single(c => c.Transform.Parent?.Name == "GameRoom" && !c.IsDestroyed);

    T? Shown<T>() where T : Component => DeadEnds.ShownScreen()?.GetComponent<T>();

    /// <summary>Does one thing a player does, then requires a screen that takes input.</summary>
    void Do(string step, Action act)
    {
        act();
        if (DeadEnds.AwaitWayOn(App) is { } stuck) Assert.Fail($"after '{step}': {stuck}");
    }

    void Arrive<T>(string what) where T : Component => App.Until(what, () => Shown<T>() != null && IsSettledScreen<T>(), 5);

    bool IsSettledScreen<T>() where T : Component => Shown<T>() is { } s && ScreenFade.IsSettled(s.GameObject);

    /// <summary>From a fresh store to the first picture of the first museum, in play.</summary>
    void WalkToFirstPicture()
    {
        StartPuzzle();
        Do("tap the splash", () => App.Tap("Canvas/Intro/Gradient"));
        Assert.False(App.IsActive("Canvas/Intro"));
        Arrive<Main>("the museum map");
        Do("tap the first museum's start", () => App.Tap(Map.Maps[0].Transform.Path + "/" + Main.StartBoxName + "/" + Main.StartName));
        Arrive<ArtMuseum>("the hall map");
        Do("tap hall A", () => App.Tap(Halls.Stages[0].Path));
        Arrive<GameList>("the picture list");
        Do("press Enter on the list", () => App.Key("Enter"));
        Arrive<Playing>("the play screen");
        Do("close the tutorial", () => App.Tap(Screen.PopTutorial!.Transform.Path + "/BtnOk"));
        WaitForPlay();
    }

    void SolveToEndPop()
    {
        Do("solve the picture", () =>
        {
            WalkBack();
            App.Until("the solve", () => Screen.state == Playing.PuzzleState.Solved, 2);
        });
        WaitForEndStars();
    }

    string EndButton(string name) => Screen.UI_POP_End!.inbox!.Path + "/" + name;

    public static TheoryData<string, string> WaysOn() => new()
    {
        { EndPopBuilder.MainName, nameof(Main) },
        { EndPopBuilder.HallName, nameof(ArtMuseum) },
        { EndPopBuilder.NextName, nameof(GameList) },
        { EndPopBuilder.RestartName, nameof(Playing) },
        { "Escape", nameof(GameList) },
    };

    [Theory, MemberData(nameof(WaysOn))]
    public void Each_way_on_from_the_end_pop_up_leads_to_a_screen_that_takes_input(string way, string screen)
    {
        WalkToFirstPicture();
        SolveToEndPop();
        var solved = Screen;
        Do("take " + way, () =>
        {
            if (way == "Escape") App.Key("Escape");
            else App.Tap(EndButton(way));
        });
        App.Until("the screen after " + way, () => DeadEnds.ShownScreen() is { } s && ScreenFade.IsSettled(s) && s.GetComponent(screen) != null
            && !ReferenceEquals(s.GetComponent<Playing>(), solved), 6);
        if (DeadEnds.AwaitWayOn(App) is { } stuck) Assert.Fail($"on the {screen} after {way}: {stuck}");
    }
}
