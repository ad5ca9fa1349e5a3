/*
 * Answers lookups by address or name from dictionaries that the constructor fills once from the
 * bake's manifest. No lookup changes them afterwards, but the constructor must cut the page
 * sprites before it groups them into atlases, because the groups reuse those same objects.
 * Textures and sounds keep only a file path until later: a texture decodes its file when its
 * pixels are loaded, and a text is read again at each call. A damaged manifest therefore fails at
 * construction, while a damaged picture fails only when its pixels are loaded.
 */
using System.Text.Json;
using SkiaSharp;

namespace Engine;

/// <summary>The content that the bake made. It reads only the manifest up front; pixels and texts are read when asked for.</summary>
public sealed class BakedContent : IContent
{
    /// <summary>
    /// Built at the first use of Shared. A failure is kept too: if no content is found, each later
    /// use throws the same exception without searching again.
    /// </summary>
    private static readonly Lazy<BakedContent> Located = new(() => new BakedContent(Locate()));
    private static readonly string[] PictureExtensions = [".png", ".bytes"];

    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, IReadOnlyList<Sprite>> _atlases;
    private readonly Dictionary<string, Sprite> _pictures;
    private readonly Dictionary<string, SoundClip> _sounds;
    private readonly Dictionary<string, string> _textFiles;

    public BakedContent(string folder)
    {
        var manifest = ReadManifest(folder);
        foreach (var page in manifest.Pages)
        {
            // One texture serves all the page's sprites. It takes its name from the first region,
            // so a page must list at least one.
            var texture = Deferred(page.Sprites[0].Atlas, Path.Combine(folder, page.File), page.Width, page.Height, isOpaque: false);
            foreach (var region in page.Sprites)
            {
                var (corner, size) = (new Vector2(region.X, region.Y), new Vector2(region.Width, region.Height));
                // Add throws on a repeated name, so sprite names must be unique across all
                // atlases, not just within one.
                _sprites.Add(region.Name, Cut(region.Name, texture, corner, size, region.Border, region.Pivot));
            }
        }

        // Grouped by the region's atlas rather than by page, so an atlas spread over two pages
        // still comes out as one list, sorted by name.
        _atlases = manifest.Pages.SelectMany(page => page.Sprites).GroupBy(region => region.Atlas, region => _sprites[region.Name])
            .ToDictionary(atlas => atlas.Key, IReadOnlyList<Sprite> (atlas) => [.. atlas.OrderBy(sprite => sprite.Name)]);
        _pictures = manifest.Pictures.ToDictionary(picture => picture.Address, picture =>
        {
            var texture = Deferred(picture.Address, Path.Combine(folder, picture.File), picture.Width, picture.Height, picture.IsOpaque,
                picture.Density);
            return Cut(Path.GetFileName(picture.Address), texture, Vector2.Zero, texture.Size, picture.Border, picture.Pivot);
        });
        _sounds = manifest.Sounds.ToDictionary(
            sound => sound.Address, sound => new SoundClip(sound.Address, Path.Combine(folder, sound.File), sound.Seconds));
        _textFiles = manifest.Texts.ToDictionary(text => text.Address, text => Path.Combine(folder, text.File));
    }

    /// <summary>The "content" folder beside the program, or the nearest one above it, which is where a build puts it.</summary>
    public static BakedContent Shared => Located.Value;

    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    public IReadOnlyCollection<string> AtlasAddresses => _atlases.Keys;

    public IReadOnlyCollection<string> SoundAddresses => _sounds.Keys;

    public IReadOnlyCollection<string> TextAddresses => _textFiles.Keys;

    public Sprite? FindSprite(string name) => _sprites.GetValueOrDefault(name);

    public IReadOnlyList<Sprite>? FindAtlas(string address) => _atlases.GetValueOrDefault(address);

    public Texture? FindPicture(string address) => FindPictureSprite(address)?.Texture;

    public Sprite? FindPictureSprite(string address)
    {
        // The manifest's keys have no extension, so "ui/logo.png" and "ui/logo.bytes" both look up
        // "ui/logo". The match is case-sensitive, and an address with neither ending gives null
        // even if its bare form is a key.
        foreach (var extension in PictureExtensions)
        {
            if (address.EndsWith(extension, StringComparison.Ordinal))
                return _pictures.GetValueOrDefault(address[..^extension.Length]);
        }

        return null;
    }

    public SoundClip? FindSound(string address) => _sounds.GetValueOrDefault(address);

    /// <summary>The file's text; null when it is not there, and when it is not a regular file or far too large to be one of ours.</summary>
    public string? FindText(string address)
    {
        if (!_textFiles.TryGetValue(address, out var file))
            return null;

        try
        {
            return BoundedFile.ReadAllText(file);
        }
        catch (InvalidDataException exception)
        {
            // Only invalid data is logged and turned into null; a refused access or other I/O
            // error reaches the caller. Outside a world there is no log to write to.
            World.CurrentOrNull?.Log.Write(LogLevel.Error, $"{address} cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <exception cref="InvalidDataException">The manifest is no regular file, far larger than one, or not the list that the bake writes.</exception>
    private static ContentManifest ReadManifest(string folder)
    {
        var file = Path.Combine(folder, ContentManifest.FileName);
        var json = BoundedFile.ReadAllBytes(file) ?? throw new FileNotFoundException($"There is no {ContentManifest.FileName} in {folder}.", file);
        try
        {
            if (ContentManifest.FromJson(json) is { } manifest)
                return manifest;
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{file} is damaged: {exception.Message}", exception);
        }

        // Reached when the JSON is a bare null, which parses without an exception.
        throw new InvalidDataException($"{file} is damaged: it holds no list.");
    }

    private static string Locate()
    {
        for (var above = new DirectoryInfo(AppContext.BaseDirectory); above is not null; above = above.Parent)
        {
            var folder = Path.Combine(above.FullName, "content");
            // Looks for the manifest, not just the folder, so an unrelated "content" folder on the
            // way up is passed over.
            if (File.Exists(Path.Combine(folder, ContentManifest.FileName)))
                return folder;
        }

        throw new DirectoryNotFoundException($"There is no baked content in or above {AppContext.BaseDirectory}.");
    }

    /// <summary>
    /// The region stays in pixels while the size is divided by density: 200 pixels at density 2
    /// make 100 design units. The border needs four numbers, in the manifest's order.
    /// </summary>
    private static Sprite Cut(string name, Texture texture, Vector2 corner, Vector2 size, float[] border, float[] pivot) =>
        new(name, texture, new Box(corner, corner + size), size / texture.Density)
        {
            Border = new Edges(Left: border[0], Bottom: border[1], Right: border[2], Top: border[3]),
            Pivot = new Vector2(pivot),
        };

    /// <summary>
    /// Nothing is opened here, and the pixels are not kept: each load decodes the file anew.
    /// </summary>
    private static Texture Deferred(string name, string file, int width, int height, bool isOpaque, float density = 1) =>
        new(name, width, height, () => Decode(file, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)), isOpaque)
        {
            Density = density,
        };

    private static byte[] Decode(string file, SKImageInfo format)
    {
        using var codec = SKCodec.Create(file);
        var pixels = new byte[format.BytesSize];
        // A file that yields no codec gives null here, which is not Success, so it throws just as
        // a partial decode does. A 64 by 32 picture fills 64 × 32 × 4 = 8192 bytes.
        return codec?.GetPixels(format, pixels) == SKCodecResult.Success
            ? pixels
            : throw new InvalidDataException($"The picture {file} is missing or damaged.");
    }
}
