namespace Tamblor3D;

/// <summary>The two folders that the host gives the game. Rooms and legacy saves lie in the persistent one.</summary>
public sealed record DataFolders(string Files, string Persistent)
{
    public static DataFolders Under(string root) => new($"{root}/files", $"{root}/persistent");

    /// <summary>Both folders, the records' first.</summary>
    public IEnumerable<string> Each => [Files, Persistent];
}
