/*
 * Shows one building's name, lock and picture on a tab. Init stores the building and redraws
 * through Reload, and the two icon methods then switch between the normal and the selected look.
 */
namespace Game;

/// <summary>A building's tab in the room selection; <see cref="ID"/> 0 is the coming-soon tab.</summary>
public sealed class BuildingToggle : TLNode
{
    public const string Address = "Alert/Building/BuildingSelectAlert/BuildingToggle.prefab";

    /// <summary>The building's id, set in the tree.</summary>
    public int ID { get; set; }

    public Toggle BuildToggle => Entity.Need<Toggle>();

    /// <summary>Null for the coming-soon tab.</summary>
    public BuildingData? BuildingData { get; private set; }

    /// <summary>
    /// A tab with an id but no building data counts as locked too; tab 0 never does.
    /// </summary>
    public bool IsLocked => ID != 0 && BuildingData is not { IsUnlock: true };

    public void Init(BuildingData? buildingData)
    {
        BuildingData = buildingData;
        Reload();
    }

    public void Reload()
    {
        var name = ID == 0 ? TextUtility.GetUIText("ComingSoon_Title") : TextUtility.GetBuildingNameText($"StoryBuilding.Name.1_{ID}");
        Entity.Need<LocalizedUIText>("Name").TextString = Entity.Need<LocalizedUIText>("NameLight").TextString = name;
        Entity.Need("Lock").Active = Entity.Need("Mask").Active = IsLocked;
        // Reloading always ends unselected, so a caller must select the current tab again after
        // Init.
        UnSelectedBuildingIcon();
    }

    public void SelectedBuildingIcon() => ShowPicture(selected: true);

    public void UnSelectedBuildingIcon() => ShowPicture(selected: false);

    private void ShowPicture(bool selected)
    {
        // Tab 3 selected asks for BuildingSelectAlert-Building3_Select; tab 0 leaves the number
        // out.
        Entity.Need<TLImage>().Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(
            $"BuildingSelectAlert-Building{(ID == 0 ? "" : ID)}{(selected ? "_Select" : "_Normal")}");
        Entity.Need("NameLight").Active = selected;
        Entity.Need("Name").Active = !selected;
    }
}
