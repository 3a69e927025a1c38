using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// The parts the stacking game's screens are made of: animated elements with their entrance and
/// exit effects, on a screen that fills the canvas.
/// </summary>
internal static class StackGuiParts
{
    /// <summary>A screen filling the canvas, with the fade group that the shop uses to hide it.</summary>
    public static GUICanvas Screen(string name, Transform canvas, float secondsToWaitBeforeDeactivating)
    {
        var rect = UiLayout.Fill(name, canvas);
        rect.GameObject.AddComponent<CanvasGroup>();
        var screen = rect.GameObject.AddComponent<GUICanvas>();
        screen.secondsToWaitBeforeDeactivating = secondsToWaitBeforeDeactivating;
        return screen;
    }

    /// <summary>An element centred at <paramref name="position"/> from the screen's centre; its content goes under it.</summary>
    public static GUIElement Element(string name, GUICanvas screen, Vector2 size, Vector2 position, float wait = 0, GUIElement? after = null)
    {
        var rect = UiLayout.Rect(name, screen.Transform, size, position);
        var element = rect.GameObject.AddComponent<GUIElement>();
        rect.GameObject.AddComponent<CanvasGroup>();
        element.secondsToWaitToStart = wait;
        element.spawnAfterThisElement = after;
        return element;
    }

    public static GUIElement SlidesIn(this GUIElement element, Side side, float overshoot = StackGuiMotion.Overshoot)
    {
        var effect = element.GameObject.AddComponent<SpawnFromSide>();
        effect.side = side;
        effect.animationVelocity = StackGuiMotion.SlideSpeed;
        effect.afterMaxPointReachedAnimationVelocity = StackGuiMotion.SettleSpeed;
        effect.maxReachOffset = overshoot;
        effect.targetPoint = element.Transform.LocalPosition;
        effect.canvasParentRect = element.Transform.Parent!.GameObject.RectTransform;
        element.spawnEffects.Add(effect);
        return element;
    }

    public static GUIElement SlidesOut(this GUIElement element, Side side)
    {
        var effect = element.GameObject.AddComponent<MoveOffScreen>();
        effect.side = side;
        effect.animationVelocity = StackGuiMotion.SlideSpeed;
        effect.targetPoint = element.Transform.LocalPosition;
        effect.canvasParentRect = element.Transform.Parent!.GameObject.RectTransform;
        element.disappearEffects.Add(effect);
        return element;
    }

    public static GUIElement PopsIn(this GUIElement element, float swell = StackGuiMotion.Swell)
    {
        var effect = element.GameObject.AddComponent<Enlarge>();
        effect.enlargmentVelocity = StackGuiMotion.PopSpeed;
        effect.maxDilatationOffset = swell;
        element.spawnEffects.Add(effect);
        return element;
    }

    public static GUIElement Pulses(this GUIElement element)
    {
        var effect = element.GameObject.AddComponent<Pulsate>();
        effect.enlargmentVelocity = StackGuiMotion.PulseSpeed;
        effect.maxDilatationOffset = StackGuiMotion.PulseSwell;
        element.spawnEffects.Add(effect);
        return element;
    }

    public static GUIElement FadesIn(this GUIElement element)
    {
        var effect = element.GameObject.AddComponent<FadeIn>();
        effect.animationVelocity = StackGuiMotion.FadeSpeed;
        element.spawnEffects.Add(effect);
        return element;
    }

    public static GUIElement FadesOut(this GUIElement element)
    {
        var effect = element.GameObject.AddComponent<FadeOut>();
        effect.animationVelocity = StackGuiMotion.FadeSpeed;
        element.disappearEffects.Add(effect);
        return element;
    }

    /// <summary>A line of text filling the element, with a soft shadow so it reads over any sky.</summary>
    public static Text Label(GUIElement element, string value, TextStyle style, string name = "Text")
    {
        var size = element.RectTransform!.SizeDelta;
        return WithShadow(UiLabel.Build(name, element.Transform, value, size, Vector2.Zero, style));
    }

    /// <summary>A soft shadow under the text, so white reads over the palest sky.</summary>
    public static Text WithShadow(Text text)
    {
        var shadow = text.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = StackGuiMotion.TextShadow;
        shadow.EffectDistance = StackGuiMotion.TextShadowOffset;
        return text;
    }
}

/// <summary>How the screens move: quick, with a small overshoot that makes them feel springy.</summary>
internal static class StackGuiMotion
{
    /// <summary>Canvas units per second: a slide across the screen takes about a third of a second.</summary>
    public const float SlideSpeed = 2600f;
    /// <summary>The settle back from the overshoot is slower, so the bounce shows.</summary>
    public const float SettleSpeed = 260f;
    public const float Overshoot = 36f;
    /// <summary>Scale per second of a pop: nothing to full size in about a quarter of a second.</summary>
    public const float PopSpeed = 5f;
    public const float Swell = 0.12f;
    public const float PulseSpeed = 0.5f;
    public const float PulseSwell = 0.08f;
    public const float FadeSpeed = 3f;
    public static readonly Color TextShadow = new(0.1f, 0.05f, 0.2f, 0.35f);
    public static readonly Vector2 TextShadowOffset = new(0, -4);
}
