namespace Tamblor3D;

/// <summary>The device's language, the languages the game supports, and the one it shows.</summary>
public sealed class TLLanguageManager
{
    /// <summary>Every language that the game ships, in the order of its texts.</summary>
    public static readonly TLLanguageType[] Shipped =
    [
        TLLanguageType.English, TLLanguageType.SimpleChinese, TLLanguageType.TraditionalChinese, TLLanguageType.French,
        TLLanguageType.Italian, TLLanguageType.German, TLLanguageType.Spanish, TLLanguageType.Russian, TLLanguageType.Korean,
        TLLanguageType.Japanese, TLLanguageType.Portuguese, TLLanguageType.Turkish, TLLanguageType.Ukrainian, TLLanguageType.Thai,
        TLLanguageType.Vietnamese, TLLanguageType.Indonesian,
    ];

    private TLLanguageType? _systemLanguage;
    private TLLanguageType? _gameLanguage;

    public static TLLanguageManager Instance => Services.Get<TLLanguageManager>();

    public static TLLanguageType CurrentGameLanguage => Instance.GameLangauge;

    public static TLLanguageType CurrentSystemLanguage => Instance.SystemLanguage;

    public TLLanguageType SystemLanguage => _systemLanguage ??= TLLanguage.FromLocale(DeviceFacts.Current.Locale);

    public IReadOnlyList<TLLanguageType> SupportLanguages { get; set; } = Shipped;

    /// <summary>
    /// Until set, the system language if supported, else English. Setting it reloads the texts, and begins loading what
    /// breaks Japanese and Chinese lines if it is one of those, but posts no event.
    /// </summary>
    public TLLanguageType GameLangauge
    {
        get => _gameLanguage ??= IsSupportLanguage(SystemLanguage) ? SystemLanguage : TLLanguageType.English;
        set
        {
            if (!IsSupportLanguage(value))
            {
                Log.Warning("Warning: setGameLanguage failed! Unsupport language! Add to support list first!!!!");
            }
            else
            {
                if (value != _gameLanguage)
                {
                    _gameLanguage = value;
                    TLLocalizedString.ClearCache();
                }

                // The phrases of these languages come from a dictionary, loaded while the first screens are made.
                if (value is TLLanguageType.Japanese or TLLanguageType.SimpleChinese or TLLanguageType.TraditionalChinese)
                    _ = Phrases.Prepare(japanese: value == TLLanguageType.Japanese);
            }
        }
    }

    public bool IsSupportLanguage(TLLanguageType language) => SupportLanguages.Contains(language);
}
