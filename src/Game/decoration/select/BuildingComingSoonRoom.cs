/*
 * Shows a card with a fixed title, tip and preview. CreateCard calls Init on the new card, and
 * that sets all of this content, so there is no reload by room.
 */
namespace Game;

/// <summary>The last card: more rooms are on their way.</summary>
public sealed class BuildingComingSoonRoom : BuildingRoomItemBase
{
    public const string Address = "Alert/Building/BuildingSelectAlert/ComingSoonRoom.prefab";

    public static BuildingComingSoonRoom? Create(Entity? parent = null) => CreateCard<BuildingComingSoonRoom>(Address, parent);

    public override void Init()
    {
        base.Init();
        Title.LocalizedKey = "Building_ComingSoon";
        Entity.Need<LocalizedUIText>("Root/TipText").LocalizedKey = "Building_ComingSoonTip";
        Icon.ReloadWebpTextureSync(RoomPictures.ComingSoonPreview);
    }
}
