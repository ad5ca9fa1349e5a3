namespace Tamblor3D;

/// <summary>The short codes by which languages appear in asset names.</summary>
public static class TLLanguage
{
    private static readonly string[] Codes =
    [
        "", "En", "Zh", "Zht", "Fr", "It", "De", "Es", "Nl", "Ru", "Ko", "Ja", "Hu",
        "Pt", "Ar", "No", "Pl", "Tr", "Uk", "Ro", "Bg", "Th", "Vi", "Id", "Hi", "Fil",
    ];

    public static string GetCode(TLLanguageType language) => Enum.IsDefined(language) ? Codes[(int)language] : "";

    /// <summary>The language with this code in any letter case, or none.</summary>
    public static TLLanguageType FromCode(string code) =>
        (TLLanguageType)Math.Max(0, Array.FindIndex(Codes, known => known.Equals(code, StringComparison.OrdinalIgnoreCase)));

    /// <summary>The language of a locale such as "pt-BR" or "zh_CN.UTF-8"; English for one that is not known.</summary>
    public static TLLanguageType FromLocale(string locale) => locale.ToLowerInvariant().Split('-', '_', '.', '@') switch
    {
        ["zh", "hans" or "cn" or "sg", ..] => TLLanguageType.SimpleChinese,
        ["zh", ..] => TLLanguageType.TraditionalChinese,
        ["nb" or "nn", ..] => TLLanguageType.Norwegian,
        [var code, ..] when FromCode(code) is not TLLanguageType.None and var language => language,
        _ => TLLanguageType.English,
    };
}
