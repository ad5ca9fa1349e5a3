using System.Text.RegularExpressions;

namespace Tool.Checks;

/// <summary>
/// Every address, sprite name, sound, shader and text key written in the code leads somewhere. A string counts as a name by
/// the call that takes it, or by looking like one: "Goals-Icon-9" when other sprites start with "Goals-".
/// </summary>
public sealed partial class LiteralCheck : IContentCheck
{
    private static readonly HashSet<string> SpriteCalls = ["LoadSprite", "CreateWithAtlasName", "GetSpriteAtlas"];
    private static readonly HashSet<string> TextCalls = ["Localized", "GetUIText", "GetTLDateText", "GetTLLocalizedText"];

    // What these look up may be absent, or is not content at all.
    private static readonly HashSet<string> OptionalCalls =
    [
        "FindSprite", "FindString", "FindText", "FindPicture", "Exists", "IsSpriteAtlasExist",
        "StartsWith", "EndsWith", "Contains", "Find", "Need", "Draft",
    ];

    public IEnumerable<string> FindProblems()
    {
        var content = BakedContent.Shared;
        var sprites = new Names([.. content.SpriteNames], '-');
        var texts = new Names([.. EnglishKeys(content)], '_');
        var exempt = File.ReadLines(Repository.PathTo("tools", "Tool", "Checks", "not-content.txt")).ToHashSet();

        foreach (var (text, call, place) in SourceLiteral.InFolder(Repository.PathTo("src")))
        {
            if (text == "" || OptionalCalls.Contains(call) || exempt.Contains(text))
                continue;

            var isKnown = sprites.Has(text) || texts.Has(text);
            var missing = text switch
            {
                _ when Address().IsMatch(text) => Exists(text) ? null : "address",
                _ when Shader().IsMatch(text) => Presentation.Shaders.Find(text) is null ? "shader" : null,
                _ when (SpriteCalls.Contains(call) ? !sprites.Has(text) : !isKnown && sprites.Resemble(text)) => "sprite",
                _ when (TextCalls.Contains(call) ? !texts.Has(text) : !isKnown && texts.Resemble(text)) => "text",
                _ => null,
            };
            if (missing is not null)
                yield return $"{place}: Missing {missing} '{text}'";
        }
    }

    private static bool Exists(string address) =>
        GameHost.Assets.Exists(address) || GameHost.Assets.Exists(TLLocalizedFile.GetLocalizedFile(address, TLLanguageType.English));

    private static IEnumerable<string> EnglishKeys(BakedContent content) => content.TextAddresses
        .Where(address => address.EndsWith(TLLocalizedFile.GetSuffix(TLLanguageType.English) + ".xml", StringComparison.Ordinal))
        .SelectMany(address => TLLocalizedTextFile.Parse(content.FindText(address)!).Strings.Keys);

    [GeneratedRegex(@"^[\w-]+(/[\w .-]+)+\.(prefab|png|bytes|anim|asset|mat|json|xml|txt|ogg|ttf|otf)$")]
    private static partial Regex Address();

    [GeneratedRegex(@"^(TLUI|TLImage)/\w+$")]
    private static partial Regex Shader();

    /// <summary>Names that come in families, told by the word before the first separator.</summary>
    private sealed class Names(HashSet<string> all, char separator)
    {
        private readonly HashSet<string> _families =
            [.. all.Where(name => name.Contains(separator)).Select(name => name.Split(separator)[0])];

        public bool Has(string name) => all.Contains(name);

        /// <summary>Whether the text belongs to a family, without being the stem that some of its names are built from.</summary>
        public bool Resemble(string text) =>
            text.Split(separator) is [var family, .., not ""] && _families.Contains(family)
            && text.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_')
            && !all.Any(name => name.StartsWith(text, StringComparison.Ordinal));
    }
}
