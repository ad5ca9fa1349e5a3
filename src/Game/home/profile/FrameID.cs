namespace Game;

/// <summary>The avatar frames that a player can choose.</summary>
public enum FrameID
{
    None,
    Frame_1,
    Frame_2,
    Frame_3,
    Frame_4,
    Frame_5,
}
