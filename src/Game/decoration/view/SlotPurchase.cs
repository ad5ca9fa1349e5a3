namespace Game;

/// <summary>Buying a slot: the bubble with its price, the payment, and the stars' flight up to the choice of a skin.</summary>
public sealed class SlotPurchase(MainBuildingLayer view)
{
    private const float ChoiceDelay = 0.15f;
    private const float Settle = 0.2f;

    public SlotCostItem? Bubble { get; private set; }

    /// <summary>Lies under the bubble, and takes every tap that misses it.</summary>
    private UIButton TouchSwallower => view.BuildingUI.Need<UIButton>(nameof(TouchSwallower));

    public void Offer(IReadOnlySlotData slot)
    {
        TouchSwallower.Active = true;
        TouchSwallower.OnClickedEvent.Set(Cancel);
        view.DisableAllMenu?.Invoke(true);
        view.Status = BuildingStatus.SlotCost;
        Bubble = SlotCostItem.Create(slot, view.BuildingUI);
        Bubble.ShowWithAni();
        Bubble.Button.OnClickedEvent.Add(() => Pay(slot));
        BuildingResManager.Instance.PreloadSlotIcons(slot);
    }

    /// <summary>Closes an open bubble, and gives the menu back.</summary>
    public void Cancel()
    {
        if (Bubble is not null)
            view.EnableAllMenu?.Invoke();
        DestroySlotCost();
    }

    public void DestroySlotCost()
    {
        if (Bubble is not null)
            view.Status = BuildingStatus.None;
        RemoveBubble();
    }

    private void RemoveBubble()
    {
        TouchSwallower.Active = false;
        Bubble?.DestroySelf();
        Bubble = null;
    }

    private void Pay(IReadOnlySlotData slot)
    {
        var (user, cfg) = (DataManager.CurrentUser, slot.SlotCfg!);
        view.DisableAllMenu?.Invoke(false);
        if (!user.StarData.UseStar(cfg.Price))
        {
            Cancel();
            view.OnShowNoStarAlert?.Invoke();
            return;
        }

        view.IsAnimating = true;
        var flight = view.OnCostStarAction?.Invoke(view.BuildingUI.ToWorld(cfg.Postion.WithZ(0)), cfg.Price) ?? 0;
        RemoveBubble();

        // Saved before the skin is chosen: a player who quits now finds the slot paid for.
        view.Room.ActivateSlot(slot);
        user.StoryData.SaveRoomData(view.Room);
        DataManager.SaveUserData();

        Tween.Sequence().For(view)
            .Wait(Math.Max(0, flight - ChoiceDelay))
            .Call(() => view.Choice.Open(slot, ChoiceDelay))
            .Wait(Settle)
            .Call(() => view.IsAnimating = false);
    }
}
