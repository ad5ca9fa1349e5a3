namespace Engine;

/// <summary>The look of a <see cref="Trail"/>, in design units and seconds.</summary>
public sealed record TrailStyle
{
    public float Width { get; init; } = 30;

    /// <summary>How long a point of it lasts.</summary>
    public float Life { get; init; } = 0.3f;

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at the tail.</summary>
    public Color? EndColor { get; init; }

    public Ease WidthOverLife { get; init; } = OverLife.Fall;

    public Ease AlphaOverLife { get; init; } = OverLife.Fall;

    public bool IsAdditive { get; init; }
}
