/*
 * Checks 2D physics through the engine's own components: bodies falling and resting, contact and
 * trigger callbacks, rays and overlap queries, and changes made by code to transforms, layers and
 * active state. Most tests build objects with Box and Ground, attach a ContactLog where callbacks
 * matter, advance time with Step and compare positions or event counts. Sizes are chosen so that
 * resting heights are easy to work out, and Step also fails a test if a component threw.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.PhysicsTests;

public class Physics2DTests : EngineTest
{
    /// <summary>
    /// With no body type the object gets a collider alone and acts as fixed scenery. The position
    /// is that of the centre, so a unit box at y 2 reaches from 1.5 to 2.5.
    /// </summary>
    static GameObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? body = null, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (body is { } type) go.AddComponent<Rigidbody2D>().BodyType = type;
        return go;
    }

    /// <summary>
    /// The centre at -0.5 and a height of 1 put the top at y 0, so a unit crate rests with its
    /// centre at 0.5. The ground reaches from x -5 to 5.
    /// </summary>
    static GameObject Ground() => Box("Ground", new Vector2(0, -0.5f), new Vector2(10, 1));

    [Fact]
    public void A_falling_box_lands_once_rests_and_leaves_when_lifted()
    {
        Ground();
        var crate = Box("Crate", new Vector2(0, 2), Vector2.One, RigidbodyType2D.Dynamic);
        var log = crate.AddComponent<ContactLog>();

        Step(120);

        // One enter over two seconds means that the contact does not flicker while the crate
        // settles; the many stays show that it goes on being reported.
        Assert.Equal(1, log.Count("enter Ground"));
        Assert.True(log.Count("stay Ground") > 50);
        Assert.Equal(0, log.Count("exit Ground"));
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        // The normal points from the other object towards the one that hears the callback, here up
        // from the ground. A flat face resting on another gives two contact points.
        Assert.True(Vector3.Distance(Vector3.UnitY, log.EnterNormal) < 1e-4f, $"normal {log.EnterNormal}");
        Assert.Equal(2, log.EnterContactCount);
        // The velocity is that of the other object as seen from this one, so a crate moving down
        // sees the ground moving up.
        Assert.True(log.EnterRelativeVelocity.Y > 4, "the ground comes up at the falling crate");
        var ground = GameObject.Find("Ground")!.GetComponent<ContactLog>();
        Assert.Null(ground);

        // The crate is moved through its transform, and the exit is reported once the engine has
        // stepped. After that no more stays may arrive.
        crate.Transform.Position = new Vector3(0, 3, 0);
        Step(2);
        Assert.Equal(1, log.Count("exit Ground"));
        int stays = log.Count("stay Ground");
        Step(5);
        Assert.Equal(stays, log.Count("stay Ground"));
    }

    [Fact]
    public void The_other_side_hears_the_same_contact_with_the_opposite_normal()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        Box("Crate", new Vector2(0, 2), Vector2.One, RigidbodyType2D.Dynamic);

        Step(120);

        Assert.Equal(1, groundLog.Count("enter Crate"));
        Assert.True(Vector3.Distance(-Vector3.UnitY, groundLog.EnterNormal) < 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_on_a_platform_that_code_lowers_and_squashes_stays_in_touch(bool round)
    {
        var platform = Box("Platform", new Vector2(0, -0.25f), Vector2.One);
        // Scale halves the unit box to a height of 0.5, which with the centre at -0.25 puts the
        // top at y 0. The piece is 0.25 from centre to edge in both shapes, so it drops 0.25
        // before it lands.
        platform.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        var piece = new GameObject("Piece");
        piece.Transform.Position = new Vector3(0, 0.5f, 0);
        if (round) piece.AddComponent<CircleCollider2D>().Radius = 0.25f;
        else piece.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f);
        var body = piece.AddComponent<Rigidbody2D>();
        var log = piece.AddComponent<ContactLog>();
        Step(180);
        // The piece has to be asleep first, since the point is that a platform changed by code
        // still carries a body at rest.
        Assert.True(body.IsSleeping);

        for (int i = 0; i < 60; i++)
        {
            // Height shrinks by 0.002 and the centre sinks by 0.001, so the bottom stays at -0.5
            // while the top sinks 0.002 a frame. After 60 frames the top is at -0.12.
            platform.Transform.LocalScale -= new Vector3(0, 0.002f, 0);
            platform.Transform.Position -= new Vector3(0, 0.001f, 0);
            Step();
        }

        Assert.Equal(1, log.Count("enter Platform"));
        Assert.Equal(0, log.Count("exit Platform"));
        float top = platform.Transform.Position.Y + platform.Transform.LocalScale.Y / 2;
        // A piece left hanging at its old height would show a gap of about 0.12.
        Assert.True(piece.Transform.Position.Y - 0.25f - top < 0.02f, "the piece went down with the platform");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    public void Motion_follows_the_time_scale(float timeScale, float metersPerRealSecond)
    {
        var puck = Box("Puck", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        var body = puck.GetComponent<Rigidbody2D>()!;
        // Without gravity only the set velocity moves the puck: 1 unit per second for 60 frames,
        // times the time scale.
        body.GravityScale = 0;
        body.LinearVelocity = new Vector2(1, 0);
        Time.TimeScale = timeScale;

        Step(60);

        Assert.Equal(metersPerRealSecond, puck.Transform.Position.X, 1);
    }

    [Fact]
    public void Gravity_scale_scales_the_fall()
    {
        var light = Box("Light", new Vector2(-5, 0), Vector2.One, RigidbodyType2D.Dynamic);
        var heavy = Box("Heavy", new Vector2(5, 0), Vector2.One, RigidbodyType2D.Dynamic);
        heavy.GetComponent<Rigidbody2D>()!.GravityScale = 2.5f;

        Step(30);

        // Both start at y 0, so the drop is the negated height. Their ratio is compared, which
        // keeps the strength of gravity out of the test. They stand 10 apart and cannot touch.
        float drop = -light.Transform.Position.Y, dropHeavy = -heavy.Transform.Position.Y;
        Assert.Equal(2.5f, dropHeavy / drop, 2);
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_and_blocks_nothing()
    {
        // The zone has no body and spans y -0.5 to 0.5. The ball starts above it and has time to
        // leave it below, so both enter and exit are due once on either side.
        var zone = Box("Zone", new Vector2(0, 0), new Vector2(4, 1), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        ball.AddComponent<Rigidbody2D>();
        var ballLog = ball.AddComponent<ContactLog>();

        Step(90);

        Assert.True(ball.Transform.Position.Y < -2, "the ball fell through");
        Assert.Equal(1, ballLog.Count("trigger-enter Zone"));
        Assert.Equal(1, ballLog.Count("trigger-exit Zone"));
        Assert.True(ballLog.Count("trigger-stay Zone") > 0);
        Assert.Equal(1, zoneLog.Count("trigger-enter Ball"));
        Assert.Equal(1, zoneLog.Count("trigger-exit Ball"));
        // Trigger events begin with "trigger-", so this prefix finds solid contacts only.
        Assert.DoesNotContain(ballLog.Events, e => e.StartsWith("enter"));
    }

    [Fact]
    public void A_kinematic_trigger_meets_a_static_collider()
    {
        var wall = Box("Wall", new Vector2(3, 0), Vector2.One);
        var runner = Box("Runner", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic, trigger: true);
        var log = runner.AddComponent<ContactLog>();

        // The facing edges are 2 apart, at x 0.5 and 2.5, so at 0.1 a frame they meet after about
        // 20 frames. The runner ends at x 3, still inside the wall. Neither side is dynamic, yet
        // the trigger must be reported.
        for (int i = 0; i < 30; i++)
        {
            runner.Transform.Position += new Vector3(0.1f, 0, 0);
            Step();
        }

        Assert.Equal(1, log.Count("trigger-enter Wall"));
        Assert.Null(wall.GetComponent<ContactLog>());
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_facing_it_within_the_mask()
    {
        var near = Box("Near", new Vector2(3, 0), Vector2.One);
        var far = Box("Far", new Vector2(6, 0), Vector2.One);
        near.Layer = 8;

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10);
        Assert.True(hit);
        Assert.Same(near.GetComponent<BoxCollider2D>(), hit.Collider);
        // The near box is 1 wide around x 3, so its face is at 2.5, a quarter of the ray's length
        // of 10.
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(0.25f, hit.Fraction, 3);
        Assert.Equal(new Vector2(2.5f, 0), hit.Point);
        Assert.True(Vector2.Distance(-Vector2.UnitX, hit.Normal) < 1e-5f);

        // The mask has every bit set but that of layer 8, so the ray ignores the near box and
        // meets the far one at 6 - 0.5 = 5.5.
        var masked = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, ~(1 << 8));
        Assert.Same(far.GetComponent<BoxCollider2D>(), masked.Collider);
        Assert.Equal(5.5f, masked.Distance, 3);

        // A ray of length 2 ends short of the face at 2.5, nothing stands on the negative side,
        // and a negative length is an error rather than a miss.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, -1));
    }

    [Fact]
    public void Queries_see_a_collider_where_code_just_moved_it()
    {
        var post = Box("Post", new Vector2(3, 0), Vector2.One);
        // No Step follows, so the queries themselves have to take account of the changed
        // transform.
        post.Transform.Position = new Vector3(-3, 0, 0);

        Assert.Same(post.GetComponent<BoxCollider2D>(), Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX).Collider);
        Assert.Same(post.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(-3.2f, 0.3f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 0)));
        // The post's right face is now at x -2.5, which is 0.3 from the circle's centre: a radius
        // of 0.4 reaches it and 0.2 does not.
        Assert.Same(post.GetComponent<BoxCollider2D>(), Physics2D.OverlapCircle(new Vector2(-2.2f, 0), 0.4f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-2.2f, 0), 0.2f));
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_dynamic_one()
    {
        Ground();
        var pusher = Box("Pusher", new Vector2(-2, 0.5f), Vector2.One, RigidbodyType2D.Kinematic);
        var crate = Box("Crate", new Vector2(0, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        var body = pusher.GetComponent<Rigidbody2D>()!;

        for (int i = 0; i < 120; i++)
        {
            // The pusher goes from x -2 to -2 + 0.03 x 119 = 1.57. It closes the gap of 1 to the
            // crate and pushes it along from there.
            body.MovePosition(new Vector2(-2 + 0.03f * i, 0.5f));
            Step();
        }

        Assert.True(crate.Transform.Position.X > 1.2f, $"crate at {crate.Transform.Position.X}");
        // Centres of two touching unit boxes are 1 apart; 0.98 allows a slight overlap while
        // pushing.
        Assert.True(crate.Transform.Position.X - pusher.Transform.Position.X >= 0.98f, "the crate stays ahead of the pusher");
        // Moving with MovePosition must not leave a velocity behind on the body.
        Assert.Equal(Vector2.Zero, body.LinearVelocity);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_world_and_hears_no_more()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var crate = Box("Crate", new Vector2(0, 2), Vector2.One, RigidbodyType2D.Dynamic);
        var log = crate.AddComponent<ContactLog>();
        Step(90);
        Assert.Equal(1, log.Count("enter Ground"));

        EngineObject.Destroy(crate);
        // The frames after Destroy let the removal and its last callbacks go through before the
        // count is taken. The crate must then stay silent, while the ground has heard the exit.
        Step(10);

        int events = log.Events.Count;
        Step(10);
        Assert.Equal(events, log.Events.Count);
        Assert.Equal(1, groundLog.Count("exit Crate"));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0.5f)));
    }

    [Fact]
    public void Deactivating_takes_the_body_out_and_reactivating_brings_it_back()
    {
        Ground();
        var crate = Box("Crate", new Vector2(0, 3), Vector2.One, RigidbodyType2D.Dynamic);
        crate.SetActive(false);
        Step(60);
        // Compared without tolerance: an inactive crate must not move at all, nor be found by a
        // query at its place.
        Assert.Equal(3f, crate.Transform.Position.Y);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 3)));

        crate.SetActive(true);
        Step(120);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_gets_a_body_of_its_own()
    {
        Ground();
        var template = Box("Knife", new Vector2(0, 3), new Vector2(0.2f, 1), RigidbodyType2D.Kinematic);
        // The template is switched off before it is copied, so the copy starts inactive too and
        // has to get its own body when it is activated.
        template.SetActive(false);

        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        var body = copy.GetComponent<Rigidbody2D>()!;
        body.BodyType = RigidbodyType2D.Dynamic;
        body.AddForce(new Vector2(0, 2), ForceMode2D.Impulse);
        Step(120);

        // The knife is 1 high and lands upright, so its centre rests at 0.5. The template staying
        // at 3 shows that the two do not share a body.
        Assert.Equal(0.5f, copy.Transform.Position.Y, 1);
        Assert.Equal(3f, template.Transform.Position.Y);
        Assert.Same(copy.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(0, 0.5f)));
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body()
    {
        var crate = Box("Crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        var body = crate.GetComponent<Rigidbody2D>()!;
        Step(30);
        // Taken after half a second of falling, to show below that teleporting does not reset the
        // speed.
        var velocity = body.LinearVelocity;

        crate.Transform.Position = new Vector3(10, 20, 0);
        crate.Transform.EulerAngles = new Vector3(0, 0, 90);
        Step(2);

        Assert.Equal(10f, body.Position.X, 3);
        // Two more frames of falling bring y slightly below the 20 that was set, hence a range
        // instead of an exact value.
        Assert.True(body.Position.Y is > 19.5f and < 20f, $"y {body.Position.Y}");
        Assert.Equal(90f, body.Rotation, 2);
        Assert.True(body.LinearVelocity.Y < velocity.Y, "it keeps falling from there");
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_parents_body_and_reports_to_both()
    {
        Ground();
        var cart = new GameObject("Cart");
        cart.Transform.Position = new Vector3(0, 2, 0);
        var cartLog = cart.AddComponent<ContactLog>();
        // The cart has a body but no collider of its own; the wheel's collider joins the body of
        // its parent.
        cart.AddComponent<Rigidbody2D>();
        var wheel = new GameObject("Wheel");
        wheel.Transform.SetParent(cart.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        wheel.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var wheelLog = wheel.AddComponent<ContactLog>();

        Step(120);

        Assert.Same(cart.GetComponent<Rigidbody2D>(), wheel.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        // The wheel's centre hangs 0.5 below the cart and its radius is 0.5, so the cart rests 1
        // above the ground.
        Assert.Equal(1f, cart.Transform.Position.Y, 1);
        Assert.Equal(1, cartLog.Count("enter Ground"));
        Assert.Equal(1, wheelLog.Count("enter Ground"));
    }

    [Fact]
    public void Scale_and_a_flip_shape_the_collider()
    {
        var plank = Box("Plank", Vector2.Zero, Vector2.One);
        // The offset raises the unit box to y 0 to 1, and the scale of 4 stretches it to x -2 to
        // 2, so (1.8, 0.9) is just inside.
        plank.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0, 0.5f);
        plank.Transform.LocalScale = new Vector3(4, 1, 1);

        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.8f, 0.9f)));
        // Half a turn about X mirrors the shape to y -1 to 0, offset included, so only the point
        // below the axis still hits.
        plank.Transform.EulerAngles = new Vector3(180, 0, 0);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.8f, 0.9f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.8f, -0.9f)));
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        Physics2D.IgnoreLayerCollision(3, 4);
        var ground = Ground();
        ground.Layer = 3;
        var crate = Box("Crate", new Vector2(0, 2), Vector2.One, RigidbodyType2D.Dynamic);
        crate.Layer = 4;

        Step(60);

        Assert.True(crate.Transform.Position.Y < -2);
        // Set as (3, 4) and read as (4, 3), because the rule holds for the pair in either order.
        // Layer 32 is out of range.
        Assert.True(Physics2D.GetIgnoreLayerCollision(4, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void A_concave_polygon_is_solid_everywhere_inside()
    {
        var go = new GameObject("L");
        // An L made of two arms, each 1 wide. The point (1.5, 1.5) lies within the outer bounds
        // but in the notch, so filling in the concave corner would make it a hit. Two points
        // enclose no area and are refused.
        go.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };

        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.Throws<ArgumentException>(() => go.GetComponent<PolygonCollider2D>()!.Points = new[] { Vector2.Zero, Vector2.One });
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_others_still_hear()
    {
        Ground();
        var crate = Box("Crate", new Vector2(0, 1), Vector2.One, RigidbodyType2D.Dynamic);
        // Added before the log, so the log has to be reached even though another handler on the
        // same object throws.
        crate.AddComponent<ThrowingHandler>();
        var log = crate.AddComponent<ContactLog>();

        for (int i = 0; i < 60; i++)
        {
            // Runs frames directly, because Step would collect the error and throw it before the
            // test could look at it.
            Runtime.Frame(1f / 60f);
        }

        Assert.Equal(1, log.Count("enter Ground"));
        Assert.Contains(Runtime.TakeErrors(), e => e.Message == "handler failed");
    }

    sealed class ThrowingHandler : Behaviour, ICollisionEnter2DHandler
    {
        public void OnCollisionEnter2D(Collision2D collision) => throw new InvalidOperationException("handler failed");
    }
}
