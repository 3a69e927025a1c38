using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>Tweens of the common properties of transforms and UI elements; each tween's target is the component it was made on.</summary>
public static class TweenExtensions
{
    public static Tween<Vector3> TweenPosition(this Transform transform, Vector3 to, float duration) =>
        new(transform, () => transform.Position, v => transform.Position = v, to, duration, TweenMath.LerpVector3, TweenMath.AddVector3);

    public static Tween<Vector3> TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        new(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, TweenMath.LerpVector3, TweenMath.AddVector3);

    public static Tween<Vector3> TweenScale(this Transform transform, Vector3 to, float duration) =>
        new(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration, TweenMath.LerpVector3, TweenMath.AddVector3);

    /// <summary>Scales evenly on all three axes.</summary>
    public static Tween<Vector3> TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>To a world rotation given in Euler degrees, the shorter way round. Use <see cref="TweenRotateBy"/> to turn further.</summary>
    public static Tween<Quaternion> TweenRotation(this Transform transform, Vector3 eulerTo, float duration) =>
        new(transform, () => transform.Rotation, q => transform.Rotation = q, Rotation.Euler(eulerTo), duration, TweenMath.SlerpRotation, TweenMath.AddRotation);

    /// <summary>To a local rotation given in Euler degrees, the shorter way round. Use <see cref="TweenRotateBy"/> to turn further.</summary>
    public static Tween<Quaternion> TweenLocalRotation(this Transform transform, Vector3 eulerTo, float duration) =>
        new(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, Rotation.Euler(eulerTo), duration, TweenMath.SlerpRotation, TweenMath.AddRotation);

    /// <summary>Turns by Euler degrees from the rotation at the start, any amount (e.g. (0, 0, 360) is one full turn about Z).</summary>
    public static Tween TweenRotateBy(this Transform transform, Vector3 eulerDegrees, float duration, bool worldSpace = false) =>
        RotateByTween.ByEuler(transform, eulerDegrees, duration, worldSpace);

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/> (the object's own axes unless <paramref name="worldSpace"/>), any amount.</summary>
    public static Tween TweenRotateAround(this Transform transform, Vector3 axis, float degrees, float duration, bool worldSpace = false) =>
        RotateByTween.About(transform, axis, degrees, duration, worldSpace);

    public static Tween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        new(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, TweenMath.LerpVector2, TweenMath.AddVector2);

    public static Tween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 to, float duration) =>
        new(rect, () => rect.SizeDelta, v => rect.SizeDelta = v, to, duration, TweenMath.LerpVector2, TweenMath.AddVector2);

    public static Tween<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        new(graphic, () => graphic.Color, c => graphic.Color = c, to, duration, TweenMath.LerpColor, TweenMath.AddColor);

    /// <summary>Fades the graphic's colour alpha, keeping its hue.</summary>
    public static Tween<float> TweenAlpha(this Graphic graphic, float to, float duration) =>
        new(graphic, () => graphic.Alpha, a => graphic.Alpha = a, to, duration, TweenMath.LerpFloat, TweenMath.AddFloat);

    /// <summary>Fades the whole group.</summary>
    public static Tween<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        new(group, () => group.Alpha, a => group.Alpha = a, to, duration, TweenMath.LerpFloat, TweenMath.AddFloat);

    public static Tween<float> TweenFillAmount(this Image image, float to, float duration) =>
        new(image, () => image.FillAmount, f => image.FillAmount = f, to, duration, TweenMath.LerpFloat, TweenMath.AddFloat);

    /// <summary>Kills the tweens of this object or component (see <see cref="Tweens.KillAll(object, bool)"/>).</summary>
    public static int KillTweens(this EngineObject target, bool complete = false) => Tweens.KillAll(target, complete);
}
