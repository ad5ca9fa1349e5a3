namespace Game;

/// <summary>One look of a slot. Skin 0 is the old look, and 1 to 3 are the choices.</summary>
public sealed class SkinItemCfg(TLDictionary row, int slotID)
{
    public int ID { get; } = row.TryToGetIntValue("SkinID", 1);

    public int SlotID => slotID;

    /// <summary>The size class of the art: from 0.99 it is drawn at twice its texture's size, and above 2 always loaded.</summary>
    public float BigValue { get; } = row.TryToGetFloatValue("Big");

    public int VideoPrice { get; } = row.TryToGetIntValue("VideoPrice");

    /// <summary>A premium skin's price in coins, before the discount.</summary>
    public int ExtraPrice { get; } = row.TryToGetIntValue("ExtraPrice");

    /// <summary>One for each piece of the art.</summary>
    public IReadOnlyList<Vector2> Positions { get; } =
        [.. row.At("Position").AsString()?.Split('|').Select(piece => CfgBase.ToVector2(piece)) ?? []];

    /// <summary>The art is one picture, whose address has no piece number.</summary>
    public bool IsSingle => Positions.Count <= 1;

    /// <summary>Locked until it is paid for with a video or with coins.</summary>
    public bool IsVideo => VideoPrice != 0 || ExtraPrice != 0;

    public Vector2 GetSkinPostion() => Positions is [var first, ..] ? first : Vector2.One;
}
