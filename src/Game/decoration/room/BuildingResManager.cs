namespace Game;

/// <summary>Holds the pictures of the room on show, one reference each, and gives them back when the player leaves it.</summary>
public sealed class BuildingResManager
{
    private const float AlwaysLoadedAbove = 2;

    private RoomCache? _current;

    public static BuildingResManager Instance => Services.Get<BuildingResManager>();

    /// <summary>Whether the pictures that the current room opens with are ready.</summary>
    public bool LoadFinished => _current is { Pending: 0 };

    private static TLWebpTextureCache Cache => TLWebpTextureCache.Instance;

    /// <param name="skinIndex">The piece, from 1; anything less for a skin that is one picture.</param>
    public static string GetSkinImageAssetKey(int buildingID, int roomID, int slotID, int skinID, int skinIndex) =>
        $"Main/Room_{buildingID}_{roomID}/Skin/{slotID}_{skinID}{(skinIndex >= 1 ? $"_{skinIndex}" : "")}.bytes";

    public static string GetSkinIconAssetKey(int buildingID, int roomID, int slotID, int skinID) =>
        $"Main/Room_{buildingID}_{roomID}/SkinIcon/{slotID}_{skinID}.bytes";

    /// <summary>The address of one piece of a skin, counted from 0.</summary>
    public static string PictureOf(IReadOnlySlotData slot, SkinItemCfg skin, int piece) =>
        GetSkinImageAssetKey(slot.BuildingID, slot.RoomID, slot.ID, skin.ID, skin.IsSingle ? -1 : piece + 1);

    public static string IconOf(IReadOnlySlotData slot, int skinID) => GetSkinIconAssetKey(slot.BuildingID, slot.RoomID, slot.ID, skinID);

    /// <summary>Starts loading a room that is about to be shown.</summary>
    public void PreloadWebpTextures(RoomData? room)
    {
        if (room is null || room == _current?.Room)
            return;

        foreach (var address in PicturesOf(room))
            Cache.PreloadWebpTexture(address, retain: false);
    }

    public void LoadRoomRes(RoomData? room, bool async)
    {
        if (room is null || room == _current?.Room)
            return;

        UnloadRoomRes();
        var addresses = PicturesOf(room).ToList();
        var cache = _current = new RoomCache(room) { Pending = addresses.Count };
        foreach (var address in addresses)
        {
            Cache.LoadWebpTextureAsync(address, _ => OnLoaded(cache, address));
            if (!async)
                Cache.LoadWebpTextureSync(address);
        }
    }

    public void UnloadRoomRes()
    {
        _current?.Held.UnloadAll();
        _current = null;
    }

    /// <summary>Keeps a picture for as long as the room is current, so that going back to it costs nothing.</summary>
    public void RetainRoomWebpRes(string textureFile) => _current?.Held.Load(textureFile);

    public void PreloadSlotIcons(IReadOnlySlotData slot) => Preload(slot, SkinsOf(slot).Select(skin => IconOf(slot, skin.ID)));

    public void PreloadSlotSkins(IReadOnlySlotData slot) => Preload(slot, SkinsOf(slot).SelectMany(skin => PiecesOf(slot, skin)));

    private static IEnumerable<SkinItemCfg> SkinsOf(IReadOnlySlotData slot) => slot.SlotCfg?.SkinItemCfgs ?? [];

    private static IEnumerable<string> PiecesOf(IReadOnlySlotData slot, SkinItemCfg skin) =>
        Enumerable.Range(0, skin.Positions.Count).Select(piece => PictureOf(slot, skin, piece));

    /// <summary>The decor, what each slot wears now, and the skins that are too large to load on a tap.</summary>
    private static IEnumerable<string> PicturesOf(RoomData room) =>
        from cfg in room.RoomCfg is { } table ? table.FakeSlotCfgs.Values.Concat(table.SlotCfgs.Values) : []
        let slot = room.GetSlotData(cfg)
        from skin in cfg.SkinItemCfgs.Prepend(cfg.SkinOldCfg).OfType<SkinItemCfg>()
        where skin.ID == slot.SelectedSkinID || (skin.BigValue > AlwaysLoadedAbove && (skin.ID > 0 || !room.IsAllActived))
        from address in PiecesOf(slot, skin)
        select address;

    private void OnLoaded(RoomCache cache, string address)
    {
        cache.Pending--;
        cache.Held.AddRes(address);

        // The player has left meanwhile, and nobody else would let go of the latecomer.
        if (cache != _current)
            cache.Held.UnloadAll();
    }

    private void Preload(IReadOnlySlotData slot, IEnumerable<string> addresses)
    {
        if (_current is not { Room: var room } || (room.BuildingType, room.BuildingID, room.ID) != (slot.BuildingType, slot.BuildingID, slot.RoomID))
            return;

        foreach (var address in addresses)
        {
            Cache.PreloadWebpTexture(address, retain: false);
            _current.Held.AddRes(address);
        }
    }

    private sealed class RoomCache(RoomData room)
    {
        public RoomData Room => room;

        public WebpUnloader Held { get; } = new();

        public int Pending { get; set; }
    }
}
