namespace Harness;

/// <summary>How a game ended, in enough detail to tell it from any other.</summary>
public sealed record Ending(bool IsWon, long Frame, string Board);
