using Match3D;

namespace Presentation;

/// <summary>A colour in three shades: a highlight, the body, and the shade of its underside and trims.</summary>
public readonly record struct ToyTone(Color Light, Color Main, Color Dark)
{
    public static ToyTone Of(uint light, uint main, uint dark) => new(Color.Hex(light), Color.Hex(main), Color.Hex(dark));
}

/// <summary>The toys' colours: one tone for each colour a kind can have, and the shared trims.</summary>
public static class ToyPalette
{
    public static readonly ToyTone Red = ToyTone.Of(0xFF7A6B, 0xE8392F, 0xA81E22);
    public static readonly ToyTone Green = ToyTone.Of(0x8FE05A, 0x45B02A, 0x25741C);
    public static readonly ToyTone Yellow = ToyTone.Of(0xFFEC8A, 0xFFCC2A, 0xD88C0E);
    public static readonly ToyTone Blue = ToyTone.Of(0x66C6FF, 0x1F86EE, 0x1450AE);
    public static readonly ToyTone Purple = ToyTone.Of(0xD68CFF, 0xA045E8, 0x6424A8);
    public static readonly ToyTone Orange = ToyTone.Of(0xFFB266, 0xFF7F1F, 0xB8490A);
    public static readonly ToyTone Pink = ToyTone.Of(0xFFC0EC, 0xFF96D8, 0xD0529F);
    public static readonly ToyTone Brown = ToyTone.Of(0xE0A060, 0xB06A32, 0x6E3C18);
    public static readonly ToyTone Grey = ToyTone.Of(0xD5D8DF, 0xA0A5B1, 0x6C7180);

    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Snow = Color.Hex(0xFFFDF8);
    public static readonly Color Ink = Color.Hex(0x2A2230);
    public static readonly Color Glass = Color.Hex(0x3B5A8C);
    public static readonly Color Gold = Color.Hex(0xFFC23A);
    public static readonly Color GoldDark = Color.Hex(0xE58A12);
    public static readonly Color Wood = Color.Hex(0xCF8A42);
    public static readonly Color WoodDark = Color.Hex(0x8A4A1C);
    public static readonly Color Leaf = Color.Hex(0x3FA83A);
    public static readonly Color LeafDark = Color.Hex(0x25741C);
    public static readonly Color Stalk = Color.Hex(0x7A4A22);
    public static readonly Color Rubber = Color.Hex(0x3A3442);

    /// <summary>The tone of a colour kind; a colour no toy uses reads as grey.</summary>
    public static ToyTone Of(MColorType color) => color switch
    {
        MColorType.Red => Red,
        MColorType.Green => Green,
        MColorType.Yellow => Yellow,
        MColorType.Blue => Blue,
        MColorType.Purple => Purple,
        MColorType.Orange => Orange,
        MColorType.Pink => Pink,
        MColorType.Brown => Brown,
        _ => Grey,
    };
}
