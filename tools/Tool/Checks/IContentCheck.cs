namespace Tool.Checks;

/// <summary>
/// One part of <c>./tool check</c>; every class that implements this is found by itself. It runs in a fresh world with the
/// game's content, and whatever it throws or loads in vain counts as a problem too.
/// </summary>
public interface IContentCheck
{
    /// <summary>A line for each thing that is wrong, saying where.</summary>
    IEnumerable<string> FindProblems();
}
