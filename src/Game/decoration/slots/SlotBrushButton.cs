namespace Game;

/// <summary>Marks a slot in the brush mode: a lock until it is decorated, then its kind and how many of its skins are the player's.</summary>
public sealed class SlotBrushButton : TLNode, IGuideCloneInit
{
    public const string Address = "Building/SlotBrushButton.prefab";

    // The buttons appear in a ripple from the room's centre.
    private const float DelayPerScreen = 0.1f;

    public IReadOnlySlotData SlotData { get; private set; } = null!;

    public bool IsLocked => SlotData.Status != SlotStatus.Activated || SlotData.IsUnSelectSkin;

    public UIButton Button => Entity.Need<UIButton>();

    private AnimatedUIPanel Panel => Entity.Need<AnimatedUIPanel>();

    public static SlotBrushButton Create(IReadOnlySlotData slot, Entity parent)
    {
        var button = TLAddressableUtil.InstantiatePrefab<SlotBrushButton>(Address, parent)!;
        button.Init(slot);
        return button;
    }

    public float InitForGuide(bool isClone)
    {
        if (!isClone)
            return 0;

        Panel.ShowAsCopy();
        return 0.01f;
    }

    private void Init(IReadOnlySlotData slot)
    {
        (SlotData, Position2D) = (slot, slot.SlotCfg!.Postion);
        Panel.Delay += Position2D.Length() / DeviceHelper.DesignWinWidth * DelayPerScreen;
        Button.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(IsLocked ? "BuildingBrushAlert-Lock" : "BuildingUI-Slot");
        this.FindImg("TypeImg").Active = !IsLocked;
        this.FindImg("TypeImg").AtlasName = SlotLooks.IconOf(slot);
        if (!IsLocked && !slot.IsAllActived())
            this.Need<TLLabelSpriteFrame>("SlotLabel").Text = $"{slot.GetActivedCount()}/{slot.SkinItems.Count}";
    }
}
