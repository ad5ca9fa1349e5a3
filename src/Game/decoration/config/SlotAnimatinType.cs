namespace Game;

/// <summary>How a slot's skin arrives when it is built.</summary>
public enum SlotAnimatinType
{
    None,
    Custom,
    Jump,
    Scale,
    Tiling,
    JumpLower,
}
