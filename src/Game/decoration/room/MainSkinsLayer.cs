namespace Game;

/// <summary>
/// Draws a room: its decor and its slots from back to front, and the light and sparkle over them. The slots that keep
/// still are drawn once into a texture; those that move or glow are drawn live, in render groups along the z-order.
/// </summary>
public sealed class MainSkinsLayer : TLNode
{
    private const float ReplayLeadIn = 0.8f;
    private const float ReplayStep = 0.15f;
    private const float ShineTime = 0.5f;
    private const float SettleTime = 0.05f;

    private readonly Dictionary<int, SlotNode> _slots = [];
    private readonly List<RenderGroup> _skinRenders = [];
    private RoomData _room = null!;
    private bool _enableRenderTexture = true;
    private double _timeForCheckRenderTexture = -1;

    /// <summary>A decorated slot's picture was tapped.</summary>
    public event Action<IReadOnlySlotData>? SelectEvent;

    /// <summary>The replay is over.</summary>
    public event Action? ShowContinuePanel;

    public IReadOnlyDictionary<int, SlotNode> Slots => _slots;

    /// <summary>Whether every run of slots along the z-order gets a texture of its own, those that move too, redrawn every frame.
    /// Otherwise there are two groups: a texture for the still slots below the first one that moves, and a live one above.</summary>
    public bool AllUseRenderTexture { get; set; }

    public IReadOnlyList<RenderGroup> SkinRenders => _skinRenders;

    /// <summary>The hidden group that new groups are copied from; none without render textures.</summary>
    public RenderGroup? TemplateRenderGroup { get; private set; }

    public MainRoomLightLayer Light => this.Need<MainRoomLightLayer>("ShowLayer/AniLayer");

    private Entity RenderLayer => Entity.Need(nameof(RenderLayer));

    private Entity ShowLayer => Entity.Need(nameof(ShowLayer));

    /// <summary>How much of a room the screen shows: 1920 by 1080, and more on the side where it has room.</summary>
    public static Vector2 GetViewSize()
    {
        var screen = World.Current.Screen.DesignSize;
        return screen * Math.Max(1, DeviceHelper.DesignWinWidth / screen.X);
    }

    /// <param name="enableRenderTexture">Whether still slots are drawn into a texture at all.</param>
    public void Init(RoomData room, bool enableSkinTouch, bool enableRenderTexture = true)
    {
        (_room, _enableRenderTexture) = (room, enableRenderTexture);
        var group = new RenderGroup(
            RenderLayer.Need<OffscreenCamera>("RenderCamera"), RenderLayer.Need<Canvas>("RenderCanvas"),
            ShowLayer.Need<RawImage>("SkinImagesLayer/ShowRawImage"));
        _skinRenders.Add(group);
        if (enableRenderTexture)
        {
            TemplateRenderGroup = group.Clone(useRenderTexture: true);
            TemplateRenderGroup.SetName("Template");
            TemplateRenderGroup.IsActive = false;
            group.SetName("0");
            var (width, height) = GetRenderSize();
            group.Init(width, height);
        }

        var slots = room.RoomCfg is { } table ? table.FakeSlotCfgs.Values.Where(decor => decor.ID < 0).Concat(table.SlotCfgs.Values) : [];
        // The records are made in the table's order, which is the order that the slots are offered in; the nodes back to front.
        foreach (var slot in slots.Select(room.GetSlotData).ToList().OrderBy(slot => slot.SlotCfg?.ZOrder))
        {
            var node = SlotNode.Create(slot, enableSkinTouch, group.Canvas.Entity);
            if (slot.ID > 0)
                (_slots[slot.ID] = node).SelectAction += OnSlotTapped;
        }

        SortSkinOrderForRenderTexture();
        if (room.IsWindowActive())
            ShowLight();
    }

    /// <summary>Gives each group a texture of the pixels that the room now covers.</summary>
    public void FitTextures()
    {
        var (width, height) = GetRenderSize();
        foreach (var group in _skinRenders)
            group.Resize(width, height);
    }

    /// <summary>The pixels that the room covers on screen, which is the size of each texture.</summary>
    public (int Width, int Height) GetRenderSize()
    {
        var size = ShowLayer.Rect!.WorldBounds.Size * World.Screen.PixelsPerWorld;
        return ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    public void UpdateSlotSkin(int slotID, int skinID, bool playSwitchAni)
    {
        var node = _slots[slotID];
        node.UpdateSlotSkin(skinID, playSwitchAni);
        Redraw(node);
    }

    /// <summary>Builds the skin that the slot shows, and gives the seconds that takes.</summary>
    public float SlotSkinDoAni(int slotID, bool shine, int oldSkinID)
    {
        var node = _slots[slotID];
        if (node.SlotSkinPrepareAni(oldSkinID))
            SortSkinOrderForRenderTexture();
        var seconds = node.SlotSkinDoAni(shine, oldSkinID);
        DoCheckRenderTextureOnAnimationOver(Math.Max(seconds, node.GetMovingTime(oldSkinID)) + SettleTime);
        return seconds;
    }

    public void OnSlotSelected(int slotID)
    {
        _slots[slotID].OnSelected();
        SortSkinOrderForRenderTexture();
    }

    public void OnSlotUnselected(int slotID)
    {
        _slots[slotID].OnSlotUnselected();
        DoCheckRenderTextureOnAnimationOver(SettleTime);
    }

    /// <summary>Sorts the slots into render groups again: the still ones into textures, and those that move or glow live.</summary>
    public void SortSkinOrderForRenderTexture()
    {
        if (!_enableRenderTexture)
            return;

        // A stable sort, so that slots of one z-order keep the order that they were made in.
        var nodes = RenderLayer.AllInSubtree<SlotNode>(includeInactive: true).OrderBy(node => node.SlotData.SlotCfg?.ZOrder ?? 0);
        SortWithRenderGroup(nodes);
    }

    /// <summary>Asks for one re-sort after <paramref name="duration"/> seconds, unless one is already due by then or later.</summary>
    public void DoCheckRenderTextureOnAnimationOver(float duration)
    {
        if (!_enableRenderTexture)
            return;

        var due = TLDate.Timestamp + duration;
        if (_timeForCheckRenderTexture >= due)
            return;

        this.CancelInvoke(SortSkinOrderForRenderTexture);
        this.Invoke(SortSkinOrderForRenderTexture, duration);
        _timeForCheckRenderTexture = due;
    }

    public void ShowLight() => Light.ShowLight(_room);

    /// <summary>Strips the room, and builds it again slot by slot.</summary>
    public void ResetBuilding()
    {
        foreach (var node in _slots.Values)
            node.UpdateSlotSkin(0, playSwitchAni: false);
        SortSkinOrderForRenderTexture();

        // The finale does not wait out the lead-in, so the room starts to sparkle while the last slots land.
        var finale = ReplayLeadIn;
        foreach (var (index, node) in GetReasonableSlotUnlockList().Select(id => _slots[id]).Index())
        {
            var oldSkinID = node.SlotData.SkinOldItem is null ? SlotSkinNode.NoOldLook : 0;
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

    protected override void OnUpdate()
    {
        // A room that was never set up, as when the unlimited levels stand in for it, has nothing to draw.
        if (!_enableRenderTexture || _skinRenders.Count == 0)
            return;

        if (AllUseRenderTexture)
            _skinRenders.ForEach(group => group.CameraUpdate());
        else
            _skinRenders[0].CameraUpdate();
    }

    private void Rebuild(SlotNode node, int oldSkinID)
    {
        SoundManager.PlayEffect(SoundEffect.SkinNew);
        UpdateSlotSkin(node.SlotData.ID, node.SlotData.SelectedSkinID, playSwitchAni: false);
        SlotSkinDoAni(node.SlotData.ID, shine: false, oldSkinID);
    }

    /// <summary>
    /// Walks the slots up the z-order, opening a new group wherever a slot that must be drawn live follows one that
    /// need not, or the other way round. Without a texture for every group, all from the first live slot up share one.
    /// </summary>
    private void SortWithRenderGroup(IEnumerable<SlotNode> nodes)
    {
        var (index, group) = (0, _skinRenders[0]);
        bool? wasLive = null;
        foreach (var node in nodes)
        {
            var isLive = node.IsCantUseRenderTexture;
            if (wasLive is null)
            {
                if (!AllUseRenderTexture && isLive)
                {
                    group.RefreshTexture(1);
                    group = GerOrCreateRenderGroup(++index);
                }

                group.RefreshTexture(isLive ? -1 : 1);
            }
            else if (isLive != wasLive)
            {
                group = GerOrCreateRenderGroup(++index);
                group.RefreshTexture(isLive ? -1 : 1);
            }

            group.AddSlotNode(node);
            // Along the walk, so that each canvas holds its slots back to front.
            node.Entity.MoveToLastSibling();
            wasLive = isLive;
        }

        // A group that comes back draws at once, rather than showing its old picture for a frame.
        foreach (var each in _skinRenders)
        {
            each.CheckActive();
            each.CheckCameraActive();
        }
    }

    /// <summary>The group at the index, made from the template when missing. With two groups only, every index past 1 is 1.</summary>
    private RenderGroup GerOrCreateRenderGroup(int index)
    {
        if (!AllUseRenderTexture)
            index = Math.Min(index, 1);

        while (_skinRenders.Count < index + 1)
        {
            var group = TemplateRenderGroup!.Clone(AllUseRenderTexture);
            group.SetName($"{_skinRenders.Count}");
            var (width, height) = GetRenderSize();
            group.Init(width, height);
            _skinRenders.Add(group);
        }

        return _skinRenders[index];
    }

    /// <summary>Draws a changed still slot into its texture again.</summary>
    private void Redraw(SlotNode node)
    {
        if (_skinRenders.Find(group => group.Canvas.Entity == node.Entity.Parent) is { UpdateCount: 0 } group)
            group.RefreshTexture(1);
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
        BuildingShineParticle.PlayAll(Light.Entity.Need("ParticlePanel"), _room.RoomCfg!.ShineCfgs);
        this.Invoke(() => SoundManager.PlayEffect(SoundEffect.SkinningCompleted), ShineTime);
    }
}
