/*
 * Checks the choice of language from the system's locale, the naming of localized files, and the
 * lookup of texts in them. The lookup test swaps in its own files and restarts.
 */
namespace Game.Tests;

public sealed class LanguageTests : RecordsFixture
{
    [Theory]
    [InlineData("zh_CN.UTF-8", TLLanguageType.SimpleChinese)]
    [InlineData("zh", TLLanguageType.TraditionalChinese)]
    [InlineData("pt-BR", TLLanguageType.Portuguese)]
    [InlineData("fil_PH", TLLanguageType.English)]
    [InlineData("C.UTF-8", TLLanguageType.English)]
    public void TheGameStartsInTheSystemLanguageIfItHasIt(string locale, TLLanguageType expected)
    {
        // The locale has to be in place before the language is read. A bare "zh" means Traditional
        // Chinese, and an unsupported locale gives English.
        Services.Provide(new DeviceFacts { Locale = locale });
        Assert.Equal(expected, TLLanguageManager.CurrentGameLanguage);
    }

    [Theory]
    [InlineData("A/B.xml", "A/B-Fr.xml")]
    [InlineData("a/b.json.gz", "a/b-Fr.json.gz")]
    [InlineData("Panel-Fr.xml", "Panel-Fr.xml")]
    [InlineData("Panel", "Panel-Fr")]
    public void TheCodeGoesBeforeTheExtension(string file, string expected) =>
        Assert.Equal(expected, TLLocalizedFile.GetLocalizedFile(file, TLLanguageType.French));

    [Fact]
    public void TextsFollowTheLanguageAndFallBackToEnglishByFile()
    {
        Assets = Assets
            .WithText("T-En.xml", """<strings><s key="a">old</s><!-- note --><s key="a">one</s><s key="b">two</s></strings>""")
            .WithText("T-De.xml", """<strings><s key="a">eins</s><s key="b"></s></strings>""");
        Restart();

        // French has no file here and reads the English one, where the later of two entries with
        // the same key wins.
        Assert.Equal(["one", "two"], TextsIn(TLLanguageType.French));
        // The German file exists, so its empty text gives the key "b" itself and not the English
        // "two".
        Assert.Equal(["eins", "b"], TextsIn(TLLanguageType.German));
        // Setting Hindi leaves the German texts in place, so the order of these calls matters.
        Assert.Equal(["eins", "b"], TextsIn(TLLanguageType.Hindi));
        Assert.Single(Host.World.Faults.MissingContent);

        static string[] TextsIn(TLLanguageType language)
        {
            TLLanguageManager.Instance.GameLangauge = language;
            return [TLLocalizedString.Localized("a", "T.xml"), TLLocalizedString.Localized("b", "T.xml")];
        }
    }
}
