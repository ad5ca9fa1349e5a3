namespace Tool.Checks;

/// <summary>Every language that the game offers has all of English's texts, kept whole and drawable in its own font.</summary>
public sealed class LanguageCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        using var game = GameDriver.Load();
        var languages = TLLanguageManager.Instance.SupportLanguages;
        return LanguageTexts.Baked(BakedContent.Shared)
            .FindProblems(languages, language => TLAddressableUtil.LoadFont(LanguageFont.Of(language).Address) ?? Font.Default)
            .ToList();
    }
}
