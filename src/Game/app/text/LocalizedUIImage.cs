/*
 * Builds a file name from the prefix and the current language's code, then loads it as a PNG
 * sprite or, outside English with UseWebpExceptEn, as a .bytes texture. Setting the prefix and
 * starting both refresh; a later change of language needs a call to RefreshLocalizeSprite.
 */
namespace Game;

/// <summary>An image with one picture for each language, at "{prefix}-{language code}".</summary>
public sealed class LocalizedUIImage : TLImage
{
    private readonly WebpUnloader _held = new();

    public string PrefixString
    {
        get;
        set
        {
            field = value;
            RefreshLocalizeSprite();
        }
    } = "";

    /// <summary>
    /// Read only during a refresh, so set it before PrefixString.
    /// </summary>
    public bool UseWebpExceptEn { get; set; }

    public void RefreshLocalizeSprite()
    {
        if (PrefixString.Length == 0)
            return;

        var language = TLLanguageManager.CurrentGameLanguage;
        var name = $"{PrefixString}-{TLLanguage.GetCode(language)}";
        // Runs before either branch, so a switch to a PNG also releases the previous texture.
        _held.UnloadAll();
        if (!UseWebpExceptEn || language == TLLanguageType.English)
            Sprite = TLAddressableUtil.LoadSprite($"{name}.png");
        else
            Sprite = _held.Load($"{name}.bytes") is { } texture ? new Sprite(texture) : null;
    }

    protected override void OnStart() => RefreshLocalizeSprite();

    protected override void OnDestroy()
    {
        _held.UnloadAll();
        base.OnDestroy();
    }
}
