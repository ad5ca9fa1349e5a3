namespace Game.Puzzle;

/// <summary>What can lie on a tile, under its piece.</summary>
public enum TileCoverType
{
    None = 0,
    Grass = 1,
}
