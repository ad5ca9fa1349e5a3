namespace Tamblor3D;

/// <summary>
/// Thrown by a record that refuses what a copy of its file holds, such as a list cut short: that copy is then as
/// unreadable as one that is no JSON. Any other exception from a record is a fault of the game, not of the file.
/// </summary>
public sealed class UnreadableRecordException(string message) : Exception(message);
