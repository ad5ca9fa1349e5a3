/*
 * Closes the race and presents its outcome. Init calls EndRace once and keeps the result, from
 * which the skin, title, streak plates, prize and way out are all chosen. AlertDidShow starts the
 * clips and the prize; a cue from the settlement rig then lights the scene and, after a delay,
 * lifts the lock on the back key. OnConfirm closes the pop-up and, depending on place and race
 * type, sends the prize flying or runs ShowStreakAlert, which the caller sets beforehand.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// The end of a race: the player's place on the podium and its prize, which was granted as the race closed. A first
/// place in a race before the champion race leads on to the streak pop-up; any other prize flies to its counter.
/// </summary>
public sealed class RaceSettlementAlert : AlertBase
{
    public const string Address = "RacePrefab/RaceSettlementAlert.prefab";

    private const float AnimationLock = 1.5f;
    private const float AvatarYFirst = 62;
    private const float AvatarYOther = 46;
    private const float UnlimitedY = -73;

    private RaceResult _result = RaceResult.None;
    /// <summary>
    /// Holds back the back key from the moment the pop-up has shown until 1.5 s after the rig's
    /// cue.
    /// </summary>
    private bool _isInAnimation;
    /// <summary>
    /// True only if this pop-up began the temporary coin display, so that it does not end one that
    /// was already running.
    /// </summary>
    private bool _isFreezingCoins;
    /// <summary>
    /// Stays null for a coin prize, for no prize, and when the item could not be created.
    /// </summary>
    private FlyRewardItem? _flyRewardItem;

    /// <summary>After a first place in a race before the champion race: the cup of that race.</summary>
    public Action? ShowStreakAlert { get; set; }

    public RaceResult Result => _result;

    public bool IsInAnimation => _isInAnimation;

    public UISpineAni SettlementAni => Need<UISpineAni>("RaceSettlementSkeleton");

    private UISpineAni LightAni => Need<UISpineAni>("RaceSettleLightSkeleton");

    private UISpineAni AvatarAni => Need<UISpineAni>("RaceAvatarSkeleton");

    private FlyRewardItem EffectCoin => Need<FlyRewardItem>("RewardNode/PanelCoin/EffectCoin");

    public static RaceSettlementAlert? Create() => CreateAlert<RaceSettlementAlert>(Address);

    public override void Init()
    {
        base.Init();
        var coins = DataManager.CurrentUser.CoinData;
        _isFreezingCoins = !coins.IsShowTemp();
        // The temporary display has to start before EndRace, which grants the prize; otherwise the
        // counter would already show the new coins.
        coins.StartShowTemp();
        _result = DataManager.CurrentUser.GetRaceData().EndRace();

        // Only the champion's coins fly to the counter; other first places show theirs at once.
        if (_isFreezingCoins && !(_result is { IsWin: true, IsChampionRace: true, Reward: not null }))
        {
            coins.EndShowTemp();
            _isFreezingCoins = false;
        }

        SettlementAni.Active = LightAni.Active = AvatarAni.Active = false;
        FindBtn("ButtonNode/ComfirmBtn").OnClickedEvent.Add(OnConfirm);
        // Hooked up before AlertDidShow plays the clip, so that its cue is not missed.
        if (SettlementAni.Skeleton is { } rig)
            rig.Cued += OnBoxOpened;

        // The champion case must stand first, since a win there also has a rank that fits the next
        // case. Rank 3 gives Rank3; anything outside 1 to 4 falls to Rank5.
        SettlementAni.Init(_result switch
        {
            { IsWin: true, IsChampionRace: true } => "ChampionRank1",
            { Ranking: >= 1 and <= 4 } => $"Rank{_result.Ranking}",
            _ => "Rank5",
        });
        RaceAlert.SetTitle(FindText("TitleNode/Title"), _result.IsChampionRace);
        if (_result.IsChampionRace)
            FindImg("TitleNode/Plate").AtlasName = "Race-CHeader";
        var blue = FindNode("StreakNode/StrearBlueBG");
        blue.Active = _result.IsWin;
        FindNode("StreakNode/StrearGrayBG").Active = !_result.IsWin && _result.StreakCount > 0;
        // The result's streak leaves out the win being shown, so a StreakCount of 1 reads as 2
        // here. The grey plate is for a lost race that had a streak to lose.
        if (_result.IsWin)
            blue.FindText("StreakText").TextStringWithClearKey = TextUtility.GetUIText("Race_StreakTip", _result.StreakCount + 1);

        var head = Need<HeadItem>("AvatarNode/HeadItem");
        head.ShowHead(DataManager.CurrentUser.GetHeadData().AvatarIndex);
        head.ShowUserFrame();
        FindNode("AvatarNode").PositionY = _result.IsWin ? AvatarYFirst : AvatarYOther;
        FindNode("RewardNode/PanelCoin").Active = FindNode("RewardNode/RainbowIcon").Active = false;
    }

    /// <summary>
    /// Answering true during the animation swallows the key, so the base class does not get to act
    /// on it.
    /// </summary>
    public override bool OnKeyBackAction() => _isInAnimation || base.OnKeyBackAction();

    // Only its button closes it.
    protected override void OnAlertClicked(bool insideContainer) { }

    protected override bool OnAlertBackAction()
    {
        OnConfirm();
        return true;
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Icons/Rewards.png");
        LoadAlertResource("Icons/BoosterIcon.png");
        LoadAlertResource("Alert/Race/Race.png");
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        _isInAnimation = true;
        SettlementAni.Active = AvatarAni.Active = true;
        SettlementAni.Play((_result.IsChampionRace, _result.IsWin) switch
        {
            (true, true) => "ChampionRankOne",
            (true, false) => "ChampionRankOther",
            (false, true) => "NormalRankOne",
            _ => "NormalRankOther",
        });
        AvatarAni.Play("Open");
        ShowReward();
        SoundManager.PlayEffect(SoundEffect.BuildingGiftDown);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        // The skeletons are hidden first, so the closing animation plays without them.
        SettlementAni.Active = LightAni.Active = AvatarAni.Active = false;
        base.PlayDismissAnimation(animation);
    }

    private void ShowReward()
    {
        if (_result.Reward is not { } reward)
            return;

        if (reward.IsCoin())
        {
            FindNode("RewardNode/PanelCoin").Active = true;
            EffectCoin.Init(reward);
            // The amount stands in LabelCoinNum, so the flying coin's own count is hidden to avoid
            // showing it twice.
            EffectCoin.FindText("Count").Active = false;
            FindText("RewardNode/PanelCoin/LabelCoinNum").TextString = $"{reward.Num}";
            return;
        }

        var rainbow = FindNode("RewardNode/RainbowIcon");
        rainbow.Active = true;
        _flyRewardItem = FlyRewardItem.Create(reward, rainbow.Entity);
        if (_flyRewardItem is null)
            return;

        _flyRewardItem.PositionX = 0;
        _flyRewardItem.FindNode("Unlimited").PositionY = UnlimitedY;
    }

    private void OnBoxOpened(string cue)
    {
        // Any cue from the settlement rig ends up here; its name is not checked.
        LightAni.Active = true;
        LightAni.Play("Idle", loop: true);
        SoundManager.PlayEffect(SoundEffect.Reward);
        this.Invoke(() => _isInAnimation = false, AnimationLock);
    }

    private void OnConfirm()
    {
        // A repeated press while closing must not claim the prize or open the streak pop-up a
        // second time.
        if (IsDismissing)
            return;

        base.CloseAction();
        if (_result.Reward is null)
            return;

        // Three ways out: a lower place sends off the item made in ShowReward, if there is one; a
        // champion's win sends the coin effect; any other win passes on to the streak pop-up.
        if (!_result.IsWin)
        {
            if (_flyRewardItem is not null)
                FlyRewardsLayer.Claim([_flyRewardItem]);
        }
        else if (_result.IsChampionRace)
        {
            FlyRewardsLayer.Claim([EffectCoin]);
        }
        else
        {
            EffectCoin.Scale = 1;
            DidClickPlay = true;
            ShowStreakAlert?.Invoke();
        }
    }
}
