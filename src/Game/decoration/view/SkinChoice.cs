namespace Game;

/// <summary>Choosing a slot's skin: the panel with its preview in the room, and saving and building what is confirmed.</summary>
public sealed class SkinChoice(MainBuildingLayer view)
{
    /// <summary>Made for the first choice, and kept for the others.</summary>
    public SelectSkinsLayer? Panel { get; private set; }

    public bool IsShowing => Panel is { Active: true };

    private IReadOnlySlotData Slot => Panel!.SlotData;

    public void Open(IReadOnlySlotData slot, float delay = 0)
    {
        view.Room.ActivateSlot(slot);
        (view.SlotID, view.IsMenu) = (slot.ID, false);
        Panel ??= CreatePanel();
        Panel.Reload(slot, view.IsGuiding?.Invoke() ?? false);
        if (delay > 0)
            view.Invoke(Show, delay);
        else
            Show();
        BuildingResManager.Instance.PreloadSlotSkins(slot);
    }

    /// <summary>Leaves with the saved skin. A slot that has none must be given one.</summary>
    public void Back()
    {
        if (Slot.SelectedSkinID > 0)
            Confirm(Slot.SelectedSkinID);
    }

    /// <summary>Whether a point of the screen falls on the panel.</summary>
    public bool Contains(Vector2 screenPoint) => Panel is { } panel
        && (panel.Entity.Rect!.ContainsScreenPoint(screenPoint) || HitTest.At(screenPoint)?.Entity.IsWithin(panel.Entity) == true);

    /// <summary>Closes the panel on the saved skin without building it again; from the brush, its buttons come back.</summary>
    public void LeaveUnchanged()
    {
        if (view.Status != BuildingStatus.BrushSelect)
        {
            Back();
            return;
        }

        view.Skins.UpdateSlotSkin(Slot.ID, Slot.SelectedSkinID, playSwitchAni: false);
        Hide();
        view.ReturnToBrush();
        view.Status = BuildingStatus.None;
    }

    private SelectSkinsLayer CreatePanel()
    {
        var panel = SelectSkinsLayer.Create(view.BuildingUI);
        panel.BackEvent += Back;
        panel.ConfirmEvent += Confirm;
        panel.ChangeSkin += skinID => view.Skins.UpdateSlotSkin(Slot.ID, skinID, playSwitchAni: true);

        panel.ShowVideoAlert += OfferPremium;
        return panel;
    }

    /// <summary>A skin that still has to be paid for. The pop-up unlocks and saves it with the payment; here it is only put on.</summary>
    private void OfferPremium(SkinItem skin)
    {
        if (PremiumDecorationAlert.Create(skin) is not { } alert)
            return;

        Hide();
        (alert.Status, view.Status) = (view.Status, BuildingStatus.None);
        alert.OnCloseWithPlay = _ =>
        {
            view.Status = alert.Status;
            view.ShowTips(TextUtility.GetUIText("BrushAlert_Delivered"));
            Confirm(skin.ID);
        };
        alert.OnClose = _ =>
        {
            view.Status = alert.Status;
            Panel!.Active = true;
            view.Skins.OnSlotSelected(Slot.ID);
            Panel.PlayShowAni();
        };
        view.SetMenuAlert?.Invoke(alert);
    }

    private void Show()
    {
        view.HideBuildingUI(ani: true);
        view.HideAllMenuUI?.Invoke();
        Panel!.Show();
        view.Skins.OnSlotSelected(Slot.ID);
    }

    private void Hide()
    {
        Panel!.Active = false;
        view.Skins.OnSlotUnselected(Slot.ID);
    }

    private void Confirm(int skinID)
    {
        var oldSkinID = Slot.SelectedSkinID;
        var gifts = view.Room.SelectSkin(Slot.ID, skinID, checkReward: true);
        if (skinID != oldSkinID)
            DataManager.CurrentUser.StoryData.SaveRoomData(view.Room);
        if (gifts is { Count: > 0 })
            Grant(gifts);

        Hide();
        view.Skins.UpdateSlotSkin(Slot.ID, skinID, playSwitchAni: false);
        if (Slot.IsWindow())
            view.Skins.ShowLight();

        Action next = view.Status switch
        {
            BuildingStatus.SlotCost or BuildingStatus.SelectSkinWithCost => OnDecorated,
            BuildingStatus.BrushSelect => view.ReturnToBrush,
            _ => view.ResetSlotUI,
        };
        (view.Status, view.IsAnimating) = (BuildingStatus.None, true);
        Tween.Sequence().For(view)
            .Wait(view.Skins.SlotSkinDoAni(Slot.ID, shine: true, oldSkinID))
            .Call(() => view.IsAnimating = false)
            .Call(next);
    }

    private void Grant(IReadOnlyList<RewardCfg> gifts)
    {
        var user = DataManager.CurrentUser;
        if (RewardCfg.IsRewardsHaveCoins(gifts))
            user.CoinData.StartShowTemp();
        user.AddRewards(gifts, TACoinBonus.RoomReward);
        DataManager.SaveUserData();
        view.Room.TAEventRoomCompleted();
    }

    /// <summary>A plot comes before the gift bar, but the closing one waits for the celebration.</summary>
    private void OnDecorated()
    {
        if (!view.Room.IsAllActived && view.Room.CheckPlotTrigger() is { } plot && view.ShowPlotLayer is { } showPlot)
            showPlot(plot);
        else
            view.ShowRewardBar();
    }
}
