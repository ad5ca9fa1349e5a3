namespace Match3D;

/// <summary>
/// The last screen of a won Match3D level. The win is already booked; a tap flies the level's star into the box panel and the 3 energy
/// to the counter, the bar moves on by one level, and the pop-up leads home.
/// </summary>
public sealed class Match3DWinAlert : AlertBase
{
    public const string Address = "MUIPrefab/Match3DWinAlert.prefab";

    public const float ProgressWidth = 480;

    private const float EnterTime = 0.2f;
    private const float FlyIconTime = 0.5f;
    private const float ProgressAddTime = 0.3f;

    // The box's new count stays up long enough to be read; gone at once, the player saw only the count before the win.
    private const float NewProgressHoldTime = 0.8f;
    private const float GirlDistance = 400;
    private const float GirlStartOffset = 50;
    private const float GirlRestX = -420;
    private const float GirlPadRise = 90;

    private MatchData _matchData = null!;
    private MPuzzleData _puzzleData = null!;
    private bool _isClosing;
    private bool _isPointClick;

    public bool IsEndAnimation { get; private set; }

    /// <summary>The levels of the box that the won level belongs to; 0 without boxes, which hides the bar.</summary>
    public int ProgressMaxValue { get; private set; } = 1;

    /// <summary>The bar's value after the advance.</summary>
    public int Progress { get; private set; }

    protected override float ScaleWithPad => 0.85f;

    protected override bool IsFullScreen => true;

    private static EnergyData Energy => DataManager.CurrentUser.GetBatteryData();

    private int WonLevel => _matchData.LevelID - 1;

    private MainEnergyItem EnergyItem => Need<MainEnergyItem>("Top/MainEnergyItem");

    private DPWinMedalNode EnergyNode => Need<DPWinMedalNode>("WinEnergyNode");

    private CommonEffectCoin EffectEnergy => Need<CommonEffectCoin>("EffectEnergy");

    private UISpineAni StarAni => Need<UISpineAni>("StarSkelenton");

    private TLNode BigIcon => FindNode("BGImg/ImgIcon");

    private TLNode CenterBg => FindNode("BGImg");

    private TLImage ProgressBar => FindImg("BGImg/ImgProgressBg/Progress");

    private LocalizedUIText TextProgress => FindText("BGImg/ImgProgressBg/TextProgress");

    private TLNode TextContinue => FindNode("TextContinue");

    private TLNode Title => FindNode("TitleAni");

    private TLNode Girl => FindNode("ImgGirl");

    public static Match3DWinAlert? Create(MPuzzleData puzzleData) => CreateAlert<Match3DWinAlert>(Address, alert => alert._puzzleData = puzzleData);

    public override void Init()
    {
        base.Init();
        Animation = AlertAnimation.None;
        _matchData = DataManager.CurrentUser.GetMatchData();
        Girl.FindNode("Ani").Active = false;

        // The counter stands at the energy before this win until the first bolt lands.
        Energy.TempLife = Energy.Life - EnergyConstant.GiveNum;
        EnergyItem.Init(isTemp: true);
        EnergyItem.SetAddIconIsShow(false);
        EffectEnergy.Init();
        EffectEnergy.FlySingleCallBack = EnergyItem.OnChangePlayAni;
        EffectEnergy.FlyFirstCoinCallBack = () => EnergyItem.SetEnergyNum(isNeedUpdate: false);
        ProgressMaxValue = _matchData.GetCurrentLevelMaxProgress(WonLevel);
        UpdateOldInfo();
        Title.Active = TextContinue.Active = StarAni.Active = BigIcon.Active = false;
        OnAlertDidDismiss += _ => OnBackScene();
    }

    /// <summary>The bar as it stood before this win.</summary>
    public void UpdateOldInfo()
    {
        CenterBg.FindNode("ImgProgressBg").Active = ProgressMaxValue > 0;
        if (ProgressMaxValue > 0)
        {
            var old = _matchData.GetCurrentLevelMaxValue(WonLevel) % ProgressMaxValue;
            ProgressBar.Width = old * ProgressWidth / ProgressMaxValue;
            TextProgress.TextString = $"{old}/{ProgressMaxValue}";
        }

        EnergyNode.Init(EnergyConstant.GiveNum);
        EnergyNode.Active = false;
    }

    /// <summary>A tap anywhere, once the entrance is over, starts the collection; later taps are ignored.</summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsEndAnimation || _isPointClick)
            return;

        _isPointClick = true;
        if (!_isClosing)
            this.StartRoutine(DoCloseAction());
    }

    /// <summary>The back key collects too, once the entrance is over.</summary>
    public override void CloseAction()
    {
        if (IsEndAnimation && !_isClosing)
            this.StartRoutine(DoCloseAction());
    }

    public void DoProgressAdd()
    {
        if (ProgressMaxValue < 1)
            return;

        var next = _matchData.GetCurrentLevelMaxValue(_matchData.LevelID) % ProgressMaxValue;
        Progress = next == 0 ? ProgressMaxValue : next;
        var width = Progress * ProgressWidth / ProgressMaxValue;
        Tween.Float(() => ProgressBar.Width, width, ProgressAddTime, value => ProgressBar.Width = value).For(ProgressBar)
            .OnComplete(() => TextProgress.TextString = $"{Progress}/{ProgressMaxValue}");
    }

    protected override void LoadResources() => LoadAlertResource("Alert/MainWinAlert/MainWinAlert.png");

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        InitAlertScale();
        EnergyItem.Active = false;
        ShowShadow(0.15f, reset: true);
        var restX = Math.Min(Girl.PositionX, GirlRestX);
        Girl.PositionX = restX - GirlStartOffset / Container.ScaleX;
        var girl = Girl.Need<Rig>("Ani");
        girl.Entity.Active = true;
        girl.Play("WinAlertGirlAni");
        girl.Queue("WinAlertGirlLoopAni", loop: true);
        Girl.Entity.MoveXTo(restX, EnterTime).Eased(Ease.OutBack);
        (TextContinue.Scale, TextContinue.Opacity, TextContinue.Active) = (0, 0, true);
        (CenterBg.Scale, CenterBg.Active) = (0, false);
        PlayShowAnimationCustom();
        this.StartRoutine(PlayShow());
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        if (EnergyItem.Active)
            AnimatedUIPanel.Hide(EnergyItem, ani: true);
        CenterBg.Entity.ScaleTo(0, 0.2f).Eased(Ease.InBack);
        CenterBg.DOFade(0, 0.15f).Delayed(0.04f).Eased(Ease.InOutSine);
        Energy.TempBoxRewardEnergy = 0;
        Tween.After(0.2f, AlertDidDismiss).For(this);
    }

    protected override void FitToScreen()
    {
        // The counter keeps inside the screen's safe edge, and on a tablet the girl stands higher; each fit starts again
        // from where they were built.
        base.FitToScreen();
        EnergyItem.AnchoredPositionX = Built(EnergyItem).AnchoredPosition.X + DeviceHelper.GetHorizontalEdge() / 2;
        Girl.PositionY = Built(Girl).Position.Y + (DeviceHelper.IsPadDevice() ? GirlPadRise : 0);
    }

    private static void OnBackScene() => MainScene.EnterCurrentRoom(dontEnterNewRoom: true, isEnterSplash: false);

    private IEnumerator<Wait> PlayShow()
    {
        yield return Wait.Seconds(0.25f);
        EnergyItem.Active = true;
        AnimatedUIPanel.Show(EnergyItem, ani: true, reset: true);
        StarAni.Active = true;
        StarAni.Play("MatchStart");
        StarAni.AddAnimation("MatchIdle", loop: true);
        yield return Wait.Seconds(0.21f);
        EnergyNode.Active = true;
        EnergyNode.ShowIcon();
        yield return Wait.Seconds(0.1f);
        EnergyNode.ShowLabel();
        Title.Active = true;
        yield return Wait.Seconds(0.4f);
        CenterBg.Active = true;
        CenterBg.Opacity = 0;
        CenterBg.Entity.ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        CenterBg.DOFade(1, 0.4f).Eased(Ease.OutSine);
        yield return Wait.Seconds(0.07f);
        TextContinue.Entity.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        TextContinue.DOFade(1, 0.3f).Eased(Ease.OutSine);
        yield return Wait.Seconds(0.4f);
        IsEndAnimation = true;
    }

    private IEnumerator<Wait> DoCloseAction()
    {
        _isClosing = true;
        DoFlyIcon();
        TextContinue.DOFade(0, 0.2f);
        EnergyNode.Hide();
        yield return Wait.Seconds(0.05f);
        EffectEnergy.StartFly(EffectEnergy.Entity.Position, EnergyItem.GetIcon().Position, EffectEnergy, Entity, time: 0.6f, maxNum: 4, scale: 1);
        SoundManager.PlayEffect(SoundEffect.CoinsFly);
        yield return Wait.Seconds(0.05f);
        Girl.Entity.MoveXTo(Girl.PositionX - GirlDistance / Container.ScaleX, 0.2f).Eased(Ease.InSine).OnComplete(() => Girl.Active = false);
        Title.DOFade(0, 0.2f);
        StarAni.DoFadeOut(0.2f);
        yield return Wait.Seconds(FlyIconTime - 0.1f - 0.15f);
        BigIcon.Active = false;
        DoProgressAdd();
        yield return Wait.Seconds(ProgressAddTime + (ProgressMaxValue > 0 ? NewProgressHoldTime : 0.05f));
        DismissAlert();
    }

    /// <summary>The star leaves the stage for the box panel along a curve.</summary>
    private void DoFlyIcon()
    {
        StarAni.Play("MatchOver");
        var (start, end) = (StarAni.Entity.Position, FindNode("BGImg/Icon").Entity.Position);
        var way = end - start;
        BigIcon.Active = true;
        BigIcon.Entity.Position = start;
        BigIcon.Scale = 1.6f;
        var route = Route.Bezier(end, start + way * new Vector3(0.7f, 0.2f, 0.2f), end - way * new Vector3(0.1f, 0.5f, 0.5f));
        BigIcon.Entity.MoveWorldAlong(route, FlyIconTime).Eased(Ease.InSine);
        BigIcon.Entity.ScaleTo(1, FlyIconTime);
    }
}
