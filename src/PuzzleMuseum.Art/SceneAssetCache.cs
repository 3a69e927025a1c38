namespace PuzzleMuseum.Art;

/// <summary>A cache that keeps assets for the scenes that load them and lets go of one when those scenes are left.</summary>
internal interface ISceneAssetCache
{
    /// <summary>Whether the asset under that key is kept.</summary>
    bool Holds(string key);

    /// <summary>Stops keeping the asset under that key; one still in use elsewhere is found again.</summary>
    void Release(string key);
}
