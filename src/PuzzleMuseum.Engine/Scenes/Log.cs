namespace PuzzleMuseum.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's debug log. The sink defaults to standard error; tests replace it.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = WriteToConsole;

    public static void Info(string message) => Sink(LogLevel.Info, message);
    public static void Warning(string message) => Sink(LogLevel.Warning, message);
    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void WriteToConsole(LogLevel level, string message) =>
        Console.Error.WriteLine(level == LogLevel.Info ? message : $"[{level.ToString().ToLowerInvariant()}] {message}");
}
