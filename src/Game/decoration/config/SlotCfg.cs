namespace Game;

/// <summary>One place in a room that can be decorated, or a piece of its fixed decor.</summary>
public sealed class SlotCfg
{
    public SlotCfg(TLDictionary row)
    {
        ID = row.TryToGetIntValue("SlotID", 1);
        Price = row.TryToGetIntValue("Price");
        TypeID = row.TryToGetIntValue("TypeID");
        ZOrder = row.TryToGetIntValue("ZOrder");
        AnimationType = (SlotAnimatinType)row.TryToGetIntValue("AnimationType");
        SwitchAniType = (SlotSwitchAniType)row.TryToGetIntValue("SwitchAniType");
        Postion = row.At("Position").AsString("").Contains(',') ? CfgBase.TryToGetVector2Value(row, "Position") : default;
        PreIDs = [.. ReadIDs(row.TryToGetStringValue("PreIDs", ""))];
        SlotShineCfgs = SlotShineCfg.ListOf(row);

        var skins = row.RowsOf("SkinCfgs").Select(skin => new SkinItemCfg(skin, ID)).ToList();
        SkinOldCfg = skins.LastOrDefault(skin => skin.ID == 0);
        SkinItemCfgs = [.. skins.Where(skin => skin.ID != 0)];
    }

    public int ID { get; }

    /// <summary>In stars.</summary>
    public int Price { get; }

    /// <summary>The kind of thing, which picks the button's icon.</summary>
    public int TypeID { get; }

    public bool IsWindow => TypeID is 3 or 4;

    public int ZOrder { get; }

    public SlotAnimatinType AnimationType { get; }

    public SlotSwitchAniType SwitchAniType { get; }

    /// <summary>The anchor of the slot's button and skins in the room.</summary>
    public Vector2 Postion { get; }

    /// <summary>The slots to finish before this one can be bought.</summary>
    public IReadOnlyList<int> PreIDs { get; }

    /// <summary>The look before the slot is decorated, if it has one.</summary>
    public SkinItemCfg? SkinOldCfg { get; }

    public IReadOnlyList<SkinItemCfg> SkinItemCfgs { get; }

    public IReadOnlyList<SlotShineCfg> SlotShineCfgs { get; }

    public SkinItemCfg? GetSkinItemCfg(int skinID) => skinID == 0 ? SkinOldCfg : SkinItemCfgs.FirstOrDefault(skin => skin.ID == skinID);

    private static IEnumerable<int> ReadIDs(string text)
    {
        foreach (var part in text == "" ? [] : text.Split(','))
        {
            if (TLString.Parse<int>(part) is { } id)
                yield return id;
            else
                Log.Error($"The prerequisite '{part}' is not a slot id and was left out.");
        }
    }
}
