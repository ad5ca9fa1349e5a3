namespace Presentation;

/// <summary>The colours that texts are written and outlined in.</summary>
public static class Ink
{
    /// <summary>Running text on cream.</summary>
    public static readonly Color Body = Color.Hex(0x8A5226);

    /// <summary>A word to notice in running text.</summary>
    public static readonly Color Accent = Color.Hex(0xE8392F);

    public static readonly Color Cream = Color.Hex(0xFFFAEC);

    /// <summary>The dark shade that outlines white lettering on that tone.</summary>
    public static Color Outline(Tone tone) => Color.Hex(tone switch
    {
        Tone.Green => 0x25741C,
        Tone.Red => 0xA81E22,
        Tone.Blue => 0x1450AE,
        Tone.Purple => 0x6424A8,
        Tone.Teal => 0x0C6272,
        Tone.Orange => 0xB8490A,
        Tone.Gold => 0x9A5A0A,
        Tone.Pink => 0xA82E64,
        Tone.Grey => 0x5A5F6E,
        Tone.Navy => 0x1A1D40,
        _ => 0x8A4A1C,
    });
}
