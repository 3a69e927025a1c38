/*
 * Builds small screens in a scene of their own and watches the elements' scale, position and alpha
 * frame by frame. `Open` registers and loads the scene, `Element` adds an element to its screen,
 * and the chained calls give that element its entrances, exits or pulse. The tests cover how
 * elements wait for one another, how far pops and slides overshoot, and what closing and reopening
 * a screen does.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Stack;

/// <summary>The screen elements and their effects, on a canvas of their own.</summary>
public class GuiEffectTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own app, and
    /// `Dispose` ends it.
    /// </summary>
    readonly HeadlessApp _app = HeadlessApp.Start();
    const string TestScene = "GuiEffects";
    GUICanvas _screen = null!;

    public void Dispose() => _app.Dispose();

    /// <summary>A scene with one screen whose elements <paramref name="build"/> makes, loaded and run for a frame.</summary>
    T Open<T>(Func<T> build)
    {
        // Filled in by the scene's build callback, which runs while the scene loads. It can be
        // returned only after the frames below have been stepped.
        T made = default!;
        SceneManager.Register(TestScene, () =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
            // The screen has to exist before `build` runs, because `Element` attaches to
            // `_screen`.
            _screen = StackGuiParts.Screen("Screen", canvas.Transform, 0.5f);
            made = build();
        });
        SceneManager.LoadScene(TestScene);
        _app.Step(2);
        return made;
    }

    /// <summary>
    /// Each element is 200 by 100, so half its size is 100 across and 50 up. The slide test relies
    /// on those halves.
    /// </summary>
    GUIElement Element(string name, Vector2 position, GUIElement? after = null, float wait = 0) =>
        StackGuiParts.Element(name, _screen, new Vector2(200, 100), position, wait, after);

    [Fact]
    public void An_element_waiting_for_a_fade_never_starts_while_one_waiting_for_a_pop_does()
    {
        var (fading, popping, afterFade, afterPop) = Open(() =>
        {
            // The two elements waited for are made first, because the waiting ones take them as
            // `after`.
            var fading = Element("Fading", new Vector2(0, 200)).FadesIn();
            var popping = Element("Popping", new Vector2(0, 0)).PopsIn();
            return (fading, popping, Element("AfterFade", new Vector2(0, -200), after: fading).PopsIn(),
                Element("AfterPop", new Vector2(0, -400), after: popping).PopsIn());
        });

        // Three seconds are ample for both entrances, so an element that has not started by then
        // is held back for good and is not merely late.
        _app.Run(3);

        Assert.Equal(1f, fading.canvasRenderer!.Alpha);
        Assert.False(fading.spawnFinished, "a fade never reports finished");
        Assert.True(popping.spawnFinished);
        Assert.False(afterFade.spawnStarted);
        // An element that pops in stays at scale zero until its entrance starts, so this one is
        // never seen.
        Assert.Equal(Vector3.Zero, afterFade.Transform.LocalScale);
        Assert.True(afterPop.spawnStarted && afterPop.spawnFinished);
        Assert.Equal(Vector3.One, afterPop.Transform.LocalScale);
    }

    [Fact]
    public void A_pop_swells_past_the_element_s_size_and_settles_on_it()
    {
        // The wait of 0.2 s keeps the element at scale zero for the check below. The 120 frames
        // after it are two seconds, well past the wait and the pop of 0.2 s.
        var element = Open(() => Element("Pop", Vector2.Zero, wait: 0.2f).PopsIn(0.2f));
        Assert.Equal(Vector3.Zero, element.Transform.LocalScale);
        float largest = 0;
        for (int i = 0; i < 120; i++)
        {
            _app.Step();
            largest = MathF.Max(largest, element.Transform.LocalScale.X);
        }
        // The peak is 1.2 times the full size, and the scale must then come back to exactly one.
        Assert.Equal(1.2f, largest, 3);
        Assert.Equal(Vector3.One, element.Transform.LocalScale);
    }

    [Theory]
    [InlineData(Side.top)]
    [InlineData(Side.bottom)]
    [InlineData(Side.left)]
    [InlineData(Side.right)]
    public void A_slide_comes_in_from_beyond_its_edge_overshoots_and_settles_then_slides_back_out(Side side)
    {
        var place = new Vector2(40, 60);
        var element = Open(() => Element("Slide", place, wait: 0.3f).SlidesOut(side).SlidesIn(side, overshoot: 30));
        var canvas = _screen.RectTransform!.Size;
        // Read during the wait of 0.3 s, while the element still stands at its starting point.
        var start = element.Transform.LocalPosition;
        // Just out of sight: half the canvas plus half the element. From the top that is canvas.Y
        // / 2 + 50, with X kept at 40; from the left it is -canvas.X / 2 - 100, with Y kept at 60.
        Vector3 offScreen = side switch
        {
            Side.top => new(place.X, canvas.Y / 2 + 50, 0),
            Side.bottom => new(place.X, -canvas.Y / 2 - 50, 0),
            Side.left => new(-canvas.X / 2 - 100, place.Y, 0),
            _ => new(canvas.X / 2 + 100, place.Y, 0),
        };
        Assert.True(Vector3.Distance(offScreen, start) < 0.5f, $"starts at {start}, not {offScreen}");

        bool passed = false;
        for (int i = 0; i < 120; i++)
        {
            _app.Step();
            var p = element.Transform.LocalPosition;
            // How far the element has gone past its place in the direction it travels. From the
            // top it moves down, so a Y of 30 against a place of 60 gives 30 beyond.
            float beyond = side switch { Side.top => place.Y - p.Y, Side.bottom => p.Y - place.Y, Side.left => p.X - place.X, _ => place.X - p.X };
            // The overshoot is 30. The limit of 29 leaves room for a peak that falls between two
            // frames.
            passed |= beyond > 29;
        }
        Assert.True(passed, "the slide did not overshoot its place");
        Assert.True(element.spawnFinished);
        Assert.True(Vector3.Distance(new Vector3(place, 0), element.Transform.LocalPosition) < 0.01f);

        // Closing plays the exit first: after 0.3 s the element is back outside its edge, and the
        // screen itself goes inactive only after a further wait.
        _screen.deactivateCanvas();
        _app.Run(0.3);
        Assert.True(Vector3.Distance(offScreen, element.Transform.LocalPosition) < 0.5f, $"left to {element.Transform.LocalPosition}");
        _app.Run(0.4);
        Assert.False(_screen.GameObject.ActiveSelf, "the screen stays up after its wait");
    }

    [Fact]
    public void A_pulse_swells_and_shrinks_for_as_long_as_it_runs_and_holds_up_no_one()
    {
        var element = Open(() => Element("Pulse", Vector2.Zero).Pulses());
        var scales = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            _app.Step();
            scales.Add(element.Transform.LocalScale.X);
        }
        // Two neighbouring changes of scale with opposite signs give a negative product, which
        // marks a turn from swelling to shrinking or back. 300 frames are five seconds, and four
        // turns mean at least two full swings.
        int turns = 0;
        for (int i = 2; i < scales.Count; i++)
            if ((scales[i - 1] - scales[i - 2]) * (scales[i] - scales[i - 1]) < 0) turns++;
        Assert.True(turns >= 4, $"{turns} turns in five seconds");
        // A pulse counts as finished from the start, so an element waiting for it does not wait.
        Assert.True(element.spawnFinished);
    }

    [Fact]
    public void Reopening_a_screen_plays_its_entrances_again()
    {
        // The element fades out but pops in, so the exit and the entrance change different
        // properties. Reopening has to restore the alpha as well as restart the scale.
        var element = Open(() => Element("Pop", Vector2.Zero).FadesOut().PopsIn());
        _app.Run(1);
        _screen.deactivateCanvas();
        _app.Run(1);
        Assert.False(_screen.GameObject.ActiveSelf);

        _screen.activateCanvas();
        _app.Step();
        // One frame into the new pop the scale is still near zero. An element left at its old full
        // size would fail here.
        Assert.True(element.Transform.LocalScale.X < 0.2f);
        Assert.Equal(1f, element.canvasRenderer!.Alpha);
        _app.Run(1);
        Assert.True(element.spawnFinished);
    }
}
