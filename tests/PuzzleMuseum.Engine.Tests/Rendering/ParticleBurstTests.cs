/*
 * Checks how a particle burst spreads, falls, fades and ends. Burst creates the component and
 * applies the settings inside one runtime batch; the tests then step the world and inspect the
 * live particles. The timings rest on 60 steps making one second.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Rendering;

public class ParticleBurstTests : EngineTest
{
    static ParticleBurst Burst(Action<ParticleBurst> set)
    {
        var go = new GameObject("Sparks");
        go.Transform.Position = new Vector3(1, 2, 3);
        // The batch spans both AddComponent and set, so the burst begins with the test's values,
        // and it closes before the caller gets the component.
        using (Runtime.Batch())
        {
            var b = go.AddComponent<ParticleBurst>();
            set(b);
            return b;
        }
    }

    [Fact]
    public void A_burst_flies_inside_its_cone_falls_and_dies_after_its_lifetime()
    {
        // A fixed seed gives the same directions on each run.
        Rng.Seed(7);
        var b = Burst(p =>
        {
            p.Count = 50;
            p.Lifetime = 1f;
            p.Direction = Vector3.UnitX;
            p.Spread = 20f;
            p.Gravity = new Vector3(0, -10, 0);
        });
        Step();
        Assert.Equal(50, b.Particles.Count);
        float minCos = MathF.Cos(20 * Mathf.Deg2Rad) - 1e-3f;
        // Adding 10 * Age to Y takes out the speed gained from gravity and restores the launch
        // direction, whose angle to +X may be at most 20 degrees.
        Assert.All(b.Particles, p => Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity with { Y = p.Velocity.Y + 10 * p.Age }), Vector3.UnitX) >= minCos));
        float startY = b.Particles.Average(p => p.Velocity.Y);
        Step(30);
        // Half a second at -10 lowers the average by about 5, so 4 leaves a margin.
        Assert.True(b.Particles.Average(p => p.Velocity.Y) < startY - 4);
        Assert.All(b.Particles, p => Assert.True(p.Position.X > 1));
        // This makes 62 steps in all, just past the lifetime of one second.
        Step(31);
        Assert.False(b.HasParticles);
    }

    [Fact]
    public void Size_and_alpha_follow_the_particles_life_and_stop_with_game_time()
    {
        var b = Burst(p =>
        {
            p.Count = 3;
            p.Lifetime = 1f;
            p.StartSize = 1f;
            p.EndSize = 0f;
            p.Color = Color.White;
        });
        Step(31);
        var half = b.Particles[0];
        Assert.InRange(b.SizeAt(half), 0.45f, 0.55f);
        Assert.InRange(b.ColorAt(half).A, 0.45f, 0.55f);
        Time.TimeScale = 0;
        // Two seconds' worth of steps is twice the lifetime, so the particles survive only if they
        // age by scaled time.
        Step(120);
        Assert.Equal(3, b.Particles.Count);
    }
}
