namespace Game.Puzzle;

/// <summary>Where dolls and rockets leave the board.</summary>
public static class Exits
{
    /// <summary>Whether this is a doll or a rocket, not yet taken, whose whole bottom row stands on exits.</summary>
    public static bool IsLeaving(TilePage page, Element element)
    {
        if (element.Type is not (ElementType.Doll or ElementType.Rocket) || !element.Status.IsMatchable(includeMove: true))
            return false;

        for (var col = element.Col; col < element.Col + element.Width; col++)
        {
            if (page.GetTileAt(element.Row + element.Height - 1, col) is not { TileType: TileType.Exit })
                return false;
        }

        return true;
    }
}
