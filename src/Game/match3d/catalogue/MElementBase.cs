namespace Match3D;

/// <summary>One kind of toy: a type in a colour. Descriptions are compared by identity, kinds by <see cref="Key"/>.</summary>
public abstract class MElementBase(MElementType type, MColorType color, MSize size, IReadOnlyList<MTheme> themes)
{
    public const int KeysPerType = 100;

    public MElementType Type => type;

    public MColorType ColorType => color;

    public MSize Size => size;

    public IReadOnlyList<MTheme> Themes => themes;

    /// <summary>What goals, triples and level texts know the kind by: a green (2) cup (3) is 302.</summary>
    public int Key => KeyOf(type, color);

    /// <summary>The type is drawn one way, whatever the colour.</summary>
    public bool HasOneArt => M3AddressableRes.IsOneArt(type);

    public static int KeyOf(MElementType type, MColorType color) => (int)type * KeysPerType + (int)color;
}
