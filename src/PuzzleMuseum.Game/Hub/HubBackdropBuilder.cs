using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Hub;

/// <summary>The hub's backdrop: a warm sunrise gradient with a few soft floating bubbles.</summary>
public static class HubBackdropBuilder
{
    public const string BackdropName = "Backdrop";

    static readonly Color Top = Color.FromHex("#FFF3DE"), Bottom = Color.FromHex("#FFC9A6");

    /// <summary>Bubble centre, diameter and colour: large and faint, so they read as light, not as things to tap.</summary>
    static readonly (Vector2 Position, float Size, Color Color)[] Bubbles =
    [
        (new(-300, 520), 260, Color.FromHex("#FFFFFF").WithAlpha(0.35f)),
        (new(320, 300), 200, Color.FromHex("#FFE08A").WithAlpha(0.3f)),
        (new(-330, -160), 220, Color.FromHex("#FF9EB0").WithAlpha(0.18f)),
        (new(310, -520), 300, Color.FromHex("#B8E4FF").WithAlpha(0.25f)),
        (new(40, -660), 180, Color.FromHex("#FFFFFF").WithAlpha(0.3f)),
    ];

    public static GameObject Build(Transform parent)
    {
        var backdrop = UiPicture.Gradient(BackdropName, parent, Top, Bottom);
        var circle = Resources.LoadSprite(UiTheme.Default.CircleSprite);
        for (int i = 0; i < Bubbles.Length; i++)
        {
            var (position, size, color) = Bubbles[i];
            UiPicture.Build("Bubble" + i, backdrop.Transform, new Vector2(size), position, circle, color);
        }
        return backdrop.GameObject;
    }
}
