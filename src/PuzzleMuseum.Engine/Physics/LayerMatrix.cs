namespace PuzzleMuseum.Engine;

/// <summary>
/// Which of the 32 object layers (<see cref="GameObject.Layer"/>) collide with which. All pairs
/// collide until told otherwise. An object on a layer outside 0..31 collides with nothing.
/// </summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    readonly uint[] _collidesWith = new uint[LayerCount];

    public LayerMatrix() => Reset();

    /// <summary>Raised by every change, so colliders know to refresh their filters.</summary>
    public int Version { get; private set; }

    public static uint Bit(int layer) => (uint)layer < LayerCount ? 1u << layer : 0u;

    public uint MaskOf(int layer) => (uint)layer < LayerCount ? _collidesWith[layer] : 0u;

    public bool Collides(int layerA, int layerB) => (MaskOf(layerA) & Bit(layerB)) != 0;

    public void CopyFrom(LayerMatrix other)
    {
        Array.Copy(other._collidesWith, _collidesWith, LayerCount);
        Version++;
    }

    public void Ignore(int layerA, int layerB, bool ignore)
    {
        Check(layerA, nameof(layerA));
        Check(layerB, nameof(layerB));
        if (ignore)
        {
            _collidesWith[layerA] &= ~(1u << layerB);
            _collidesWith[layerB] &= ~(1u << layerA);
        }
        else
        {
            _collidesWith[layerA] |= 1u << layerB;
            _collidesWith[layerB] |= 1u << layerA;
        }
        Version++;
    }

    public void Reset()
    {
        Array.Fill(_collidesWith, uint.MaxValue);
        Version++;
    }

    static void Check(int layer, string name)
    {
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(name, layer, $"layers are 0 to {LayerCount - 1}");
    }
}
