namespace Tool.Levels;

/// <summary>All that the generator needs to know about a level besides its place.</summary>
/// <param name="Variant">Seeds the choice of materials, zones, colours and goals.</param>
/// <param name="Heat">A rung of <see cref="Levels.Heat.Ladder"/>.</param>
internal sealed record Recipe(string Pattern, int Variant, int Heat);

/// <summary>How demanding a board is made without changing its layout.</summary>
/// <param name="Size">From 1 to 5: sets the strength of layered pieces, and the goals that the board does not fix.</param>
internal sealed record Heat(int Colors, int Size)
{
    /// <summary>From the mildest up.</summary>
    public static IReadOnlyList<Heat> Ladder { get; } = [new(4, 1), new(4, 2), new(4, 3), new(4, 4), new(4, 5), new(5, 2), new(5, 3), new(5, 4)];
}
