using Bake.Output;

namespace Bake.Drawings;

/// <summary>A picture as a WebP file of its own.</summary>
internal static class WebpPicture
{
    private const int MaxLosslessPixels = 200 * 200;

    private static readonly SKWebpEncoderOptions Lossy = new(SKWebpEncoderCompression.Lossy, quality: 94);
    private static readonly SKWebpEncoderOptions Lossless = new(SKWebpEncoderCompression.Lossless, quality: 20);

    /// <summary>Renders the picture unless one with that fingerprint has been made before.</summary>
    public static Manifest.Picture Store(ContentFolder output, string address, string fingerprint, Func<SKBitmap> render, bool isSliced = false)
    {
        var file = output.Store($"{fingerprint}.webp", () => Encode(render, isSliced));

        // The encoder leaves out an alpha channel that is full everywhere, so the header tells whether it is opaque.
        using var codec = SKCodec.Create(output.PathOf(file));
        var info = codec.Info;
        return new Manifest.Picture(address, file, info.Width, info.Height, info.AlphaType == SKAlphaType.Opaque, [0, 0, 0, 0], [0.5f, 0.5f]);
    }

    private static byte[] Encode(Func<SKBitmap> render, bool isSliced)
    {
        using var bitmap = render();
        using var pixels = bitmap.PeekPixels();

        // Compression marks show on small icons, and slicing stretches them into streaks.
        using var data = pixels.Encode(isSliced || bitmap.Width * bitmap.Height <= MaxLosslessPixels ? Lossless : Lossy)!;
        return data.ToArray();
    }
}
