using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Ui;

/// <summary>The app in the harness with an empty canvas to build kit pieces on.</summary>
public abstract class UiKitTest : IDisposable
{
    protected HeadlessApp App { get; } = HeadlessApp.Start(new HeadlessOptions { Seed = 1, FirstScene = HeadlessApp.BlankScene });
    protected Transform Canvas { get; }

    protected UiKitTest()
    {
        App.Step();
        Canvas = new GameObject("KitCanvas", typeof(RectTransform), typeof(Canvas)).Transform;
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        App.Dispose();
    }
}
