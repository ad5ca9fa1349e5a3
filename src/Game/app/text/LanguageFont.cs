namespace Game;

/// <summary>The font of a language, and the factor that makes it look as large as English.</summary>
public readonly record struct LanguageFont(string Address, float Scale = 1)
{
    public static LanguageFont Of(TLLanguageType language) => language switch
    {
        TLLanguageType.SimpleChinese => new(LocalizedConstant.FontNameZH, 0.9f),
        TLLanguageType.TraditionalChinese or TLLanguageType.Japanese or TLLanguageType.Ukrainian or TLLanguageType.Vietnamese =>
            new(LocalizedConstant.FontNameZHT, 0.9f),
        TLLanguageType.Korean => new(LocalizedConstant.FontNameKo, 0.9f),
        TLLanguageType.Thai => new(LocalizedConstant.FontNameTh, 1.15f),
        _ => new(LocalizedConstant.DefaultFontName),
    };
}
