namespace Game;

/// <summary>The settings page: the player's name and face, five switches, and the ways to the language list and to support.</summary>
public sealed class PanelSetting : TLNode
{
    private const int IdeographFontSize = 55;
    private const float TipRise = 6;

    private static readonly Option[] Options =
    [
        new("SwNotification", null, settings => settings.IsNotificationOn, (settings, on) => settings.IsNotificationOn = on),
        new("SwSoundEffect", "Sound", settings => settings.IsEffectSoundOn, (settings, on) => settings.IsEffectSoundOn = on),
        new("SwBGMusic", "BGMusic", settings => settings.IsBackgroundSoundOn, SwitchMusic),
        new("SwHint", "Hint", settings => settings.IsHintOn, (settings, on) => settings.IsHintOn = on),
        new("SwShake", "Shake", settings => settings.IsShakeOn, (settings, on) => settings.IsShakeOn = on),
    ];

    /// <param name="showAlert">Shows a pop-up over the settings.</param>
    public void Init(Action<AlertBase?> showAlert, Action showPersonalizedAds)
    {
        this.FindBtn("PlayerIcon").OnClickedEvent.Add(() =>
        {
            var profile = EditProfileAlert.Create();
            profile?.OnCloseWithProfileChanged = Refresh;
            showAlert(profile);
        });
        foreach (var nameButton in (string[])["BtnEdit", "ImgNameBG"])
        {
            this.FindBtn(nameButton).OnClickedEvent.Add(() =>
            {
                var nick = EditNickAlert.Create(cancelable: true);
                nick?.OnNickChanged = Refresh;
                showAlert(nick);
            });
        }

        this.Need<PlayerIcon>("PlayerIcon").Init();
        this.FindText("TextVersion").TextString = $"V: {TLAppHelper.AppVersion}";
        this.FindBtn("BtnLanguage").OnClickedEvent.Add(() => showAlert(LanguageAlert.Create()));
        this.FindBtn("BtnContactUs").OnClickedEvent.Add(() => SupportMail.Open(() => ShowTip("SettingAlert_NoMail", "BtnContactUs")));
        this.FindBtn("BtnAbout").OnClickedEvent.Add(() => showAlert(AboutAlert.Create(showPersonalizedAds)));
        foreach (var option in Options)
            this.Need<UISwitch>(option.Switch).OnChangedByClick += isOn => Change(option, isOn);

        if (TLLanguageManager.CurrentGameLanguage is TLLanguageType.Japanese or TLLanguageType.SimpleChinese or TLLanguageType.TraditionalChinese)
        {
            foreach (var part in (string[])["BtnLanguage", "BtnContactUs", "BtnAbout", "SwNotification"])
                Entity.Need(part).AllInSubtree<LocalizedUIText>(includeInactive: true).ForEach(label => label.FontSize = IdeographFontSize);
        }
    }

    public void Refresh()
    {
        this.Need<PlayerIcon>("PlayerIcon").Refresh();
        NickLabel.Show(this.FindText("TextPlayerNick"), DataManager.CurrentUser.ProfileData.Nickname);
        foreach (var option in Options)
            this.Need<UISwitch>(option.Switch).IsSwitchOn = option.Read(DataManager.SharedAppSettings);
    }

    private static void SwitchMusic(AppSettings settings, bool on)
    {
        settings.IsBackgroundSoundOn = on;

        AdManager.Instance.IsMute = !on;
        if (on)
            SoundManager.PlayMapBGM();
        else
            SoundManager.StopBGM();
    }

    private void Change(Option option, bool isOn)
    {
        option.Write(DataManager.SharedAppSettings, isOn);
        if (option.Tip is not null)
            ShowTip($"SettingAlert_Tips{option.Tip}{(isOn ? "On" : "Off")}", option.Switch);
        DataManager.SaveAppData();
    }

    // A mail program's failure is known only once its opener has given up, by which time the page may have gone.
    // The word stands in the row between the switches' captions and the buttons, under what it speaks of and inside the well's
    // width, and rises only a little there, so that it covers no caption.
    private void ShowTip(string key, string control)
    {
        if (this.IsAlive())
            WellTip.Show(Entity, key, this.FindNode(control), this.FindNode("TipPlace"), this.FindNode("Well"), TipRise);
    }

    private sealed record Option(string Switch, string? Tip, Func<AppSettings, bool> Read, Action<AppSettings, bool> Write);
}
