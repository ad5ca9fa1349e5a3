namespace Game;

/// <summary>How a slot changes from one skin to another.</summary>
public enum SlotSwitchAniType
{
    None,
    CenterScale,
    BottomScale,
    CenterScale2,
    BottomScale2,
}
