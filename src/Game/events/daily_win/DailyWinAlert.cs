using Game.Analysis;

namespace Game;

/// <summary>
/// The sticker album's page of six places. A sticker earned by a won level is pressed on as the page opens; the sixth
/// fills it, grants its box and starts a new page.
/// </summary>
public sealed class DailyWinAlert : AlertBase
{
    public const string Address = "DWPrefab/DailyWinAlert.prefab";
    public const string Atlas = "DWTextures/DailyWinAlert.png";

    private const float TwinkleFade = 0.2f;

    private readonly Dictionary<int, DWStickerNode> _stichernodes = [];
    private DailyWinData _dailyWinData = null!;
    private int _levelID;
    private int _levelType = (int)TALevelType.Main;
    private bool _isSixth;
    private bool _isBoxDue;

    /// <summary>Opens the box of a full card; set by the home screen.</summary>
    public Action? ShowDWRewardAlert { get; set; }

    public IReadOnlyDictionary<int, DWStickerNode> Stickers => _stichernodes;

    /// <summary>A sticker is being pressed on.</summary>
    public bool IsGaining => StickerSkelen.Active;

    private UISpineAni StickerSkelen => Need<UISpineAni>("PanelBase/StickerSkelen");

    private UISpineAni Twinkle => Need<UISpineAni>("PanelBase/TwinkleSkeleton");

    public static DailyWinAlert? Create() => CreateAlert<DailyWinAlert>(Address);

    public override void Init()
    {
        _dailyWinData = DataManager.CurrentUser.GetDailyWinData();
        base.Init();
        StickerSkelen.Active = false;
        foreach (var place in Container.Entity.Need("PanelBase/Stickers").AllInSubtree<DWStickerNode>(includeInactive: true))
            _stichernodes[place.Index] = place;
        FindBtn("PanelBase/BtnHelp").OnClickedEvent.Set(() => PushAlert(DWHelpAlert.Create()));
        FindBtn("PanelBase/ComfirmBtn").OnClickedEvent.Set(CloseAction);
        Twinkle.Play("Idle", loop: true);
        if (StickerSkelen.Skeleton is { } rig)
            rig.Completed += OnStickerLanded;

        var placed = _dailyWinData.IsNeedShow ? _dailyWinData.DailyCount - 1 : _dailyWinData.DailyCount;
        foreach (var (index, place) in _stichernodes)
        {
            if (index <= placed)
                place.ShowComplete();
        }
    }

    protected override void LoadResources() => LoadAlertResource(Atlas);

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        GainSticker();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        if (Twinkle.Skeleton is not null)
            Twinkle.DOFade(0, TwinkleFade);

        // A full card closed before its last sticker has landed is paid all the same, before it starts over.
        OpenBox();
        base.PlayDismissAnimation(animation);
    }

    private void GainSticker()
    {
        if (!_dailyWinData.IsNeedShow)
            return;

        _isSixth = _isBoxDue = _dailyWinData.IsRewardDailyWin();
        var dayNum = _dailyWinData.PlaceSticker();
        var user = DataManager.CurrentUser;
        if (user.IsAllLevelClear() && user.ULData is { IsOpening: true, CurrentLevelCfg: not null } unlimited)
            (_levelID, _levelType) = (unlimited.LevelRound, (int)TALevelType.UnlimitedLevels);
        else if (!user.IsAllLevelClear())
            (_levelID, _levelType) = (user.CurrentLevelID, (int)TALevelType.Main);

        var count = Math.Min(_dailyWinData.DailyCount, DailyWinConstant.StickerCount);
        if (_stichernodes.TryGetValue(count, out var place))
        {
            StickerSkelen.Entity.Position = place.Entity.Position;
            place.Icon.Active = false;
        }

        StickerSkelen.Active = true;
        StickerSkelen.Play("Start");
        TAManager.GetStickers(_levelType, _levelID, dayNum);
        SoundManager.PlayEffect(SoundEffect.Skinning);
    }

    private void OnStickerLanded(string clip)
    {
        if (clip != "Start")
            return;

        StickerSkelen.Active = false;
        var count = Math.Min(_dailyWinData.DailyCount, DailyWinConstant.StickerCount);
        if (_stichernodes.TryGetValue(_isSixth ? DailyWinConstant.StickerCount : count, out var place))
            place.ShowComplete();
        if (!_isSixth)
            return;

        DismissAlert();
        OpenBox();
    }

    /// <summary>Once: pays the full card and opens its box, which goes on with the home chain in this pop-up's place.</summary>
    private void OpenBox()
    {
        if (!_isBoxDue)
            return;

        _isBoxDue = false;
        DidClickPlay = true;

        // The home screen's entry may have paid the card already; granting again does nothing.
        _dailyWinData.DidClaimReward();
        ShowDWRewardAlert?.Invoke();
    }
}
