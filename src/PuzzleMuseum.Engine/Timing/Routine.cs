using System.Collections;

namespace PuzzleMuseum.Engine;

/// <summary>A running routine: an iterator advanced by the frame loop. Yield another routine to wait for it.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    internal Behaviour Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Waiting { get; set; }
    internal int WaitFrame { get; set; }
    internal double WaitStarted { get; set; }

    public bool IsDone { get; internal set; }
}
