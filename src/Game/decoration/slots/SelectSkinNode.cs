/*
 * Draws one skin choice for a slot: frame, price sign and picture. Reload does it all and must run
 * before SkinItem is read.
 */
namespace Game;

/// <summary>One of the three skins to choose from.</summary>
public sealed class SelectSkinNode : TLNode
{
    public int ID { get; set; }

    public SkinItem SkinItem { get; private set; } = null!;

    public Toggle SkinToggle => Entity.Need<Toggle>();

    public void Reload(IReadOnlySlotData slot)
    {
        // The ID must match a skin of the slot, as the next line reads the result unchecked.
        SkinItem = slot.GetSkinItem(ID)!;
        var isOwned = SkinItem.IsActive;
        this.FindImg("").AtlasName = isOwned ? "BuildingUI-Box-Normal" : "BuildingUI-VideoBox-Normal";
        this.FindImg("CheckedBG").AtlasName = isOwned ? "BuildingUI-Box-Selected" : "BuildingUI-VideoBox-Selected";
        var sign = this.FindImg("VideoIcon");
        sign.Active = !isOwned;
        // Only a skin not yet owned shows a sign, either video or coin.
        if (!isOwned)
            sign.ShowFitted(PremiumDecorationAlert.LeadsWithVideo(SkinItem.SkinItemCfg) ? "Common-VideoIcon" : "Common-Coin");

        var address = BuildingResManager.IconOf(slot, ID);
        BuildingResManager.Instance.RetainRoomWebpRes(address);
        this.Need<TLRawImageWebp>("Icon").ReloadWebpTextureSync(address);
    }
}
