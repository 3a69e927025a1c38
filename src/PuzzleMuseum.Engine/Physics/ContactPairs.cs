namespace PuzzleMuseum.Engine;

internal enum ContactPhase { Enter, Stay, Exit }

/// <summary>A collider as the pair bookkeeping sees it: a stable id and whether it is still in its world.</summary>
internal static class ContactOffset
{
    /// <summary>
    /// Shapes this close (meters) still touch. The solvers drop a contact at the first gap, so a
    /// body resting on a platform that code lowers or shrinks would otherwise leave and land
    /// again on every step.
    /// </summary>
    public const float Distance = 0.01f;
}

internal interface IContactParty
{
    int ContactId { get; }
    bool InWorld { get; }
}

/// <summary>
/// The touching pairs of colliders from one step to the next: which began touching (enter), go on
/// touching (stay) or stopped (exit). Pairs are kept in the order of their colliders' ids, so
/// callbacks run in the same order on every run. Pair records and their payloads are reused.
/// </summary>
internal sealed class ContactPairs<TCollider, TPayload>
    where TCollider : class, IContactParty
    where TPayload : class, new()
{
    public sealed class Pair
    {
        public ulong Key;
        public TCollider A = null!;
        public TCollider B = null!;
        public ContactPhase Phase;
        public readonly TPayload Payload = new();
        internal int Stamp;
    }

    readonly Dictionary<ulong, Pair> _byKey = new();
    readonly List<Pair> _ordered = new();
    readonly Stack<Pair> _pool = new();
    int _stamp;

    public void BeginStep() => _stamp++;

    /// <summary>
    /// Records that the two colliders touch in this step. <paramref name="firstThisStep"/> tells
    /// the caller to refill the payload; later touches of the same pair in the step add to it.
    /// </summary>
    public Pair Touch(TCollider a, TCollider b, out bool firstThisStep)
    {
        int idA = a.ContactId, idB = b.ContactId;
        if (idA > idB)
        {
            (a, b) = (b, a);
            (idA, idB) = (idB, idA);
        }
        ulong key = ((ulong)(uint)idA << 32) | (uint)idB;
        if (!_byKey.TryGetValue(key, out var pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new Pair();
            pair.Key = key;
            pair.A = a;
            pair.B = b;
            pair.Phase = ContactPhase.Enter;
            pair.Stamp = _stamp - 1;
            _byKey.Add(key, pair);
            _ordered.Add(pair);
        }
        else if (pair.Stamp != _stamp)
        {
            pair.Phase = ContactPhase.Stay;
        }
        firstThisStep = pair.Stamp != _stamp;
        pair.Stamp = _stamp;
        return pair;
    }

    /// <summary>
    /// Keeps touching the pairs that the solver dropped in this step but that the test still
    /// counts as touching; their payload stays as it was last filled.
    /// </summary>
    public void Retain<TState>(TState state, Func<TState, Pair, bool> stillTouching)
    {
        foreach (var pair in _ordered)
        {
            if (pair.Stamp == _stamp || !stillTouching(state, pair)) continue;
            pair.Stamp = _stamp;
            pair.Phase = ContactPhase.Stay;
        }
    }

    public delegate void Sender(Pair pair, bool toA);

    /// <summary>
    /// Ends the step: pairs not touched in it exit. Then sends each side of each pair, in id
    /// order. A side no longer in its world (removed, or by an earlier callback of this step)
    /// hears nothing, and a pair with such a side no longer enters or stays: only exits.
    /// </summary>
    public void Deliver(Sender send)
    {
        foreach (var pair in _ordered)
            if (pair.Stamp != _stamp) pair.Phase = ContactPhase.Exit;
        SortByKey();
        for (int i = 0; i < _ordered.Count; i++)
        {
            var pair = _ordered[i];
            bool liveA = pair.A.InWorld, liveB = pair.B.InWorld;
            if (pair.Phase != ContactPhase.Exit && !(liveA && liveB)) continue;
            if (liveA) send(pair, true);
            if (liveB) send(pair, false);
        }
        RemoveExited();
    }

    // Insertion sort: the list is sorted but for the pairs new in this step, and it allocates nothing.
    void SortByKey()
    {
        for (int i = 1; i < _ordered.Count; i++)
        {
            var pair = _ordered[i];
            int j = i - 1;
            for (; j >= 0 && _ordered[j].Key > pair.Key; j--) _ordered[j + 1] = _ordered[j];
            _ordered[j + 1] = pair;
        }
    }

    void RemoveExited()
    {
        for (int i = _ordered.Count - 1; i >= 0; i--)
        {
            var pair = _ordered[i];
            if (pair.Phase != ContactPhase.Exit) continue;
            _ordered.RemoveAt(i);
            _byKey.Remove(pair.Key);
            pair.A = null!;
            pair.B = null!;
            _pool.Push(pair);
        }
    }

    public void Clear()
    {
        _byKey.Clear();
        _ordered.Clear();
        _pool.Clear();
    }
}

/// <summary>The payload of pairs that carry no contact data (trigger overlaps).</summary>
internal sealed class NoContactData { }
