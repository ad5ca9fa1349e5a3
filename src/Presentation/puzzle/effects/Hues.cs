/*
 * Holds the palette that the effects share, and maps a piece's colour to its tint through Of,
 * which Pale can then lighten.
 */
namespace Presentation;

/// <summary>The colours that effects tint their grey debris and their lights with.</summary>
public static class Hues
{
    public static readonly Color Red = Color.Hex(0xFF5546);
    public static readonly Color Green = Color.Hex(0x6CD63E);
    public static readonly Color Yellow = Color.Hex(0xFFD034);
    public static readonly Color Blue = Color.Hex(0x3CA4FF);
    public static readonly Color Purple = Color.Hex(0xBC64FF);
    public static readonly Color Orange = Color.Hex(0xFF9636);
    public static readonly Color Pink = Color.Hex(0xFF8FBA);
    public static readonly Color Teal = Color.Hex(0x3CCFC8);
    public static readonly Color Cream = Color.Hex(0xFFF3D6);
    public static readonly Color Gold = Color.Hex(0xFFDC5E);
    public static readonly Color Pine = Color.Hex(0xF2B468);
    public static readonly Color Oak = Color.Hex(0xB8733A);
    public static readonly Color Cocoa = Color.Hex(0x8C5230);
    public static readonly Color Steel = Color.Hex(0xCFDCF2);
    public static readonly Color Stone = Color.Hex(0xBDB8CC);
    public static readonly Color Ice = Color.Hex(0xBDEBFF);

    /// <summary>
    /// Of indexes this by the distance from ElementColor.Red, so the order must follow that type:
    /// Red + 2 reads Yellow. A real colour beyond the sixth would run off the end. It must also
    /// stay below the colours it lists, since static fields are set in the order they are written.
    /// </summary>
    public static readonly Color[] Rainbow = [Red, Green, Yellow, Blue, Purple, Orange];

    /// <summary>A piece's colour; a pale blue for what has none.</summary>
    public static Color Of(ElementColor color) => color.IsReal ? Rainbow[color - ElementColor.Red] : Ice;

    public static Color Pale(Color color) => Color.Lerp(color, Color.White, 0.55f);
}
