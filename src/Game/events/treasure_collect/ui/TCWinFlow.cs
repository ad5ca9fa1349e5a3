using Game.Puzzle;
using Match3D;

namespace Game;

/// <summary>
/// The treasure hunt's part of the win pop-up: the level's badge flies into the progress widget, which counts it in
/// step by step; a step that the level completed then shows its rewards, out of a chest when they make one.
/// </summary>
public sealed class TCWinFlow(MainWinAlert alert)
{
    public const string BoxAddress = "TCPrefabs/TCBoxAni.prefab";

    private const float BadgeHandOver = 0.23f;
    private const float FlightStart = 0.1f;
    private const float FlightTime = 0.2f;
    private const float ShrinkDelay = 0.1f;
    private const float ShrunkScale = 0.38f;
    private const float FlightRise = 80;
    private const float StepTime = 0.4f;
    private const float CompleteDelay = 0.2f;
    private const float BoxFlightTime = 0.9f;
    private const float BoxRewardDelay = 1.41f;
    private const float PromptFade = 0.3f;
    private const float PadBoxScale = 0.85f;

    // What the badge keeps from the prize's side stars, in design units.
    private const float SidesClearance = 8;

    private TCData _tcData = null!;
    private PuzzleData _play = null!;
    private AlertBase? _rewardAlert;

    /// <summary>The level's treasure is being counted in.</summary>
    public bool IsCollecting { get; private set; }

    /// <summary>A completed step's rewards are still to show; taps, Next and the video wait for them.</summary>
    public bool IsRewardDue { get; private set; }

    /// <summary>Coins among those rewards, which come with their own pop-up.</summary>
    public int CoinCount { get; private set; }

    public TCPlayItem Item => alert.Need<TCPlayItem>("TCPlayItem");

    public TCFinshNode Badge => alert.Need<TCFinshNode>("TCFinshNode");

    /// <summary>When the badge comes, so that its own show ends as the pop-up's does.</summary>
    public float BadgeAt => 1 - (_play.IsDouble ? TCFinshNode.GetDoubleTime() - BadgeHandOver : TCFinshNode.GetNormalTime());

    /// <summary>The box or reward pop-up over the win, while it shows.</summary>
    public AlertBase? RewardAlert => _rewardAlert.OrNull();

    /// <summary>The chest that opens over the win, while it shows.</summary>
    public UISpineAni? Box { get; private set; }

    private TLNode Next => alert.FindNode("Next");

    private TLNode Prompt => alert.FindNode("TextContinue");

    /// <param name="sidesLeft">Where, in the badge's parent's units, what stands right of the badge begins, if anything does.</param>
    public void Init(PuzzleData play, float? sidesLeft)
    {
        _play = play;
        _tcData = DataManager.CurrentUser.TCData;
        if (!_tcData.CheckDisplay() || !play.IsTCOpen)
        {
            Item.Active = Badge.Active = false;
            return;
        }

        Item.Active = true;
        Item.Init(isWinAlert: true);
        Badge.Room = sidesLeft is { } left ? left - SidesClearance - Badge.Position2D.X : float.PositiveInfinity;
        // The level's own items, before any doubling: the badge's "x2" shows that.
        Badge.Init(_tcData.IsNormalType(), play.TCCount);
        Badge.Scale = 0;
        IsCollecting = true;
        IsRewardDue = _tcData.IsNeedShowLevel();
        if (IsRewardDue)
            CoinCount = _tcData.GetRewardCoinCount();
    }

    public void ShowBadge()
    {
        Badge.Scale = 1;
        if (_play.IsDouble)
            Badge.ShowDouble();
        else
            Badge.ShowNormal();
    }

    /// <summary>Once the pop-up has shown: the badge's flight, the count-in, and the rewards of the steps it completes.</summary>
    public void DidShow(Action startCollection)
    {
        if (!IsCollecting)
            return;

        _tcData.CheckComplteAllLevel();
        var isComplete = _tcData.IsAllCompleted();
        var levels = !IsRewardDue ? 1 : isComplete ? 2 : _tcData.CurrentLevel - _tcData.CurrentDisplayLevel + 1;
        var badge = Badge.Entity;
        var (start, end) = (badge.LocalPosition2D, CoordinateUtility.TransferPoint(Item.Icon.Entity, badge.Parent!));
        var middle = new Vector2(start.X + (0.8f * (end.X - start.X)), end.Y + FlightRise);
        var route = Route.Bezier(
            Point(middle), Point(start + (new Vector2(0.2f, 0.6f) * (middle - start))), Point(start + (new Vector2(0.6f, 0.8f) * (middle - start))),
            Point(end), Point(middle + (new Vector2(0.2f, 0.6f) * (end - middle))), Point(middle + (new Vector2(0.6f, 0.8f) * (end - middle))));

        var flow = Tween.Sequence().For(alert);
        if (IsRewardDue)
        {
            flow.Insert(FlightStart, () =>
            {
                startCollection();
                Next.Entity.Get<AnimatedUIPanel>()?.Hide(ani: true);
            });
        }

        flow.Insert(FlightStart, badge.MoveAlong(route, FlightTime).Eased(Ease.Linear))
            .Insert(FlightStart + ShrinkDelay, badge.ScaleTo(ShrunkScale, FlightTime))
            .Insert(FlightStart + FlightTime, () =>
            {
                Badge.Active = false;
                Item.DoUpdateCount(IsRewardDue, levels);
                Item.OnHit();
            });
        if (IsRewardDue)
            flow.Insert(FlightStart + FlightTime + (isComplete ? CompleteDelay : (levels - 1) * StepTime), ShowReward);
    }

    /// <summary>Closes the reward's pop-up in place of the win's own tap; false when there is none.</summary>
    public bool CloseReward()
    {
        if (RewardAlert is not { } reward)
            return false;

        reward.CloseAction();
        return true;
    }

    /// <summary>What the next coin landing leaves the wallet showing: the level's coins, without the step's yet.</summary>
    public void HoldTreasureCoins(ICoinData purse)
    {
        if (CoinCount > 0 && IsCollecting && purse == DataManager.CurrentUser.CoinData)
            purse.SetTempNum(purse.Coin + _play.CoinReward.Num);
        else
            purse.EndShowTemp();
    }

    private static Vector3 Point(Vector2 point) => new(point, 0);

    private void ShowReward()
    {
        var rewards = _tcData.CurrentDisplayReward.ToList();
        if (_tcData.HasBox)
        {
            OpenBox(rewards);
            return;
        }

        var shown = MainRewardAlert.Create(rewards, MainRewardAlert.RewardType.TreasureCollect);
        Opened(shown);
        shown?.ShowInNode(alert.Container);
        shown?.Entity.SiblingIndex = alert.FindNode("Counters").Entity.SiblingIndex;
    }

    private void OpenBox(IReadOnlyList<RewardCfg> rewards)
    {
        var isComplete = _tcData.IsAllCompleted();
        Box = TLAddressableUtil.InstantiatePrefab<UISpineAni>(BoxAddress, alert.Container.Entity);
        if (Box is not null)
        {
            var start = Item.Position2D * (DeviceHelper.IsPadDevice() ? PadBoxScale : 1);
            Box.Position2D = start;
            Box.Init(BoxSkin());
            Box.Play("BoxWait", loop: true);
            var (first, second) = RewardBoxAlert.FlightControls(start);
            Box.Entity.MoveAlong(Route.Bezier(Point(RewardBoxAlert.BoxEnd), Point(first), Point(second)), BoxFlightTime).Eased(Ease.InSine)
                .OnComplete(() =>
                {
                    SoundManager.PlayEffect(SoundEffect.BuildingGiftDown);
                    Box.Play("BoxOpen");
                    Box.AddAnimation("BoxOpenWait", loop: true);
                    SoundManager.PlayEffect(SoundEffect.Reward);
                    if (isComplete)
                        RewardNoLongerDue();
                });
        }

        var shown = ULRewardAlert.Create(rewards, MainRewardAlert.RewardType.TreasureCollect);
        if (shown is not null)
        {
            (shown.kShowRewardDelayTime, shown.kStartPosY) = (BoxRewardDelay, 0);
            shown.OnUserClaimReward = () => Box?.Play("BoxDisappear");
        }

        Opened(shown, noLongerDue: !isComplete);
        shown?.ShowInNode(alert.Container);
        if (Box is not null)
            shown?.Entity.SiblingIndex = Box.Entity.SiblingIndex + 1;
    }

    private void Opened(AlertBase? shown, bool noLongerDue = true)
    {
        _rewardAlert = shown;
        shown?.OnAlertDidDismiss += _ => alert.FinishTreasure();
        if (noLongerDue || shown is null)
            RewardNoLongerDue();
    }

    private void RewardNoLongerDue()
    {
        IsRewardDue = false;
        Next.Entity.Get<AnimatedUIPanel>()?.Show(ani: true);
        (Prompt.Active, Prompt.Opacity) = (true, 0);
        Prompt.DOFade(1, PromptFade);
        if (RewardAlert is null)
            alert.FinishTreasure();
    }

    /// <summary>The chest's look by the step it stands for, as the track's box icons are drawn.</summary>
    private string BoxSkin()
    {
        var level = _tcData.CurrentDisplayLevel;
        if (!_tcData.IsNormalOpen)
            return level > 19 ? "4" : "1";

        return level switch
        {
            < 22 => "1",
            22 => "2",
            _ => _tcData.IsAllCompleted() ? "4" : "3",
        };
    }
}
