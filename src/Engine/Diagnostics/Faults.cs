namespace Engine;

/// <summary>
/// Mistakes in the game itself: missing content, or an exception in a callback.
/// A player's game logs them and carries on; a strict world fails at the end of the frame.
/// </summary>
public sealed class Faults(ILog log, bool isStrict)
{
    private readonly HashSet<string> _missing = [];
    private readonly List<Exception> _pending = [];

    /// <summary>Lets a strict world survive missing content, for tests of how the game copes without it.</summary>
    public bool AllowMissingContent { get; set; }

    /// <summary>Everything reported missing so far, each once.</summary>
    public IReadOnlyCollection<string> MissingContent => _missing;

    /// <summary>Reports content that the game asked for and should have had, such as ("sprite", "Goals-Icon-4").</summary>
    public static void Missing(string kind, string name) => World.Current.Faults.ReportMissing($"Missing {kind} '{name}'");

    public void Report(Exception exception)
    {
        log.Write(LogLevel.Error, exception.ToString());
        if (isStrict)
            _pending.Add(exception);
    }

    /// <summary>Runs a callback so that its failure cannot take the callbacks after it down too.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public void ThrowIfAny()
    {
        if (_pending.Count == 0)
            return;

        var failure = new AggregateException("The game faulted.", _pending.ToArray());
        _pending.Clear();
        throw failure;
    }

    private void ReportMissing(string message)
    {
        if (!_missing.Add(message))
            return;

        log.Write(LogLevel.Error, message);
        if (isStrict && !AllowMissingContent)
            _pending.Add(new KeyNotFoundException(message));
    }
}
