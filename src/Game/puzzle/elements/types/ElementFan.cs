namespace Game.Puzzle;

/// <summary>A fan whose blades are knocked off by colour.</summary>
public sealed class ElementFan(ElementBase source) : HolderObstacle(source, source.Width, source.Height);
