namespace Game;

/// <summary>The daylight that comes into a room once a window is decorated.</summary>
public sealed class MainRoomLightLayer : TLNode
{
    /// <summary>The light of every room that has none of its own. It is laid over the window.</summary>
    public const string Address = "Particles/Building/BuildingLightAni.prefab";

    private Entity? _light;

    public bool IsLightShowing => _light is not null;

    public void ShowLight(RoomData room)
    {
        if (IsLightShowing)
            return;

        var own = $"Particles/Building/BuildingLightAni_{(int)room.BuildingType + 1}_{room.BuildingID}_{room.ID}.prefab";
        if (TLAddressableUtil.IsExist(own))
            _light = TLAddressableUtil.InstantiatePrefab(own, Entity);
        else if (room.RoomCfg?.SlotCfgs.Values.FirstOrDefault(slot => slot.IsWindow) is { } window)
            _light = TLAddressableUtil.InstantiatePrefab(Address, Entity)?.At(window.Postion);
    }
}
