using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests;

/// <summary>
/// A test over one app in the harness: <see cref="Start"/> opens it (ending the one before), and the
/// test's end disposes it. Each area's base adds how its scene is opened and looked at.
/// </summary>
public abstract class HarnessTest : IDisposable
{
    HeadlessApp? _app;

    protected HeadlessApp App => _app ?? throw new InvalidOperationException("no app is started: open the scene first");

    protected HeadlessApp Start(HeadlessOptions options)
    {
        _app?.Dispose();
        _app = null;
        _app = HeadlessApp.Start(options);
        return _app;
    }

    public virtual void Dispose()
    {
        _app?.Dispose();
        _app = null;
    }
}
