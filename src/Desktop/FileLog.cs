namespace Desktop;

/// <summary>
/// This run's log. The run before it is kept beside it. A log that cannot be opened or written is given up, with one
/// line on the terminal: nothing about the log may end or stall the game. One whose file was removed with its folder,
/// where another copy of the game may keep its own log by now, goes on on the terminal with its warnings and errors.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private const long SizeLimit = 4 << 20;

    private readonly Lock _gate = new();
    private readonly TextWriter _terminal;
    private readonly string? _path;
    private readonly FileIdentity? _identity;
    private StreamWriter? _writer;
    private bool _isOnTerminal;

    /// <param name="terminal">Where a log given up says so; the process's error output unless another is given.</param>
    public FileLog(string path, TextWriter? terminal = null)
    {
        _terminal = terminal ?? Console.Error;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            _writer = new StreamWriter(file);
            (_path, _identity) = (path, BoundedFile.IdentityOf(file.SafeFileHandle));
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
            if (_isOnTerminal && level >= LogLevel.Warning)
                Tell($"{level}: {message}");
            if (_writer is not { } writer)
                return;

            if (IsRemoved())
            {
                _writer = null;
                _isOnTerminal = true;
                Close(writer);
                Tell($"The log {_path} was removed, so its warnings and errors go on here.");
                if (level >= LogLevel.Warning)
                    Tell($"{level}: {message}");
                return;
            }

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

    // Another file at the path, or none: what is written to this one is read by nobody.
    private bool IsRemoved() => _identity is { } identity && BoundedFile.IdentityOf(_path!) != identity;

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
