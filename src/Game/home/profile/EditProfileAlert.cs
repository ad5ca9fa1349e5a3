/*
 * Shows avatars and frames as two pages of one grid and applies a choice as soon as its icon is
 * tapped. RefreshPage switches the tabs, refills the grid and places the check mark; a tap goes
 * through IconSelectedAction to the handler of the current page, which writes to HeadData, saves
 * it and redraws the preview. A locked avatar opens the premium offer instead, and Refresh chooses
 * it once that has closed. Two change flags decide what CloseAction saves and reports.
 */
namespace Game;

/// <summary>Chooses the player's avatar and frame over a preview, and leads to the nickname and to premium avatars.</summary>
public sealed class EditProfileAlert : AlertBase
{
    public const string Address = "Alert/SettingAlert/EditProfileAlert.prefab";

    private static readonly Vector2 LockPlace = new(-56, -54);
    private const float LockScale = 0.6f;

    // The five frames would fill one row of the avatars' grid and leave the rest of the well empty; three to a row and
    // larger, they fill it.
    private const int FrameColumns = 3;
    private const float FrameGridScale = 1.45f;

    /// <summary>
    /// The cells of both pages, keyed by id. The pages share them: cell 3 shows avatar 3 on one and
    /// frame 3 on the other, so each refresh has to set the sprite again.
    /// </summary>
    private readonly Dictionary<int, UIButton> _showIcons = [];
    private bool _isAvatarOrFrameChanged;
    private bool _isNickChanged;
    /// <summary>
    /// The grid's own column count, read in Init before RefreshPage first writes to Grid.Columns.
    /// </summary>
    private int? _avatarColumns;
    private BuildingTipWord? _tipWord;

    public enum PageTag
    {
        None,
        Avatar,
        Frame,
    }

    /// <summary>
    /// Starts as None, so that the first RefreshPage in Init gets past its check for an unchanged
    /// page.
    /// </summary>
    public PageTag Page { get; private set; }

    /// <summary>Runs on close when the avatar, the frame or the nickname changed.</summary>
    public Action? OnCloseWithProfileChanged { get; set; }

    public IReadOnlyDictionary<int, UIButton> Icons => _showIcons;

    private static HeadData Heads => DataManager.CurrentUser.GetHeadData();

    private PlayerIcon Preview => Need<PlayerIcon>("PanelPreview/PlayerIcon");

    private UIButton Template => field ??= Container.Entity.Subtree(includeInactive: true).First(part => part.Name == "IconTemplate").Need<UIButton>();

    private GridLayoutGroup Grid => Template.Entity.Parent!.Need<GridLayoutGroup>();

    private TLNode CheckMark => field ??= Container.Entity.Subtree(includeInactive: true).First(part => part.Name == "ImgCheckMark").Need<TLNode>();

    public static EditProfileAlert? Create() => CreateAlert<EditProfileAlert>(Address);

    public override void Init()
    {
        base.Init();
        // Finds the preview's images; until then its refresh methods return without drawing.
        Preview.Init();
        ShowNick();
        FindBtn("PanelPreview/BtnEditNick").OnClickedEvent.Add(EditNickAction);
        FindBtn("PanelPreview/ImgNickBG").OnClickedEvent.Add(EditNickAction);
        FindBtn("PanelTagsOn/BtnTagAvatarOn").OnClickedEvent.Add(() => ReplayTab("PanelTagsOn/BtnTagAvatarOn"));
        FindBtn("PanelTagsOn/BtnTagFrameOn").OnClickedEvent.Add(() => ReplayTab("PanelTagsOn/BtnTagFrameOn"));
        FindBtn("PanelTagsOff/BtnTagAvatarOff").OnClickedEvent.Add(() => RefreshPage(PageTag.Avatar, playTagAni: true));
        FindBtn("PanelTagsOff/BtnTagFrameOff").OnClickedEvent.Add(() => RefreshPage(PageTag.Frame, playTagAni: true));
        Template.Active = false;
        _avatarColumns = Grid.Columns;
        FindBtn("BtnContinue").OnClickedEvent.Add(CloseAction);
        RefreshPage(PageTag.Avatar, playTagAni: false);
    }

    public void RefreshPage(PageTag pageTag, bool playTagAni)
    {
        if (pageTag == Page)
            return;

        Page = pageTag;
        var isAvatar = pageTag == PageTag.Avatar;
        // Each tab is a pair of nodes, On and Off, of which one is active: the chosen tab shows
        // its On node and the other its Off node.
        FindNode("PanelTagsOn/BtnTagAvatarOn").Active = FindNode("PanelTagsOff/BtnTagFrameOff").Active = isAvatar;
        FindNode("PanelTagsOff/BtnTagAvatarOff").Active = FindNode("PanelTagsOn/BtnTagFrameOn").Active = !isAvatar;
        if (playTagAni)
            ReplayTab(isAvatar ? "PanelTagsOn/BtnTagAvatarOn" : "PanelTagsOn/BtnTagFrameOn");
        Grid.Columns = isAvatar ? _avatarColumns : FrameColumns;
        Grid.Entity.LocalScale = new Vector3(isAvatar ? 1 : FrameGridScale);
        if (isAvatar)
            RefreshHeadIcon();
        else
            RefreshFrameIcon();
        RefreshCheckMark();
    }

    public void IconSelectedAction(int index)
    {
        if (Page == PageTag.Avatar)
            OnAvatarClicked(index);
        else
            OnFrameClicked(index);
    }

    /// <summary>A premium avatar has been paid for: it is chosen, and moves up among the avatars the player has.</summary>
    public void Refresh(int headID)
    {
        // OnPaySucceed has already unlocked the avatar, so this tap chooses it and doesn't open
        // the offer again. The icons are refreshed afterwards to re-sort them and hide the lock.
        IconSelectedAction(headID);
        RefreshHeadIcon();
        RefreshCheckMark();
        ShowTipsWithKey("PremiumAvatar_Tip");
    }

    /// <summary>
    /// A new nickname alone needs no save here, since OnNickChanged has done it, but it still runs
    /// the callback.
    /// </summary>
    public override void CloseAction()
    {
        if (_isAvatarOrFrameChanged)
            DataManager.SaveUserData();
        if (_isAvatarOrFrameChanged || _isNickChanged)
            OnCloseWithProfileChanged?.Invoke();
        base.CloseAction();
    }

    protected override void LoadResources()
    {
        LoadAlertResource(AddressableRes.HeadFrameAtlas);
        LoadAlertResource(AddressableRes.HeadImgAtlas);
    }

    private static bool HasSprite(string name) => TLSpriteAtlasCache.Instance.IsSpriteAtlasExist(name);

    private void ShowNick()
    {
        NickLabel.Show(FindText("PanelPreview/TextNick"), DataManager.CurrentUser.ProfileData.Nickname);
    }

    private void ReplayTab(string path) => AnimatedUIPanel.Show(FindNode(path), ani: true, reset: true, delay: true);

    private void RefreshHeadIcon()
    {
        // False sorts before true and the sort is stable, so unlocked avatars come first, each
        // group in catalogue order. With 103 bought: 1 to 8, 103, 101, 102, 104 and so on.
        foreach (var head in Heads.HeadCfgs.Values.OrderBy(head => head.IsLock))
        {
            var sprite = HeadConstant.HeadSprite(head.ID);
            if (!HasSprite(sprite))
            {
                _showIcons.GetValueOrDefault(head.ID)?.Active = false;
                continue;
            }

            var cell = Cell(head.ID);
            // Moving each cell to the end in turn leaves them all in sorted order, reused cells
            // included.
            cell.Entity.MoveToLastSibling();
            ShowCell(cell, sprite);
            // The badge is made once, for a cell first seen locked; after that it is only switched
            // on or off. A cell that was never locked has none.
            var badge = cell.Entity.Find("Lock");
            if (head.IsLock && badge is null)
            {
                var locked = TLImage.CreateWithAtlasName("Kit-Lock", "Lock");
                locked.Entity.SetParent(cell.Entity);
                locked.Entity.LocalPosition2D = LockPlace;
                locked.Entity.LocalScale = new Vector3(LockScale);
            }
            else
                badge?.Active = head.IsLock;
        }
    }

    private void RefreshFrameIcon()
    {
        // Avatars beyond the frames' ids would otherwise stay in the grid. Ids 1 to 5 are free
        // avatars, so no lock shows on a frame.
        foreach (var cell in _showIcons.Values)
            cell.Active = false;
        for (var id = 1; id <= HeadConstant.FreeFrames.Count; id++)
        {
            var sprite = HeadConstant.FrameSprite(id);
            if (HasSprite(sprite))
                ShowCell(Cell(id), sprite);
        }
    }

    private void RefreshCheckMark()
    {
        var chosen = Page == PageTag.Avatar ? Heads.AvatarIndex : Heads.FrameIndex;
        // Only a cell on show can take the mark, so this has to run after the page's icons are
        // refreshed.
        if (_showIcons.GetValueOrDefault(chosen) is not { Active: true } cell)
            return;

        CheckMark.Entity.SetParent(cell.Entity, keepWorld: false);
        CheckMark.Active = true;
    }

    /// <summary>
    /// Makes a cell on first use and keeps it, so its click handler is added once. The handler
    /// passes only the id; the page open at the time of the tap gives it its meaning.
    /// </summary>
    private UIButton Cell(int id)
    {
        if (_showIcons.TryGetValue(id, out var cell))
            return cell;

        cell = Template.Entity.Clone(Template.Entity.Parent!).Need<UIButton>();
        cell.Entity.Name = $"Icon{id}";
        cell.OnClickedEvent.Add(() => IconSelectedAction(id));
        _showIcons[id] = cell;
        return cell;
    }

    private static void ShowCell(UIButton cell, string sprite)
    {
        cell.FindImg("Icon").ShowFitted(sprite);
        cell.Active = true;
    }

    private void OnAvatarClicked(int headID)
    {
        if (headID == Heads.AvatarIndex)
            return;

        // An id that isn't in the catalogue gives null here and counts as not locked.
        if (Heads.HeadCfgs.GetValueOrDefault(headID) is { IsLock: true })
        {
            var premium = PremiumAvatarAlert.Create(headID);
            // Runs at payment, while OnCloseWithPlay waits until the pop-up has gone; Refresh
            // relies on the unlock made here.
            premium?.OnPaySucceed = _ =>
            {
                // The unlock is saved with the payment, so that quitting during the dismissal loses neither.
                Heads.UnlockHead(headID);
                Heads.Save();
            };
            premium?.OnCloseWithPlay = _ => Refresh(headID);
            PushAlert(premium);
            return;
        }

        _isAvatarOrFrameChanged = true;
        Heads.SetHeadIndex(headID);
        Heads.Save();
        Preview.RefreshAvatar();
        RefreshCheckMark();
    }

    private void OnFrameClicked(int frameID)
    {
        if (frameID == Heads.FrameIndex)
            return;

        _isAvatarOrFrameChanged = true;
        // Set before the preview is refreshed, because PlayerIcon compares its last drawn id with
        // HeadData.
        Heads.SetFrameIndex(frameID);
        Heads.Save();
        Preview.RefreshFrame();
        RefreshCheckMark();
    }

    private void ShowTipsWithKey(string textKey)
    {
        var tips = TextUtility.GetUIText(textKey);
        // A tip still on screen takes the new text, so tips don't pile up.
        if (_tipWord.IsAlive())
            _tipWord!.Reload(tips);
        else
            _tipWord = BuildingTipWord.Create(tips, Entity);
    }

    private void EditNickAction()
    {
        var nick = EditNickAlert.Create(cancelable: true);
        nick?.OnNickChanged = OnNickChanged;
        PushAlert(nick);
    }

    private void OnNickChanged()
    {
        _isNickChanged = true;
        ShowNick();
        DataManager.SaveUserData();
        // The save just made covers an earlier avatar or frame change too, so CloseAction needn't
        // repeat it; _isNickChanged still makes it run the callback.
        _isAvatarOrFrameChanged = false;
    }
}
