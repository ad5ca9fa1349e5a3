namespace Tamblor3D;

/// <summary>Assets by address. A load gives null, and reports a fault, when nothing is there: ask <see cref="IsExist"/> about optional ones.</summary>
public static class TLAddressableUtil
{
    private static AssetStore Assets => World.Current.Assets;

    public static bool IsExist(string? fileKey) => !string.IsNullOrEmpty(fileKey) && Assets.Exists(fileKey);

    /// <summary>An asset that is written in code, such as a clip.</summary>
    public static T? LoadAsset<T>(string fileKey)
        where T : class => Assets.Load<T>(fileKey);

    /// <summary>A picture that lies in no atlas, as a sprite.</summary>
    public static Sprite? LoadSprite(string? fileKey) => string.IsNullOrEmpty(fileKey) ? null : Assets.LoadPictureSprite(fileKey);

    public static Font? LoadFont(string fontName) => Assets.Load<Font>(fontName);

    /// <summary>Templates are code, so there is nothing to cache, preload or unload.</summary>
    public static Template? LoadPrefab(string prefabAddress) => Assets.Load<Template>(prefabAddress);

    public static Entity? InstantiatePrefab(string prefabAddress, Entity? parent = null) => Assets.Instantiate(prefabAddress, parent);

    /// <summary>Instantiates a tree for the <typeparamref name="T"/> on its root; a tree without one is destroyed again.</summary>
    public static T? InstantiatePrefab<T>(string prefabAddress, Entity? parent = null)
        where T : Component
    {
        if (InstantiatePrefab(prefabAddress, parent) is not { } root)
            return null;
        if (root.Get<T>() is { } component)
            return component;

        Faults.Missing($"{typeof(T).Name} on", prefabAddress);
        root.DestroyNow();
        return null;
    }
}
