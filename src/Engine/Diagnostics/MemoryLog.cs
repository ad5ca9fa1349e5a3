using System.Collections.Concurrent;

namespace Engine;

/// <summary>Keeps the latest lines for tests and tools to read.</summary>
public sealed class MemoryLog : ILog
{
    private const int Capacity = 500;

    private readonly ConcurrentQueue<string> _lines = new();

    public IEnumerable<string> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        _lines.Enqueue($"{level}: {message}");
        if (_lines.Count > Capacity)
            _lines.TryDequeue(out _);
    }
}
