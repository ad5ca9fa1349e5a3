namespace Game;

/// <summary>What a switch to the home scene hands over: the room to show.</summary>
public sealed record MainData(RoomData CurrentRoomData);
