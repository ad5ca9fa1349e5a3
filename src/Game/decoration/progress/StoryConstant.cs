namespace Game;

/// <summary>Limits that every room keeps to.</summary>
public static class StoryConstant
{
    public const int RoomMaxSlotCount = 35;
}
