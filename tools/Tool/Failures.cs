namespace Tool;

/// <summary>Puts what went wrong in a world into lines for a report.</summary>
public static class Failures
{
    /// <summary>A line for each cause, with the nearest place outside the engine that it came through.</summary>
    public static IEnumerable<string> Lines(Exception failure) => failure switch
    {
        AggregateException many => many.InnerExceptions.SelectMany(Lines),
        { InnerException: { } cause } => Lines(cause),
        _ => [failure.Message + Origin(failure)],
    };

    private static string Origin(Exception failure) => new System.Diagnostics.StackTrace(failure, fNeedFileInfo: true).GetFrames()
        .Where(frame => frame.GetFileName() is not null && frame.GetMethod()?.Module != typeof(World).Module)
        .Select(frame => $" ({Path.GetRelativePath(Repository.Root, frame.GetFileName()!)}:{frame.GetFileLineNumber()})")
        .FirstOrDefault("");
}
