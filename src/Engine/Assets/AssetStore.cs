using System.Collections.Immutable;

namespace Engine;

/// <summary>
/// Everything the game can ask for by address. <c>Find</c> is for what may be absent;
/// <c>Load</c> is for what must be there, and reports a fault when it is not.
/// </summary>
public sealed record AssetStore(IContent? Content, AssetCatalog Catalog)
{
    public static AssetStore Empty { get; } = new(null, new AssetCatalog());

    private ImmutableDictionary<string, string?> ReplacedTexts { get; init; } = ImmutableDictionary<string, string?>.Empty;

    /// <summary>The same assets with one table, level or text file replaced, or removed when <paramref name="text"/> is null.</summary>
    public AssetStore WithText(string address, string? text) => this with { ReplacedTexts = ReplacedTexts.SetItem(address, text) };

    public bool Exists(string address) =>
        (Catalog.All.GetValueOrDefault(address) ?? FindPicture(address) ?? FindSound(address) ?? FindAtlas(address) ?? (object?)FindText(address))
        is not null;

    /// <summary>An asset written in code, such as a <see cref="Template"/>.</summary>
    public T? Find<T>(string address)
        where T : class => Catalog.All.GetValueOrDefault(address) as T;

    public Sprite? FindSprite(string name) => Content?.FindSprite(name);

    public IReadOnlyList<Sprite>? FindAtlas(string address) => Content?.FindAtlas(address);

    public Texture? FindPicture(string address) => Content?.FindPicture(address);

    public Sprite? FindPictureSprite(string address) => Content?.FindPictureSprite(address);

    public SoundClip? FindSound(string address) => Content?.FindSound(address);

    public string? FindText(string address) => ReplacedTexts.TryGetValue(address, out var text) ? text : Content?.FindText(address);

    public T? Load<T>(string address)
        where T : class => Expect(Find<T>(address), typeof(T).Name, address);

    public Sprite? LoadSprite(string name) => Expect(FindSprite(name), "sprite", name);

    public IReadOnlyList<Sprite>? LoadAtlas(string address) => Expect(FindAtlas(address), "atlas", address);

    public Texture? LoadPicture(string address) => Expect(FindPicture(address), "picture", address);

    public Sprite? LoadPictureSprite(string address) => Expect(FindPictureSprite(address), "picture", address);

    /// <summary>A sprite by its name, or else a whole picture by its address.</summary>
    public Sprite? LoadSpriteOrPicture(string name) => Expect(FindSprite(name) ?? FindPictureSprite(name), "sprite", name);

    public SoundClip? LoadSound(string address) => Expect(FindSound(address), "sound", address);

    /// <summary>A live copy of the object tree at that address.</summary>
    public Entity? Instantiate(string address, Entity? parent = null) => Load<Template>(address)?.Instantiate(parent);

    private static T? Expect<T>(T? asset, string kind, string address)
        where T : class
    {
        if (asset is null)
            Faults.Missing(kind, address);
        return asset;
    }
}
