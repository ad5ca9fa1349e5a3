namespace Game;

/// <summary>
/// The treasure hunt's whole track: a row of step cards, the bar of the step being filled, the window's time on the big
/// chest, a plush pirate, and Play and help. Tapping a step that is still to come shows what it holds.
/// </summary>
public sealed class TCMainAlert : AlertBase
{
    public const string Address = "TCPrefabs/TCMainAlert.prefab";
    public const string Atlas = "TCTextures/TCMain.png";
    public const float CardSpacing = 274;
    public const int CardsInView = 3;

    private const string Pictures = "RawImage/TreasureCollect/";
    private const float LightScale = 0.62f;
    private const float LightY = -163;
    private const float TipStay = 2;

    // A step's bubble keeps this far off what it leaves in view, and off the screen's edge; smaller than the least scale
    // its rewards are hard to make out.
    private const float TipClearance = 8;
    private const float TipEdgeMargin = 20;
    private const float TipLeastScale = 0.75f;

    // What a step's bubble leaves in view besides the other cards' amounts: the title, the bar of the step being filled,
    // the big chest with its label and time, the X on the map beside it, the line under the row and the buttons.
    private static readonly string[] TipKeepsClear =
    [
        "PanelBase/ImgTitleBG", "PanelBase/Content/TCMainProgress/Bg", "PanelBase/Content/TCMainProgress/Count",
        "PanelBase/Content/TCMainProgress/Icon", "PanelBase/Content/TCMainProgress/Item", "PanelBase/Tips", "PanelBase/BtnPlay", "PanelBase/BtnHelp", "PanelBase/BtnClose",
        "PanelBox/Prize/Chest", "PanelBox/Prize/Label", "PanelBox/Prize/TCCountdown",
    ];

    // The map's picture draws it; the tree marks where.
    private const string MarkerPath = "PanelBase/Content/Marker";

    private const float CountdownTick = 0.5f;
    private const int GlideSteps = 60;
    private const float GlideTick = 0.02f;

    private static readonly Vector2 RoleSize = new(419, 748);
    private static readonly Vector2 ViewBgSize = new(1292, 630);
    private static readonly Vector2 TitleBgSize = new(1416, 253);

    private TCData _tcData = null!;
    private TCMainTip? _tip;
    private bool _isFirstShow = true;

    /// <summary>Shows the help over this pop-up.</summary>
    public Action<TCMainAlert>? ShowTCHelpAlert { get; set; }

    /// <summary>What Play leads to, once this pop-up has gone.</summary>
    public Action? ShowMainPlayAlert { get; set; }

    public List<TCRewardItem> Items { get; } = [];

    public TLNode View => FindNode("PanelBase/Content/TCView/Viewport/Content");

    public TCMainProgress Progress => Need<TCMainProgress>("PanelBase/Content/TCMainProgress");

    public TCMainTip? Tip => _tip.OrNull();

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    private TLNode Content => FindNode("PanelBase/Content");

    private ScrollView ScrollView => Need<ScrollView>("PanelBase/Content/TCView");

    // It moves under the current step's card, so it is kept once found.
    private TLNode RotingLight => field ??= FindNode("PanelBase/Content/TCRotingItem");

    private TLNode ProgressLight => FindNode("PanelBase/Content/TCMainProgress/TCRotatingLightAni");

    private AnimatedUIPanel BoxPanel => Need<AnimatedUIPanel>("PanelBox");

    private AnimatedUIPanel RolePanel => Need<AnimatedUIPanel>("PanelGirl");

    private TLLabelSpriteFrame CountdownLabel => Need<TLLabelSpriteFrame>("PanelBox/Prize/TCCountdown/Label");

    private LocalizedUIText CountdownText => FindText("PanelBox/Prize/TCCountdown/Text");

    private int Steps => _tcData.MaxTCLevel();

    public static TCMainAlert? Create() => CreateAlert<TCMainAlert>(Address);

    /// <summary>Opens the pop-up over <paramref name="below"/>: its help goes over it, and Play comes back down.</summary>
    public static TCMainAlert? PushOver(AlertBase below)
    {
        var alert = Create();
        if (alert is null)
            return null;

        alert.ShowTCHelpAlert = over => over.PushAlert(TCHelpAlert.Create());
        alert.ShowMainPlayAlert = () => { };
        below.PushAlert(alert);
        return alert;
    }

    /// <summary>The row's place that shows step <paramref name="level"/> among the last three cards at most.</summary>
    public static float RowXFor(int level, int steps) => level > CardsInView ? Math.Min(steps - CardsInView, level - CardsInView) * -CardSpacing : 0;

    public override void Init()
    {
        base.Init();
        _tcData = DataManager.CurrentUser.TCData;
        _tcData.IsShow = true;
        DataManager.SaveUserData();
        InitUI();
        CreateItem();
        UpdateCountdown();
        this.InvokeRepeating(UpdateCountdown, CountdownTick, CountdownTick);
    }

    public override void CloseAction()
    {
        HideTip();
        base.CloseAction();
    }

    public void HelpAction()
    {
        HideTip();
        ShowTCHelpAlert?.Invoke(this);
    }

    public void PlayAction()
    {
        DidClickPlay = true;
        if (ShowMainPlayAlert is { } play)
            OnAlertDidDismiss += _ => play();
        CloseAction();
    }

    /// <summary>The bubble of a step still to come: a box's contents, the double reward's reach, or a plain word.</summary>
    public void ShowAction(TCRewardItem item)
    {
        _tip.OrNull()?.Entity.Destroy();
        _tip = null;
        if (item.RewardCfg is not { } step || step.ID < _tcData.CurrentLevel)
            return;

        _tip = step.IsBox() ? TCMainTipBox.Create(step, 0) : step.IsDouble() ? TCMainTipDouble.Create() : TCMainTipNormal.Create();
        if (_tip is null)
            return;

        _tip.Init(false);
        // In the container, which a tablet scales, it points at the step's number under its card.
        _tip.Entity.SetParent(Container.Entity);
        var number = item.Entity.Need("TCIndex/Indexes").Rect!.WorldBounds;
        // The box's and the double reward's bubbles show what the step holds; the plain one only speaks of it, so it leaves the
        // step's own reward in view where it can. Over the number it would hide it, and under it the line under the row: it
        // may stand beside; where both sides are taken, as by the step being filled, it stands over its own card.
        var keepClear = TipKeepsClearOf(item).ToList();
        if (_tip is not TCMainTipNormal || !_tip.StandClearOnScreen(number, [.. keepClear, .. OwnReward(item)], TipClearance, TipEdgeMargin, TipLeastScale, beside: true))
            _tip.StandClearOnScreen(number, keepClear, TipClearance, TipEdgeMargin, TipLeastScale, beside: true);
        _tip.ShowBubble(TipStay);
    }

    /// <summary>
    /// The amounts on the other cards in view, the number of the step being filled, and the parts of the pop-up that a step's
    /// bubble leaves in view.
    /// </summary>
    public IEnumerable<Box> TipKeepsClearOf(TCRewardItem tapped)
    {
        Layout.Flush();
        var view = ScrollView.Entity.Rect!.WorldBounds;
        foreach (var item in Items.Where(item => item != tapped))
        {
            var plate = item.Entity.Need("TCCardItem/TCCardIcon/CountBg");
            if (plate.ActiveInHierarchy && plate.Rect!.WorldBounds.Overlaps(view))
            {
                foreach (var part in TipBubble.Drawn(plate))
                    yield return part.Intersect(view);
            }
        }

        // The number of the step being filled, that glows: where the player stands on the row.
        if (Items.FirstOrDefault(item => item.RewardCfg?.ID == _tcData.CurrentDisplayLevel) is { } current && current != tapped)
        {
            foreach (var part in TipBubble.Drawn(current.Entity.Need("TCIndex/Indexes")).Where(part => part.Overlaps(view)))
                yield return part.Intersect(view);
        }

        yield return Container.Entity.Need(MarkerPath).Rect!.WorldBounds;
        foreach (var part in TipKeepsClear.Select(path => Container.Entity.Need(path)))
        {
            foreach (var drawn in TipBubble.Drawn(part))
                yield return drawn;
        }
    }

    /// <summary>A step's reward as its card shows it: the icon and the amount.</summary>
    public IEnumerable<Box> OwnReward(TCRewardItem item)
    {
        Layout.Flush();
        var view = ScrollView.Entity.Rect!.WorldBounds;
        return TipBubble.Drawn(item.Entity.Need("TCCardItem/TCCardIcon")).Select(part => part.Intersect(view));
    }

    /// <summary>Glides the row to the last three cards, where the big chest is.</summary>
    public void MoveLastReward()
    {
        HideTip();
        var target = (Steps - CardsInView) * -CardSpacing;
        if (View.AnchoredPositionX < target)
            return;

        this.StopRoutines();
        this.StartRoutine(Glide(target, (target - View.AnchoredPositionX) / GlideSteps));
    }

    public void UpdateCountdown()
    {
        var seconds = (int)_tcData.GetLeaveTime(isWin: false);
        var isLong = seconds > DateUtility.SecondsOneDay - 1;
        CountdownText.Active = isLong;
        CountdownLabel.Active = !isLong;
        if (isLong)
            CountdownText.TextString = DateUtility.SecondsToTime(seconds, autoIgnoreHour: true, showHourWithDays: true);
        else
            CountdownLabel.Text = DateUtility.SecondsToTime(seconds, autoIgnoreHour: true);
    }

    protected override void LoadResources() => LoadAlertResource(Atlas);

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        if (_isFirstShow)
        {
            // The panels hang from the screen's edges, which the container has already been fitted to.
            _isFirstShow = false;
            RolePanel.ResetParam();
            BoxPanel.ResetParam();
        }

        RotingLight.Active = ProgressLight.Active = true;
        RolePanel.Show(ani: true, reset: true);
        BoxPanel.Show(ani: true, reset: true);
        if (_tcData.CurrentLevel > CardsInView)
            View.AnchoredPositionX = RowXFor(_tcData.CurrentLevel, Steps);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        base.PlayDismissAnimation(animation);
        HideTip();
        RolePanel.Hide(ani: true);
        BoxPanel.Hide(ani: true);
        RotingLight.Active = ProgressLight.Active = false;
    }

    protected override void OnDestroy()
    {
        _tip.OrNull()?.Entity.Destroy();
        base.OnDestroy();
    }

    private void InitUI()
    {
        FindBtn("PanelBase/BtnHelp").OnClickedEvent.Set(HelpAction);
        FindBtn("PanelBase/BtnPlay").OnClickedEvent.Set(PlayAction);
        FindBtn("PanelBox/Prize").OnClickedEvent.Set(MoveLastReward);
        ScrollView.OnScrollBeginDrag += _ => HideTip();

        var isCubes = _tcData.IsNormalType();
        var kind = isCubes ? "Cube" : "Single";
        Picture("PanelGirl/Character", $"TC{kind}Role", RoleSize);
        Picture("PanelBase/Content/Bg", $"TC{kind}Bg", ViewBgSize);
        Picture("PanelBase/ImgTitleBG", $"Title{kind}", TitleBgSize);
        FindNode("PanelBase/TitleCube").Active = isCubes;
        FindNode("PanelBase/TitleSingle").Active = !isCubes;
        FindText("PanelBase/Tips").LocalizedKey = isCubes ? "TCMainAlert_Tips" : "TCMainAlert_TipsPlanes";
        if (!isCubes)
        {
            FindNode("PanelGirl/Character").PositionX = 0;
            Reskin("PanelBase/BtnClose", "TCMain-SingleClose");
            Reskin("PanelBase/BtnHelp", "TCMain-SingleHelp");
            FindImg("PanelBase/Content/LeftMask").AtlasName = "TCMain-SingleLeftMask";
            FindImg("PanelBase/Content/RightMask").AtlasName = "TCMain-SingleRightMask";
        }

        Progress.Init();
    }

    private void Reskin(string path, string sprite) =>
        Need<Image>(path).Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(sprite);

    private void Picture(string path, string name, Vector2 size)
    {
        var image = Need<UIImageWebp>(path);
        image.ReloadWebpTextureSync($"{Pictures}{name}.bytes");
        image.Entity.Rect!.Size = size;
    }

    private void CreateItem()
    {
        View.Width = Steps * CardSpacing;
        for (var level = 1; level <= Steps; level++)
        {
            if (TCRewardItem.Create(_tcData.GetTCRewardItemCfg(level), View.Entity) is not { } item)
                continue;

            item.Position2D = new Vector2((level - 0.5f) * CardSpacing, 0);
            item.RewardBtn.OnClickedEvent.Set(() => ShowAction(item));
            Items.Add(item);
            if (level != _tcData.CurrentDisplayLevel)
                continue;

            RotingLight.Entity.SetParent(item.Entity);
            RotingLight.Entity.MoveToFirstSibling();
            (RotingLight.Scale, RotingLight.Position2D) = (LightScale, new Vector2(0, LightY));
        }
    }

    private void HideTip() => Tip?.HideBubble();

    private IEnumerator<Wait> Glide(float target, float step)
    {
        while (View.AnchoredPositionX > target)
        {
            View.AnchoredPositionX = Math.Max(target, View.AnchoredPositionX + step);
            yield return Wait.Seconds(GlideTick);
        }

        View.AnchoredPositionX = target;
    }
}
