using Game.Puzzle;

namespace Tool.Levels;

/// <summary>What a material does to the pieces around it.</summary>
internal enum Stance
{
    Falls,

    /// <summary>Holds up its column until it is broken.</summary>
    Stands,

    /// <summary>Holds up its column for good, so nothing may lie under it.</summary>
    Stays,

    /// <summary>Stays in its cell, and pieces fall past it.</summary>
    Floats,

    /// <summary>Lies over or under pieces that can still be played.</summary>
    Open,
}

/// <summary>What a material knows when it writes one piece.</summary>
/// <param name="Layers">The piece's level, for a material that comes in several strengths.</param>
/// <param name="Beat">Alternates between neighbours, and is the same for mirror images.</param>
/// <param name="Colors">Four of the level's colours, starting with one that goes by the beat.</param>
/// <param name="Size">How demanding the level is meant to be, from 1 to 5.</param>
internal sealed record Stroke(Spot Spot, int Layers, int Beat, string[] Colors, int Size);

/// <summary>One kind of element as the generator uses it: where it fits, how it is written, and what it asks of the player.</summary>
/// <param name="Name">The word of a level's text, unless <see cref="Write"/> says otherwise.</param>
/// <param name="Debut">The hand-made level that introduces it.</param>
/// <param name="MostCells">More of it than this is a chore.</param>
internal sealed record Material(string Name, int Debut, GoalID Goal, Stance Stance, int MostCells)
{
    public Shape Shape { get; init; }

    /// <summary>Its highest strength; 0 if it comes in one only.</summary>
    public int Layers { get; init; }

    public Func<Stroke, string>? Write { get; init; }

    /// <summary>A word for every cell of the piece, in the layer that hides it.</summary>
    public Func<Stroke, string>? Lid { get; init; }

    /// <summary>Its word in a refill rule, if a generator can drop it.</summary>
    public string? Drop { get; init; }

    /// <summary>For a material that never runs out: how many a piece of it is asked for, at the middle size.</summary>
    public int Rate { get; init; }

    /// <summary>A material that the level must hold too.</summary>
    public string? Needs { get; init; }

    /// <summary>Whether it can lie over the pieces of another material.</summary>
    public bool IsCover { get; init; }

    /// <summary>Whether it, or what comes out of it, must fall to an exit.</summary>
    public bool NeedsExits { get; init; }

    /// <summary>How often it is chosen, beside the others.</summary>
    public int Weight { get; init; } = 2;

    public string Word(Stroke stroke) => Write?.Invoke(stroke) ?? (Layers > 0 ? $"{Name}{stroke.Layers}" : Name);
}
