namespace Engine;

/// <summary>The usual courses of a particle's size or alpha.</summary>
public static class OverLife
{
    public static readonly Curve Steady = Curve.Constant(1);

    /// <summary>From 1 down to 0.</summary>
    public static readonly Curve Fall = Curve.Lines((0, 1), (1, 0));

    /// <summary>Holds 1, and drops to 0 near the end.</summary>
    public static readonly Curve LateFall = Curve.Smooth((0, 1), (0.65f, 1), (1, 0));

    /// <summary>From small, quickly at first, up to 1.</summary>
    public static readonly Curve Rise = Curve.Smooth((0, 0.2f), (0.35f, 0.75f), (1, 1));

    /// <summary>Jumps from 0 to 1 and sinks back.</summary>
    public static readonly Curve Pop = Curve.Smooth((0, 0), (0.2f, 1), (1, 0));

    /// <summary>From 0 to 1 and back, evenly.</summary>
    public static readonly Curve Swell = Curve.Smooth((0, 0), (0.5f, 1), (1, 0));
}
