using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Leaves a line in the log for every end of the game that the runtime lets us see: a quit, a crash on any thread, a
/// signal, and an exit from inside a native library's callback. Only a crash in native code itself goes unsaid.
/// </summary>
public static class Endings
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];

    public static int Run(ILog log, Func<int> play)
    {
        var hasEnded = false;
        Exception? logged = null;
        void Crashed(object? sender, UnhandledExceptionEventArgs crash)
        {
            if (!ReferenceEquals(crash.ExceptionObject, logged))
                log.Write(LogLevel.Error, $"Crashed: {crash.ExceptionObject}");
        }

        void Unobserved(object? sender, UnobservedTaskExceptionEventArgs task) =>
            log.Write(LogLevel.Warning, $"A task failed unobserved: {task.Exception}");

        void Exiting(object? sender, EventArgs e)
        {
            if (!hasEnded)
                log.Write(LogLevel.Warning, $"Exited with code {Environment.ExitCode}.");
        }

        AppDomain.CurrentDomain.UnhandledException += Crashed;
        AppDomain.CurrentDomain.ProcessExit += Exiting;
        TaskScheduler.UnobservedTaskException += Unobserved;
        var signals = Signals.Select(signal => PosixSignalRegistration.Create(signal, _ => log.Write(LogLevel.Warning, $"Stopped by {signal}."))).ToList();
        try
        {
            var code = play();
            log.Write(LogLevel.Info, $"Quit with code {code}.");
            return code;
        }
        catch (Exception exception)
        {
            // A file error would otherwise reach the player's terminal alone, and an unhandled one be said twice.
            log.Write(LogLevel.Error, $"Crashed: {exception}");
            logged = exception;
            throw;
        }
        finally
        {
            hasEnded = true;
            signals.ForEach(registration => registration.Dispose());
            TaskScheduler.UnobservedTaskException -= Unobserved;
            AppDomain.CurrentDomain.ProcessExit -= Exiting;
        }
    }
}
