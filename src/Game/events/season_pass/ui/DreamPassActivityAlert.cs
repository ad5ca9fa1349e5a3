/*
 * Runs each opening of the pass screen as a comparison between the record and the snapshot in
 * Last. Init binds the controls and hides the contents; shortly after the show animation begins,
 * CreateAllItem fills the scrolling row and InitInfo draws the old state where a change is to be
 * animated. Sequences starts once the rows are built and the show animation has ended. A claim
 * changes and saves the record before its animation starts. On dismissal the rows move to a
 * holder, and DreamPassTrack keeps them by level for the next opening.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// The season pass: the whole track of levels in one scrolling row, the level being worked on and its medals at the top, and on
/// the left the season's countdown with the buy button or, once bought, the coin box. It opens on what it showed last time and
/// then animates to the record's present state.
/// </summary>
public sealed class DreamPassActivityAlert : AlertBase
{
    public const string Address = "DreamPassPrefab/DreamPassActivityAlert.prefab";

    public const float ProgressWidth = 450;
    /// <summary>
    /// The fill runs from 6% to 94% of the bar's width: empty is 27 units of 450, full is 423.
    /// </summary>
    public const float ProgressOffset = 0.06f;
    public const float ProgressSpan = 0.88f;
    public const string ColorString = "#0A7409";
    /// <summary>
    /// Fixed, not computed from the number of rows or their spacing, so a change to either has to
    /// be matched here.
    /// </summary>
    public const float ContentWidth = 9079;

    private const float CreateDelay = 0.18f;
    private const float ViewPadding = 60;
    private const float RewardBubbleOffset = 120;
    private const float FreeBubbleOffset = 100;
    private const int BubbleFontSize = 34;
    private const float BubbleStay = 2;
    private const float SkeletonFade = 0.05f;

    private static readonly Color GreyInk = Color.FromBytes(108, 108, 108);
    private static readonly Color GreenInk = Color.FromBytes(25, 139, 42);

    /// <summary>
    /// The next level CreateAllItem has to place. It stays past the last level while this pop-up
    /// keeps its rows, and ReleaseRows sets it back to 0.
    /// </summary>
    private int _createIndex;

    public DreamPassData Pass { get; private set; } = null!;

    /// <summary>The rows on the track, in level order.</summary>
    public List<DreamPassActivityItem> DreamPassMainItems { get; } = [];

    /// <summary>What the pop-up showed last time, from the record's snapshot.</summary>
    public DreamPassSnapshot Last { get; set; }

    public bool ActivedChange { get; private set; }

    public bool LevelChange { get; private set; }

    public bool MedalChange { get; private set; }

    public bool CoinsChange { get; private set; }

    public bool LastIsMaxLevel { get; private set; }

    public bool CurrentIsMaxLevel { get; private set; }

    public int ViewIndex { get; set; }

    /// <summary>A level-up is playing; the coin box's claim button waits for it.</summary>
    public bool IsInAnimation { get; set; }

    /// <summary>
    /// True from the first full drawing until dismissal; AlertDidShow reads it to know whether the
    /// rows are ready.
    /// </summary>
    public bool IsInit { get; private set; }

    /// <summary>
    /// The amount paid out by the last claim, kept because the record's own count is 0 by then.
    /// </summary>
    public int LastRewardCoinsNum { get; set; }

    /// <summary>Runs whenever the pop-up plays its dismissal, also when another is pushed over it.</summary>
    public Action? OnUpdateAction { get; set; }

    public DreamPassSequences Sequences => field ??= new(this);

    protected override bool IsFullScreen => true;

    public TLNode UILeft => FindNode("PanelBase/UILeft");

    public CountdownPanel Countdown => Need<CountdownPanel>("PanelBase/UILeft/CountdownPanel");

    public UIButton BtnActivate => FindBtn("PanelBase/UILeft/BtnActivate");

    public UIButton BtnClaim => FindBtn("PanelBase/UILeft/BtnClaim");

    public TLNode BtnPassActivated => FindNode("PanelBase/UILeft/BtnPassActivated");

    public UISpineAni BoxSpine => Need<UISpineAni>("PanelBase/UILeft/BG/BoxSkeleton");

    public UISpineAni BoxBackSpine => Need<UISpineAni>("PanelBase/UILeft/BG/BoxBackSkeleton");

    public UISpineAni BoxLightSpine => Need<UISpineAni>("PanelBase/UILeft/BoxLightSkeleton");

    public PanelBubble TipBubble => Need<PanelBubble>("PanelBase/UILeft/TipBubble");

    public AnimatedUINum CoinNum => Need<AnimatedUINum>("PanelBase/UILeft/CoinNum");

    public TLNode CoinIcon => FindNode("PanelBase/UILeft/CoinNum/ImgCoin");

    public TLNode UITop => FindNode("PanelBase/UITop");

    public TLNode LevelBadge => FindNode("PanelBase/UITop/Progress/Indexes");

    public LocalizedUIText LevelNumber => FindText("PanelBase/UITop/Progress/Indexes/Number");

    public TLNode TopCoinIcon => FindNode("PanelBase/UITop/Progress/ImgCoins");

    public TLImage ProgressBar => FindImg("PanelBase/UITop/Progress/ImgProgressBg/ImgProgress");

    public LocalizedUIText ProgressText => FindText("PanelBase/UITop/Progress/ImgProgressBg/TextProgress");

    public UISpineAni ProgressLight => Need<UISpineAni>("PanelBase/UITop/Progress/ProgressLightSkeleton");

    public ScrollView RewardList => Need<ScrollView>("PanelBase/RewardList");

    public TLNode Content => FindNode("PanelBase/RewardList/Viewport/Content");

    public TLNode EffectCoin => FindNode("PanelBase/UICoin/EffectCoin");

    private static DreamPassTrack Track => DreamPassTrack.Instance;

    private TLNode[] HiddenUntilBuilt => [Content, UITop, UILeft, .. GetBtnClose() is { } close ? [close] : Array.Empty<TLNode>()];

    public static DreamPassActivityAlert? Create() => CreateAlert<DreamPassActivityAlert>(Address);

    public static float GetProgressValue(float value) => (value * ProgressSpan) + ProgressOffset;

    /// <summary>
    /// The inverse of GetProgressValue: a fill of 0.28 gives (0.28 - 0.06) / 0.88 = 0.25.
    /// </summary>
    public static float GetValueByFillAmount(float value) => (value - ProgressOffset) / ProgressSpan;

    public override void Init()
    {
        base.Init();
        Pass = DataManager.CurrentUser.GetDreamPassData();
        Track.Adopt(Find<UISpineAni>("DreamPassLockSkeleton"), Find<TLNode>("DreamPassCardLeftBox"), Find<TLNode>("DreamPassCardRightBox"));
        BtnActivate.OnClickedEvent.Add(OnClickActivate);
        BtnClaim.OnClickedEvent.Add(OnClickClaim);
        FindBtn("PanelBase/UITop/Progress").OnClickedEvent.Add(OnClickHelp);
        FindBtn("PanelBase/UILeft/BG").OnClickedEvent.Add(OnClickBox);
        // Bubbles hang on the pop-up, not on the scrolling row, so they would stay behind when the
        // row moves.
        RewardList.OnScrollBeginDrag += _ => HideBubble();
        TipBubble.Init(false);
        EffectCoin.Opacity = 0;
        EffectCoin.SetSortingOrder(Layers.TopUI, 0);
        CoinNum.OnValueChanged = value => FindText("PanelBase/UILeft/CoinNum/TxtCoinNum").TextString = TLString.ToString(value);
        BtnActivate.Active = !Pass.IsActivated;
        InitCountdown();
        Last = Pass.LastAlertUpdateData;
        IsInAnimation = false;
        SetBuilt(false);
    }

    public override void CloseAction()
    {
        base.CloseAction();
        HideBubble();
    }

    /// <summary>Everything differs that the record has changed since the snapshot.</summary>
    public void UpdateChangeStatus()
    {
        // Compared with Last, not with the record's newest snapshot, which UpdateAllInfo and
        // OnClickClaim move ahead of it.
        ActivedChange = Pass.IsActivated != Last.IsActivated;
        LevelChange = Pass.CurrentLevel != Last.Level;
        MedalChange = Pass.MedalCount != Last.MedalCount;
        CoinsChange = Pass.CoinsNum != Last.CoinsNum;
        LastIsMaxLevel = Pass.GetIsMaxLevel(Last.Level);
        CurrentIsMaxLevel = Pass.GetIsMaxLevel();
    }

    public void ResetChangeStatus() => ActivedChange = LevelChange = MedalChange = CoinsChange = LastIsMaxLevel = CurrentIsMaxLevel = false;

    /// <summary>Draws the snapshot where something is to be animated from it, and the record elsewhere; then takes a new snapshot.</summary>
    public void UpdateAllInfo()
    {
        ResetChangeStatus();
        UpdateChangeStatus();
        if (!ActivedChange)
            UpdateBoxInfo();

        // New medals can move the bar, the scroll position, the rows and the coins together, so
        // they all start from the old state. If the coins differ but the medals do not, the coin
        // display is left untouched here and the rest is drawn from the record.
        if (MedalChange)
        {
            Updateprogress(isOld: true);
            UpdateViewPosition(isOld: true);
            UpdateDreamPassItems(isOld: true, isNeedUpdate: ActivedChange);
            UpdateCoinsInfo(isOld: true, isNeedAni: false);
        }
        else
        {
            if (!CoinsChange)
                UpdateCoinsInfo(isOld: false, isNeedAni: false);
            UpdateDreamPassItems(isOld: false, isNeedUpdate: ActivedChange);
            UpdateViewPosition(isOld: false);
            Updateprogress(isOld: false);
        }

        // The record now counts as shown, so the next opening does not repeat these changes. Last
        // is a value copy and keeps the old state for the animations about to run.
        Pass.SetLastAlertUpdateData();
    }

    public void Updateprogress(bool isOld)
    {
        var (activated, level, progress, needed, medals) = isOld
            ? (Last.IsActivated, Last.Level, Last.Progress, Last.MaxProgress, Last.MedalCount)
            : (Pass.IsActivated, Pass.CurrentLevel, Pass.CurrentProgress, Pass.CurrentMaxProgress, Pass.MedalCount);
        // Without the pass the last level keeps the ordinary bar, full, since extra medals earn
        // coins only once it is bought.
        if (activated && Pass.GetIsMaxLevel(level))
        {
            UpdateMaxLevelUI(medals);
            return;
        }

        // An all-zero snapshot has no step length; it draws as an empty bar.
        var fraction = needed > 0 ? (float)progress / needed : 0;
        SetBar(fraction, $"{progress}/{needed}");
        // The badge names the level being worked on: with level 4 reached it shows 5, capped at
        // the last level.
        LevelNumber.TextString = TLString.ToString(Pass.GetShowLevel(level));
        (LevelBadge.Active, TopCoinIcon.Active) = (true, false);
    }

    /// <summary>Past the last level the top bar counts medals towards the next coins.</summary>
    public void UpdateMaxLevelUI(int medals)
    {
        // With 23 medals past the last level's cost this is 3, and the bar reads 3/10 at a
        // fraction of 0.3.
        var step = Pass.GetCoinsProgressValue(medals);
        SetBar(Pass.GetCoinsProgress(medals), $"{step}/{DreamPassConstant.CoinsMaxProgress}");
        (LevelBadge.Active, TopCoinIcon.Active) = (false, true);
    }

    public void SetBar(float fraction, string text)
    {
        // A tween still running on the bar would overwrite the width set next.
        Tween.Kill(ProgressBar);
        ProgressBar.Width = GetProgressValue(fraction) * ProgressWidth;
        ProgressText.TextString = text;
    }

    /// <summary>
    /// Keeps the level before the given one at the left edge and stops three short of the last:
    /// with a last level of 30, level 5 gives 4 and level 30 gives 27. A last level below 3 gives a
    /// negative result, which GetCurrenViewPosition treats as the start.
    /// </summary>
    public static int GetCurrenViewIndex(int level, int maxLevel) => Math.Min(maxLevel - 3, Math.Max(level - 1, 0));

    public int GetCurrenViewIndex(int level) => GetCurrenViewIndex(level, Pass.GetMaxLevel());

    /// <summary>
    /// The padding matches the one CreateAllItem puts before the first row, so the scroll ends at
    /// the row's left edge: row 4 lies at the padding plus four spacings. Index 0 scrolls to the
    /// very start and keeps the padding in view.
    /// </summary>
    public float GetCurrenViewPosition(int index) =>
        index < 1 ? 0 : Math.Min((index * DreamPassActivityItem.RowSpacing) + ViewPadding, RewardList.GetMaxScrollPos());

    public void UpdateViewPosition(bool isOld)
    {
        ViewIndex = GetCurrenViewIndex(isOld ? Last.Level : Pass.CurrentLevel);
        Content.AnchoredPositionX = -GetCurrenViewPosition(ViewIndex);
    }

    public void UpdateDreamPassItems(bool isOld, bool isNeedUpdate)
    {
        foreach (var row in DreamPassMainItems)
        {
            if (isOld)
                row.UpdateInfo(Last.Level, Last.Progress, Last.MaxProgress, isNeedUpdate);
            else
                row.UpdateInfo(Pass.CurrentLevel, Pass.CurrentProgress, Pass.CurrentMaxProgress, isNeedUpdate);
        }
    }

    public void UpdateCoinsInfo(bool isOld, bool isNeedAni)
    {
        var coins = isOld ? Last.CoinsNum : Pass.CoinsNum;
        if (isNeedAni)
        {
            CoinNum.Num = coins;
        }
        else
        {
            CoinNum.SetShowNum(coins);
            FindText("PanelBase/UILeft/CoinNum/TxtCoinNum").TextString = TLString.ToString(coins);
        }

        var hasCoins = coins >= 1;
        BtnClaim.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(hasCoins ? "DreamPass-GreenBtnDOwn" : "DreamPass-GaryBtnDown");
        BtnClaim.Text?.EffectColor = hasCoins ? GreenInk : GreyInk;
        BtnClaim.SetEnabled(hasCoins);
        var attention = BtnClaim.Entity.Need<UISpineAni>("Attention");
        if (hasCoins)
            attention.Play("Idle", loop: true);
        else
            attention.SetToSetupPose();
    }

    /// <summary>
    /// Draws from Last. UpdateAllInfo calls it when the purchase state there equals the record's,
    /// so what it shows can be out of date in the coins alone.
    /// </summary>
    public void UpdateBoxInfo()
    {
        if (Last.IsActivated)
            UpdateActivedUI();
        else
            UdateUnActivedUI();
        SetBoxAnim(GetBoxSpineName(Last.IsActivated, Last.CoinsNum), isLoop: true);
    }

    public void UpdateActivedUI()
    {
        BtnActivate.Active = false;
        CoinNum.Active = BtnClaim.Active = BtnPassActivated.Active = true;
        (CoinNum.Scale, BtnClaim.Scale, BtnPassActivated.Scale) = (1, 1, 1);
    }

    public void UdateUnActivedUI()
    {
        LevelBadge.Active = BtnActivate.Active = true;
        TopCoinIcon.Active = CoinNum.Active = BtnClaim.Active = BtnPassActivated.Active = false;
    }

    public string GetBoxSpineName(bool isActived, int coinsNum)
    {
        // More than a lookup: it also moves the box's back, to 50 for the bought box and to 0 for
        // the locked one. Coins count only for a bought box; a locked one is LockIdle whatever the
        // number.
        BoxBackSpine.PositionY = isActived ? 50 : 0;
        return !isActived ? "LockIdle" : coinsNum > 0 ? "OpenIdle" : "Idle";
    }

    public void SetBoxAnim(string name, bool isLoop)
    {
        BoxSpine.SetToSetupPose();
        BoxSpine.Play(name, isLoop);
        BoxSpine.Active = true;
    }

    public void HideBubble()
    {
        if (TipBubble.IsShow)
            TipBubble.HideBubble();
        CommonShowTips.HideAllBubbles();
    }

    /// <summary>The paid card: claims it, or says why it cannot be claimed.</summary>
    public void OnClickItem1(DreamPassActivityItem row)
    {
        var id = row.Index;
        if (Pass.CheckCanCliamById(id, isNormal: false))
        {
            OnClickReward(row, isNormal: false);
            return;
        }

        if (Pass.IsRewardClaimed(id, isNormal: false))
            return;

        // From here the card is neither claimable nor claimed, and the order decides what the
        // click means. Level 0 is the pass itself and opens the purchase; a box shows its contents
        // before any word about the lock; a single reward names the missing purchase before the
        // missing level.
        if (id == 0)
        {
            OnClickActivate();
        }
        else if (Pass.IsBoxReward(row.RewardCfg, isNormal: false))
        {
            ShowRewardBubble(row, isNormal: false);
        }
        else if (!Pass.IsActivated)
        {
            ShowTextBubble(row, isNormal: false, TextUtility.GetUIText("DreamPass_Tips2", ColorString));
            row.OnClickLock();
        }
        else if (id > Pass.CurrentLevel)
        {
            ShowTextBubble(row, isNormal: false, TextUtility.GetUIText("DreamPass_Tips1"));
        }
    }

    /// <summary>The free card: claims it, or shows what it holds or that it is not reached yet.</summary>
    public void OnClickItem2(DreamPassActivityItem row)
    {
        var id = row.Index;
        // A box that is not reached shows what it holds; only a single reward gets the text that
        // it is not reached.
        if (Pass.CheckCanCliamById(id, isNormal: true))
            OnClickReward(row, isNormal: true);
        else if (Pass.IsRewardClaimed(id, isNormal: true))
            return;
        else if (Pass.IsBoxReward(row.RewardCfg, isNormal: true))
            ShowRewardBubble(row, isNormal: true);
        else if (id > Pass.CurrentLevel)
            ShowTextBubble(row, isNormal: true, TextUtility.GetUIText("DreamPass_Tips1"));
    }

    public void OnClickReward(DreamPassActivityItem row, bool isNormal)
    {
        HideBubble();
        // Tested here as well, because SetRewardClaimed grants without testing and this method can
        // be called directly.
        if (!Pass.CheckCanCliamById(row.Index, isNormal))
            return;

        Pass.SetRewardClaimed(row.Index, isNormal);
        // SetRewardClaimed saves the user but leaves the pass to its caller, and the claimed bit
        // is in the pass. Both are settled before the animation, so the outcome does not depend on
        // its being played to the end.
        Pass.Save();
        row.OnRewardItem(isNormal);
        row.RefreshUI(isInit: false, isNeedUpdate: false);
    }

    public void OnClickActivate()
    {
        if (Pass.IsActivated)
            return;

        if (DreamPassBuyAlert.Create(TAPayScene.DreamPass) is not { } buy)
            return;

        // A snapshot taken before the purchase is granted is what makes UpdateAllInfo find
        // ActivedChange when this pop-up is drawn again.
        buy.OnSaveOldDataCallBack = OnSaveOldData;
        buy.OnBuyCallBack = () => buy.ShowSuccessInstead(DreamPassBuySuccessAlert.Create(0));
        PushAlert(buy);
    }

    public void OnSaveOldData() => Pass.SetLastAlertUpdateData();

    public void OnClickHelp()
    {
        HideBubble();
        if (DreamPassHelpAlert.Create() is { } help)
            PushAlert(help);
    }

    public void OnClickClaim()
    {
        if (IsInAnimation || Pass.CoinsNum < 1)
            return;

        SoundManager.PlayEffect(SoundEffect.Skinning);
        LastRewardCoinsNum = Pass.CoinsNum;
        Pass.RewardCoins();
        Pass.Save();
        UpdateChangeStatus();
        // The emptied box becomes the state to start from, so the next opening does not replay the
        // payout.
        Pass.SetLastAlertUpdateData();
        Sequences.Start();
    }

    public void OnClickBox()
    {
        HideBubble();
        var tip = TipBubble.FindText("Tip");
        if (Pass.IsActivated)
        {
            // Progress 15 of 20 gives 5 missing medals and 20 * 15 = 300 coins: the coins are
            // those of the whole step, not of the missing part. Past the last level a step is 10
            // medals for 150 coins.
            var (needed, have) = Pass.GetIsMaxLevel()
                ? (DreamPassConstant.CoinsMaxProgress, Pass.GetCoinsProgressValue())
                : (Pass.CurrentMaxProgress, Pass.CurrentProgress);
            var missing = Math.Max(1, needed - have);
            tip.TextString = TextUtility.GetUIText("DreamPass_MadelRemind", missing, needed * DreamPassConstant.GiveCoinsNumPer);
        }
        else
        {
            tip.TextString = TextUtility.GetUIText("DreamPass_Remind", ColorString);
        }

        TipBubble.ShowBubble(BubbleStay);
    }

    protected override void LoadResources() => LoadAlertResource("DreamPassTexture/DreamPass.png");

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        this.Invoke(CreateAllItem, CreateDelay);
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        // Whichever comes last starts the sequences: if the rows are ready, it happens here; if
        // not, CreateAllItem does it once it finds IsShowing false.
        if (IsInit)
            Sequences.Start();
    }

    protected override void PlayShowAniOnUpdate() { }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        HideBubble();
        foreach (var spine in (UISpineAni[])[BoxSpine, BoxBackSpine, BoxLightSpine, ProgressLight])
            spine.DoFadeOut(SkeletonFade);
        Countdown.WillHide(0.03f);
        SetBuilt(false);
        StopAllActions();
        Sequences.Stop();
        // Back to the unbuilt state: when the pop-up returns from under another, CreateAllItem has
        // to draw again before AlertDidShow may start the sequences.
        IsInAnimation = IsInit = false;
        base.PlayDismissAnimation(animation);
        OnUpdateAction?.Invoke();
    }

    protected override void AlertDidDismiss()
    {
        // With IsPushBack set the rows stay in Content and _createIndex stays past the end, so the
        // next CreateAllItem adds none and only redraws.
        if (!IsPushBack)
            ReleaseRows();
        base.AlertDidDismiss();
    }

    protected override void OnDestroy()
    {
        // Covers a pop-up destroyed without a full dismissal; after one, the list is already empty
        // and no row is touched.
        ReleaseRows();
        base.OnDestroy();
    }

    private void CreateAllItem()
    {
        var table = DataConfig.Instance.DPRewardCfgs;
        // Levels run from 0 to the last one inclusive, so a last level of 30 makes 31 rows. A row
        // that cannot be created is skipped and not retried, as the index moves on.
        for (; _createIndex <= Pass.GetMaxLevel(); _createIndex++)
        {
            var id = _createIndex;
            if (!Track.ItemPool.TryGetValue(id, out var row) || !row.IsAlive())
            {
                row = DreamPassActivityItem.Create(id, table.GetDPRewardItemCfg(id), Content.Entity);
                if (row is null)
                    continue;

                Track.ItemPool[id] = row;
                row.OnDestoryAction = gone => Track.ItemPool.Remove(gone.Index);
            }

            row.Entity.SetParent(Content.Entity);
            // The track leads in by the view's padding, so a row scrolled to stands whole at the view's left edge.
            row.Position2D = new Vector2(ViewPadding + (id * DreamPassActivityItem.RowSpacing) + (DreamPassActivityItem.RowSpacing / 2), 0);
            row.OnActive();
            // A reused row still has the handlers of the pop-up it served before, so these are
            // Set, not Added as in Init.
            row.ClickBtn1.OnClickedEvent.Set(() => OnClickItem1(row));
            row.ClickBtn2.OnClickedEvent.Set(() => OnClickItem2(row));
            DreamPassMainItems.Add(row);
            Track.ItemStart ??= id == 0 ? row : null;
        }

        // Comes before InitInfo, whose scroll position is capped by the extent of the content.
        Content.Width = ContentWidth;
        InitInfo();
        BoxLightSpine.Active = BoxBackSpine.Active = true;
        DreamPassMainItems.ForEach(row => row.SetIndexParent());
        if (!IsShowing)
            Sequences.Start();
    }

    private void InitInfo()
    {
        foreach (var spine in (UISpineAni[])[BoxSpine, BoxBackSpine, BoxLightSpine, ProgressLight])
            spine.DoFadeIn(SkeletonFade);
        Countdown.WillShow(SkeletonFade);
        BtnActivate.Active = !Pass.IsActivated;
        SetBuilt(true);
        // Read again because the record's snapshot may have been renewed since Init, as
        // OnSaveOldData does for the buy pop-up.
        Last = Pass.LastAlertUpdateData;
        UpdateAllInfo();
        IsInit = true;
    }

    private void InitCountdown()
    {
        Countdown.GetCountdown = Pass.GetRemainTime;
        if (Pass.GetRemainTime() < 1)
            Countdown.ShowFinish();
        else
            Countdown.StartUpdate();
    }

    private void SetBuilt(bool isBuilt)
    {
        // The shadow stays through the show and dismiss animations even while the contents are
        // hidden.
        ShadowLayer.Active = isBuilt || IsShowing || IsDismissing;
        BoxLightSpine.Active = BoxBackSpine.Active = isBuilt;
        foreach (var part in HiddenUntilBuilt)
            part.Active = isBuilt;
    }

    private void ShowRewardBubble(DreamPassActivityItem row, bool isNormal)
    {
        HideBubble();
        var icon = isNormal ? row.ItemIcon2 : row.ItemIcon1;
        // Not null here: both callers come through IsBoxReward, which is false for a row without a
        // table entry.
        var list = row.RewardCfg!.GetRewards(isNormal);
        CommonShowTips.GetRewardBubble(list, Entity, icon.Entity.Position.XY(), AlertContainerScale(), isNormal ? FreeBubbleOffset : RewardBubbleOffset);
    }

    private void ShowTextBubble(DreamPassActivityItem row, bool isNormal, string text)
    {
        HideBubble();
        var icon = isNormal ? row.ItemIcon2 : row.ItemIcon1;
        CommonShowTips.GetTextBubble(text, Entity, icon.Entity.Position.XY(), AlertContainerScale(), isNormal ? FreeBubbleOffset : RewardBubbleOffset, BubbleFontSize);
    }

    // Rows outlive the pop-up: they wait, hidden, beside the scene's pop-ups (not among them, where they would count as one)
    // for the next opening to take them back.
    private void ReleaseRows()
    {
        var holder = Entity.GetInParents<AlertLayer>()?.Entity;
        foreach (var row in DreamPassMainItems.Where(row => row.IsAlive()))
        {
            row.OnRemove();
            // If no live layer is found above, the row stays under this pop-up's content.
            if (holder is not null && !holder.IsDestroyed)
                row.Entity.SetParent(holder);
        }

        DreamPassMainItems.Clear();
        _createIndex = 0;
    }
}
