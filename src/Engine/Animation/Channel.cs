namespace Engine;

/// <summary>What a <see cref="Track"/> drives. Tracks on one channel combine, so motions can be stacked.</summary>
public enum Channel
{
    /// <summary>Design units added to the resting position.</summary>
    Move,

    /// <summary>Degrees added, anticlockwise.</summary>
    Rotate,

    /// <summary>Factors for x and y.</summary>
    Scale,

    /// <summary>A factor, which children inherit.</summary>
    Alpha,

    /// <summary>Factors for red, green, blue and alpha, which children inherit.</summary>
    Tint,

    /// <summary>An index into the track's sprites.</summary>
    Sprite,

    /// <summary>A number handed to the track's setter; for entities only.</summary>
    Value,
}
