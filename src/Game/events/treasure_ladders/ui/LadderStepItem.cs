using Game.ActivityData;

namespace Game;

/// <summary>
/// One step card of a treasure ladder's pop-up: the step's rewards, whether it is locked, current or claimed, and a claim
/// button that says free or shows the price. The pop-up drives its claim, move and unlock animations.
/// </summary>
public abstract class LadderStepItem : TLNode
{
    public const string TickClip = "JungleRewardTickAni";

    private const float FaceShrink = 0.134f;
    private const float FlightGap = 0.25f;
    private const float AfterFlights = 0.6f;
    private const float FlightStep = 64;
    private const float FlightRow = 45;
    private const int FlightsInARow = 3;
    private const float LockRefade = 0.05f;

    private readonly List<EndlessTreasureFlyItem> _flyItems = [];

    /// <summary>The step shown; null until the card is given one.</summary>
    public EndlessTreasureItemCfgs? Cfgs { get; private set; }

    /// <summary>The product that sells a paid step.</summary>
    public IAPProduct? ProductCfg { get; private set; }

    public bool IsLocked { get; private set; }

    public int CurrentLevel => Cfgs?.ID ?? 0;

    /// <summary>The step has been claimed.</summary>
    public bool HasReward => Cfgs is not null && Ladder.GetHasReward(CurrentLevel);

    public bool IsNeedBuy => Cfgs?.IsNeedBuy == true;

    public IReadOnlyList<RewardCfg> RewardCfgs => Cfgs?.Rewards ?? [];

    /// <summary>The reward copies of the last claim.</summary>
    public IReadOnlyList<EndlessTreasureFlyItem> FlyItems => _flyItems;

    public Rect Rect => Entity.EnsureRect();

    public UISpineAni ImgBgAni => this.Need<UISpineAni>("ImgBgAni");

    public TLNode ImgTick => this.FindNode("ImgTick");

    public UISpineAni LockSpine => this.Need<UISpineAni>("BtnClaimBox/CardLockSkeleton");

    public UISpineAni TickSpine => this.Need<UISpineAni>("TickSkeleton");

    public LocalizedUIText TextFree => this.FindText("BtnClaimBox/BtnClaim/Text");

    public LocalizedUIText TextPrice => this.FindText("BtnClaimBox/BtnClaim/Price");

    protected abstract TreasureLadder Ladder { get; }

    /// <summary>The background's loop while the step is locked.</summary>
    protected abstract string LockedIdle { get; }

    /// <summary>Where the reward icons hang.</summary>
    protected abstract TLNode IconNode { get; }

    protected TLNode BtnClaim => this.FindNode("BtnClaimBox/BtnClaim");

    private UIButton BtnClaimBox => this.FindBtn("BtnClaimBox");

    /// <summary>Where the copy of reward <paramref name="index"/> of <paramref name="count"/> pops up: three to a row.</summary>
    public static Vector2 GetFlyItemPosition(int index, int count)
    {
        var x = ((index % FlightsInARow * 2) - Math.Min(count, FlightsInARow) + 1) * FlightStep;
        var y = count <= FlightsInARow ? 0 : index < FlightsInARow ? FlightRow : -FlightRow;
        return new Vector2(x, y);
    }

    /// <summary>The box that several rewards come in; empty for a step of loose rewards.</summary>
    public string GetIconString() => IsBoxReward() ? BoxSprite(CurrentLevel) : "";

    public bool IsBoxReward() => Cfgs?.IsBoxReward == true;

    public UIButton GetIconButton() => this.Need<UIButton>("ImgItemBg");

    public UIButton GetUIButton() => BtnClaimBox;

    public void Init(EndlessTreasureItemCfgs? cfgs)
    {
        if (cfgs is null)
            return;

        Opacity = 1;
        UpdateData(cfgs);
    }

    /// <summary>Shows another step; without one the card keeps what it shows.</summary>
    public void UpdateData(EndlessTreasureItemCfgs? cfgs)
    {
        if (cfgs is null)
            return;

        Cfgs = cfgs;
        ProductCfg = cfgs.IAPProduct > 0 ? IAPManager.Instance.GetProduct(cfgs.IAPProduct) : null;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        UpdateLockStatus();
        ResetLockAni();
        UpdateRewardStatus();
        UpdatePrice();
        CreateRewardItem();
    }

    /// <summary>The claim: a copy of each reward pops and rises from the stage, and the tick stamps on.</summary>
    public IEnumerator<Wait> DoRewardItem(TLNode stage)
    {
        BtnClaim.Entity.ScaleTo(0, FaceShrink);
        stage.RemoveAllChildren();
        _flyItems.Clear();
        var rewards = RewardCfgs;
        for (var index = 0; index < rewards.Count; index++)
        {
            if (EndlessTreasureFlyItem.Create(rewards[index], stage.Entity) is not { } fly)
                continue;

            fly.AnchoredPosition = GetFlyItemPosition(index, rewards.Count);
            _flyItems.Add(fly);
        }

        for (var index = 0; index < _flyItems.Count; index++)
        {
            _flyItems[index].DoFlyItem(isNeedSound: true);
            yield return Wait.Seconds(FlightGap);
            if (index == 0)
                StampTick();
        }

        yield return Wait.Seconds(AfterFlights);
    }

    public void DoItemScale(float value, float time) => Entity.ScaleTo(value, time);

    /// <summary>Takes the lock off once the step has become the current one, with a change of colour and a sound.</summary>
    public void DoUnLock()
    {
        UpdateLockStatus();
        if (IsLocked || !LockSpine.Active)
            return;

        LockSpine.Play("UnLock");
        ImgBgAni.SetToSetupPose();
        ImgBgAni.Play("ColorChange");
        SoundManager.PlayEffect(SoundEffect.EndlessRewardUnlock);
    }

    public abstract void DoFadeIn();

    public void ClearItem()
    {
        IconNode.RemoveAllChildren();
        _flyItems.ForEach(fly => fly.Entity.Destroy());
        _flyItems.Clear();
    }

    protected abstract string BoxSprite(int step);

    /// <summary>Makes the icon of reward <paramref name="index"/> of <paramref name="count"/>, not a box.</summary>
    protected abstract RewardItem? CreateIcon(RewardCfg reward, int index, int count);

    /// <summary>Makes the one icon of a box.</summary>
    protected abstract RewardItem? CreateBoxIcon(RewardCfg first, string box);

    protected void PlaceIcon(RewardItem? icon, Vector2 position, float scale = 1)
    {
        if (icon is null)
            return;

        icon.Entity.SetParent(IconNode.Entity);
        icon.AnchoredPosition = position;
        icon.Scale = scale;
    }

    private void UpdateLockStatus() => IsLocked = Ladder.GetIsLocked(CurrentLevel) && !HasReward;

    private void ResetLockAni()
    {
        LockSpine.SetToSetupPose();
        if (LockSpine.Opacity < 1)
            LockSpine.DoFadeIn(LockRefade);
        LockSpine.Active = IsLocked;
        LockSpine.Play("Idle", loop: true);
    }

    private void UpdateRewardStatus()
    {
        ImgTick.Active = HasReward;
        TickSpine.Active = false;
        BtnClaimBox.Active = !HasReward;
        BtnClaim.Scale = 1;
        UpdateImgBgByTheme();
    }

    private void UpdateImgBgByTheme()
    {
        ImgBgAni.SetToSetupPose();
        if (DataManager.CurrentUser.GetEndLessTreasureData().Theme == EndlessTreasureTheme.Normal)
            ImgBgAni.Play(IsLocked ? LockedIdle : "IdleYellow", loop: true);
    }

    private void UpdatePrice()
    {
        TextFree.Active = !IsNeedBuy;
        TextPrice.Active = IsNeedBuy;
        if (IsNeedBuy)
            TextPrice.TextStringWithClearKey = ProductCfg?.Price ?? "";
    }

    private void CreateRewardItem()
    {
        IconNode.RemoveAllChildren();
        var rewards = RewardCfgs;
        if (rewards.Count == 0)
            return;

        if (IsBoxReward())
        {
            CreateBoxIcon(rewards[0], GetIconString());
            return;
        }

        for (var index = 0; index < rewards.Count; index++)
            CreateIcon(rewards[index], index, rewards.Count);
    }

    private void StampTick()
    {
        ImgTick.Active = false;
        LockSpine.Active = false;
        BtnClaimBox.Active = false;
        TickSpine.SetToSetupPose();
        TickSpine.Active = true;
        TickSpine.Play(TickClip);
    }
}
