namespace Splash;

/// <summary>Loads the game once, in a fixed order. Every service absorbs its own failures.</summary>
public static class GameStartup
{
    public static void Load()
    {
        // TODO(shell): the records, tables, language choice, server time, store, ads and launch hook.
        TLLanguageManager.Instance.SupportLanguages = [TLLanguageType.English];
        TLLocalizedString.Instance.LoadDefaultTextFile();
    }
}
