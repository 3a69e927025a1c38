/*
 * Builds single kit pieces on the canvas from UiKitTest and checks their behaviour: a bar's fill,
 * a star's pictures, a button's sound and action, a panel's blocking of taps, and the choice of
 * museum palette. Taps go through the app by object path, so they are stopped by whatever covers
 * the target, as real ones would be.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Ui;

public class UiPiecesTests : UiKitTest
{
    /// <summary>
    /// NaN needs a case of its own: comparisons with it are false, so an ordinary clamp would let
    /// it through to the fill.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_bar_holds_its_fill_between_empty_and_full(float value, float shown)
    {
        var bar = UiBar.Build("Bar", Canvas, new Vector2(400, 24), Vector2.Zero, UiTheme.Default);
        Assert.Equal(0f, bar.Value);
        bar.Value = value;
        Assert.Equal(shown, bar.fill!.FillAmount);
    }

    [Fact]
    public void A_star_shows_the_unlit_picture_when_put_out_and_the_lit_one_when_lit_again()
    {
        var theme = UiTheme.Default;
        var star = UiStar.Build("Star", Canvas, new Vector2(88, 88), Vector2.Zero, theme);
        var lit = Resources.LoadSprite(theme.StarLitSprite);
        var unlit = Resources.LoadSprite(theme.StarUnlitSprite);
        // Without these two checks, missing or identical pictures would let the Same asserts below
        // pass for nothing.
        Assert.NotNull(lit);
        Assert.NotSame(lit, unlit);
        Assert.Same(lit, star.image!.Sprite);

        star.Lit = false;
        Assert.Same(unlit, star.image.Sprite);
        star.Lit = true;
        Assert.Same(lit, star.image.Sprite);
    }

    [Fact]
    public void A_tap_on_a_button_plays_the_theme_tap_sound_before_its_action_and_a_disabled_button_does_neither()
    {
        var heard = new List<string>();
        // Sound and action write to one list, so their order shows; the with expression copies the
        // theme and leaves the default as it is.
        var theme = UiTheme.Default with { TapSound = () => heard.Add("tap") };
        var button = UiButton.Build("Go", Canvas, "开始", new Vector2(300, 100), Vector2.Zero, theme, () => heard.Add("go"));
        Assert.Equal("开始", App.Text("KitCanvas/Go"));

        App.Tap("KitCanvas/Go");
        App.Step();
        Assert.Equal(["tap", "go"], heard);

        button.Interactable = false;
        App.Tap("KitCanvas/Go");
        App.Step();
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_panel_stops_taps_from_reaching_a_button_behind_it()
    {
        int taps = 0;
        UiButton.Build("Behind", Canvas, "后", new Vector2(300, 100), Vector2.Zero, UiTheme.Default, () => taps++);
        // Built after the button, so it lies above it; both are centred on zero, and 500 by 400
        // covers 300 by 100.
        UiPanel.Build("Panel", Canvas, new Vector2(500, 400), Vector2.Zero, UiTheme.Default);
        App.Tap("KitCanvas/Behind");
        App.Step();
        Assert.Equal(0, taps);
    }

    [Fact]
    public void Museum_palettes_wrap_round_the_eight_museums()
    {
        var theme = UiTheme.Default;
        Assert.Equal(8, theme.Museums.Count);
        Assert.Equal(theme.Museum(1), theme.Museum(9));
        // Negative numbers wrap too: -1 + 8 = 7. A bare % would leave -1 in C#.
        Assert.Equal(theme.Museum(7), theme.Museum(-1));
    }
}
