/*
 * Opens the stick game in the headless harness and checks the built scene: its paths, its picture
 * sizes and how its world moves. The base class supplies the opening, the aimed sticks and the
 * waits, while the tests read the live rig, pillars and camera after the frames they step. Two of
 * them compare positions with values recorded earlier, so the recording has to come before the
 * turn that moves the world. The picture sizes matter beyond looks, because stick lengths and
 * pillar spans are worked out from them.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Game.Tests.Games.Stick;

public class StickSceneTests : StickTest
{
    [Fact]
    public void Every_path_others_look_up_is_in_the_scene_and_the_bridge_holds_the_home_panel()
    {
        Open();
        foreach (var path in new[]
        {
            HomePath, PlayPath, GameOverPath, StickScene.ManagerPath,
            StickScene.RigName + "/" + StickScene.PlayerName, StickScene.RigName + "/" + StickScene.StickName + "/" + StickScene.StickEndName,
            AnchorPath + "/" + StickScene.InGamePanelName, AnchorPath + "/" + StickScene.HeroPanelName,
            AnchorPath + "/" + StickScene.RelivePanelName, AnchorPath + "/" + StickScene.LanguagePanelName,
        })
            Assert.NotNull(App.Find(path));
        Assert.Same(App.Find(HomePath), App.Component<Service>()!.Home);
        Assert.NotNull(StickScene.FindGameManager());
    }

    [Fact]
    public void The_pictures_have_the_sizes_the_world_is_built_around()
    {
        Open();
        var pillar = Resources.LoadSprite(StickSprites.Pillar)!;
        // The last argument is a number of decimal places, so sizes may differ by rounding but not
        // by a visible amount.
        Assert.Equal(StickSprites.PillarWidth, pillar.Size.X, 2);
        Assert.Equal(1f, pillar.Size.Y, 2);
        var stick = Resources.LoadSprite(StickSprites.Stick)!;
        Assert.Equal(StickSprites.StickThickness, stick.Size.X, 2);
        // A stick picture one unit high makes its vertical scale equal to its length, which Grow
        // and the check on laid sticks both rely on.
        Assert.Equal(1f, stick.Size.Y, 2);
        Assert.Equal(new Vector2(0, 1), stick.Pivot);
        Assert.Equal(StickSprites.LayerTileWidth, Resources.LoadSprite(StickSprites.LayerFar)!.Size.X, 1);
        for (int h = 0; h < StickSprites.HeroCount; h++)
        {
            var idle = Resources.LoadSprite(StickSprites.HeroIdle(h))!;
            // The pivot is a fraction of the picture's height; times the height it gives the
            // distance in world units that must match the constant.
            Assert.Equal(StickSprites.HeroPivotAboveFeet, idle.Pivot.Y * idle.Size.Y, 2);
            for (int f = 0; f < StickSprites.WalkFrames; f++) Assert.NotNull(Resources.LoadSprite(StickSprites.HeroWalk(h, f)));
        }
        foreach (var path in new[] { StickSprites.Sky, StickSprites.Sun, StickSprites.LayerMid, StickSprites.LayerNear,
                     StickSprites.HandUp, StickSprites.HandDown, StickSprites.Cherry, StickSprites.Apple, StickSprites.Cloud(2) })
            Assert.NotNull(Resources.LoadSprite(path));
        Assert.Equal(StickSprites.HeroCount, StickTuning.HeroPrices.Length);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void However_wide_the_window_no_pillar_jumps_in_sight_and_no_laid_stick_hangs_in_the_air(int width, int height)
    {
        Open(seed: 7);
        // The scene is loaded again after the size changes, so that its start-up runs with this
        // window and not with the one Open used.
        SystemInfo.ScreenWidth = width;
        SystemInfo.ScreenHeight = height;
        SceneManager.LoadScene(StickScene.Name);
        App.Step(2);
        Play();
        var camera = Camera.Main!;
        // The orthographic size is half the view's height, so times the aspect it is half the
        // width: at 1280 by 720 the factor is about 1.78, at 720 by 1280 about 0.56.
        float half = camera.OrthographicSize * Camera.Aspect;
        bool InView(float left, float right) => right > camera.Transform.Position.X - half && left < camera.Transform.Position.X + half;
        static (float Left, float Right) Span(Transform pillar)
        {
            float w = StickSprites.PillarWidth * pillar.LossyScale.X / 2;
            return (pillar.Position.X - w, pillar.Position.X + w);
        }
        // World spans tell what the camera sees; local positions tell a new placement from a
        // scroll of the parent. Both are taken before the first turn so that the first frame has
        // something to compare with.
        var last = Manager.pillars.Select(Span).ToArray();
        var lastLocal = Manager.pillars.Select(p => p.LocalPosition.X).ToArray();
        int laid = 0;
        for (int turn = 0; turn < 8; turn++)
        {
            Grow(LengthTo(0));
            // Looks at each frame until a stick may grow, the hero stands and the target has
            // stopped gliding. Target is read anew each time, since the pillars swap roles during
            // the turn.
            while (!Rig.canPlay || Rig.canMovePlayer || Target.GetComponent<Stand>()!.isAllisWell)
            {
                App.Step();
                for (int i = 0; i < 2; i++)
                {
                    // Scrolls and glides move a pillar left; only its placement ahead moves it right.
                    var now = Span(Manager.pillars[i]);
                    float local = Manager.pillars[i].LocalPosition.X;
                    // A rise in local X means the pillar was placed anew, so both the place it
                    // left and the place it took must be out of view.
                    if (local > lastLocal[i])
                        Assert.False(InView(last[i].Left, last[i].Right) || InView(now.Left, now.Right), $"pillar {i + 1} jumped in sight at turn {turn}: {last[i]} -> {now}, camera {camera.Transform.Position.X}, half {half}");
                    (last[i], lastLocal[i]) = (now, local);
                }
                foreach (var stick in Rig.Transform.Children.Where(c => c.Name == Movement.LaidStickName && !c.GameObject.IsDestroyed))
                {
                    // Counts a stick once per frame it lies there, so the total is only good for
                    // showing that it is above zero.
                    laid++;
                    float from = stick.Position.X, to = from + stick.LocalScale.Y;
                    // The stick rests if its stretch overlaps a pillar's span; the spans in last
                    // were refreshed just above, so they belong to this same frame.
                    bool resting = last.Any(p => p.Left <= to && p.Right >= from);
                    Assert.True(resting || !InView(from, to), $"a laid stick hangs in the air at turn {turn}");
                }
            }
        }
        // Without a laid stick the check inside the loop would never run and the test would pass
        // without proof.
        Assert.True(laid > 0, "sticks were laid");
    }

    [Fact]
    public void The_parallax_follows_each_scroll_by_its_share_and_the_clouds_come_round_again()
    {
        Open();
        Play();
        var layers = App.Components(nameof(LayerMovement)).Cast<LayerMovement>().ToArray();
        var before = layers.Select(l => l.Transform.Position.X).ToArray();
        Assert.True(Turn());
        // Gives the scroll and the layers time to finish before their shift is measured against
        // the whole movement of the parent.
        App.Run(1.2);
        for (int i = 0; i < layers.Length; i++)
            Assert.Equal(Movement.totalMovementOfParent * layers[i].speed, layers[i].Transform.Position.X - before[i], 2);

        var cloud = App.Component<BackMovement>()!;
        // The cloud spends two frames at the centre of the left area and is then set a whole area
        // width further left; it must turn up again to the right of that centre.
        cloud.Transform.Position = new Vector3(StickTuning.LeftSideCenter.X, 8, 0);
        App.Step(2);
        cloud.Transform.Position = new Vector3(StickTuning.LeftSideCenter.X - StickTuning.LeftSideSize.X, 8, 0);
        App.Step(2);
        Assert.True(cloud.Transform.Position.X > StickTuning.LeftSideCenter.X, "the cloud went round");
        Assert.InRange(cloud.speed, BackMovement.MinSpeed, BackMovement.MaxSpeed);
    }
}
