namespace Game;

/// <summary>The panel beside a slot with its three skins. It only reports what the player picks.</summary>
public sealed class SelectSkinsLayer : TLNode, IGuideCloneInit, IGuideCloneEnd, IPointerClickHandler
{
    public const string Address = "Building/SelectSkinsLayer.prefab";

    /// <summary>How far left of the panel's centre the middle skin lies.</summary>
    public const float SkinsOffset = 87;

    /// <summary>From one skin's centre to the next.</summary>
    public const float SkinPitch = 196;

    private const float Distance = 350;
    private const float EdgeMargin = 30;
    private const float FirstSlotMargin = 120;
    private const float PreviewDelay = 0.09f;
    private const float GuideDelay = 0.4f;

    private int _selectID;
    private bool _isGuiding;
    private bool _isSettingUp;

    public event Action? BackEvent;

    public event Action<int>? ConfirmEvent;

    /// <summary>That skin should be previewed in the room.</summary>
    public event Action<int>? ChangeSkin;

    /// <summary>The confirmed skin has to be unlocked first.</summary>
    public event Action<SkinItem>? ShowVideoAlert;

    public IReadOnlySlotData SlotData { get; private set; } = null!;

    public UIButton ConfirmButton => this.FindBtn("BtnPanel/ConfirmButton");

    public IReadOnlyList<SelectSkinNode> SkinNodes => Skins.Entity.AllInSubtree<SelectSkinNode>(includeInactive: true);

    private ToggleGroup Skins => this.Need<ToggleGroup>(nameof(Skins));

    private UIButton BackButton => this.FindBtn(nameof(BackButton));

    private AnimatedUIPanel Panel => Entity.Need<AnimatedUIPanel>();

    private SelectSkinNode? Chosen => SkinNodes.ElementAtOrDefault(_selectID - 1);

    /// <summary>A hidden panel, to be given its slot by <see cref="Reload"/>.</summary>
    public static SelectSkinsLayer Create(Entity parent)
    {
        var layer = TLAddressableUtil.InstantiatePrefab<SelectSkinsLayer>(Address, parent)!;
        layer.ConfirmButton.OnClickedEvent.Set(layer.Confirm);
        layer.BackButton.OnClickedEvent.Set(() => layer.BackEvent?.Invoke());
        foreach (var node in layer.SkinNodes)
            node.SkinToggle.ValueChanged.Set(isOn => layer.OnToggled(node, isOn));
        return layer;
    }

    public void Reload(IReadOnlySlotData slot, bool isGuiding)
    {
        (SlotData, _isGuiding) = (slot, isGuiding);
        BackButton.Active = slot.SelectedSkinID > 0;
        ShowConfirmSign(null);
        foreach (var node in SkinNodes)
            node.Reload(slot);
        PointAt(slot.SlotCfg!.Postion);
    }

    public void Show()
    {
        _isSettingUp = Active = true;
        UpdateSelectSkin();
        PlayShowAni();
        _isSettingUp = false;
    }

    public void PlayShowAni()
    {
        AnimatedUIPanel.Show(this, ani: true, reset: true);
        if (_isGuiding)
            TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.Normal, GuideDelay);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (SlotData.SelectedSkinID <= 0)
            return;

        SoundManager.PlayButtonEffect();
        BackEvent?.Invoke();
    }

    public float InitForGuide(bool isClone)
    {
        _isGuiding = true;
        // The copy comes in whole over the panel that has shown, so that arrows can be set at its skins at once.
        if (isClone)
            Panel.ShowAsCopy();
        else
            Panel.StepAside();
        return isClone ? -1 : 0;
    }

    public void EndForGuide(bool isClone)
    {
        if (!isClone)
            Panel.StepBack();
    }

    protected override void OnDisable() => this.CancelInvoke(Preview);

    private void PointAt(Vector2 anchor)
    {
        var margin = EdgeMargin + DeviceHelper.GetHorizontalEdge() + (SlotData is { BuildingID: 1, RoomID: 1, ID: 1 } ? FirstSlotMargin : 0);
        var border = (MainSkinsLayer.GetViewSize().X - Width) / 2 - margin;
        var x = anchor.X < -border ? -border : Math.Min(anchor.X + SkinsOffset, border);
        var hangs = anchor.Y > 0;
        Position2D = new Vector2(x, anchor.Y + (hangs ? -Distance : Distance));

        var (up, down) = (this.FindNode("IconUp"), this.FindNode("IconDown"));
        (up.Active, down.Active) = (hangs, !hangs);
        up.PositionX = down.PositionX = anchor.X - x;
    }

    /// <summary>Starts on the saved skin, or the first. In a guide the player makes that first pick.</summary>
    private void UpdateSelectSkin()
    {
        _selectID = SlotData.SelectedSkinID == 0 && !_isGuiding ? 1 : SlotData.SelectedSkinID;
        SetBtnConfirmEnabled(Chosen is not null);
        if (Chosen is not { } node)
        {
            Skins.SwitchAllOff();
            return;
        }

        node.SkinToggle.IsOn = true;
        this.Invoke(Preview, PreviewDelay);
    }

    public void SetBtnConfirmEnabled(bool able)
    {
        ConfirmButton.Image!.IsHitTarget = able;
        GrayUtility.SetImageGray(ConfirmButton.Image, !able);
        Skins.AllowSwitchOff = !able;
    }

    private void OnToggled(SelectSkinNode node, bool isOn)
    {
        if (!isOn)
            return;

        SetBtnConfirmEnabled(true);
        if (!_isSettingUp)
            SoundManager.PlayEffect(SoundEffect.ButtonSkin);
        _selectID = node.ID;
        Preview();
        ShowConfirmSign(node.SkinItem);
    }

    private void Preview() => ChangeSkin?.Invoke(_selectID);

    /// <summary>Confirm shows what it does: takes a skin that is the player's, or offers a locked one for what it costs.</summary>
    private void ShowConfirmSign(SkinItem? skin) => ConfirmButton.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(skin switch
    {
        null or { IsActive: true } => "BuildingUI-Confirm",
        _ when PremiumDecorationAlert.LeadsWithVideo(skin.SkinItemCfg) => "BuildingUI-Confirm-Video",
        _ => "BuildingUI-Confirm-Coin",
    });

    private void Confirm()
    {
        if (Chosen is { SkinItem.IsActive: true })
            ConfirmEvent?.Invoke(_selectID);
        else if (Chosen is { } node)
            ShowVideoAlert?.Invoke(node.SkinItem);
    }
}
