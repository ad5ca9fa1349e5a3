namespace Tamblor3D;

/// <summary>The loaded text files of the game's language, and look-up by key and file.</summary>
public sealed class TLLocalizedString
{
    public const string DefaultLocalizedFileName = "TLLocalizedText/TLLocalizedText.xml";

    private readonly Dictionary<string, TLLocalizedTextFile> _cacheTexts = [];
    private volatile TLLocalizedTextFile? _defaultTextFile;

    public static TLLocalizedString Instance => Services.Get<TLLocalizedString>();

    public TLLocalizedTextFile? DefaultTextFile => _defaultTextFile ?? LoadDefaultTextFile();

    public static string Localized(string? key, string? file = null) => Instance.GetString(key, file);

    public static void ClearCache() => Instance.Clear();

    /// <summary>The string; a missing one is reported as a fault and shown as its key.</summary>
    public string GetString(string? key, string? file = null)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (FindString(key, file) is { } text)
            return text;

        Faults.Missing("text", $"{file ?? DefaultLocalizedFileName}: {key}");
        return key;
    }

    /// <summary>The string or null, for keys that need not exist.</summary>
    public string? FindString(string key, string? file = null) => TextFile(file)?.Strings.GetValueOrDefault(key);

    /// <summary>Looks only in the default file and loads nothing, so the platform may call it from its own threads.</summary>
    public string GetStringThreadSafe(string key) => _defaultTextFile?.GetString(key) ?? key;

    public TLLocalizedTextFile? LoadDefaultTextFile() => _defaultTextFile ??= TLLocalizedTextFile.Create(DefaultLocalizedFileName);

    /// <summary>After a change of language: reloads the default file now, and the others when next asked for.</summary>
    public void Clear()
    {
        _defaultTextFile = TLLocalizedTextFile.Create(DefaultLocalizedFileName);
        _cacheTexts.Clear();
    }

    private TLLocalizedTextFile? TextFile(string? file)
    {
        if (file is null or "" or DefaultLocalizedFileName)
            return DefaultTextFile;

        if (!_cacheTexts.TryGetValue(file, out var texts) && (texts = TLLocalizedTextFile.Create(file)) is not null)
            _cacheTexts[file] = texts;
        return texts;
    }
}
