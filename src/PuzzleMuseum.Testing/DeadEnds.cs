using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Game.SelfPlay;

namespace PuzzleMuseum.Testing;

/// <summary>
/// The rule that the puzzle never leaves the player stuck: within <see cref="GraceSeconds"/> of any
/// input a screen is fully shown and a control on it takes a tap (it is visible, enabled and the
/// topmost thing under the pointer at its centre).
/// </summary>
public static class DeadEnds
{
    /// <summary>How long a cross-fade, a pop-up's entrance or a count-up may hold the screen.</summary>
    public const double GraceSeconds = 3;

    /// <summary>The scenes made of the puzzle's screens; the games take taps anywhere and have a rule of their own.</summary>
    static readonly string[] PuzzleScenes = [AppBoot.StartSceneName, PlayingScene.Name, PlayScreenScene.Name];

    /// <summary>Why no screen takes input right now; null when one does (or the scene is not the puzzle's).</summary>
    public static string? Describe()
    {
        if (Application.IsQuitting || !PuzzleScenes.Contains(SceneManager.ActiveScene.Name)) return null;
        if (SceneManager.ActiveScene.Name != AppBoot.StartSceneName && ShownScreen() == null)
            return "no screen under '" + PlayingScene.GameRoomPath + "' is fully shown (" + RoomContents() + ")";
        return TappableControls().Any() ? null : "no visible, enabled control takes a tap";
    }

    /// <summary>Steps the app until a screen takes input, at most <see cref="GraceSeconds"/>; the reason when none does by then.</summary>
    public static string? AwaitWayOn(HeadlessApp app)
    {
        string? reason = null;
        app.RunUntil(() => (reason = Describe()) == null, GraceSeconds);
        return reason;
    }

    /// <summary>The screen under the game room that shows fully: active and not fading.</summary>
    public static GameObject? ShownScreen()
    {
        var room = GameObject.FindPath(PlayingScene.GameRoomPath);
        if (room == null || !room.ActiveInHierarchy) return null;
        for (int i = room.Transform.ChildCount - 1; i >= 0; i--)
        {
            var screen = room.Transform.GetChild(i).GameObject;
            if (!screen.IsDestroyed && screen.ActiveInHierarchy && Alpha(screen.Transform) >= 0.99f) return screen;
        }
        return null;
    }

    static string RoomContents()
    {
        var room = GameObject.FindPath(PlayingScene.GameRoomPath);
        if (room == null) return "no game room";
        return string.Join(", ", Enumerable.Range(0, room.Transform.ChildCount).Select(i => room.Transform.GetChild(i))
            .Select(t => $"{t.Name}{(t.GameObject.ActiveSelf ? "" : " inactive")} at alpha {Alpha(t):0.##}"));
    }

    /// <summary>Every control a tap at its centre would reach: buttons, toggles, sliders and click triggers, shown at full strength.</summary>
    public static IEnumerable<GameObject> TappableControls()
    {
        foreach (var control in Controls())
        {
            if (control.Transform is not RectTransform rect || Alpha(control.Transform) < 0.99f) continue;
            var corners = rect.GetWorldCorners();
            var centre = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
            var screen = EngineInput.ToScreen(centre);
            if (screen.X < 0 || screen.Y < 0 || screen.X > SystemInfo.ScreenWidth || screen.Y > SystemInfo.ScreenHeight) continue;
            if (UiRaycaster.Raycast(screen) is { } hit && hit.Graphic.Transform.IsChildOf(control.Transform))
                yield return control;
        }
    }

    /// <summary>Every enabled control: buttons, toggles, sliders and click triggers.</summary>
    internal static IEnumerable<GameObject> Controls()
    {
        foreach (var selectable in Runtime.Objects.Components<Selectable>(includeInactive: false))
            if (selectable.IsInteractable()) yield return selectable.GameObject;
        foreach (var trigger in Runtime.Objects.Components<EventTrigger>(includeInactive: false))
            if (trigger.IsActiveAndEnabled && trigger.Triggers.Any(t => t.EventId == EventTriggerType.PointerClick)) yield return trigger.GameObject;
    }

    /// <summary>The product of the groups' alphas from the object up.</summary>
    internal static float Alpha(Transform from)
    {
        float alpha = 1f;
        for (var t = from; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups) break;
            }
        return alpha;
    }
}
