using System.Xml;
using System.Xml.Linq;

namespace Tamblor3D;

/// <summary>One topic's strings in one language. It never changes once read, so any thread may look things up.</summary>
public sealed class TLLocalizedTextFile
{
    private readonly Dictionary<string, string> _strings = [];

    public IReadOnlyDictionary<string, string> Strings => _strings;

    /// <summary>The topic in the game's language, or in English where that has no such file; null without either.</summary>
    public static TLLocalizedTextFile? Create(string fileName)
    {
        var assets = World.Current.Assets;
        var xml = assets.FindText(TLLocalizedFile.GetLocalizedFile(fileName))
            ?? assets.FindText(TLLocalizedFile.GetLocalizedFile(fileName, TLLanguageType.English));
        return xml is null ? null : Parse(xml);
    }

    /// <summary>Entries with an empty key or text are ignored, and a later entry replaces an earlier one.</summary>
    public static TLLocalizedTextFile Parse(string xml)
    {
        var file = new TLLocalizedTextFile();
        try
        {
            foreach (var entry in XDocument.Parse(xml.TrimStart('\uFEFF')).Elements("strings").Elements())
            {
                if (entry.Attribute("key") is { Value: not "" and var key } && entry.Value != "")
                    file._strings[key] = entry.Value;
            }
        }
        catch (XmlException exception)
        {
            Log.Error($"A text file is malformed: {exception.Message}");
        }

        return file;
    }

    /// <summary>The string, or the key itself when there is none.</summary>
    public string GetString(string key) => _strings.GetValueOrDefault(key, key);
}
