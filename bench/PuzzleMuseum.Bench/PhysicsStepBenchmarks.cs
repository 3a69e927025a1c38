using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Bench;

/// <summary>One fixed step of a physics world (solver, transform sync and callbacks), after it has settled.</summary>
public abstract class PhysicsStepBenchmark : Benchmark
{
    const int SettleSteps = 200;

    public override (double MedianMs, double P99Ms) Budget => (0.5, 2.0);
    public override int Samples => 600;

    public override void Setup()
    {
        EngineSetup.Install();
        Runtime.Reset();
        SceneManager.Register("bench", () => { });
        Runtime.LoadFirstScene("bench");
        Build();
        for (int i = 0; i < SettleSteps; i++) Run(i);
    }

    protected abstract void Build();

    public override void Teardown() => Runtime.Reset();
}

/// <summary>50 dynamic boxes and balls bouncing without loss in a closed box, so none ever sleeps.</summary>
public sealed class Physics2DStep : PhysicsStepBenchmark
{
    public override string Name => "physics step, 50 dynamic 2D bodies";

    protected override void Build()
    {
        Physics2D.Gravity = Vector2.Zero;
        Wall(new Vector2(0, -0.5f), new Vector2(12, 1));
        Wall(new Vector2(0, 10.5f), new Vector2(12, 1));
        Wall(new Vector2(-6.5f, 5), new Vector2(1, 12));
        Wall(new Vector2(6.5f, 5), new Vector2(1, 12));
        Rng.Seed(1);
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("Body" + i);
            go.Transform.Position = new Vector3(-4.5f + i % 10, 1 + i / 10 * 2f, 0);
            Collider2D shape = i % 2 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
            shape.Bounciness = 1;
            shape.Friction = 0;
            var body = go.AddComponent<Rigidbody2D>();
            body.AngularDrag = 0;
            body.LinearVelocity = new Vector2(Rng.Range(-3f, 3f), Rng.Range(-3f, 3f));
        }
    }

    static void Wall(Vector2 position, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = new Vector3(position, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Bounciness = 1;
    }

    public override void Run(int iteration) => Runtime.System<Physics2DSystem>()!.FixedStep(Time.FixedDeltaTime);
}

/// <summary>
/// 30 boxes resting in three stacks of ten on the ground, woken before each step so the solver
/// works on all of them (resting, they would soon sleep and cost nearly nothing).
/// </summary>
public sealed class Physics3DStep : PhysicsStepBenchmark
{
    readonly List<Rigidbody> _bodies = new();

    public override string Name => "physics step, 30 stacked 3D boxes";

    protected override void Build()
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Transform.LocalScale = new Vector3(20, 1, 20);
        ground.AddComponent<BoxCollider>();
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("Slab" + i);
            go.Transform.Position = new Vector3(-2 + i / 10 * 2, 0.25f + i % 10 * 0.5f, 0);
            go.Transform.LocalScale = new Vector3(1, 0.5f, 1);
            go.AddComponent<BoxCollider>();
            _bodies.Add(go.AddComponent<Rigidbody>());
        }
    }

    public override void Run(int iteration)
    {
        foreach (var body in _bodies) body.WakeUp();
        Runtime.System<PhysicsSystem>()!.FixedStep(Time.FixedDeltaTime);
    }

    public override void Teardown()
    {
        // The stacks must still stand, or the numbers measured something else.
        var top = GameObject.Find("Slab29")!.Transform.Position;
        if (MathF.Abs(top.Y - 4.75f) > 0.2f || MathF.Abs(top.X - 2) > 0.2f) throw new InvalidOperationException($"the stacks fell: top slab at {top}");
        base.Teardown();
    }
}
