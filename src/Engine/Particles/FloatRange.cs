namespace Engine;

/// <summary>A span that each particle draws its own value from. Written as <c>(min, max)</c>, or as one number.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    internal float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}
