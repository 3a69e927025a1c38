namespace PuzzleMuseum.Engine;

/// <summary>A new app starts with the default ambient light and only the "Default" sorting layer.</summary>
public sealed class RenderingSystem : FrameSystem
{
    public override void Reset()
    {
        RenderSettings.Reset();
        SortingLayer.Reset();
    }
}
