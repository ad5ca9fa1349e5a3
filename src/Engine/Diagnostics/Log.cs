namespace Engine;

/// <summary>The current world's log, for things that can go wrong in a sound build. See <see cref="Faults"/> for the rest.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => World.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => World.Current.Log.Write(LogLevel.Error, message);
}
