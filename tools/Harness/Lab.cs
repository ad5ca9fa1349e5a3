using SkiaSharp;

namespace Harness;

/// <summary>Colours as the eye sees them apart: CIE L*a*b* under daylight, lightness, green to red, blue to yellow.</summary>
public static class Lab
{
    public static Vector3 Of(Color color)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116);
        var (r, g, b) = (Linear(color.R), Linear(color.G), Linear(color.B));
        var fx = F(((0.4124f * r) + (0.3576f * g) + (0.1805f * b)) / 0.95047f);
        var fy = F((0.2126f * r) + (0.7152f * g) + (0.0722f * b));
        var fz = F(((0.0193f * r) + (0.1192f * g) + (0.9505f * b)) / 1.08883f);
        return new Vector3((116 * fy) - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>A picture's pixel, its alpha aside.</summary>
    public static Vector3 Of(SKColor pixel) => Of(Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue));
}
