/*
 * Lists panels, buttons and white shapes as items that pair a name and size with a drawing method,
 * so listing them draws nothing. Each method uses fixed coordinates that must fit the size given
 * in Items, and each border must enclose the rounded corners so that only straight parts stretch.
 */
using System.Numerics;
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>The 9-slice panels and buttons, and the plain white shapes for tinting.</summary>
internal static class PanelArt
{
    public static IEnumerable<KitItem> Items()
    {
        yield return new KitItem("panel/card", 120, 120, Card, new Vector4(44, 40, 44, 40));
        yield return new KitItem("panel/popup", 160, 160, Popup, new Vector4(56, 56, 56, 56));
        yield return new KitItem("panel/overlay", 100, 100, Overlay, new Vector4(30, 30, 30, 30));
        // The side borders of 42 clear the pill's round ends, which finish 37 units in. The other
        // two take 72 of the 80 units, leaving a band of 8 to stretch.
        yield return new KitItem("button/primary", 200, 80, c => PillButton(c, KitPalette.Orange), new Vector4(42, 40, 42, 32));
        yield return new KitItem("button/secondary", 200, 80, c => PillButton(c, KitPalette.Sky), new Vector4(42, 40, 42, 32));
        yield return new KitItem("button/round", 96, 96, RoundButton);
        yield return new KitItem("white/rect", 40, 40, WhiteRect, new Vector4(14, 14, 14, 14));
        yield return new KitItem("white/circle", 64, 64, c => { using var p = Paint(SKColors.White); c.DrawCircle(32, 32, 31, p); });
    }

    /// <summary>
    /// The body leaves 12 units free below and 6 above, making room for the shadow, which must be
    /// drawn first.
    /// </summary>
    static void Card(SKCanvas c)
    {
        using var body = RoundRect(8, 6, 104, 102, 24);
        Shadow(c, body, 4, 3.5f);
        Gradient(c, body, KitPalette.Cream.Top, KitPalette.Cream.Bottom);
        Outline(c, body, KitPalette.PanelEdge);
    }

    static void Popup(SKCanvas c)
    {
        using var frame = RoundRect(8, 6, 144, 142, 34);
        Shadow(c, frame, 5, 4f);
        Gradient(c, frame, KitPalette.Orange.Top, KitPalette.Orange.Bottom);
        Gloss(c, frame, 0.35f);
        Outline(c, frame);
        using var inner = RoundRect(20, 20, 120, 116, 24);
        Gradient(c, inner, KitPalette.Cream.Top, KitPalette.Cream.Bottom);
        Outline(c, inner, KitPalette.Orange.Deep);
    }

    static void Overlay(SKCanvas c)
    {
        using var body = RoundRect(4, 4, 92, 92, 22);
        Gradient(c, body, new SKColor(58, 34, 22, 200), new SKColor(34, 18, 10, 215));
        Outline(c, body, new SKColor(255, 240, 220, 60));
    }

    /// <summary>
    /// A radius of 31 is half the face's height of 62, which makes the ends full half circles.
    /// </summary>
    static void PillButton(SKCanvas c, Tone tone)
    {
        using var face = RoundRect(6, 4, 188, 62, 31);
        Raised(c, face, tone, 7);
    }

    static void RoundButton(SKCanvas c)
    {
        using var face = Circle(48, 44, 40);
        Raised(c, face, KitPalette.Orange, 6);
    }

    /// <summary>
    /// The corners end 13 units in, just inside the border of 14.
    /// </summary>
    static void WhiteRect(SKCanvas c)
    {
        using var p = Paint(SKColors.White);
        c.DrawRoundRect(new SKRect(1, 1, 39, 39), 12, 12, p);
    }
}
