/*
 * Registers the engine's frame systems with Runtime, which runs them in the order they were added,
 * so moving a line changes which system acts first at a shared frame point. The flag makes later
 * calls do nothing.
 */
namespace PuzzleMuseum.Engine;

/// <summary>Installs the engine's own frame systems, once per process, in their running order.</summary>
public static class EngineSetup
{
    static bool _installed;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Runtime.AddSystem(new InputSystem());
        Runtime.AddSystem(new CanvasLayoutSystem());
        Runtime.AddSystem(new ScreenShakeSystem());
        Runtime.AddSystem(new UiEventSystem());
        Runtime.AddSystem(new TweenSystem());
        Runtime.AddSystem(new AudioSystem());
        Runtime.AddSystem(new Physics2DSystem());
        Runtime.AddSystem(new PhysicsSystem());
        Runtime.AddSystem(new RenderingSystem());
    }
}
