using System.Globalization;
using static Game.LocalizedConstant;

namespace Game;

/// <summary>The game's texts in the game's language, by topic. "{0}", "{1}"… are replaced by the arguments.</summary>
public static class TextUtility
{
    public static bool CurrentLanguageUseZhtFont =>
        TLLanguageManager.CurrentGameLanguage is TLLanguageType.TraditionalChinese or TLLanguageType.Japanese or TLLanguageType.Vietnamese;

    public static string GetUIText(string key, params object?[] arguments) => Get(key, UILocalizedFileName, arguments);

    public static string GetTLDateText(string key) => Get(key, TLDateLocalizedFileName);

    public static string GetTLLocalizedText(string key) => Get(key, TLLocalizedFileName);

    public static string GetRoleName(Enum roleID, params object?[] arguments) => GetUIText($"RoleName_{roleID}", arguments);

    public static string GetGuideText(string textKey, params object?[] arguments) => Get(textKey, GuideLocalizedFileName, arguments);

    public static string GetGuideText(int guideID, int step, params object?[] arguments) => GetGuideText($"{guideID}_{step}", arguments);

    public static string GetLanguageText(TLLanguageType languageType) => Get(TLLanguage.GetCode(languageType), LanguageLocalizedFileName);

    public static string GetScenarioText(int sceneID, int roomID, string key, params object?[] arguments) =>
        Get(key, OfRoom(ScenarioLocalizedFileName, sceneID, roomID), arguments);

    public static string GetSlotNameText(int sceneID, int roomID, string key) => Get(key, OfRoom(SlotNameLocalizedFileName, sceneID, roomID));

    public static string GetBuildingNameText(string key) => Get(key, BuildingNameLocalizedFileName);

    public static string GetRoomNameText(string key) => Get(key, RoomNameLocalizedFileName);

    /// <summary>The number with its digits in threes: "1 234 567".</summary>
    public static string Grouped(int number) => number.ToString("### ### ##0", CultureInfo.InvariantCulture).TrimStart();

    /// <summary>The number grouped as <see cref="Grouped"/> for a sentence, with no-break spaces so a line never parts its digits.</summary>
    public static string GroupedInText(int number) => Grouped(number).Replace(' ', '\u00A0');

    /// <summary>The number with only its last three digits set apart: "1234 567".</summary>
    public static string GroupedOnce(int number) => number.ToString("### ##0", CultureInfo.InvariantCulture).TrimStart();

    private static string OfRoom(string file, int sceneID, int roomID) => file.Replace("{0}", $"{sceneID}-{roomID}");

    private static string Get(string key, string file, params object?[] arguments)
    {
        var text = TLLocalizedString.Localized(key, file);
        if (arguments.Length == 0)
            return text;

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            // A damaged or mistranslated line must not take its screen down; it shows as it stands.
            Log.Warning($"The text '{key}' of {file} has a broken placeholder: {text}");
            return text;
        }
    }
}
