/*
 * Joins two pages, the settings and the other games, under a pair of tab headers, and hosts the
 * pop-ups that the settings page opens. Init wires the headers, hands PanelSetting the callbacks
 * ShowAlert and ShowAdsPersonalizedAlert, and opens the first page through RefreshTag. RefreshTag
 * alone changes CurrentTag and keeps pages and headers in step with it. The shared unloader
 * collects the pictures of the games page and releases them with the pop-up's resources.
 */
namespace Game;

/// <summary>The home screen's settings, with a second tab for the maker's other games. Its own pop-ups open on top of it.</summary>
public sealed class SettingAlert : AlertBase
{
    public const string Address = "Alert/SettingAlert/SettingAlert.prefab";

    private readonly WebpUnloader _unloader = new();

    /// <summary>The player asked for the personalised-ads options; the pop-up closes right after.</summary>
    public event Action? ShowPersonallizedAds;

    public enum PageTag
    {
        /// <summary>
        /// The value before Init. It differs from both pages, so the first RefreshTag call is not
        /// turned away as a repeat.
        /// </summary>
        None,
        Setting,
        MoreGames,
    }

    public PageTag CurrentTag { get; private set; }

    private PanelSetting Settings => Need<PanelSetting>("PanelSetting");

    private PanelMoreGames MoreGames => Need<PanelMoreGames>("PanelMore");

    public static SettingAlert? Create() => CreateAlert<SettingAlert>(Address);

    public override void Init()
    {
        base.Init();
        foreach (var tag in (PageTag[])[PageTag.Setting, PageTag.MoreGames])
        {
            Header(tag, isOpen: false).OnClickedEvent.Add(() => RefreshTag(tag, playTagAni: true));
            // The header of the open tab only replays its animation, as its page is already
            // showing.
            Header(tag, isOpen: true).OnClickedEvent.Add(() => PlayHeader(tag));
        }

        Settings.Init(ShowAlert, ShowAdsPersonalizedAlert);
        RefreshTag(PageTag.Setting, playTagAni: false);
        RegisterEvent(GameEvents.LanguageChanged, OnLanguageChanged);
    }

    protected override void LoadResources()
    {
        base.LoadResources();
        LoadAlertResource(AddressableRes.HeadFrameAtlas);
        LoadAlertResource(AddressableRes.HeadImgAtlas);
    }

    protected override void UnloadResources()
    {
        _unloader.UnloadAll();
        base.UnloadResources();
    }

    /// <summary>
    /// The node names are built from the enum names, such as PanelTagsOn/BtnSettingOn, so renaming
    /// a PageTag member breaks the lookup.
    /// </summary>
    private UIButton Header(PageTag tag, bool isOpen) => FindBtn(isOpen ? $"PanelTagsOn/Btn{tag}On" : $"PanelTagsOff/Btn{tag}Off");

    private void PlayHeader(PageTag tag) => AnimatedUIPanel.Show(Header(tag, isOpen: true), ani: true, reset: true);

    private void RefreshTag(PageTag tag, bool playTagAni)
    {
        if (tag == CurrentTag)
            return;

        CurrentTag = tag;
        var isSetting = tag == PageTag.Setting;
        // Each tab has an open and a closed header, and one of the two shows. On the settings page
        // that is the open Setting header and the closed MoreGames one; the next line sets the
        // opposite group.
        Settings.Active = Header(PageTag.Setting, isOpen: true).Active = Header(PageTag.MoreGames, isOpen: false).Active = isSetting;
        MoreGames.Active = Header(PageTag.MoreGames, isOpen: true).Active = Header(PageTag.Setting, isOpen: false).Active = !isSetting;
        if (playTagAni)
            PlayHeader(tag);
        if (isSetting)
            Settings.Refresh();
        else
            MoreGames.ShowOtherGames(_unloader);
    }

    private void ShowAlert(AlertBase? alert)
    {
        // A pop-up that could not be created arrives as null and leaves the page as it was.
        if (alert is null)
            return;

        // The two shadows would add up to black, and the page's close button would stand beside the one of the pop-up over it.
        alert.OnAlertWillShow += _ => Cover(true);
        alert.OnAlertWillDismiss += _ => Cover(false);
        alert.ShowInNode(this);
    }

    private void Cover(bool covered)
    {
        if (covered)
            HideShadow();
        else
            ShowShadow();
        GetBtnClose()?.Active = !covered;
    }

    private void ShowAdsPersonalizedAlert()
    {
        ShowPersonallizedAds?.Invoke();
        CloseAction();
    }

    /// <summary>
    /// Inactive labels are included so that the hidden tab is already in the new language when the
    /// player turns to it.
    /// </summary>
    private void OnLanguageChanged() => Container.Entity.AllInSubtree<LocalizedUIText>(includeInactive: true).ForEach(label => label.Reload());
}
