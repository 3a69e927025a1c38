/*
 * Follows the pop-up's opening and closing animations frame by frame, in both kinds: an overlay,
 * with a shade behind a growing panel, and an asking, which scales and fades as a whole. Each test
 * opens or closes a pop-up, runs the app for a time made from UiPopIn's own constants, and checks
 * scale, alpha and active state at that point. Several run times build on the ones before them, so
 * changing one shifts the later checks.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Ui;

public class UiPopInTests : UiKitTest
{
    UiPopIn Pop(PopInKind kind) => UiPopIn.Build("Pop", Canvas, new Vector2(500, 400), UiTheme.Default, kind);

    float ShadeAlpha(UiPopIn pop) => pop.background!.Color.A;
    float InboxScale(UiPopIn pop) => pop.inbox!.LocalScale.X;

    [Fact]
    public void An_overlay_darkens_its_shade_and_grows_its_panel_past_full_size_before_settling_even_while_the_game_is_paused()
    {
        var pop = Pop(PopInKind.Overlay);
        Assert.False(pop.GameObject.ActiveSelf);
        // With game time stopped, the animation can move only if it runs on unscaled time.
        // UiKitTest.Dispose sets the scale back to 1.
        Time.TimeScale = 0f;

        pop.Open();
        App.Step();
        // The lower bounds are above zero, so the very first frame must already show some
        // movement.
        Assert.InRange(ShadeAlpha(pop), 0.01f, 0.1f);
        Assert.InRange(InboxScale(pop), 0.01f, 0.3f);

        App.Run(UiPopIn.ShadeInSeconds);
        Assert.Equal(0.7f, ShadeAlpha(pop), 3);
        Assert.True(InboxScale(pop) > 1f, "out-back easing overshoots before it settles");

        // Brings the total to InboxInSeconds plus the single step above, just past the end of the
        // growth.
        App.Run(UiPopIn.InboxInSeconds - UiPopIn.ShadeInSeconds);
        Assert.Equal(1f, InboxScale(pop), 3);
        Assert.True(pop.IsOpen);
    }

    [Fact]
    public void Closing_an_overlay_shrinks_the_panel_fades_the_shade_after_a_pause_and_deactivates_once_when_the_shade_is_gone()
    {
        var pop = Pop(PopInKind.Overlay);
        pop.Open();
        App.Run(1);
        int closed = 0;

        pop.Close(() => closed++);
        Assert.False(pop.IsOpen);
        // Stops 0.05 s before the shade starts to fade, so it must still have its full 0.7.
        App.Run(UiPopIn.ShadeOutDelay - 0.05);
        Assert.Equal(0.7f, ShadeAlpha(pop), 3);
        App.Run(UiPopIn.InboxOutSeconds);
        Assert.Equal(0f, InboxScale(pop), 2);
        Assert.True(pop.GameObject.ActiveSelf, "the shade is still fading");

        // The time since Close is now twice ShadeOutDelay plus ShadeOutSeconds less 0.05, which is
        // past the end of the fade as long as the delay is over 0.05 s.
        App.Run(UiPopIn.ShadeOutDelay + UiPopIn.ShadeOutSeconds - UiPopIn.InboxOutSeconds);
        Assert.False(pop.GameObject.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void An_asking_settles_from_a_little_larger_while_it_fades_in_and_fades_out_growing_again()
    {
        var pop = Pop(PopInKind.Asking);
        pop.Open();
        App.Step();
        // One frame in, the scale has barely left its start of about 1.1.
        Assert.InRange(pop.Transform.LocalScale.X, 1.09f, 1.1f);
        Assert.InRange(pop.group!.Alpha, 0.01f, 0.1f);

        App.Run(UiPopIn.AskingInSeconds);
        Assert.Equal(1f, pop.Transform.LocalScale.X, 3);
        Assert.Equal(1f, pop.group.Alpha, 3);

        pop.Close();
        App.Run(UiPopIn.AskingOutSeconds - 0.05);
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.True(pop.Transform.LocalScale.X > 1.05f);
        // Goes from 0.05 s before the end of the fade to 0.05 s after it.
        App.Run(0.1);
        Assert.False(pop.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(PopInKind.Overlay)]
    [InlineData(PopInKind.Asking)]
    public void Opening_again_while_closing_keeps_the_pop_up_open_and_whole(PopInKind kind)
    {
        var pop = Pop(kind);
        pop.Open();
        App.Run(1);
        bool closed = false;
        pop.Close(() => closed = true);
        App.Run(0.1);

        pop.Open();
        // Long enough for the abandoned closing to have run out, so a leftover of it would have
        // hidden the pop-up or called back by now.
        App.Run(1.5);
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.False(closed);
        // Both scales are checked because an overlay scales its inbox and an asking its whole
        // transform.
        Assert.Equal(1f, pop.inbox!.LocalScale.X, 3);
        Assert.Equal(1f, pop.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Closing_a_closed_pop_up_does_nothing_and_calls_nothing_back()
    {
        var pop = Pop(PopInKind.Overlay);
        bool called = false;
        // The pop-up was never opened, so the callback must be dropped, not called at once or kept
        // for later.
        pop.Close(() => called = true);
        App.Run(1);
        Assert.False(called);
        Assert.False(pop.GameObject.ActiveSelf);
    }
}
