namespace PuzzleMuseum.Engine;

/// <summary>A loaded scene: its name and the root objects that belong to it.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public GameObject[] GetRootGameObjects() =>
        Runtime.Objects.Roots().Where(r => ReferenceEquals(r.Scene, this)).ToArray();

    public override string ToString() => Name;
}
