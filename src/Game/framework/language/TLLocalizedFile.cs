/*
 * Builds the asset name for a language by inserting the code from TLLanguage before the extension;
 * without a given language, TLLanguageManager supplies the current one.
 */
namespace Tamblor3D;

/// <summary>Names an asset's variant for a language: UIText/UIText.xml in French is UIText/UIText-Fr.xml.</summary>
public static class TLLocalizedFile
{
    public static string GetSuffix(TLLanguageType language) => "-" + TLLanguage.GetCode(language);

    public static string GetLocalizedFile(string file) => GetLocalizedFile(file, TLLanguageManager.CurrentGameLanguage);

    public static string GetLocalizedFile(string file, TLLanguageType language)
    {
        var suffix = GetSuffix(language);
        // A name that already holds this suffix comes back unchanged.
        return file.Contains(suffix) ? file : file.Insert(ExtensionStart(file), suffix);
    }

    private static int ExtensionStart(string file)
    {
        var dot = file.LastIndexOf('.');
        if (dot < 0)
            return file.Length;

        // Compression adds a second extension: a.xml.gz becomes a-Fr.xml.gz, while a.gz becomes
        // a-Fr.gz.
        var isCompressed = file[(dot + 1)..] is "ccz" or "CCZ" or "gz" or "GZ";
        return isCompressed && file[..dot].LastIndexOf('.') is >= 0 and var inner ? inner : dot;
    }
}
