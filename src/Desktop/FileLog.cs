namespace Desktop;

/// <summary>This run's log. The run before it is kept beside it, and a log that cannot be written is dropped.</summary>
public sealed class FileLog : ILog, IDisposable
{
    private const long SizeLimit = 4 << 20;

    private readonly Lock _gate = new();
    private StreamWriter? _writer;

    public FileLog(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Playing without a log: {exception.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer is null || _writer.BaseStream.Position > SizeLimit)
                return;

            try
            {
                _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}");
                _writer.Flush();
            }
            catch (IOException)
            {
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
