namespace Tool.Checks;

/// <summary>The pictures and texts whose names the loading screen and the language list put together.</summary>
public sealed class ShellCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        using var game = GameDriver.Load();
        var languages = TLLanguageManager.Instance.SupportLanguages;
        foreach (var language in languages)
            TextUtility.GetLanguageText(language);
        game.World.Faults.ThrowIfAny();

        return
        [
            .. LoadingScene.Pictures.Concat(languages.Select(LoadingScene.LetteringAddress))
                .Where(address => !TLAddressableUtil.IsExist(address))
                .Select(address => $"Loading screen: Missing picture '{address}'"),
        ];
    }
}
