namespace Game;

/// <summary>
/// A scene's menu: four panels that slide in from the edges, the feature buttons on them, the video balloon,
/// and a layer for whatever flies between them.
/// </summary>
public abstract class MenuLayer : TLNode
{
    private const float PhoneSideScale = 0.95f;
    private const float TabletScale = 0.75f;
    private const float TabletSideLift = 33.75f;
    private const float CrowdedSideScale = 0.82f;
    private const int CrowdedCount = 5;
    private const float FreeEdge = 60;

    private Tween? _delayedShow;

    public AnimatedUIPanel Top => field ??= this.Need<AnimatedUIPanel>("UITop");

    public AnimatedUIPanel Bottom => field ??= this.Need<AnimatedUIPanel>("UIBottom");

    public AnimatedUIPanel Left => field ??= this.Need<AnimatedUIPanel>("UILeft");

    public AnimatedUIPanel Right => field ??= this.Need<AnimatedUIPanel>("UIRight");

    public Entity AniLayer => Entity.Need(nameof(AniLayer));

    public MainCoinItem Coins => field ??= Top.Need<MainCoinItem>(nameof(MainCoinItem));

    public UIButton PlayButton => Bottom.FindBtn("MainPlayItem");

    public MainVideoBalloonItem Balloon => field ??= this.Need<MainVideoBalloonItem>(nameof(MainVideoBalloonItem));

    /// <summary>The named events that the menu hears while it is on screen.</summary>
    protected EventSubscriptions Events { get; } = new();

    private AnimatedUIPanel[] Panels => field ??= [Top, Bottom, Left, Right];

    private List<FeatureEntry> Entries => field ??= Entity.AllInSubtree<FeatureEntry>(includeInactive: true);

    /// <summary>Where each wallet's icon rests, taken while the panels are in place.</summary>
    private Dictionary<Entity, Vector2> LandingPoints { get; } = [];

    protected FlyRewardsLayer Flights => AniLayer.Need<FlyRewardsLayer>(nameof(FlyRewardsLayer));

    public T Entry<T>()
        where T : FeatureEntry => Entries.OfType<T>().First();

    /// <summary>Fits the panels to the screen and its safe area. Call it once, while they are in place.</summary>
    public void AdaptationUI()
    {
        var trim = FitBars();

        foreach (var (side, inward) in (ReadOnlySpan<(AnimatedUIPanel, int)>)[(Left, 1), (Right, -1)])
        {
            side.PositionX += inward * (int)(trim / 2);
            side.PositionY += DeviceHelper.IsPadDevice() ? TabletSideLift : 0;
            side.ResetParam();
        }

        foreach (var button in Top.Entity.Children.Concat(Bottom.Entity.Children))
            LandingPoints[button] = Flights.PointOf(button.Get<MainCounter>()?.GetIcon() ?? button);
    }

    public void ShowMenuUI() => ShowMenuUI(delay: 0, ani: true);

    public void ShowMenuUI(float delay, bool ani)
    {
        WillShow();
        _delayedShow?.Kill();
        if (delay > 0)
            _delayedShow = Tween.After(delay, () => ShowPanels(ani)).For(this);
        else
            ShowPanels(ani);
    }

    public void HideMenuUI(bool ani)
    {
        _delayedShow?.Kill();
        DisableMenu(ignoreBalloon: false);
        foreach (var panel in Panels)
            panel.Hide(ani, reset: false);
        Balloon.Hide();
    }

    public void EnableMenu() => SetTouchable(true, alsoBalloon: true);

    /// <summary>Keeps the menu on screen but deaf.</summary>
    public void DisableMenu(bool ignoreBalloon) => SetTouchable(false, !ignoreBalloon);

    /// <summary>After a level, sends up the balloon as soon as there is a video for it.</summary>
    public void OnAutoPopOver()
    {
        var user = DataManager.CurrentUser;
        if (SceneBase.LastSceneID == SceneID.Puzzle && AdMgr.IsAdVideoEnabledForLevel
            && user.UnlockedLevelID >= user.AdData.GetAdVideoBalloonLevel() && user.VideoBalloonData.IsHaveBalloonToShow())
        {
            Balloon.ShowWhenVideoIsReady();
        }
    }

    /// <summary>
    /// The room that the four panels leave in the middle of the menu once they are in place, in the menu's own space: between
    /// the side columns and between the bars, whatever each one holds.
    /// </summary>
    public Box OpenArea()
    {
        var area = Entity.Rect!.Bounds;
        if (!Matrix3x2.Invert(Entity.ToWorldMatrix2D, out var toMenu))
            return area;

        var left = Footprint(Left, toMenu).Max.X;
        var right = Footprint(Right, toMenu).Min.X;
        var top = Footprint(Top, toMenu).Min.Y;
        var bottom = Footprint(Bottom, toMenu).Max.Y;
        return new Box(Vector2.Max(area.Min, new Vector2(left, bottom)), Vector2.Min(area.Max, new Vector2(right, top)));
    }

    /// <summary>Fits the top and bottom bars across the screen, less the safe area; can be run again. Returns what the safe area trims.</summary>
    public float FitBars()
    {
        var trim = Math.Max(0, 2 * DeviceHelper.GetHorizontalEdge() - FreeEdge);
        var barScale = DeviceHelper.IsPadDevice() ? TabletScale : 1;
        foreach (var bar in (AnimatedUIPanel[])[Top, Bottom])
        {
            bar.Scale = barScale;
            bar.Width = Width / barScale - trim;
        }

        return trim;
    }

    /// <summary>Shrinks both side panels when the right one is crowded.</summary>
    public void ResetUIRightScale() => Left.Scale = Right.Scale = DeviceHelper.IsPadDevice() ? TabletScale
        : Right.Entity.Children.Count(child => child.Active) >= CrowdedCount ? PhoneSideScale * CrowdedSideScale
        : PhoneSideScale;

    protected void InitMenu()
    {
        Coins.Init();
        Flights.GetRewardTargetPos = GetRewardTargetPos;
        foreach (var entry in Entries)
        {
            entry.Init();
            entry.OnActiveChange = ResetUIRightScale;
        }

        ResetUIRightScale();
        Balloon.Init(reset: SceneBase.LastSceneID == SceneID.Puzzle);
        if (!AdMgr.IsAdVideoEnabled && AdMgr.IsAdVideoEnabledForLevel)
            AdMgr.PrepareAdVideo();
        this.InvokeRepeating(TimeUpdate, 0, 1);
    }

    protected virtual void WillShow() => Entry<MainSpecialOfferItem>().Show();

    /// <summary>The counter or button that a reward flies to, if the menu has one.</summary>
    protected virtual Entity? FindRewardTarget(RewardCfg reward) => reward.BaseType switch
    {
        RewardBaseType.Coin => Coins.Entity,
        null => PlayButton.Entity,
        _ => null,
    };

    protected override void OnCreate() => Events.Add(GameEvents.CoinChanged, Coins.UpdateCoinCount);

    protected override void OnEnable() => Events.IsListening = true;

    protected override void OnDisable() => Events.IsListening = false;

    private void ShowPanels(bool ani)
    {
        EnableMenu();
        foreach (var panel in Panels)
            panel.Show(ani, reset: false, delay: true);
        ResetUIRightScale();
        if (Balloon.IsFloating && AdMgr.IsAdVideoCached)
            Balloon.Show();
    }

    /// <summary>
    /// What a panel covers where it rests when shown, in the menu's space: its own rectangle and those of the buttons switched
    /// on in it, which may stand out of it.
    /// </summary>
    private static Box Footprint(AnimatedUIPanel panel, Matrix3x2 toMenu)
    {
        var offset = panel.ShownPosition - panel.Target.Position2D;
        var outline = panel.Entity.Rect!.WorldBounds;
        foreach (var button in panel.Entity.Children.SelectMany(child => child.Subtree()).Where(part => part.Get<UIButton>() is not null))
            outline = outline.Union(button.Rect!.WorldBounds);

        return outline.Transformed(toMenu).Moved(offset);
    }

    private void SetTouchable(bool touchable, bool alsoBalloon)
    {
        foreach (var panel in Panels)
            panel.CanvasGroup.BlocksInput = touchable;
        if (alsoBalloon)
            Balloon.CanvasGroup.BlocksInput = touchable;
    }

    private void TimeUpdate()
    {
        foreach (var entry in Entries)
        {
            if (entry.IsRunning)
                entry.TimeUpdate();
        }
    }

    private Vector2 GetRewardTargetPos(RewardCfg reward, out Entity? target)
    {
        target = null;
        if (SceneBase.Current?.AlertLayer.GetAlertRewardTarget(reward, ref target) is { } ownCounter)
            return Flights.PointOf(ownCounter);

        target = FindRewardTarget(reward);
        return target is null ? Vector2.Zero : LandingPoints[target];
    }
}
