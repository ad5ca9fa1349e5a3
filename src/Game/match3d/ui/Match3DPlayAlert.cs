/*
 * Shows the coming level and gathers what the player takes into it. Init binds the buttons once,
 * then UpdateInfo fills the level and booster parts and ReloadInfo picks the buttons. Play, try
 * again and a finished video draw all meet in OnClickPlay, which checks the energy and enters the
 * scene with OnEnterSceneCallBack. That callback writes the selected boosters, and the drawn one
 * waiting in _adBooster, into the level's record. OnEnable looks at the buttons and energy again
 * whenever the pop-up comes back.
 */
namespace Match3D;

/// <summary>
/// The next Match3D level: its number, the way to the next progress box, the energy, the two start boosters and, when allowed, a video
/// that wins one of them. Play costs 20 energy; short of it, the energy store opens. The try-again form differs only in its buttons.
/// </summary>
public sealed class Match3DPlayAlert : VideoAdAlert
{
    public const string Address = "MUIPrefab/Match3DPlayAlert.prefab";
    public const string DrawAddress = "MUIPrefab/Ani/MatchPlayBoosterRandomAni.prefab";

    public const float ProgressWidth = 480;

    private const float TipScale = 0.75f;
    private const float TipOffset = 70;
    private const float TipOffsetInLevel = 45;
    private const float BoxTipOffset = 80;
    private const float BoxTipOffsetInLevel = 370;

    private static readonly BoosterID[] StartBoosters = [BoosterID.Firework, BoosterID.Sandglass];

    /// <summary>
    /// Filled by ShowPanelBoost and keyed by booster; selection, purchases and the hand-over to the
    /// level all read the items from here.
    /// </summary>
    private readonly Dictionary<BoosterID, MatchBoosterItem> _boosterItems = [];
    private MatchData _matchData = null!;
    /// <summary>
    /// ReloadInfo reads this during Init, so Create passes it through the set-up callback and not
    /// afterwards.
    /// </summary>
    private bool _isFailed;
    /// <summary>
    /// Holds a drawn booster until a level record takes it. If the entry stops short, for lack of
    /// energy or with a null record, it stays here for the next entry from this pop-up.
    /// </summary>
    private BoosterID _adBooster;
    /// <summary>
    /// Set when a video reward is claimed and not cleared again, because the claim leads on into a
    /// level; it keeps the back key from closing the pop-up.
    /// </summary>
    private bool _isClaimingVideoAdReward;

    /// <summary>The number of levels in the current box; 0 when there are no boxes, which hides the bar.</summary>
    public int ProgressMaxValue { get; private set; } = 10;

    public bool IsFailed => _isFailed;

    public IReadOnlyDictionary<BoosterID, MatchBoosterItem> BoosterItems => _boosterItems;

    protected override bool IsFullScreen => true;

    private static EnergyData Energy => DataManager.CurrentUser.GetBatteryData();

    private MainEnergyItem EnergyItem => Need<MainEnergyItem>("Top/MainBatteryItem");

    private TLNode Panel => FindNode("PanelBase");

    /// <param name="isFailed">The try-again form, after a lost or abandoned level.</param>
    public static Match3DPlayAlert? Create(bool isFailed) => CreateAlert<Match3DPlayAlert>(Address, alert => alert._isFailed = isFailed);

    public override void Init()
    {
        base.Init();
        _matchData = DataManager.CurrentUser.GetMatchData();
        FindNode("AnimationLayer").Active = false;
        EnergyItem.ShowNetworkAlert = ShowNetworkAlert;
        EnergyItem.Init(isTemp: false);
        EnergyItem.OnClickedEvent.Add(OnClickBatteryItem);
        FindBtn("PanelBase/BGImg/ImgBox").OnClickedEvent.Add(OnClickBox);
        // Both sizes of a button share one handler; ReloadInfo only decides which of them is
        // visible.
        foreach (var button in (string[])["PlayButton", "SmallPlayButton"])
            FindBtn($"PanelBase/{button}").OnClickedEvent.Add(OnClickPlay);
        foreach (var button in (string[])["TryAgainButton", "SmallTryAgainButton"])
            FindBtn($"PanelBase/{button}").OnClickedEvent.Add(OnClickTryAgain);
        FindBtn("PanelBase/SmallWatchButton").OnClickedEvent.Add(OnClickWatchVideo);
        UpdateInfo();
        ReloadInfo();
    }

    public void UpdateInfo()
    {
        var level = _matchData.LevelID;
        GetTextTitle()?.TextStringWithClearKey = TextUtility.GetUIText("Common_Level", level);
        ProgressMaxValue = _matchData.GetCurrentLevelMaxProgress(level);
        // Zero hides the bar and also keeps the width below from dividing by zero.
        var hasBoxes = ProgressMaxValue > 0;
        FindNode("PanelBase/BGImg").Active = hasBoxes;
        if (hasBoxes)
        {
            var value = _matchData.GetCurrentLevelMaxValue(level);
            // The product with the float width comes first, so the division keeps its fraction: 3
            // of 10 gives 3 * 480 / 10 = 144 units.
            FindImg("PanelBase/BGImg/ImgProgressBg/Progress").Width = value * ProgressWidth / ProgressMaxValue;
            FindText("PanelBase/BGImg/ImgProgressBg/TextProgress").TextString = $"{value}/{ProgressMaxValue}";
        }

        ShowPanelBoost();
    }

    public void ShowPanelBoost()
    {
        if (Find<TLNode>("PanelBase/BoosterPanel") is not { } panel)
            return;

        for (var index = 1; index <= StartBoosters.Length; index++)
        {
            if (panel.Entity.Find<MatchBoosterItem>($"MatchBoosterItem{index}") is not { } item)
                continue;

            // The id follows from the slot number: MatchBoosterItem1 gets 201 and
            // MatchBoosterItem2 gets 202.
            var id = (BoosterID)(200 + index);
            item.Init(id);
            // TryAdd succeeds only the first time, so calling this method again re-initialises the
            // item without binding a second click handler, which would undo each selection at
            // once.
            if (_boosterItems.TryAdd(id, item))
                item.OnClickedEvent.Add(() => OnBoosterSelected(item));
        }
    }

    /// <summary>Decides again which buttons show and what they say; each button's action was bound once.</summary>
    public void ReloadInfo()
    {
        // Asked once and kept, since the question can also start loading a video. Just one of the
        // four play buttons shows: after a failure with a video ready, it is SmallTryAgainButton
        // beside SmallWatchButton.
        var hasVideo = IsShowButtonAd();
        FindNode("PanelBase/PlayButton").Active = !_isFailed && !hasVideo;
        FindNode("PanelBase/SmallPlayButton").Active = !_isFailed && hasVideo;
        FindNode("PanelBase/TryAgainButton").Active = _isFailed && !hasVideo;
        FindNode("PanelBase/SmallTryAgainButton").Active = _isFailed && hasVideo;
        FindNode("PanelBase/SmallWatchButton").Active = hasVideo;
    }

    /// <summary>
    /// Answers whether a video can be offered right now, and starts loading one when that is all
    /// that is missing. Energy comes first because the reward leads straight into a level, which
    /// OnClickPlay refuses without it.
    /// </summary>
    public bool IsShowButtonAd()
    {
        if (!Energy.BatteryIsEnough() || !_matchData.IsOpenWatchVideo())
            return false;

        if (!AdMgr.IsAdVideoEnabled)
        {
            // Loading may begin here although the button stays hidden for now.
            if (AdMgr.IsAdVideoEnabledForLevel)
                AdMgr.PrepareAdVideo();
            return false;
        }

        if (!DataManager.CurrentUser.AdData.IsCanWatchVideoForStartMatchBooster())
            return false;

        if (AdMgr.IsAdVideoCached)
            return true;

        // The answer stays false while the video loads; the button can appear only when ReloadInfo
        // runs again, as it does from OnEnable.
        AdMgr.PrepareAdVideoIfEnabled(true);
        return false;
    }

    public void OnClickPlay()
    {
        // The drawn booster's start passes through this check too, so energy short at that moment
        // opens the store instead of the level.
        if (!Energy.BatteryIsEnough())
        {
            OnClickBatteryItem();
            return;
        }

        Match3DScene.EnterMatch3DScene(null, OnEnterSceneCallBack);
    }

    public void OnClickTryAgain() => OnClickPlay();

    /// <summary>Hands the chosen boosters to the level that is about to start, and spends the ones that are paid for.</summary>
    public void OnEnterSceneCallBack(MPuzzleData? record)
    {
        // Without a record nothing is spent, and a drawn booster stays in _adBooster.
        if (record is null)
            return;

        // Has to come first: the loop below spends what this call files under Normal.
        LoadSelectedBooster(record.UsedBooster);
        var spent = false;
        // The |= operator does not short-circuit, so Use runs for each id even after one has
        // succeeded. Boosters under Free, Unlimited or AD do not touch the stock.
        foreach (var id in record.UsedBooster.GetValueOrDefault(UseBoosterStatus.Normal) ?? [])
            spent |= DataManager.CurrentUser.GetMatchBoosterData().GetBooster(id).Use();
        if (_adBooster != BoosterID.None)
        {
            AddBoosterForPuzzle(record.UsedBooster, _adBooster, UseBoosterStatus.AD);
            _adBooster = BoosterID.None;
        }

        if (spent)
            DataManager.CurrentUser.GetMatchBoosterData().Save();
    }

    public void LoadSelectedBooster(Dictionary<UseBoosterStatus, List<BoosterID>> usedBooster)
    {
        foreach (var item in _boosterItems.Values.Where(item => item.IsItemSelected))
        {
            // The first match wins, from free to unlimited to stock, so a free item with 3 in
            // stock is filed as Free and the 3 remain. A selected item that fits none of them is
            // left out.
            UseBoosterStatus? status = item.IsFree ? UseBoosterStatus.Free
                : item.Booster.IsUnlimited() ? UseBoosterStatus.Unlimited
                : item.Booster.Num > 0 ? UseBoosterStatus.Normal
                : null;
            if (status is { } use)
                AddBoosterForPuzzle(usedBooster, item.BoosterID, use);
        }
    }

    /// <summary>
    /// Creates the list for a status on first use and does not look for duplicates: a booster both
    /// selected and drawn by video stands under two statuses.
    /// </summary>
    public static void AddBoosterForPuzzle(Dictionary<UseBoosterStatus, List<BoosterID>> usedBooster, BoosterID id, UseBoosterStatus status)
    {
        if (!usedBooster.TryGetValue(status, out var list))
            usedBooster[status] = list = [];
        list.Add(id);
    }

    /// <summary>
    /// The checks run in order: a locked item only shows its tip, a selected free or unlimited one
    /// cannot be switched off, and one that is out of stock opens the store. What remains is a
    /// plain toggle, which is also saved.
    /// </summary>
    public void OnBoosterSelected(MatchBoosterItem item)
    {
        SoundManager.PlayButtonEffect();
        if (item.IsLocked)
        {
            RefreshUnlockTips(item);
            return;
        }

        if (item.IsItemSelected && (item.IsFree || item.Booster.IsUnlimited()))
            return;

        if (!item.IsFree && item.Booster.Num < 1)
        {
            var store = MatchBoosterStoreAlert.Create(item.Booster, null);
            // The item is not selected here; OnBuyBoosterSucceed does that once the purchase has
            // gone through.
            store?.OnBuyBoosterSucceed += OnBuyBoosterSucceed;
            PushAlert(store);
            return;
        }

        var select = !item.IsItemSelected;
        item.SelectItem(select);
        ChangeBoosterDataSelect(item.BoosterID, select);
    }

    public void RefreshUnlockTips(MatchBoosterItem item)
    {
        HideBubble();
        var offset = SceneBase.CurrentSceneID == SceneID.Match3D ? TipOffsetInLevel : TipOffset;
        var text = TextUtility.GetUIText("Common_BoosterUnlockLevel", item.Booster.Cfgs.UnlockLevel);
        CommonShowTips.GetUnLockTip(text, Entity, item.Entity.Position.XY(), TipScale, offset);
    }

    /// <summary>
    /// Saves the choice in the user's play data, apart from the item's own state, so callers change
    /// both. Boosters other than the two start boosters are ignored.
    /// </summary>
    public static void ChangeBoosterDataSelect(BoosterID boosterID, bool value)
    {
        if (boosterID is not (BoosterID.Firework or BoosterID.Sandglass))
            return;

        var choices = DataManager.CurrentUser.GetMPuzzlePlayData();
        choices.ChangeBoosterSelect(boosterID, value);
        choices.Save();
    }

    public void OnBuyBoosterSucceed(BoosterID boosterID)
    {
        // A booster without a button in this pop-up needs no refresh here.
        if (!_boosterItems.TryGetValue(boosterID, out var item))
            return;

        item.ReloadNormalNum();
        item.SelectItem(true);
        ChangeBoosterDataSelect(boosterID, true);
    }

    public void OnClickBox()
    {
        HideBubble();
        if (_matchData.GetNextMRewardItemCfg() is not { } box)
            return;

        // The bubble sits 370 units off inside the Match3D scene and 80 elsewhere, as this pop-up
        // opens in both.
        var offset = SceneBase.CurrentSceneID == SceneID.Match3D ? BoxTipOffsetInLevel : BoxTipOffset;
        var image = FindNode("PanelBase/BGImg/ImgBox").Entity;
        CommonShowTips.GetRewardBubble(box.Rewards, Entity, image.Position.XY(), AlertContainerScale(), offset);
    }

    public void OnClickBatteryItem()
    {
        if (MatchEnergyStoreAlert.Create() is not { } store)
            return;

        // The store's guide shows in whichever scene this pop-up is in: home, or the level after a loss.
        if (SceneBase.Current is { } scene)
            store.AttachGuide(scene.AlertLayer);
        PushAlert(store);
    }

    public void OnClickWatchVideo()
    {
        // Checked again at the click, since the energy may have changed after the button was
        // shown.
        if (Energy.BatteryIsEnough())
            ShowVideoAd();
    }

    /// <summary>The button of a start booster, for a guide to point at.</summary>
    public Entity? GetSelectBoosters(int id) => _boosterItems.GetValueOrDefault((BoosterID)id)?.Entity;

    public void HideBubble() => CommonShowTips.HideAllBubbles(false);

    public void ShowNetworkAlert() => PushAlert(NetworkAlert.Create());

    public void StartPuzzleWithAD(BoosterID booster)
    {
        DidClickPlay = true;
        // Stored before OnClickPlay, because OnEnterSceneCallBack picks it up from the field.
        _adBooster = booster;
        OnClickPlay();
    }

    /// <summary>The booster that a video drew and that no level has taken yet.</summary>
    public BoosterID AdBooster => _adBooster;

    protected override void ClaimVideoAdReward()
    {
        _isClaimingVideoAdReward = true;
        var ads = DataManager.CurrentUser.AdData;
        ads.DidWatchVideoForStartMatchBooster();

        // The day's count lives in the user record.
        DataManager.SaveUserData();
        // The draw is settled before the animation starts; the clip only reveals it, and the same
        // value goes on to StartPuzzleWithAD.
        var booster = (BoosterID)TLRandom.RandomInt((int)BoosterID.Firework, (int)BoosterID.Sandglass + 1);
        LoadItemRandomAni(booster);
        EventVideo = new TAEventVideoAd(TAVideoAdScene.MatchBooster, ads.StartMatchBoosterVideoCountor.Count);
        SoundManager.PlayEffect(SoundEffect.EffectRainbowReady);
    }

    /// <summary>
    /// Plays the draw and starts the level when the clip's length has passed. If the prefab or its
    /// skeleton is missing, the level starts at once and null is returned, so the player still gets
    /// the booster.
    /// </summary>
    public UISpineAni? LoadItemRandomAni(BoosterID booster)
    {
        var layer = FindNode("AnimationLayer");
        var draw = TLAddressableUtil.InstantiatePrefab<UISpineAni>(DrawAddress, layer.Entity);
        if (draw?.Skeleton is not { } rig)
        {
            StartPuzzleWithAD(booster);
            return null;
        }

        var clip = booster == BoosterID.Firework ? "RandomItem1" : "RandomItem2";
        FindNode("PanelBase/SmallWatchButton/ImgBtnItem").Active = false;
        ShadowLayer.Opacity = 0;
        // While this layer is active, OnAlertClicked no longer closes the pop-up.
        layer.Active = true;
        draw.Play(clip);
        Tween.After(rig.LengthOf(clip), () => StartPuzzleWithAD(booster)).For(this);
        return draw;
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        HideBubble();
        // Taps during the draw or inside the panel only hide the bubbles; the rest close the
        // pop-up.
        if (FindNode("AnimationLayer").Active || insideContainer)
            return;

        SoundManager.PlayButtonEffect();
        CloseAction();
    }

    /// <summary>
    /// During a claim the result is true without asking the base, so the key does not close the
    /// pop-up under the draw.
    /// </summary>
    protected override bool OnAlertBackAction() => _isClaimingVideoAdReward || base.OnAlertBackAction();

    protected override void LoadResources() => LoadAlertResource("Match3DTexture/Match3D.png");

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        AnimatedUIPanel.Show(EnergyItem, ani: true, reset: true, delay: true);
        base.PlayShowAnimation(animation);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        AnimatedUIPanel.Hide(EnergyItem, ani: true, reset: true);
        HideBubble();
        base.PlayDismissAnimation(animation);
    }

    // The counter keeps inside the screen's safe edge; each fit starts again from where it was built.
    protected override void FitToScreen()
    {
        base.FitToScreen();
        // Half of what twice the edge exceeds 60 is added: an edge of 50 shifts the counter by
        // (100 - 60) * 0.5 = 20, and one of 30 or less leaves it in place.
        EnergyItem.AnchoredPositionX = Built(EnergyItem).AnchoredPosition.X + Math.Max(0, 2 * DeviceHelper.GetHorizontalEdge() - 60) * 0.5f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Before Init has run, _matchData is not set and ReloadInfo would fail on it.
        if (!Inited)
            return;

        ReloadInfo();
        EnergyItem.UpdateInfo();
    }
}
