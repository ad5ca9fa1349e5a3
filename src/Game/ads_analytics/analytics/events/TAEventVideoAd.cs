namespace Game.Analysis;

/// <summary>A video watched to its end, with the count of that placement's videos today.</summary>
public sealed record TAEventVideoAd(TAVideoAdScene VideoScene, int TodayCompleted, int RoomID = 0);
