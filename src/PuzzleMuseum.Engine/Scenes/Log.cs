namespace PuzzleMuseum.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's debug log. The sink defaults to standard error; tests replace it.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = WriteToConsole;

    public static void Info(string message) => Sink(LogLevel.Info, Escaped(message));
    public static void Warning(string message) => Sink(LogLevel.Warning, Escaped(message));
    public static void Error(string message) => Sink(LogLevel.Error, Escaped(message));

    /// <summary>
    /// Control characters written as \xNN (line breaks and tabs kept): a message may quote a file's
    /// bytes, which must not drive the terminal that shows the log.
    /// </summary>
    public static string Escaped(string message)
    {
        int first = 0;
        while (first < message.Length && !IsControl(message[first])) first++;
        if (first == message.Length) return message;
        var sb = new System.Text.StringBuilder(message.Length + 16).Append(message, 0, first);
        for (int i = first; i < message.Length; i++)
        {
            char c = message[i];
            if (IsControl(c)) sb.Append("\\x").Append(((int)c).ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        return sb.ToString();
    }

    static bool IsControl(char c) => c is not ('\n' or '\t') && (c < ' ' || c is >= '\u007F' and <= '\u009F');

    public static void WriteToConsole(LogLevel level, string message) =>
        Console.Error.WriteLine(level == LogLevel.Info ? message : $"[{level.ToString().ToLowerInvariant()}] {message}");
}
