/*
 * Holds a colour as four floats, builds it from bytes, hex numbers or text, and combines colours
 * by mixing, tinting or fading. Results are new values, and no channel is clamped, so arithmetic
 * can leave the 0 to 1 range.
 */
namespace Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor's A = 1, so alpha is 0 here too.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Alpha starts at 255, so six digits, which fill just three bytes, give an opaque colour:
        // "#FF0000" becomes (1, 0, 0, 1).
        Span<byte> channels = [0, 0, 0, 255];
        var isValid = text is ['#', .. { Length: 6 or 8 } digits]
            && Convert.FromHexString(digits, channels, out _, out _) == System.Buffers.OperationStatus.Done;
        color = isValid ? FromBytes(channels[0], channels[1], channels[2], channels[3]) : White;
        return isValid;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromVector4(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>The same colour with its alpha multiplied.</summary>
    public Color Faded(float alpha) => this with { A = A * alpha };
}
