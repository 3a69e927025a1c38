/*
 * Runs small 3D scenes through the engine and checks contacts, triggers, rays, forces and
 * kinematic motion. The tests build their objects with Box and Ground or by hand, advance the
 * world with Step, then read transforms, bodies and the strings a ContactLog has gathered. A
 * ContactLog goes on before the first Step so that it hears the first contact. Ray and impulse
 * checks need no Step, because colliders and velocities are expected to be current at once.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.PhysicsTests;

public class Physics3DTests : EngineTest
{
    /// <summary>
    /// Size comes from the transform's scale, leaving the collider's own size at its default, so a
    /// scale of (20, 1, 20) gives a box of those dimensions. Without body there is no Rigidbody,
    /// and the box stays put as static scenery.
    /// </summary>
    static GameObject Box(string name, Vector3 position, Vector3 scale, bool body = false, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<BoxCollider>().IsTrigger = trigger;
        if (body) go.AddComponent<Rigidbody>();
        return go;
    }

    /// <summary>
    /// Centre at -0.5 with height 1 puts the top face at y = 0, so a unit box rests with its centre
    /// at 0.5.
    /// </summary>
    static GameObject Ground() => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    [Fact]
    public void A_box_lands_on_a_box_with_the_normal_straight_up()
    {
        Ground();
        var piece = Box("Piece", new Vector3(0, 2, 0), Vector3.One, body: true);
        var log = piece.AddComponent<ContactLog>();

        Step(120);

        Assert.Equal(1, log.Count("enter Ground"));
        Assert.True(log.Count("stay Ground") > 30);
        // The last argument is a count of decimal places, which leaves room for a slight sink or
        // gap in the resting contact.
        Assert.Equal(0.5f, piece.Transform.Position.Y, 1);
        Assert.True(Vector3.Distance(Vector3.UnitY, log.EnterNormal) < 1e-4f, $"normal {log.EnterNormal}");
        // The sign is positive although the piece is the one falling: the relative velocity is the
        // other object's as seen from this one.
        Assert.True(log.EnterRelativeVelocity.Y > 4, "the ground comes up at the falling piece");

        // Lifting the piece by its transform must end the contact, and a few steps give the exit
        // time to be reported.
        piece.Transform.Position = new Vector3(0, 4, 0);
        Step(3);
        Assert.Equal(1, log.Count("exit Ground"));
    }

    [Fact]
    public void A_sphere_on_one_contact_point_reports_it_exactly_up()
    {
        Ground();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 1, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        ball.AddComponent<Rigidbody>();
        var log = ball.AddComponent<ContactLog>();

        Step(90);

        Assert.Equal(1, log.Count("enter Ground"));
        Assert.Equal(1, log.EnterContactCount);
        Assert.True(Vector3.Distance(Vector3.UnitY, log.EnterNormal) < 1e-5f, $"normal {log.EnterNormal}");
    }

    /// <summary>
    /// The platform has no Rigidbody and is moved purely through its transform, so the sleeping
    /// piece must be woken and carried down without a break in the contact.
    /// </summary>
    [Fact]
    public void A_piece_on_a_platform_that_code_lowers_and_squashes_stays_in_touch()
    {
        var platform = Box("Platform", new Vector3(0, -0.25f, 0), new Vector3(1, 0.5f, 1));
        var piece = new GameObject("Piece");
        piece.Transform.Position = new Vector3(0, 0.5f, 0);
        piece.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = piece.AddComponent<Rigidbody>();
        var log = piece.AddComponent<ContactLog>();
        Step(180);
        // Sleep is a precondition here: a body still awake would follow the platform anyway and
        // prove nothing.
        Assert.True(body.IsSleeping);

        for (int i = 0; i < 60; i++)
        {
            // Losing 0.002 of height while the centre drops 0.001 keeps the bottom at -0.5 and
            // lowers the top by 0.002 per step. After 60 steps the top has gone from 0 to -0.12.
            platform.Transform.LocalScale -= new Vector3(0, 0.002f, 0);
            platform.Transform.Position -= new Vector3(0, 0.001f, 0);
            Step();
        }

        Assert.Equal(1, log.Count("enter Platform"));
        Assert.Equal(0, log.Count("exit Platform"));
        float top = platform.Transform.Position.Y + platform.Transform.LocalScale.Y / 2;
        // Subtracting the radius of 0.25 gives the bottom of the sphere, so this measures the gap
        // above the platform.
        Assert.True(piece.Transform.Position.Y - 0.25f - top < 0.02f, "the piece went down with the platform");
    }

    [Fact]
    public void A_sphere_rolls_down_a_slope()
    {
        var slope = Box("Slope", Vector3.Zero, new Vector3(10, 0.5f, 4));
        // A turn of -20 about Z lowers the +X end, so the ball starts on the high side at x = -3.
        slope.Transform.EulerAngles = new Vector3(0, 0, -20);
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(-3, 1.6f, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = ball.AddComponent<Rigidbody>();

        Step(90);

        Assert.True(ball.Transform.Position.X > -1, $"rolled to {ball.Transform.Position.X}");
        // Rolling towards +X on a surface below means turning about -Z, so a ball that merely slid
        // would fail here.
        Assert.True(body.AngularVelocity.Z < -30, $"spins forward {body.AngularVelocity}");
        Assert.Equal(0f, ball.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_within_the_mask()
    {
        var near = Box("Near", new Vector3(0, 0, 3), Vector3.One);
        var far = Box("Far", new Vector3(0, 0, 6), Vector3.One);
        near.Layer = 5;

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10));
        Assert.Same(near.GetComponent<BoxCollider>(), hit.Collider);
        // The near box is centred at z = 3 with a half size of 0.5, so its front face is at 2.5.
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2.5f), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-4f, $"normal {hit.Normal}");

        // The mask has all bits set but bit 5, which skips the near box on layer 5 and lets the
        // ray reach the far one.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var masked, 10, ~(1 << 5)));
        Assert.Same(far.GetComponent<BoxCollider>(), masked.Collider);

        // A length of 2 stops short of the face at 2.5.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 2));
        // The ray starts at the centre of the near box and ends 0.1 before its side, so a hit
        // could come only from the starting overlap.
        Assert.False(Physics.Raycast(new Vector3(0, 0, 3), Vector3.UnitX, out _, 0.4f), "a ray that starts inside does not hit that collider");
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_and_blocks_nothing()
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(4, 1, 4), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var piece = Box("Piece", new Vector3(0, 3, 0), new Vector3(0.5f), body: true);
        var log = piece.AddComponent<ContactLog>();

        Step(90);

        Assert.True(piece.Transform.Position.Y < -2, "the piece fell through");
        Assert.Equal(1, log.Count("trigger-enter Zone"));
        Assert.Equal(1, log.Count("trigger-exit Zone"));
        Assert.Equal(1, zoneLog.Count("trigger-enter Piece"));
        // Trigger entries begin with "trigger-enter", so this prefix matches solid contacts alone.
        Assert.DoesNotContain(log.Events, e => e.StartsWith("enter"));
    }

    [Fact]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass()
    {
        var piece = Box("Piece", Vector3.Zero, Vector3.One, body: true);
        var body = piece.GetComponent<Rigidbody>()!;
        body.Mass = 2;
        body.UseGravity = false;

        // Impulse (0, 6, 4) over mass 2 gives (0, 3, 2), readable before any step. With gravity
        // off, 60 steps cover one second and move the piece by that same vector.
        body.AddForce(new Vector3(0, 6, 4), ForceMode.Impulse);

        Assert.True(Vector3.Distance(new Vector3(0, 3, 2), body.Velocity) < 1e-4f);
        Step(60);
        Assert.True(Vector3.Distance(new Vector3(0, 3, 2), piece.Transform.Position) < 0.05f, $"at {piece.Transform.Position}");
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_struck_off_centre()
    {
        Ground();
        var piece = Box("Piece", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        var body = piece.GetComponent<Rigidbody>()!;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var ball = new GameObject("Ball");
        // The ball flies 0.4 above the centre of the piece, so the blow would tip it if its
        // rotation were free.
        ball.Transform.Position = new Vector3(-3, 0.9f, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        var ballBody = ball.AddComponent<Rigidbody>();
        ballBody.Mass = 5;
        ballBody.UseGravity = false;
        ballBody.Velocity = new Vector3(10, 0, 0);

        Step(60);

        Assert.True(piece.Transform.Position.X > 0.2f, "the piece was pushed");
        // The dot product with the identity is the cosine of half the turn, so 0.9999 allows a
        // tilt of about 1.6 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, piece.Transform.Rotation) > 0.9999f, $"rotation {piece.Transform.Rotation}");
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_dynamic_one()
    {
        Ground();
        var pusher = Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One, body: true);
        var body = pusher.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, body: true);

        for (int i = 0; i < 120; i++)
        {
            // The pusher advances 0.03 per step and meets the crate when its centre reaches x =
            // -1, around i = 34. It ends at 1.57, which puts a crate in contact near 2.57.
            body.MovePosition(new Vector3(-2 + 0.03f * i, 0.5f, 0));
            Step();
        }

        Assert.True(crate.Transform.Position.X > 1.2f, $"crate at {crate.Transform.Position.X}");
        // Movement through MovePosition must not show up as Velocity on the kinematic body.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_world_and_hears_no_more()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var piece = Box("Piece", new Vector3(0, 2, 0), Vector3.One, body: true);
        var log = piece.AddComponent<ContactLog>();
        Step(90);

        EngineObject.Destroy(piece);
        // These steps let the destruction and its exit event go through before the events are
        // counted, so that the next ten can show silence.
        Step(10);
        int events = log.Events.Count;
        Step(10);

        Assert.Equal(events, log.Events.Count);
        Assert.Equal(1, groundLog.Count("exit Piece"));
        // The ray may rightly hit the ground, so a hit counts against the test only when it is the
        // piece.
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10) && hit.Collider.Name == "Piece");
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_scale_resizes_its_box()
    {
        var slab = Box("Slab", Vector3.Zero, Vector3.One, body: true);
        var body = slab.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;

        slab.Transform.Position = new Vector3(5, 1, 0);
        slab.Transform.LocalScale = new Vector3(3, 0.5f, 1);

        // No Step comes before this ray, so both changes must already be in the world. The slab
        // now spans x from 3.5 to 6.5, which x = 6.4 hits only with the new scale. Its top is at
        // 1.25, and 5 - 1.25 gives 3.75.
        Assert.True(Physics.Raycast(new Vector3(6.4f, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(slab.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(3.75f, hit.Distance, 3);
        Assert.Equal(new Vector3(5, 1, 0), body.Position);
    }
}
