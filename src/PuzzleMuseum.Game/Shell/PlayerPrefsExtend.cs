using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// Arrays stored as one text value: elements joined by "|" with no count and no trailing separator
/// (ints in decimal, floats in the current culture's default form, bools as "True"/"False").
/// Text arrays use a separator of the caller's choice and are not escaped, so an element holding the
/// separator reads back as two. An empty array is never written: its set returns false, as does a
/// write the store refuses.
/// A stored element that does not parse (only an outside edit makes one) reads as the default value
/// (the given default, else zero or false) and the rest of the array is kept, with a warning logged.
/// </summary>
public static class PlayerPrefsExtend
{
    const char ArraySeparator = '|';
    const char DefaultTextSeparator = '\n';

    delegate bool ElementParser<T>(string text, out T value);

    // Ints are culture-free; floats follow the current culture both ways, without group separators,
    // so that a number written under another culture fails to parse instead of changing its value.
    static string FormatInt(int value) => value.ToString(CultureInfo.InvariantCulture);
    static bool ParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    static string FormatFloat(float value) => value.ToString(CultureInfo.CurrentCulture);
    static bool ParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);
    static string FormatBool(bool value) => value ? bool.TrueString : bool.FalseString;
    static bool ParseBool(string text, out bool value) => bool.TryParse(text, out value);

    public static bool SetIntArray(string key, int[] intArray) => SetArray(key, intArray, FormatInt);
    public static int[] GetIntArray(string key) => GetArray<int>(key, ParseInt, 0) ?? [];
    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        GetArray<int>(key, ParseInt, defaultValue) ?? Filled(defaultValue, defaultSize);

    public static bool SetFloatArray(string key, float[] floatArray) => SetArray(key, floatArray, FormatFloat);
    public static float[] GetFloatArray(string key) => GetArray<float>(key, ParseFloat, 0f) ?? [];
    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) =>
        GetArray<float>(key, ParseFloat, defaultValue) ?? Filled(defaultValue, defaultSize);

    public static bool SetBoolArray(string key, bool[] boolArray) => SetArray(key, boolArray, FormatBool);
    public static bool[] GetBoolArray(string key) => GetArray<bool>(key, ParseBool, false) ?? [];
    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) =>
        GetArray<bool>(key, ParseBool, defaultValue) ?? Filled(defaultValue, defaultSize);

    /// <summary>Stores x, y, z as a float array of 3.</summary>
    public static bool SetVector3(string key, Vector3 vector) => SetFloatArray(key, [vector.X, vector.Y, vector.Z]);

    /// <summary>The stored vector; zero when fewer than 3 elements are stored (or none).</summary>
    public static Vector3 GetVector3(string key)
    {
        var xyz = GetFloatArray(key);
        return xyz.Length < 3 ? Vector3.Zero : new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    public static bool SetStringArray(string key, char separator, string[] stringArray)
    {
        ArgumentNullException.ThrowIfNull(stringArray);
        return stringArray.Length > 0 && PlayerPrefs.SetString(key, string.Join(separator, stringArray));
    }

    public static bool SetStringArray(string key, string[] stringArray) => SetStringArray(key, DefaultTextSeparator, stringArray);

    public static string[] GetStringArray(string key, char separator) =>
        PlayerPrefs.TryGetString(key, out var text) ? text.Split(separator) : [];

    public static string[] GetStringArray(string key) => GetStringArray(key, DefaultTextSeparator);

    public static string[] GetStringArray(string key, char separator, string defaultValue, int defaultSize) =>
        PlayerPrefs.TryGetString(key, out var text) ? text.Split(separator) : Filled(defaultValue, defaultSize);

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        GetStringArray(key, DefaultTextSeparator, defaultValue, defaultSize);

    static bool SetArray<T>(string key, T[] values, Func<T, string> format)
    {
        ArgumentNullException.ThrowIfNull(values);
        return values.Length > 0 && PlayerPrefs.SetString(key, string.Join(ArraySeparator, values.Select(format)));
    }

    /// <summary>The stored array, or null when the key holds no text.</summary>
    static T[]? GetArray<T>(string key, ElementParser<T> parse, T unparsable)
    {
        if (!PlayerPrefs.TryGetString(key, out var text)) return null;
        var pieces = text.Split(ArraySeparator);
        var values = new T[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (parse(pieces[i], out values[i])) continue;
            values[i] = unparsable;
            Log.Warning($"stored array '{key}': element {i} \"{pieces[i]}\" is not a {typeof(T).Name}; read as {unparsable}");
        }
        return values;
    }

    static T[] Filled<T>(T value, int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        var values = new T[size];
        Array.Fill(values, value);
        return values;
    }
}
