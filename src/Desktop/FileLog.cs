namespace Desktop;

/// <summary>
/// This run's log. The run before it is kept beside it. A log that cannot be opened or written is given up, with one
/// line on the terminal: nothing about the log may end or stall the game.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private const long SizeLimit = 4 << 20;

    private readonly Lock _gate = new();
    private readonly TextWriter _terminal;
    private StreamWriter? _writer;

    public FileLog(string path)
    {
        _terminal = Console.Error;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
        }
        catch (Exception exception)
        {
            Tell($"Playing without a log: {exception.Message}");
        }
    }

    /// <param name="terminal">Where the one line goes that says the log was given up.</param>
    public FileLog(Stream stream, TextWriter terminal)
    {
        _terminal = terminal;
        _writer = new StreamWriter(stream);
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer is not { } writer)
                return;

            try
            {
                if (writer.BaseStream.Position > SizeLimit)
                    return;

                writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}");
                writer.Flush();
            }
            catch (Exception exception)
            {
                // A full disk, a file made read-only or immutable under the open log, a folder taken away: all alike.
                _writer = null;
                Close(writer);
                Tell($"The log cannot be written any more, so the game goes on without it: {exception.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_writer is { } writer)
                Close(writer);
            _writer = null;
        }
    }

    // Closing flushes what is left, which fails again on a log that could not be written; the stream is closed all the same.
    private static void Close(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception)
        {
        }
    }

    private void Tell(string line)
    {
        try
        {
            _terminal.WriteLine(line);
        }
        catch (Exception)
        {
            // No terminal to tell either.
        }
    }
}
