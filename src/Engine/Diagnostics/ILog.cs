namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where a world's log lines go. Called from any thread.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}
