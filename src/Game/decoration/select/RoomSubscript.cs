namespace Game;

/// <summary>A page dot under the carousel, lit for the card in the middle.</summary>
public sealed class RoomSubscript : TLNode
{
    public const string Address = "Alert/Building/BuildingSelectAlert/RoomSubscript.prefab";

    public bool IsOpen => Entity.Need("Icon").Active;

    public static RoomSubscript? Create(Entity? parent = null) => TLAddressableUtil.InstantiatePrefab<RoomSubscript>(Address, parent);

    public void ChangeStatus(bool isOpen) => Entity.Need("Icon").Active = isOpen;
}
