/*
 * Gathers the text file paths that TextUtility passes to TLLocalizedString, and font addresses,
 * from which LanguageFont picks by language. Paths without a placeholder are used as they stand;
 * the two room patterns must first go through TextUtility.OfRoom, which fills in scene and room.
 */
namespace Game;

/// <summary>The addresses of the text files and fonts. "{0}" stands for a room, as in "1-4".</summary>
public static class LocalizedConstant
{
    public const string TLLocalizedFileName = TLLocalizedString.DefaultLocalizedFileName;
    public const string TLDateLocalizedFileName = "TLDateText/TLDateText.xml";
    public const string UILocalizedFileName = "UIText/UIText.xml";
    public const string GuideLocalizedFileName = "GuideText/GuideText.xml";
    public const string LanguageLocalizedFileName = "TLLanguageText/TLLanguageText.xml";
    /// <summary>
    /// Scene 1, room 4 gives "ScenarioText/1-4/ScenarioText.xml".
    /// </summary>
    public const string ScenarioLocalizedFileName = "ScenarioText/{0}/ScenarioText.xml";
    public const string SlotNameLocalizedFileName = "Building/SlotNameText/{0}/SlotNameText.xml";
    public const string RoomNameLocalizedFileName = "Building/RoomNameText/RoomNameText.xml";
    public const string BuildingNameLocalizedFileName = "Building/BuildingNameText/BuildingNameText.xml";

    public const string SystemFontName = "Arial.ttf";
    public const string DefaultFontName = "Fonts/PoetsenOne-Regular.ttf";
    public const string FontNameZH = "Fonts/SourceHanSansCN-Bold.ttf";
    /// <summary>
    /// LanguageFont uses it for Japanese, Ukrainian and Vietnamese as well as Traditional Chinese,
    /// so replacing it touches all four.
    /// </summary>
    public const string FontNameZHT = "Fonts/GenJyuuGothic-Bold.ttf";
    public const string FontNameKo = "Fonts/SourceHanSansKR-Bold.otf";
    public const string FontNameTh = "Fonts/Itim-Regular.otf";
}
