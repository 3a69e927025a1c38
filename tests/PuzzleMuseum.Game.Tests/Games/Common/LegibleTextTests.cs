/*
 * Checks that pale text in the games keeps a dark edge. The first test builds two labels with
 * UiLabel.Build on a blank scene and compares their Outline components. The other two start a real
 * game scene in a HeadlessApp, step it two frames and inspect what it built: Outline components
 * under a given path for the stack and knife scenes, and the outline colour of a TextMesh for the
 * snake scene.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Ui;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Common;

/// <summary>Light text over the games' light backdrops carries the kit's dark edge, so it reads on any colour.</summary>
public class LegibleTextTests
{
    [Fact]
    public void An_outlined_style_gives_a_label_the_dark_edge_and_a_plain_one_none()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        var parent = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;
        // The two labels differ only in name and in the Outlined flag, so a difference in their
        // components comes from the flag.
        var outlined = UiLabel.Build("A", parent, "0", new(100, 50), default, new TextStyle(44, Color.White, Outlined: true));
        var plain = UiLabel.Build("B", parent, "0", new(100, 50), default, new TextStyle(44, Color.White));

        var edge = outlined.GameObject.GetComponent<Outline>()!;
        Assert.Equal(UiLabel.OutlineColor, edge.EffectColor);
        Assert.True(edge.EffectDistance.X >= 2, "the edge grows with the text");
        Assert.Null(plain.GameObject.GetComponent<Outline>());
    }

    [Theory]
    [InlineData(StackScene.Name, StackScene.GuiName + "/" + StackScene.MainMenuGuiPath)]
    [InlineData(StackScene.Name, StackScene.GuiName + "/" + StackScene.InGameGuiPath)]
    [InlineData(KnifeScene.HomeName, KnifeScene.CanvasName + "/" + KnifeHomeBuilder.GiftLabelName)]
    public void White_text_on_light_backdrops_is_outlined(string scene, string path)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene });
        app.Step(2);
        // Texts on inactive objects are searched too, and near-whites count: red, green and blue
        // need only exceed 0.9.
        var root = (GameObject)app.Find(path)!;
        // Buttons carry their own coloured faces behind their words.
        var white = root.GetComponentsInChildren<Text>(includeInactive: true)
            .Where(t => t.Color.R > 0.9f && t.Color.G > 0.9f && t.Color.B > 0.9f && t.Transform.Parent?.GameObject.GetComponent<Button>() == null)
            .ToList();
        // Assert.All passes on an empty list, so a path that yields no white text has to fail here
        // first.
        Assert.NotEmpty(white);
        Assert.All(white, t => Assert.True(t.GameObject.GetComponent<Outline>() is { Enabled: true }, $"'{t.Value}' ({t.GameObject.Name}) has no edge"));
    }

    [Fact]
    public void The_snakes_ball_count_has_a_dark_edge_over_pale_blocks()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = SnakeScene.Name });
        app.Step(2);
        // This count is a TextMesh, whose edge is a colour of its own, so its alpha is tested
        // instead of an Outline component.
        var count = app.Component<PlayerMovment>()!._Text!.GetComponent<TextMesh>()!;
        Assert.True(count.OutlineColor.A > 0.5f);
    }
}
