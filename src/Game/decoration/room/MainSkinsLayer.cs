namespace Game;

/// <summary>Draws a room: its decor and its slots from back to front, and the light and sparkle over them.</summary>
public sealed class MainSkinsLayer : TLNode
{
    private const float ReplayLeadIn = 0.8f;
    private const float ReplayStep = 0.15f;
    private const float ShineTime = 0.5f;

    private readonly Dictionary<int, SlotNode> _slots = [];
    private RoomData _room = null!;

    /// <summary>A decorated slot's picture was tapped.</summary>
    public event Action<IReadOnlySlotData>? SelectEvent;

    /// <summary>The replay is over.</summary>
    public event Action? ShowContinuePanel;

    public IReadOnlyDictionary<int, SlotNode> Slots => _slots;

    public MainRoomLightLayer Light => this.Need<MainRoomLightLayer>("AniLayer");

    /// <summary>How much of a room the screen shows: 1920 by 1080, and more on the side where it has room.</summary>
    public static Vector2 GetViewSize()
    {
        var screen = World.Current.Screen.DesignSize;
        return screen * Math.Max(1, DeviceHelper.DesignWinWidth / screen.X);
    }

    public void Init(RoomData room, bool enableSkinTouch)
    {
        _room = room;
        var slots = room.RoomCfg is { } table ? table.FakeSlotCfgs.Values.Where(decor => decor.ID < 0).Concat(table.SlotCfgs.Values) : [];

        // The records are made in the table's order, which is the order that the slots are offered in.
        foreach (var slot in slots.Select(room.GetSlotData).ToList().OrderBy(slot => slot.SlotCfg?.ZOrder))
        {
            var node = SlotNode.Create(slot, enableSkinTouch, Entity.Need("Slots"));
            if (slot.ID > 0)
                (_slots[slot.ID] = node).SelectAction += OnSlotTapped;
        }

        if (room.IsWindowActive())
            ShowLight();
    }

    public void UpdateSlotSkin(int slotID, int skinID, bool playSwitchAni) => _slots[slotID].UpdateSlotSkin(skinID, playSwitchAni);

    /// <summary>Builds the skin that the slot shows, and gives the seconds that takes.</summary>
    public float SlotSkinDoAni(int slotID, bool shine, int oldSkinID) => _slots[slotID].SlotSkinDoAni(shine, oldSkinID);

    public void OnSlotSelected(int slotID) => _slots[slotID].OnSelected();

    public void OnSlotUnselected(int slotID) => _slots[slotID].OnSlotUnselected();

    public void ShowLight() => Light.ShowLight(_room);

    /// <summary>Strips the room, and builds it again slot by slot.</summary>
    public void ResetBuilding()
    {
        foreach (var node in _slots.Values)
            node.UpdateSlotSkin(0, playSwitchAni: false);

        // The finale does not wait out the lead-in, so the room starts to sparkle while the last slots land.
        var finale = ReplayLeadIn;
        foreach (var (index, node) in GetReasonableSlotUnlockList().Select(id => _slots[id]).Index())
        {
            var oldSkinID = node.SlotData.SkinOldItem is null ? -1 : 0;
            finale = ReplayStep * index + node.GetAnimationTime(oldSkinID);
            this.Invoke(() => Rebuild(node, oldSkinID), ReplayLeadIn + ReplayStep * index);
        }

        if (_room.RoomCfg is { ShineCfgs.Count: > 0 })
        {
            this.Invoke(PlayShine, finale);
            finale += ShineTime;
        }

        this.Invoke(() => ShowContinuePanel?.Invoke(), finale);
    }

    private static void Rebuild(SlotNode node, int oldSkinID)
    {
        SoundManager.PlayEffect(SoundEffect.SkinNew);
        node.UpdateSlotSkin(node.SlotData.SelectedSkinID, playSwitchAni: false);
        node.SlotSkinDoAni(shine: false, oldSkinID);
    }

    private void OnSlotTapped(SlotNode node)
    {
        if (node.SlotData.Status == SlotStatus.Activated)
            SelectEvent?.Invoke(node.SlotData);
    }

    /// <summary>An order that a player could have decorated the room in.</summary>
    private List<int> GetReasonableSlotUnlockList()
    {
        var rehearsal = new RoomData(_room.BuildingType, _room.BuildingID, _room.ID);
        foreach (var cfg in rehearsal.RoomCfg?.SlotCfgs.Values ?? [])
            rehearsal.GetSlot(cfg);

        List<int> order = [];
        while (order.Count < StoryConstant.RoomMaxSlotCount && rehearsal.GetShowSlots() is { } offered)
        {
            var slot = offered[TLRandom.RandomInt(0, offered.Count)];
            rehearsal.ActivateSlot(slot);
            rehearsal.SelectSkin(slot.ID, 1, checkReward: false);
            order.Add(slot.ID);
        }

        return order;
    }

    private void PlayShine()
    {
        BuildingShineParticle.PlayAll(Entity.Need("ParticlePanel"), _room.RoomCfg!.ShineCfgs);
        this.Invoke(() => SoundManager.PlayEffect(SoundEffect.SkinningCompleted), ShineTime);
    }
}
