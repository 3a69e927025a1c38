/*
 * Builds the pop-up that ends a solve and hands its parts to the play screen. Build makes every
 * part as a descendant of the pop-up's inbox, wires the buttons to the play screen's own methods
 * and stores the pop-up, the stars and two texts in its fields, so no state is kept here. Star
 * prepares each earned star hidden, with its burst loaded into a PopStarEffect. Positions are
 * offsets from the parent's centre with y upwards.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>
/// The end pop-up: a title, three star slots whose stars burst in one by one, the moves, a large
/// next button and three smaller ways on (the hall map, a replay, the museum map).
/// </summary>
public static class EndPopBuilder
{
    public const string PopName = "PopEnd";
    public const string NextName = "BtnNext", HallName = "BtnHall", RestartName = "BtnRestart", MainName = "BtnMain";
    public const string StarName = "Star", ShortestName = "Shortest";

    /// <summary>
    /// Only the title is placed from this size; the rest sit at fixed offsets from the centre. The
    /// lower captions reach down to y = -346, so a height under 692 would leave them outside.
    /// </summary>
    static readonly Vector2 InboxSize = new(600, 780);
    static readonly float[] StarSides = [130f, 160f, 130f];
    /// <summary>
    /// Pairs by index with StarSides: left, middle, right. Its length drives the loop in Build, so
    /// an entry added here needs a side there, or the loop runs past that array's end.
    /// </summary>
    static readonly Vector2[] StarPositions = [new(-165, 150), new(0, 185), new(165, 150)];
    const int SmallStars = 6;
    const float SmallStarSide = 26f, RingNear = 95f, RingFar = 140f;
    static readonly Vector2 NextSize = new(380, 110);
    const float WayOnSide = 104f;

    public static void Build(Playing playing, RectTransform root, UiTheme theme)
    {
        var pop = UiPopIn.Build(PopName, root, InboxSize, theme);
        var inbox = pop.inbox!;
        playing.UI_POP_End = pop;

        UiLabel.Build("Title", inbox, Localization.Get("play.end.title"), new Vector2(480, 80), new Vector2(0, InboxSize.Y / 2 - 70), theme.Title with { Size = 54 });
        var unlit = Resources.LoadSprite(theme.StarUnlitSprite);
        var lit = Resources.LoadSprite(theme.StarLitSprite);
        for (int i = 0; i < StarPositions.Length; i++)
        {
            var slot = UiPicture.Build("Slot" + i, inbox, new Vector2(StarSides[i]), StarPositions[i], unlit, unlit != null ? Color.White : theme.StarUnlitColor);
            slot.PreserveAspect = true;
            // The star takes its slot's side and place and is built after it, so it covers the
            // slot once shown. The list is appended to: a second Build on the same screen would
            // leave six stars.
            playing.UI_POP_Star.Add(Star(StarName + i, inbox, StarSides[i], StarPositions[i], lit, theme));
        }

        playing.UI_POP_MoveCounter = UiLabel.Build("MoveCounter", inbox, Playing.MovesText(0), new Vector2(400, 60), new Vector2(0, 20), theme.Title with { Size = 40 });
        playing.UI_POP_Shortest = UiLabel.Build(ShortestName, inbox, "", new Vector2(400, 40), new Vector2(0, -26), theme.Caption with { Size = 28 });
        playing.UI_POP_Shortest.GameObject.SetActive(false);

        var next = UiButton.Build(NextName, inbox, Localization.Get("play.end.next"), NextSize, new Vector2(0, -110), theme, playing.MoveNextGame, text: theme.ButtonText with { Size = 44 });
        // The way on breathes, so the eye finds it first; its own motion replaces the press scaling.
        next.Transition = Transition.ColorTint;
        next.GameObject.Tag = Shell.ButtonEffect.BreatheTag;
        next.GameObject.AddComponent<Shell.ButtonEffect>();
        WayOn(HallName, inbox, "kit/icon/back", Localization.Get("play.end.hall"), new Vector2(-170, -270), theme, playing.OnClick_GO_Hall);
        WayOn(RestartName, inbox, "kit/icon/replay", Localization.Get("play.end.restart"), new Vector2(0, -270), theme, playing.OnClick_Restart);
        WayOn(MainName, inbox, "kit/icon/home", Localization.Get("play.end.map"), new Vector2(170, -270), theme, playing.OnClick_Main);
        PopKeyChoice.Add(pop, next, theme);
    }

    static void WayOn(string name, RectTransform inbox, string icon, string caption, Vector2 position, UiTheme theme, Action onClick)
    {
        // The position given is that of button and caption together: for y = -270 the button's
        // centre is at -252 and the caption's at -326. The colour is swapped on a copy, so the
        // caller's theme is unchanged.
        var button = UiButton.Icon(name, inbox, icon, WayOnSide, position + new Vector2(0, 18), theme with { PrimaryColor = theme.SecondaryColor }, onClick);
        UiLabel.Build("Caption", button.RectTransform!, caption, new Vector2(140, 40), new Vector2(0, -WayOnSide / 2 - 22), theme.Caption with { Size = 28 });
    }

    /// <summary>One earned star: the big star and two rings of small ones that burst from it when it is first shown.</summary>
    static GameObject Star(string name, RectTransform parent, float side, Vector2 position, Sprite? lit, UiTheme theme)
    {
        var root = UiLayout.Rect(name, parent, new Vector2(side), position);
        var effect = root.GameObject.AddComponent<PopStarEffect>();
        for (int ring = 0; ring < 2; ring++)
        {
            var stars = ring == 0 ? effect.EffStar1 : effect.EffStar2;
            var targets = ring == 0 ? effect.EffStar1Position : effect.EffStar2Position;
            float radius = ring == 0 ? RingNear : RingFar;
            for (int k = 0; k < SmallStars; k++)
            {
                var small = UiPicture.Build("Eff" + ring + k, root, new Vector2(SmallStarSide * (ring == 0 ? 1f : 0.7f)), Vector2.Zero, BoardArt.Star, theme.StarLitColor);
                stars.Add(small.Transform);
                // The outer ring sits between the inner ring's rays.
                float angle = (k + ring * 0.5f) * 2 * MathF.PI / SmallStars;
                // Star and target are added in the same pass, so index k means the same small star
                // in both lists. Inner k = 1 lies at 60 degrees, about (47.5, 82.3); outer k = 0
                // at 30 degrees, about (121.2, 70).
                targets.Add(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0));
            }
        }
        var big = UiPicture.Build("BigStar", root, new Vector2(side), Vector2.Zero, lit, lit != null ? Color.White : theme.StarLitColor);
        big.PreserveAspect = true;
        // At zero scale the big star stays unseen even when the root is switched on, until
        // something raises the scale.
        big.Transform.LocalScale = Vector3.Zero;
        effect.BigStar = big.Transform;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
