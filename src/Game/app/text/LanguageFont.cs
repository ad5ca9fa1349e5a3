namespace Game;

/// <summary>
/// The font of a language, the factor that makes it look as large as English, and the least spacing of lines that are set
/// close: Chinese, Japanese and Korean characters fill the height of a line that Latin letters leave half empty, so lines
/// of them set as close as Latin ones touch.
/// </summary>
public readonly record struct LanguageFont(string Address, float Scale = 1, float LeastCloseSpacing = 0)
{
    private const float FullHeightSpacing = 1;

    public static LanguageFont Of(TLLanguageType language) => language switch
    {
        TLLanguageType.SimpleChinese => new(LocalizedConstant.FontNameZH, 0.9f, FullHeightSpacing),
        TLLanguageType.TraditionalChinese or TLLanguageType.Japanese => new(LocalizedConstant.FontNameZHT, 0.9f, FullHeightSpacing),
        TLLanguageType.Ukrainian or TLLanguageType.Vietnamese => new(LocalizedConstant.FontNameZHT, 0.9f),
        TLLanguageType.Korean => new(LocalizedConstant.FontNameKo, 0.9f, FullHeightSpacing),
        TLLanguageType.Thai => new(LocalizedConstant.FontNameTh, 1.15f),
        _ => new(LocalizedConstant.DefaultFontName),
    };
}
