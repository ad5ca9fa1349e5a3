namespace Game;

/// <summary>What the player is in the middle of in a room.</summary>
public enum BuildingStatus
{
    None,

    /// <summary>A slot's price is on show, or has just been paid.</summary>
    SlotCost,

    /// <summary>Choosing again for a slot that was tapped in the room.</summary>
    SelectSkin,

    /// <summary>Choosing for a slot that was paid for on an earlier visit.</summary>
    SelectSkinWithCost,

    /// <summary>Choosing again with the brush.</summary>
    BrushSelect,
}
