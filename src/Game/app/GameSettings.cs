namespace Game;

/// <summary>
/// The build's keys, ids and addresses. They come from assets/settings.json, and a host may lay another file
/// over that one.
/// </summary>
public sealed class GameSettings
{
    private static readonly TLDictionary Shipped = ReadShipped();

    private readonly TLDictionary _overrides;

    private GameSettings(TLDictionary overrides) => _overrides = overrides;

    public static GameSettings Default { get; } = new(new TLDictionary());

    public static GameSettings Current => Services.Find<GameSettings>() ?? Default;

    public string AppName => Text(nameof(AppName));

    /// <summary>The package id, by which the store knows the game.</summary>
    public string AppID => Text(nameof(AppID));

    /// <summary>The key of the save files. Saves written under another key cannot be read.</summary>
    public string GameEncryptKey => Text(nameof(GameEncryptKey));

    public string ContactEmail => Text(nameof(ContactEmail));

    public string TermsUrl => Text(nameof(TermsUrl));

    public string PrivacyUrl => Text(nameof(PrivacyUrl));

    /// <summary>The time service's endpoints, primary first. With none, the local clock answers.</summary>
    public IReadOnlyList<string> ServerTimeUrls =>
        [.. Value(nameof(ServerTimeUrls))?.Elements.Select(url => url.AsString("")).Where(url => url != "") ?? []];

    /// <summary>The JSON file that stands in for the remote settings; a relative path starts beside the program.</summary>
    public string RemoteSettingsFile => Text(nameof(RemoteSettingsFile));

    public string TAAppID => Text(nameof(TAAppID));

    public string TAServerUrl => Text(nameof(TAServerUrl));

    public string AdmobAppID => Text(nameof(AdmobAppID));

    public string AdmobRewardVideoID => Text(nameof(AdmobRewardVideoID));

    public string AdmobRewardVideoIDHigh => Text(nameof(AdmobRewardVideoIDHigh));

    public string AdmobRewardVideoIDExtra => Text(nameof(AdmobRewardVideoIDExtra));

    public string AdmobInterstitialID => Text(nameof(AdmobInterstitialID));

    public string IronSourceAppKey => Text(nameof(IronSourceAppKey));

    /// <summary>The shipped settings with those of <paramref name="json"/> in their place.</summary>
    /// <exception cref="FormatException">The text is not a JSON object of known settings of the right kinds.</exception>
    public static GameSettings Parse(string json)
    {
        var overrides = TLJsonObject.Parse(json)?.DictionaryValue() ?? throw new FormatException("The settings are not a JSON object.");
        foreach (var (name, value) in overrides.Dictionary)
        {
            var shipped = Shipped.At(name) ?? throw new FormatException($"There is no setting named '{name}'.");
            if (value?.IsString != shipped.IsString || value.IsArray != shipped.IsArray)
                throw new FormatException($"The setting '{name}' must be {(shipped.IsArray ? "a list" : "a string")}.");
        }

        return new GameSettings(overrides);
    }

    private static TLDictionary ReadShipped()
    {
        using var reader = new StreamReader(typeof(GameSettings).Assembly.GetManifestResourceStream("settings.json")!);
        return TLJsonObject.Parse(reader.ReadToEnd())?.DictionaryValue() ?? throw new FormatException("settings.json is malformed.");
    }

    private TLJsonObject? Value(string name) => _overrides.At(name) ?? Shipped.At(name);

    private string Text(string name) => Value(name).AsString("");
}
