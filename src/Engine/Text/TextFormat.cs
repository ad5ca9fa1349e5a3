namespace Engine;

/// <summary>Everything but the words and the font that decides where glyphs go.</summary>
internal readonly record struct TextFormat(float FontSize, Alignment Alignment)
{
    public float LineSpacing { get; init; } = 1f;

    public float LetterSpacing { get; init; }

    public bool Wraps { get; init; }

    public bool BalancesLines { get; init; }

    public bool Truncates { get; init; }

    public bool ShrinksToFit { get; init; }

    public float MinFontSize { get; init; }

    public float OneLineDownTo { get; init; }
}
