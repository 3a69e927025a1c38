namespace PuzzleMuseum.Game;

/// <summary>
/// What one scene hands to the next it loads (which picture, which museum): set before the load,
/// taken by the next scene's builder. One value per type; cleared when the app resets.
/// </summary>
public static class SceneArguments
{
    static readonly Dictionary<Type, object> _values = new();

    /// <summary>Hands <paramref name="value"/> to the next scene that takes a <typeparamref name="T"/>.</summary>
    public static void Set<T>(T value) where T : notnull => _values[typeof(T)] = value;

    /// <summary>The value handed over, removed so that a later load of the same scene does not see it again.</summary>
    public static T? Take<T>() where T : class =>
        _values.Remove(typeof(T), out var value) ? (T)value : null;

    /// <summary>As <see cref="Take{T}"/>, for value types.</summary>
    public static T? TakeValue<T>() where T : struct =>
        _values.Remove(typeof(T), out var value) ? (T)value : null;

    internal static void Clear() => _values.Clear();
}
