/*
 * Builds one switch for each supported language in Listed by cloning a template, and keeps one of
 * them chosen. A tap runs Choose, which stores and saves the language, moves the mark, posts
 * LanguageChanged and closes the list. Other pop-ups reload their labels on that event, so the
 * language must be set before it is posted.
 */
using static Tamblor3D.TLLanguageType;

namespace Game;

/// <summary>The list of languages. Choosing one switches the game to it and closes the list.</summary>
public sealed class LanguageAlert : AlertBase
{
    public const string Address = "Alert/SettingAlert/LanguageAlert.prefab";

    private const float ThaiTitleLift = 5;

    /// <summary>The languages that the player can choose, in the list's order.</summary>
    public static IReadOnlyList<TLLanguageType> Listed { get; } =
    [
        English, Russian, SimpleChinese, TraditionalChinese, Spanish, Portuguese, German, French,
        Italian, Japanese, Korean, Thai, Vietnamese, Turkish, Indonesian, Ukrainian,
    ];

    /// <summary>
    /// Stays null until Select runs, which Init does only when the current language is among the
    /// items it builds.
    /// </summary>
    private LanguageItem? _selected;

    public static LanguageAlert? Create() => CreateAlert<LanguageAlert>(Address);

    public override void Init()
    {
        base.Init();
        var list = Need<ScrollView>("PanelBase/ScrollView");
        var template = Need<LanguageItem>("PanelBase/ItemTemplate");
        foreach (var language in Listed.Where(TLLanguageManager.Instance.IsSupportLanguage))
        {
            var item = template.Entity.Clone(list.Content!.Entity).Need<LanguageItem>();
            item.Init(language);
            item.OnChangedByClick += _ => Choose(item);
            // Switched off before Select is reached, since clearing it afterwards would wipe the
            // mark from the current language.
            item.IsSwitchOn = false;
            item.Active = true;
            if (language == TLLanguageManager.CurrentGameLanguage)
                Select(item);
        }

        // The list takes no input until the pop-up has finished showing.
        list.Enabled = false;
        OnAlertDidShow += _ => list.Enabled = true;
    }

    protected override void InitTextTitleOffset()
    {
        base.InitTextTitleOffset();
        if (TLLanguageManager.CurrentGameLanguage == Thai)
            GetTextTitle()?.PositionY += ThaiTitleLift;
    }

    private void Select(LanguageItem item)
    {
        _selected?.SetChosen(false);
        _selected = item;
        item.SetChosen(true);
    }

    private void Choose(LanguageItem item)
    {
        var settings = DataManager.SharedAppSettings;
        // Compares with the saved setting, so picking the same language again skips the save but
        // still posts the event and closes the list.
        if (settings.LanguageSetting != item.LanguageType)
        {
            TLLanguageManager.Instance.GameLangauge = settings.LanguageSetting = item.LanguageType;
            DataManager.SaveDataManager();
        }

        Select(item);
        GetTextTitle()?.Reload();
        TLEventCenter.Instance.PostEvent(GameEvents.LanguageChanged);
        DismissAlertIgnorePush(animated: true);
    }
}
