using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Stick;

/// <summary>The stick game in the harness, with a player that computes each stick from the live pillars.</summary>
public abstract class StickTest : HarnessTest
{
    protected const string HomePath = StickScene.UiRootName + "/" + StickScene.HomePanelPath;
    protected const string AnchorPath = StickScene.UiRootName + "/" + StickScene.AnchorPath;
    protected const string PlayPath = HomePath + "/" + StickHudBuilder.PlayButtonName;
    protected const string GameOverPath = AnchorPath + "/" + StickScene.GameOverPanelName;

    protected Movement Rig => App.Component<Movement>()!;
    protected GameManager Manager => App.Component<GameManager>()!;

    /// <summary>Opens the game's scene at its home screen, in that language and window size when given.</summary>
    protected void Open(int seed = 1, int videoFlag = 0, int commentFlag = 0, Action<HeadlessApp>? beforeScene = null, string scene = StickScene.Name,
        string systemLanguage = "zh", string? language = null, int width = 720, int height = 1280)
    {
        Start(new HeadlessOptions
        {
            FirstScene = scene, Seed = seed, VideoFlag = videoFlag, CommentFlag = commentFlag, SystemLanguage = systemLanguage,
            Language = language, ScreenWidth = width, ScreenHeight = height,
        });
        beforeScene?.Invoke(App);
        App.Step(2);
    }

    /// <summary>Taps play and waits until the first stick may grow.</summary>
    protected void Play()
    {
        App.Tap(PlayPath);
        WaitForTurn();
    }

    /// <summary>Waits until the next stick may grow and the world and the next pillar have come to rest.</summary>
    protected void WaitForTurn()
    {
        App.Until("the next stick may grow", () => Rig.canPlay, 10);
        float last = float.NaN;
        App.Until("the world at rest", () =>
        {
            float x = Rig.Transform.Position.X;
            bool still = x == last && !Target.GameObject.GetComponent<Stand>()!.isAllisWell;
            last = x;
            return still;
        }, 5);
    }

    protected Transform Target => Manager.pillars[Manager.isPilarOne ? 0 : 1];

    protected float StickBase => Rig.stick!.Position.X;

    /// <summary>The distance from the stick's base to a point <paramref name="offset"/> (in the pillar's width, -0.5 to 0.5) across the target's top.</summary>
    protected float LengthTo(float offset)
    {
        var target = Target;
        float width = StickSprites.PillarWidth * target.LossyScale.X;
        return target.Position.X + offset * width - StickBase;
    }

    /// <summary>Grows the stick to <paramref name="length"/> (to the nearest frame of growth) and lets go.</summary>
    protected void Grow(float length)
    {
        float perFrame = StickTuning.ScalingSpeed / 60f;
        App.PointerDown(360, 640);
        App.Step();
        int guard = 0;
        while (Rig.stick!.LocalScale.Y + perFrame / 2 < length && guard++ < 600) App.Step();
        App.PointerUp(360, 640);
        App.Step();
    }

    /// <summary>One press and release, a frame each.</summary>
    protected void Tap()
    {
        App.PointerDown(360, 640);
        App.Step();
        App.PointerUp(360, 640);
        App.Step();
    }

    /// <summary>Waits until the stick has swung and the hero sets off.</summary>
    protected void WaitForWalk() => App.Until("the hero walks", () => Rig.canMovePlayer, 3);

    /// <summary>Waits for the end of the turn: the next turn, or the fall.</summary>
    protected bool WaitForLanding()
    {
        App.Until("the turn ends", () => Rig.canPlay || Manager.isGameOver && !Rig.canMovePlayer, 10);
        return !Manager.isGameOver;
    }

    /// <summary>
    /// Walks the hero over the gap, hanging under the stick for the cherry when there is one:
    /// down once clear of the pillar behind, up once the cherry is picked.
    /// </summary>
    /// <returns>the apples held while the picked cherry waited for the landing; null when none was picked</returns>
    protected int? WalkPickingCherry()
    {
        var cherry = CherryAhead();
        int? applesWhenPicked = null;
        while (Rig.canMovePlayer)
        {
            if (Manager.isCheeyCollected) applesWhenPicked ??= PuzzleMuseum.Game.Shell.GlobalValue.Apple;
            float x = Rig.player!.Position.X;
            if (cherry != null && Rig.canRotate && !Manager.isCheeyCollected && cherry.GameObject.ActiveSelf && !Rig.CheckForBase()
                && x < cherry.Position.X - 0.2f)
                Tap();
            else if (!Rig.canRotate && (Manager.isCheeyCollected || !cherry!.GameObject.ActiveSelf || x > cherry.Position.X))
                Tap();
            else App.Step();
        }
        return applesWhenPicked;
    }

    protected Transform? CherryAhead() =>
        Target.Children.FirstOrDefault(c => c.GameObject.CompareTag(StickScene.CherryTag) && c.GameObject.ActiveSelf && !c.GameObject.IsDestroyed);

    /// <summary>One good turn: aims at <paramref name="offset"/> across the target, picks any cherry, and lands.</summary>
    protected bool Turn(float offset = 0)
    {
        Grow(LengthTo(offset));
        WaitForWalk();
        WalkPickingCherry();
        if (!WaitForLanding()) return false;
        WaitForTurn();
        return true;
    }

    /// <summary>Waits for the game-over panel, and for its pop-in to end so its buttons take taps.</summary>
    protected void WaitForGameOver()
    {
        App.Until("the game-over panel", () => App.Component<ResultsPanel>()?.IsShown == true, 5);
        App.Run(PuzzleMuseum.Game.Ui.UiPopIn.InboxInSeconds + 0.1);
    }
}
