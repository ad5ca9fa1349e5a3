namespace Game.Puzzle;

/// <summary>The blast that line and area bombs make together, where they stand or where a single bomb carries them.</summary>
public enum MixBombType
{
    None = 0,

    /// <summary>One row and one column.</summary>
    RowAndCol = 1,

    /// <summary>Three rows and three columns.</summary>
    MulRowAndCol = 2,

    /// <summary>Seven by seven.</summary>
    DoubleArea = 3,

    /// <summary>Seven by seven, with three rows and three columns.</summary>
    MixAreaAndRow = 4,

    /// <summary>Nine by nine.</summary>
    MulArea = 5,

    /// <summary>The stove's rocket.</summary>
    Area3x3 = 6,
}
