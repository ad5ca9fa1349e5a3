namespace Match3D;

/// <summary>Over a paused Match3D level: go on, give up, or switch music, sounds and vibration.</summary>
public sealed class Match3DPauseAlert : AlertBase
{
    public const string Address = "MUIPrefab/Match3DPauseAlert.prefab";

    // The tip stands in the row between the switches' well and Continue, and rises only the last few units there.
    private const float TipRise = 6;

    /// <summary>Runs once the pop-up has gone, when the level goes on.</summary>
    public Action? ResumeAction { get; set; }

    /// <summary>Ends the level as lost, with the end status Exit: the scene's failure end.</summary>
    public Action? QuitAction { get; set; }

    private static AppSettings Settings => DataManager.SharedAppSettings;

    public static Match3DPauseAlert? Create() => CreateAlert<Match3DPauseAlert>(Address);

    public override void Init()
    {
        base.Init();
        FindBtn("PanelBase/BtnContinue").OnClickedEvent.Add(OnClickContinue);
        FindBtn("PanelBase/BtnQuit").OnClickedEvent.Add(OnClickQuit);
        FindBtn("PanelBase/BGImg/BtnMusic").OnClickedEvent.Add(OnClickMusic);
        FindBtn("PanelBase/BGImg/BtnVoice").OnClickedEvent.Add(OnClickVoice);
        FindBtn("PanelBase/BGImg/BtnShake").OnClickedEvent.Add(OnClickShake);
        UpdateMusicStatus();
        UpdateVoiceStatus();
        UpdateShakeStatus();
    }

    public void OnClickContinue() => CloseAction();

    public void OnClickQuit()
    {
        DismissAlert();
        QuitAction?.Invoke();
    }

    public void OnClickMusic()
    {
        Settings.IsBackgroundSoundOn = !Settings.IsBackgroundSoundOn;
        ShowTips("BtnMusic", "SettingAlert_TipsBGMusic", Settings.IsBackgroundSoundOn);

        // The ads' sound follows the music: muted while it is off.
        AdManager.Instance.IsMute = !Settings.IsBackgroundSoundOn;
        if (Settings.IsBackgroundSoundOn)
            SoundManager.PlayGameBGM();
        else
            SoundManager.StopBGM();
        DataManager.SaveAppData();
        UpdateMusicStatus();
    }

    public void OnClickVoice()
    {
        Settings.IsEffectSoundOn = !Settings.IsEffectSoundOn;
        ShowTips("BtnVoice", "SettingAlert_TipsSound", Settings.IsEffectSoundOn);
        DataManager.SaveAppData();
        UpdateVoiceStatus();
    }

    public void OnClickShake()
    {
        Settings.IsShakeOn = !Settings.IsShakeOn;
        ShowTips("BtnShake", "SettingAlert_TipsShake", Settings.IsShakeOn);
        DataManager.SaveAppData();
        UpdateShakeStatus();
    }

    public override void CloseAction()
    {
        if (ResumeAction is { } resume)
            OnAlertDidDismiss += _ => resume();
        base.CloseAction();
    }

    public void UpdateMusicStatus() => ShowState("BtnMusic", "Music", Settings.IsBackgroundSoundOn);

    public void UpdateVoiceStatus() => ShowState("BtnVoice", "Voice", Settings.IsEffectSoundOn);

    public void UpdateShakeStatus() => ShowState("BtnShake", "Shake", Settings.IsShakeOn);

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsAnimating || !IsAlertEnabled)
            return;

        // Only the shadow closes it; the panel's empty parts do nothing.
        if (pointer.Target == ShadowLayer.Entity)
            CloseAction();
    }

    private void ShowState(string button, string name, bool on)
    {
        FindNode($"PanelBase/BGImg/{button}/{name}On").Active = on;
        FindNode($"PanelBase/BGImg/{button}/{name}Off").Active = !on;
    }

    private void ShowTips(string button, string key, bool on)
    {
        var row = FindNode("PanelBase/BGImg");
        WellTip.Show(row.Entity, $"{key}{(on ? "On" : "Off")}", FindNode($"PanelBase/BGImg/{button}"), FindNode("PanelBase/BGImg/TipPlace"), FindNode("PanelBase/BGImg/Bg"), TipRise);
    }
}
