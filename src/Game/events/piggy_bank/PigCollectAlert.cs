/*
 * Plays one unattended sequence from Init to Dismiss. Create stores the amount, Init fills the
 * bubble with the count from before the win, and PlayShowAnimationCustom schedules StartCollect,
 * which plays "CollectCoin" and subscribes to the skeleton. A cue starts the coin sounds and the
 * rolling count through OnPigEvent, and the end of the clip closes the pop-up through
 * OnPigCompleted. The coins must be in PigData before the pop-up is created, as it only reads
 * them.
 */
namespace Game;

/// <summary>After a won level that paid into the bank: the pig swallows the coins, its count rolls up, and it goes by itself.</summary>
public sealed class PigCollectAlert : AlertBase
{
    public const string Address = "PigPrefabs/PigCollectAlert.prefab";

    private const float AppearSound = 0.25f;
    private const float BubbleDelay = 0.5f;
    private const float BubbleStay = 2;
    private const float StartDelay = 0.01f;
    private const float LabelDelay = 0.3f;
    private const float LabelFade = 0.1f;
    private const float SoundDelay = 0.4f;
    private const float SoundStep = 0.05f;
    private const float RollDelay = 0.45f;
    private const float LabelFadeOut = 0.2f;
    private const float BubbleHide = 1;
    private const int CoinSounds = 6;

    private PigData _data = null!;
    private int _addNum;
    private int _count = CoinSounds;

    public static readonly string[] PigClips = ["Show", "CollectCoin"];

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    private UISpineAni Pig => Need<UISpineAni>("PigMainAni");

    private PanelBubble Bubble => Need<PanelBubble>("PigBubbleCoinNum");

    private AnimatedUINum Rolling => Bubble.Need<AnimatedUINum>("TxtCoinNum");

    private TLLabelSpriteFrame Label => Need<TLLabelSpriteFrame>("LabelCoinNum");

    /// <summary>
    /// The amount has to be set by the time Init runs, because Init works out the starting count
    /// and the label from it.
    /// </summary>
    public static PigCollectAlert? Create(int addNum) => CreateAlert<PigCollectAlert>(Address, alert => alert._addNum = addNum);

    public override void Init()
    {
        _data = DataManager.CurrentUser.PigData;
        Animation = AlertAnimation.None;
        base.Init();
        Pig.Init(PigMainAlert.SkinOf(_data.ProductID));
        Pig.Play("Show");
        Tween.After(AppearSound, () => SoundManager.PlayEffect(SoundEffect.PiggyBankAppear)).For(this);
        Bubble.Init(false);
        Bubble.ShowBubble(BubbleStay, BubbleDelay);
        var text = Bubble.FindText("TxtCoinNum");
        Rolling.OnValueChanged = value => text.TextNum = value;
        // The bank already holds the new coins, so the amount is taken off again to get the old
        // count: 2000 coins after a gain of 350 start at 1650 and roll to 2000 in OnPigEvent.
        Rolling.SetShowNum(_data.Coins - _addNum);
        Rolling.Num = _data.Coins - _addNum;
        Label.Text = $"+{_addNum}";
        Label.Active = false;
        Label.Opacity = 0;
    }

    protected override void LoadResources() => LoadAlertResource("Alert/MainWinAlert/MainWinAlert.png");

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(AlertMotion.ShadowIn, reset: true);
        Pig.Active = false;
        this.Invoke(StartCollect, StartDelay);
    }

    // The pop-up takes no taps: it closes when the pig has eaten.
    protected override void OnAlertClicked(bool insideContainer) { }

    /// <summary>
    /// Back closes nothing here; the sequence ends through OnPigCompleted.
    /// </summary>
    protected override bool OnAlertBackAction() => true;

    private void StartCollect()
    {
        Pig.Active = true;
        Pig.SetSkin(PigMainAlert.SkinOf(_data.ProductID));
        Pig.Play("CollectCoin");
        if (Pig.Skeleton is { } rig)
        {
            rig.Cued += OnPigEvent;
            rig.Completed += OnPigCompleted;
        }

        Tween.After(LabelDelay, () =>
        {
            Label.Active = true;
            Label.DOFade(1, LabelFade);
        }).For(this);
    }

    /// <summary>
    /// Any cue starts this, whatever its name. Counted from the cue, the sounds begin at 0.4 s, the
    /// label fades and the count rolls at 0.45 s, and the bubble hides at 1 s.
    /// </summary>
    private void OnPigEvent(string cue)
    {
        this.Invoke(StartCoinSounds, SoundDelay);
        Tween.After(RollDelay, () =>
        {
            Label.DOFade(0, LabelFadeOut);
            Rolling.Num = _data.Coins;
            Rolling.StartAnimation();
        }).For(this);
        Bubble.Invoke(Bubble.HideBubble, BubbleHide);
    }

    private void StartCoinSounds() => this.InvokeRepeating(PlayCoinSound, 0, SoundStep);

    private void PlayCoinSound()
    {
        // The count goes down from 6 and a sound plays while it is 0 or more, so seven calls, 0.05
        // s apart, are heard and the eighth stops the repeat.
        if (_count-- >= 0)
            SoundManager.PlayEffect(SoundEffect.Coins, ignoreTime: true);
        else
            this.CancelInvoke(PlayCoinSound);
    }

    private void OnPigCompleted(string clip)
    {
        // The ends of other clips, and an end that arrives while the pop-up is closing, must not
        // run the closing steps below.
        if (clip != "CollectCoin" || IsDismissing)
            return;

        if (Pig.Skeleton is { } rig)
        {
            rig.Cued -= OnPigEvent;
            rig.Completed -= OnPigCompleted;
        }

        AlertDidShow();
        HideShadow(AlertMotion.ShadowOut);
        Dismiss(AlertAnimation.ScaleUp);
    }
}
