using PuzzleMuseum.Engine;

// The engine keeps its state in statics, as the app does: tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace PuzzleMuseum.Engine.Tests;

/// <summary>A fresh engine for each test, stepped at 60 frames per second.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        EngineSetup.Install();
        Runtime.Reset();
        SceneManager.Register("test", () => { });
        Runtime.LoadFirstScene("test");
    }

    protected static void Step(int frames = 1, float delta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(delta);
        }
        var errors = Runtime.TakeErrors();
        if (errors.Length > 0) throw new AggregateException("components threw", errors);
    }

    public virtual void Dispose() => Runtime.Reset();
}
