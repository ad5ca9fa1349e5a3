/*
 * Folds a tray of two switches and a quit button out of the button that opened it, and back again.
 * Show and Hide both set IsShow, tell their listener and hand the target values to Play, which
 * builds the one running sequence. The callback at the end of that sequence reads IsShow to decide
 * whether the tray takes input. The switches write straight to the shared app settings and save
 * them at once.
 */
namespace Game.Puzzle;

/// <summary>The level's little settings tray: music, sound and quit, which pop up one after the other.</summary>
public sealed class PuzzleSettingLayer : TLNode
{
    private const float ShowTime = 0.25f;
    private const float HideTime = 0.1f;
    /// <summary>
    /// A share of the animation's time, not seconds.
    /// </summary>
    private const float Stagger = 0.2f;
    private const float ShadowAlpha = 0.6f;
    private const float ShadowTime = 0.05f;

    private static readonly Vector2 FoldedTray = new(0.5f, 0.8f);

    private Tween? _sequence;
    private Entity? _opener;
    private bool _isRefitDue;

    public Action? OnQuitClicked { get; set; }

    public Action? OnSettingShow { get; set; }

    public Action? OnSettingHide { get; set; }

    public bool IsShow { get; private set; }

    public bool IsAnimating => _sequence is { IsActive: true };

    private static AppSettings Settings => DataManager.SharedAppSettings;

    private UISwitch Music => this.Need<UISwitch>("Tray/BtnBGMusic");

    private UISwitch Sound => this.Need<UISwitch>("Tray/BtnSoundEffect");

    private UIButton Quit => this.FindBtn("Tray/BtnQuit");

    private TLNode Tray => this.FindNode("Tray/ImgSettingBG");

    private Image Dimmer => this.Need<Image>("ImgSettingShadow");

    private UIButton[] Buttons => [Music, Sound, Quit];

    public void Show(Entity opener)
    {
        // Also refuses while the tray is still folding away, so opening again has to wait for the
        // end of the hide.
        if (IsAnimating)
            return;

        IsShow = Active = true;
        _opener = opener;
        FollowOpener();
        OnSettingShow?.Invoke();
        Music.IsSwitchOn = Settings.IsBackgroundSoundOn;
        // Play only sets where things end, so the folded starting pose has to be set here, before
        // it runs.
        Sound.IsSwitchOn = Settings.IsEffectSoundOn;
        (Tray.Opacity, Tray.Scale2D) = (0, FoldedTray);
        Array.ForEach(Buttons, button => button.Scale = 0);
        Play(ShowTime, Ease.OutBack, scale: 1, Vector2.One, ShadowAlpha);
    }

    public void Hide()
    {
        // Makes a second call during the fold harmless. A running show does not stop a hide, which
        // takes over from it.
        if (!IsShow)
            return;

        IsShow = false;
        OnSettingHide?.Invoke();
        // The layer is switched off only at the end of the sequence, or the fold would not be
        // seen.
        Play(HideTime, Ease.InBack, scale: 0, FoldedTray, shadowAlpha: 0).Call(() => Active = false);
    }

    protected override void OnCreate()
    {
        this.FindBtn("ImgSettingShadow").OnClickedEvent.Add(Hide);
        this.FindBtn("Tray/BtnSettingClose").OnClickedEvent.Add(Hide);
        Music.OnChangedByClick += BGMusicAction;
        Sound.OnChangedByClick += SoundEffectAction;
        Quit.OnClickedEvent.Add(() =>
        {
            // Hiding comes first, so OnSettingHide is heard before OnQuitClicked, while the tray
            // is still folding.
            Hide();
            OnQuitClicked?.Invoke();
        });
    }

    // The tray unfolds from its button, which the level's sides move to the window's new edges: it follows once they have.
    protected override void OnScreenResized() => _isRefitDue = IsShow;

    protected override void OnLateUpdate()
    {
        if (!_isRefitDue)
            return;

        _isRefitDue = false;
        FollowOpener();
    }

    /// <summary>
    /// Needs an opener, which Show stores before its first call here; a resize asks for a refit
    /// only while the tray is shown.
    /// </summary>
    private void FollowOpener() => Entity.Need("Tray").Position = _opener!.Position;

    private static void BGMusicAction(bool isOn)
    {
        Settings.IsBackgroundSoundOn = isOn;
        DataManager.SaveAppData();
        if (isOn)
            SoundManager.PlayGameBGM();
        else
            SoundManager.StopBGM();
    }

    private static void SoundEffectAction(bool isOn)
    {
        Settings.IsEffectSoundOn = isOn;
        DataManager.SaveAppData();
    }

    /// <summary>
    /// The scale is 1 or 0 and serves as the tray's opacity too.
    /// </summary>
    private Sequence Play(float time, Ease ease, float scale, Vector2 trayScale, float shadowAlpha)
    {
        var tray = this.FindNode("Tray").CanvasGroup;
        tray.BlocksInput = false;
        _sequence?.Kill();
        var sequence = Tween.Sequence().For(this)
            .Insert(0, Dimmer.FadeTo(shadowAlpha, ShadowTime))
            .Insert(0, Tray.Entity.ScaleTo(trayScale, time / 2).Eased(ease))
            .Insert(0, Tray.DOFade(scale, time));
        // Showing starts the buttons at 0.05, 0.10 and 0.15 seconds and ends at 0.40; hiding
        // starts them at 0.02, 0.04 and 0.06 and ends at 0.16.
        foreach (var (index, button) in Buttons.Index())
            sequence.Insert((index + 1) * Stagger * time, button.Entity.ScaleTo(scale, time).Eased(ease));
        _sequence = sequence;
        return sequence.Call(() => tray.BlocksInput = IsShow);
    }
}
