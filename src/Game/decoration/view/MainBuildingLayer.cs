namespace Game;

/// <summary>
/// The room on the home screen. A slot is bought in <see cref="Purchase"/>, given its skin in <see cref="Choice"/> and
/// rewarded in <see cref="Gifts"/>. It knows nothing of the menu: the scene binds its actions.
/// </summary>
public sealed class MainBuildingLayer : TLNode
{
    private const float SelectSkinDelay = 0.2f;

    private BuildingTipWord? _tipWord;

    public Action? ShowAllMenuUI { get; set; }

    public Action? HideAllMenuUI { get; set; }

    public Action? EnableAllMenu { get; set; }

    /// <summary>With whether the video balloon may still be tapped.</summary>
    public Action<bool>? DisableAllMenu { get; set; }

    public Action? ShowBrushMenuUI { get; set; }

    public Action? HideBrushMenuUI { get; set; }

    public Action<PlotData>? ShowPlotLayer { get; set; }

    /// <summary>With the name of the slot that is still locked.</summary>
    public Action<string>? ShowLockTip { get; set; }

    public Action<TLAlertBase>? SetMenuAlert { get; set; }

    public Action? OnShowNoStarAlert { get; set; }

    public Func<bool>? IsGuiding { get; set; }

    /// <summary>Flies that many stars to a point in the world, and gives the seconds that takes.</summary>
    public Func<Vector3, int, float>? OnCostStarAction { get; set; }

    public RoomData Room { get; private set; } = null!;

    /// <summary>Whether the room's still slots are drawn once into a texture rather than every frame.</summary>
    public bool EnableRenderTexture { get; set; } = true;

    /// <summary>The slot that was last tapped or finished.</summary>
    public int SlotID { get; internal set; }

    public BuildingStatus Status { get; internal set; }

    public bool IsBrush { get; private set; }

    public bool IsBusy => Choice.IsShowing || Purchase.Bubble is not null || IsAnimating || Status != BuildingStatus.None;

    public MainSkinsLayer Skins => field ??= this.Need<MainSkinsLayer>("SkinsLayer");

    public SlotPurchase Purchase => field ??= new SlotPurchase(this);

    public SkinChoice Choice => field ??= new SkinChoice(this);

    public RoomGifts Gifts => field ??= new RoomGifts(this);

    /// <summary>Whether the plain room with its menu is up.</summary>
    internal bool IsMenu { get; set; } = true;

    internal bool IsAnimating { get; set; }

    internal Entity BuildingUI => Entity.Need(nameof(BuildingUI));

    private MainSlotBuildLayer Slots => field ??= BuildingUI.Need<MainSlotBuildLayer>("SlotsLayer");

    private BuildingBrushLayer Brushes => field ??= BuildingUI.Need<BuildingBrushLayer>("BrushLayer");

    /// <param name="isShowULLayer">The unlimited levels cover the room, so it need not be drawn.</param>
    public void Init(RoomData room, bool enableSkinTouch, bool isShowULLayer)
    {
        (Room, SlotID) = (room, room.NewlyFinishedSlot);
        if (!isShowULLayer)
            Skins.Init(room, enableSkinTouch, EnableRenderTexture);
        Skins.SelectEvent += SlotActionWithSelected;
        Skins.ShowContinuePanel += Gifts.ShowContinuePanel;
        Slots.Init(room);
        Slots.OnSlotButtonClick += SlotButtonAction;
        Brushes.SlotAction += SlotActionWithBrush;
    }

    /// <summary>On a narrow screen, shows the room's whole width and more of its floor and ceiling.</summary>
    public void AdaptationUI()
    {
        var view = Entity.Rect!.Size = MainSkinsLayer.GetViewSize();
        Scale = World.Screen.DesignSize.X / view.X / Screen.UnitsPerWorld;
    }

    public void ShowBuildingUI() => Slots.ShowAllSlotButtons();

    public void HideBuildingUI(bool ani)
    {
        Purchase.DestroySlotCost();
        Slots.HideAllSlotButtons(ani);
    }

    public void ShowBrushLayer()
    {
        HideBuildingUI(ani: true);
        IsBrush = true;
        Brushes.Init(Room);
    }

    public void HideBrushLayer()
    {
        Brushes.HideBrushLayer();
        (IsBrush, IsMenu) = (false, true);
        Slots.Reload();
        ShowBuildingUI();
    }

    public void ShowRewardBar() => Gifts.ShowRewardBar();

    /// <summary>Goes back to the plain room after a decoration.</summary>
    public void ResetSlotUI()
    {
        ShowAllMenuUI?.Invoke();
        IsMenu = true;
        Slots.RemoveSlotButton(SlotID);
        Slots.Reload();
        ShowBuildingUI();
        if (Room.IsAllActived && Room.CheckPlotTrigger() is { } plot)
            ShowPlotLayer?.Invoke(plot);
    }

    public bool OnKeyBackAction()
    {
        var isHandled = IsBusy;
        if (Choice.IsShowing)
            Choice.Back();
        else
            Purchase.Cancel();
        return isHandled;
    }

    /// <summary>
    /// A touch began somewhere on the screen. One outside an open skin choice leaves it: a decorated slot keeps its saved
    /// skin, and the brush comes back. A bubble's price has a touch swallower of its own.
    /// </summary>
    public void CheckBuildingStatus(Vector2 screenPoint)
    {
        if (Status is BuildingStatus.SelectSkin or BuildingStatus.BrushSelect && Choice.IsShowing && !Choice.Contains(screenPoint))
            Choice.LeaveUnchanged();
    }

    public void ShowTips(string text) => (_tipWord ??= BuildingTipWord.Create(text, BuildingUI))?.Reload(text);

    public Entity? GetUnlockedSlotButton(int slotId) => Slots.SlotButtons.GetValueOrDefault(slotId)?.Entity;

    public Entity? GetUnlockedSlotCostItem() => Purchase.Bubble?.Entity;

    public Entity? GetSkinSelectLayer() => Choice.Panel?.Entity;

    public Entity? GetSelectSkinConfirm() => Choice.Panel?.ConfirmButton.Entity;

    public Entity? GetBrushSlot(int slotId) => Brushes.GetBrushSlotButton(slotId);

    public IEnumerable<Box> BrushSlotBounds => Brushes.ButtonBounds;

    internal void ReturnToBrush()
    {
        ShowBrushMenuUI?.Invoke();
        Brushes.Init(Room);
    }

    private void SlotButtonAction(IReadOnlySlotData slot)
    {
        if (IsBrush || Status == BuildingStatus.SlotCost)
            return;

        SlotID = slot.ID;
        if (slot.Status == SlotStatus.Unlocked)
        {
            Purchase.Offer(slot);
            return;
        }

        Status = BuildingStatus.SelectSkinWithCost;
        Choice.Open(slot);
    }

    private void SlotActionWithSelected(IReadOnlySlotData slot)
    {
        if (IsBrush || Status != BuildingStatus.None || !IsMenu)
            return;

        Choice.Open(slot);
        this.Invoke(() => Status = Choice.IsShowing ? BuildingStatus.SelectSkin : Status, SelectSkinDelay);
    }

    private void SlotActionWithBrush(SlotBrushButton button)
    {
        if (Status != BuildingStatus.None)
            return;

        if (button.IsLocked)
        {
            ShowLockTip?.Invoke(SlotLooks.NameOf(button.SlotData).Replace('\n', ' ').Replace("  ", " "));
            return;
        }

        Status = BuildingStatus.BrushSelect;
        Brushes.HideBrushLayer();
        HideBrushMenuUI?.Invoke();
        Choice.Open(button.SlotData);
    }
}
