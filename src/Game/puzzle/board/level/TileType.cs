namespace Game.Puzzle;

/// <summary>What a cell of the board is: new pieces drop in at an entry, dolls and rockets leave at an exit.</summary>
public enum TileType
{
    None = 0,
    Enter = 1,
    Exit = 2,
    Normal = 3,
}
