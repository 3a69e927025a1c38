using System.Numerics;
namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The stick game's design values, each with the reason it has that value.</summary>
public static class StickTuning
{
    /// <summary>Stick growth per second held: the longest gap (about 7.5) takes a little over a second, two frames cover the perfect mark.</summary>
    public const int ScalingSpeed = 6;
    /// <summary>Walking speed per frame step of the fixed time step (6 units a second at 60 frames): a brisk trot that crosses a gap in under a second.</summary>
    public const int PlayerMovementSpeed = 5;

    /// <summary>Upright on the stick and hanging under it: the hero's pivot heights in the world.</summary>
    public const float UprightY = -5.2f, HangingY = -5.55f;
    /// <summary>The hero stops this far left of the anchor it landed on.</summary>
    public const float StandOffset = 0.8f;

    /// <summary>Half the visible height: the view is 15 units wide in the 9:16 window, room for the tutorial's gap of 12.</summary>
    public const float OrthographicSize = 13.5f;
    /// <summary>Where the hero stands during play: near the left edge, so the next pillar has the view.</summary>
    public const float HeroX = -5.5f;
    /// <summary>The rig's place while the home screen shows, from the view's middle: the hero near it, under the title.</summary>
    public static readonly Vector3 HomeRigPosition = new(4f, 0, 0);

    /// <summary>The top of every pillar: the stick (as thick as <see cref="StickSprites.StickThickness"/>) lies on it and the hero's feet fit above and below.</summary>
    public const float PillarTop = UprightY - StickSprites.HeroPivotAboveFeet - StickSprites.StickThickness / 2;
    /// <summary>A pillar's height scale: ten units reach well below the bottom of the view.</summary>
    public const float PillarHeightScale = 10f;
    /// <summary>The two starting widths (x scales): a broad first pillar, then an ordinary one.</summary>
    public const float FirstPillarWidth = 4f, SecondPillarWidth = 3f;
    /// <summary>The first gap, from pillar centre to pillar centre: an easy opener.</summary>
    public const float FirstStep = 5f;
    /// <summary>Pillar steps and widths outside the tutorial (whole numbers, upper bound exclusive as drawn).</summary>
    public const int MinStep = 4, MaxStepExclusive = 8, TutorialStep = 12, MinWidth = 3, MaxWidthExclusive = 5;

    /// <summary>A tutorial stick ends this far either side of the next pillar's middle, in its widths: on the pillar, now and then on a mark.</summary>
    public const float TutorialAimSpread = 0.3f;

    /// <summary>Scoring zones on the pillar's top, in its local units (times its width scale in the world): perfect in the middle, great either side.</summary>
    public const float PerfectZoneWidth = 0.05f, GreatZoneWidth = 0.06f, ZoneDepth = 0.012f;

    /// <summary>The cherry hangs under the stick's line, where only a hanging hero reaches it; local to its pillar (times 10 in height).</summary>
    public const float CherryAnchorY = 0.545f;
    public const float CherryScale = 1f;

    /// <summary>
    /// The trigger that places pillars and wraps clouds, tall enough for the clouds: its right edge lies a
    /// widest pillar (1.8) and a little left of the view's left edge (-7.6), so a pillar is placed ahead only
    /// once wholly out of sight; even the nearest pillar left behind (step 4, widths 3) reaches it.
    /// </summary>
    public static readonly Vector2 LeftSideCenter = new(-13.75f, -3f), LeftSideSize = new(8.5f, 34f);
    /// <summary>A walk to a tip past the view stops at its right edge, so the fall is seen: the trigger's middle lies this far beyond the edge (see <see cref="StickView.RightSideX"/>).</summary>
    public const float RightSideBeyondEdge = 0.4f, RightSideY = -7f;
    public static readonly Vector2 RightSideSize = new(1.2f, 6f);

    /// <summary>
    /// The hero's trigger: from just above its feet to its head, and only ahead of its middle, so it meets
    /// a pillar only when hanging, and never the pillar just left behind once the hero is over the gap.
    /// </summary>
    public static readonly Vector2 HeroTriggerSize = new(0.3f, 0.95f);
    public const float HeroTriggerBottom = 0.1f;

    /// <summary>Parallax: how much of each scroll the far, middle and near scenery follows.</summary>
    public const float FarSpeed = 0.08f, MidSpeed = 0.2f, NearSpeed = 0.45f;
    public const float FarY = -3.6f, MidY = -4.9f, NearY = -8.6f;
    /// <summary>Clouds drift at 0.75 to 1.25 units a second and come round again 35 units to the right, or past a wider view's right edge by the margin.</summary>
    public const float CloudWrap = 35f, CloudWrapMargin = 3f;
    /// <summary>Each scenery layer's tiles, one left of its place and the rest right: enough for a 21:9 window.</summary>
    public const int LayerTilesLeft = 1, LayerTilesRight = 6;

    /// <summary>One walk frame lasts this long: four frames make a quick, light step.</summary>
    public const float WalkFrameSeconds = 0.085f;

    /// <summary>A revive without a video costs this many coins: the shared price of a continue in every game.</summary>
    public const int ReviveCoins = 200;

    /// <summary>The heroes' prices in apples (a cherry pays 2): the first is free, each next one about twice the last.</summary>
    public static readonly int[] HeroPrices = [0, 30, 60, 120, 240];

    /// <summary>Where the game's share picture goes and what it is called.</summary>
    public const string ShareName = "Strindle";
    /// <summary>The address the share text points to (a setting of the build).</summary>
    public const string StoreAddress = "https://puzzlemuseum.example/strindle";
}
