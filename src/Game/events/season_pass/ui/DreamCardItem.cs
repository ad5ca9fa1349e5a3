/*
 * Draws and animates a single reward card from the season's record, which it reads but does not
 * change: the caller marks a reward as claimed before asking for the claim animation. Init comes
 * first, since it binds the level, the track, the rewards and the record that the rest relies on.
 * UpdateInfo then stores the level to draw for and sets icon, amount and claim mark, and later
 * animations go by that stored level. Its flag holds the mark back so that UpdateClaimActive can
 * bring it in afterwards.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// One reward card of a pass level: its icon and amount, or a box of several. It shows whether it can be claimed, is claimed
/// (tick and mask) or, on the paid track without the pass, is locked. The paid card of level 0 is the pass itself, drawn large.
/// </summary>
public sealed class DreamCardItem : TLNode
{
    public const string MulCardAddress = "DreamPassPrefab/Ani/DreamPassMulCardSkeleton.prefab";

    /// <summary>The free card's reward sits a little larger in its frame.</summary>
    public const float CARDITEM_SCALE = 1.2f;

    private const float MulCardLift = 5.5f;
    private const float ChipGap = 0.25f;
    private const float ChipStep = 64;
    private const float MaskDelay = 0.1f;
    /// <summary>
    /// Idle starts with a delay of index % 6, so cards 0 to 5 get 0 to 5 and card 6 gets 0 again.
    /// </summary>
    private const int IdleStagger = 6;

    private readonly List<EndlessTreasureFlyItem> _flyItems = [];
    private IReadOnlyList<RewardCfg> _rewardCfgList = [];
    /// <summary>
    /// Set by Init; HasReward and IsActivated throw if they are read before it.
    /// </summary>
    private DreamPassData _dpData = null!;
    private UISpineAni? _mulCardSpine;

    public int Index { get; private set; } = -1;

    public bool IsNormalReward { get; private set; }

    /// <summary>
    /// The level last given to UpdateInfo, which can be an older one from the snapshot and not the
    /// record's present level.
    /// </summary>
    public int CurrentLevel { get; private set; }

    /// <summary>The reward of this card is claimed.</summary>
    public bool HasReward => _dpData.IsRewardClaimed(Index, IsNormalReward);

    public bool IsActivated => _dpData.IsActivated;

    public bool IsBox => _rewardCfgList.Count > 1;

    public bool IsPurchaseCard => Index == 0 && !IsNormalReward;

    public UISpineAni CardSpine => this.Need<UISpineAni>("CardSkeleton");

    public UISpineAni? LockCardSpine => Bottom.Entity.Find<UISpineAni>("CardLockSkeleton");

    public UISpineAni? MulCardSpine => _mulCardSpine;

    public TLNode ClaimMark => Bottom.FindNode("ImgClaimBg");

    public TLNode Tick => Bottom.FindNode("Tick");

    public TLNode Mask => this.FindNode("CardSkeleton/Node/DreamCardIcon/ImgMask");

    public TLImage Icon => this.FindImg("CardSkeleton/Node/DreamCardIcon/Icon");

    public LocalizedUIText NumText => this.FindText("CardSkeleton/Node/DreamCardIcon/NumText");

    public LocalizedUIText CountText => this.FindText("CardSkeleton/Node/DreamCardIcon/CountBg/CountText");

    private TLNode IconBg => this.FindNode("CardSkeleton/Node/DreamCardIcon");

    private TLNode CountBg => this.FindNode("CardSkeleton/Node/DreamCardIcon/CountBg");

    /// <summary>The card's foot, which the pass card carries on itself.</summary>
    private TLNode Bottom => field ??= this.FindNode("CardSkeleton/Node/ImgBottom");

    public static float GetRewardItemScale(bool isNormal, bool isSingle) => (isNormal, isSingle) switch
    {
        (true, true) => 1.1f,
        (true, false) => 0.8f,
        (false, true) => 1.3f,
        _ => 0.9f,
    };

    /// <summary>Where the chip of reward <paramref name="index"/> of <paramref name="count"/> rises from: three to a row.</summary>
    public static Vector2 GetFlyItemPosition(int index, int count, float scale)
    {
        // With three in a row the factors are -2, 0 and 2, so x is -128, 0 and 128 at scale 1; two
        // chips stand at -64 and 64, and a lone one at 0. The fourth of four starts the lower row
        // at the left, at -128 and height 65. There are two rows, so the places are distinct for
        // up to six rewards.
        var x = scale * ((index % 3 * 2) - Math.Min(count, 3) + 1) * ChipStep;
        var y = count <= 3 ? scale * 110 : index < 3 ? scale * 155 : scale * 65;
        return new Vector2(x, y);
    }

    public void Init(int index, bool isNormalReward, IReadOnlyList<RewardCfg> list)
    {
        (Index, IsNormalReward, _rewardCfgList) = (index, isNormalReward, list);
        // Looks up the foot while it still lies under CardSkeleton. The pass card moves it below,
        // after which this path no longer leads to it and only the cached node does.
        _ = Bottom;
        _dpData = DataManager.CurrentUser.GetDreamPassData();
        LockCardSpine?.Active = !isNormalReward && !IsActivated;
        if (IsPurchaseCard)
        {
            // The ordinary card stays in place, unseen at opacity 0, while the large one takes
            // over its foot. The prefab has to load, as the foot is hung on it.
            AddMulCardSpine();
            (CardSpine.Opacity, IconBg.Active) = (0, false);
            Bottom.FindText("ImgClaimBg/TextClaim").LocalizedKey = "DreamPass_Activate";
            Bottom.Entity.SetParent(_mulCardSpine!.Entity);
            Bottom.PositionY += MulCardLift;
        }
        else
        {
            RemoveMulCardSpine();
            (CardSpine.Opacity, IconBg.Active) = (1, true);
        }

        Tick.Active = Mask.Active = HasReward;
        CardSpine.Play("Claim", loop: true);
        if (!HasReward)
            CardSpine.AddAnimation("Idle", loop: true, delay: index % IdleStagger);
    }

    public void SetCardItem2UI() => IconBg.Scale = CARDITEM_SCALE;

    public void UpdateInfo(int level, bool isNeedUpdate)
    {
        CurrentLevel = level;
        if (IsNormalReward)
            UpdateNormalRewardUI(isNeedUpdate);
        else
            UpdateHighRewardUI(isNeedUpdate);
        // With no rewards the icon and texts stay as they are; UpdateTextInfo reads the first
        // entry and needs this test before it.
        if (_rewardCfgList.Count == 0)
            return;

        Icon.ShowFitted(IsBox ? _dpData.GetBoxName(Index, IsNormalReward) : DreamPassIcons.Of(_rewardCfgList[0]));
        UpdateTextInfo();
    }

    /// <summary>The free card's claim mark: reached and not yet claimed, unless an animation is to reveal it.</summary>
    public void UpdateNormalRewardUI(bool isNeedUpdate) => ClaimMark.Active = !isNeedUpdate && CurrentLevel >= Index && !HasReward;

    public void UpdateHighRewardUI(bool isNeedUpdate)
    {
        // A paid card asks to be claimed only once the pass is bought; until then its lock says why it cannot be.
        if (!IsPurchaseCard)
        {
            UpdateNormalRewardUI(isNeedUpdate);
            ClaimMark.Active &= IsActivated;
            return;
        }

        ClaimMark.Active = true;
        if (!HasReward)
        {
            _mulCardSpine?.Play("Idle", loop: true);
            return;
        }

        // When an animation is to follow, the large card is left as it is, so that DoMulCardReward
        // can play Complete before the finished loop.
        if (!isNeedUpdate)
            _mulCardSpine?.Play("Completeldle", loop: true);
        // Init turns the tick on for a claimed card, but the pass card shows its completion
        // through its own animation instead.
        ClaimMark.Active = Tick.Active = false;
    }

    public void UpdateTextInfo()
    {
        var reward = _rewardCfgList[0];
        NumText.Active = !IsBox && !DreamPassIcons.IsTimed(reward);
        // A timed reward puts its amount on the count plate and others use the plain text, never
        // both; a box shows neither.
        CountBg.Active = !IsBox && DreamPassIcons.IsTimed(reward);
        if (CountBg.Active)
            CountText.TextString = DreamPassIcons.AmountOf(reward);
        else if (NumText.Active)
            NumText.TextString = DreamPassIcons.AmountOf(reward);
    }

    /// <summary>The claim mark pops in where it is due.</summary>
    public void UpdateClaimActive()
    {
        // Asks the record afresh about the claim but uses the stored level, so UpdateInfo must
        // have run with the new level for a card just reached to qualify.
        ClaimMark.Active = CurrentLevel >= Index && !HasReward && !IsPurchaseCard && (IsNormalReward || IsActivated);
        if (!ClaimMark.Active)
            return;

        ClaimMark.Scale = 0;
        Tween.Sequence().For(ClaimMark)
            .Append(ClaimMark.Entity.ScaleTo(1.08f, 0.135f))
            .Append(ClaimMark.Entity.ScaleTo(0.97f, 0.135f))
            .Append(ClaimMark.Entity.ScaleTo(1, 0.135f));
    }

    public void OnClickLock()
    {
        if (LockCardSpine is not { Active: true } lockSpine)
            return;

        lockSpine.Play("IdleClick");
        lockSpine.AddAnimation("Idle", loop: true);
    }

    /// <summary>
    /// Animated, it starts the unlock and leaves the lock node active, and for cards other than the
    /// pass card the claim mark waits for UpdateClaimActive. Otherwise it puts the card straight
    /// into its final state.
    /// </summary>
    public void OnUnLock(bool isNeedAnimation)
    {
        if (LockCardSpine is not { } lockSpine)
            return;

        if (isNeedAnimation)
        {
            // Init hides the lock once the pass is bought, so it has to be shown again for its
            // unlocking to be seen.
            if (IsPurchaseCard)
                lockSpine.Active = ClaimMark.Active = true;
            lockSpine.Play("UnLock");
            return;
        }

        if (IsPurchaseCard)
            DoMulCardReward();
        lockSpine.Active = false;
        ClaimMark.Active = CurrentLevel >= Index && !HasReward && !IsPurchaseCard;
    }

    /// <summary>The pass card shows that it is bought.</summary>
    public void DoMulCardReward()
    {
        if (!IsPurchaseCard)
            return;

        ClaimMark.Active = false;
        _mulCardSpine?.Play("Complete");
        _mulCardSpine?.AddAnimation("Completeldle", loop: true);
    }

    /// <summary>The card dims, a chip of each reward pops and rises from it, and the tick stamps on.</summary>
    public void OnRewardItem()
    {
        CardSpine.SetToSetupPose();
        CardSpine.Play("Claim", loop: true);
        ClaimMark.Active = false;
        this.StartRoutine(DoRewardItem());
    }

    public void FadeIn()
    {
        // The pass card's ordinary spine must stay at 0, or it would show together with the large
        // card.
        CardSpine.Opacity = IsPurchaseCard ? 0 : 1;
        if (_mulCardSpine is { Active: true } card)
            card.DoFadeIn(0.05f);
    }

    public void FadeOut()
    {
        CardSpine.Opacity = 0;
        if (_mulCardSpine is { Active: true } card)
            card.DoFadeOut(0.05f);
    }

    public void AddMulCardSpine()
    {
        _mulCardSpine ??= TLAddressableUtil.InstantiatePrefab<UISpineAni>(MulCardAddress, Entity);
        _mulCardSpine?.Active = true;
    }

    public void RemoveMulCardSpine()
    {
        _mulCardSpine?.Entity.Destroy();
        _mulCardSpine = null;
    }

    private IEnumerator<Wait> DoRewardItem()
    {
        // For three chips the mask comes at 0.1 s and each chip is followed by 0.25 s, so the tick
        // starts at about 0.85 s and settles 0.4 s later.
        yield return Wait.Seconds(MaskDelay);
        Mask.Active = true;

        // Chips from an earlier run go first, or they would be flown again with the new ones.
        _flyItems.ForEach(item => item.Entity.Destroy());
        _flyItems.Clear();
        var scale = GetRewardItemScale(IsNormalReward, _rewardCfgList.Count == 1);
        for (var index = 0; index < _rewardCfgList.Count; index++)
        {
            if (EndlessTreasureFlyItem.Create(_rewardCfgList[index], Entity) is not { } chip)
                continue;

            chip.SetOriginalScale(scale);
            // The place goes by the reward's index, so a chip that could not be created leaves a
            // gap and the others do not shift.
            chip.Position2D = GetFlyItemPosition(index, _rewardCfgList.Count, scale);
            _flyItems.Add(chip);
        }

        foreach (var chip in _flyItems)
        {
            chip.DoFlyItem(isNeedSound: true);
            yield return Wait.Seconds(ChipGap);
        }

        (Tick.Active, Tick.Opacity, Tick.Scale) = (true, 0, 0);
        Tween.Sequence().For(Tick)
            .Append(Tick.DOFade(1, 0.14f).Eased(Ease.Linear))
            .Join(Tick.Entity.ScaleTo(1.1f, 0.14f).Eased(Ease.Linear))
            .Append(Tick.Entity.ScaleTo(0.95f, 0.13f).Eased(Ease.Linear))
            .Append(Tick.Entity.ScaleTo(1, 0.13f).Eased(Ease.Linear));
    }
}
