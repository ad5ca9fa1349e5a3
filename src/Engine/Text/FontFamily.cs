namespace Engine;

/// <summary>An installed family as a <see cref="Font"/> uses it.</summary>
/// <param name="Name">The system's name for it.</param>
/// <param name="Fatten">How far every stroke is swollen and rounded on each side, in ems.</param>
/// <param name="Scale">Evens out families that are drawn larger or smaller than their neighbours.</param>
public sealed record FontFamily(string Name, float Fatten = 0f, float Scale = 1f)
{
    public static FontFamily Latin { get; } = new("Quicksand", Fatten: 0.02f);

    public static FontFamily Cyrillic { get; } = new("Comfortaa", Fatten: 0.034f, Scale: 0.9f);

    public static FontFamily Thai { get; } = new("Loma", Fatten: 0.012f);

    public static FontFamily SimplifiedChinese { get; } = Cjk("SC");

    public static FontFamily TraditionalChinese { get; } = Cjk("TC");

    public static FontFamily Japanese { get; } = Cjk("JP");

    public static FontFamily Korean { get; } = Cjk("KR");

    private static FontFamily Cjk(string region) => new($"Noto Sans CJK {region}", Fatten: 0.004f);
}
