namespace Game;

/// <summary>The catalogue of avatars and frames, in the order in which the editor shows them.</summary>
public static class HeadConstant
{
    public static IReadOnlyList<int> FreeHeads { get; } = Span((int)HeadID.Head_1, (int)HeadID.Head_8);

    /// <summary>The premium avatars, bought with coins.</summary>
    public static IReadOnlyList<int> NormalHeads { get; } = Span((int)HeadID.Head_101, (int)HeadID.Head_116);

    /// <summary>Whether the id names an avatar that a player or a racer can wear.</summary>
    public static bool IsHead(int id) => FreeHeads.Contains(id) || NormalHeads.Contains(id);

    public static IReadOnlyList<int> FreeFrames { get; } = Span((int)FrameID.Frame_1, (int)FrameID.Frame_5);

    /// <summary>The sprite of an avatar.</summary>
    public static string HeadSprite(int headID) => $"HeadImg-{headID}";

    /// <summary>The sprite of a frame, which goes over an avatar at the same place and scale.</summary>
    public static string FrameSprite(int frameID) => $"HeadFrame-{frameID}";

    private static int[] Span(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];
}
