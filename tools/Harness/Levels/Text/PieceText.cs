/*
 * Builds a piece's cell text as key=value items joined by '#'. Write gets the items from Items,
 * which settles blanks, colours and bombs itself and passes other names to Obstacle. Obstacle adds
 * size, type and level, and asks Detail for what only certain types carry. PageText uses it for
 * board cells and RuleText for queued pieces.
 */
namespace Harness;

/// <summary>Writes the cell text of one piece from its word.</summary>
internal static class PieceText
{
    /// <param name="area">The cells of the patch or stand that the piece belongs to, if it is of such a type.</param>
    public static string Write(Word word, TilePos pos, bool isWebbed, IEnumerable<TilePos> area) =>
        string.Join('#', isWebbed ? Items(word, pos, area).Append("7=1=1") : Items(word, pos, area));

    /// <summary>
    /// The order decides what a name means: colour letters come first, then bombs, and only then
    /// element types. A bomb's colour is optional.
    /// </summary>
    private static List<string> Items(Word word, TilePos pos, IEnumerable<TilePos> area) => word.Name switch
    {
        "." => [],
        "_" => [$"3={(int)ElementType.None}"],
        _ when Word.IsColor(word.Name) => [Color(word.Name)],
        _ when Enum.IsDefined(typeof(BombType), word.Name) =>
            [$"3={(int)ElementType.Bomb}", $"5={Bomb(word.Name)}", .. word.Arguments.Select(Color)],
        _ => Obstacle(Word.Member<ElementType>(word.Name), word, pos, area),
    };

    private static List<string> Obstacle(ElementType type, Word word, TilePos pos, IEnumerable<TilePos> area)
    {
        // The sample piece is made only to learn the type's own size, for words that give none.
        var sample = ElementFactory.Create(new ElementCfg(pos, type));
        var (width, height) = type == ElementType.Wood ? PlankSize(word) : word.Size ?? (sample.Width, sample.Height);
        // A number in the word wins. Otherwise a Fan's level is its count of arguments, and other
        // types take their usual level, so a bare DollBox gets "6=5".
        var level = word.Number ?? (type == ElementType.Fan ? word.Arguments.Length : ElementFacts.UsualLevel(type));

        List<string> items = width * height > 1 ? [$"1={width}", $"2={height}"] : [];
        items.Add($"3={(int)type}");
        if (level != 1)
            items.Add($"6={level}");
        if (Detail(type, word, pos, area) is { } detail)
            items.Add(detail);
        return items;
    }

    /// <summary>
    /// DefaultIfEmpty evaluates Argument(0) up front, so a lamp, bulb or fan without arguments
    /// throws a FormatException. Area keys are sorted so that each cell of a patch writes the same
    /// list, wherever its search began.
    /// </summary>
    private static string? Detail(ElementType type, Word word, TilePos pos, IEnumerable<TilePos> area) => type switch
    {
        ElementType.Wood => $"8={(int)Word.Member<TileDirection>(word.Argument(0))}",
        ElementType.Butterfly or ElementType.ColorCup => Color(word.Argument(0)),
        ElementType.DeskLamp or ElementType.ColorBulb or ElementType.Fan =>
            $"9={string.Join('=', word.Arguments.DefaultIfEmpty(word.Argument(0)).Select((item, index) => Inside(item, index, pos)))}",
        ElementType.Soil or ElementType.BalloonStand => $"10={string.Join('=', area.Select(cell => cell.Key).Order())}",
        ElementType.Bag => $"10={Word.Count(word.Argument(0))}={string.Join('=', word.Arguments.Skip(1).Select(Bomb))}",
        ElementType.Fudge or ElementType.Choc when word.Arguments is [var bomb] => $"10={Bomb(bomb)}",
        _ => null,
    };

    /// <summary>
    /// Wood(Left,3) is 3 wide and 1 high; a direction other than Left or Right gives 1 wide and 3
    /// high.
    /// </summary>
    private static (int Width, int Height) PlankSize(Word word) => word.Argument(0) is "Left" or "Right"
        ? (Word.Count(word.Argument(1)), 1)
        : (1, Word.Count(word.Argument(1)));

    // Items are told apart by cell, so they take the four cells of a block in reading order.
    private static string Inside(string text, int index, TilePos pivot)
    {
        var item = Word.Parse(text);
        // With the pivot at row 4, column 2, the third item has index 2 and lands on "1_5,2".
        return $"1_{pivot.Row + index / 2},{pivot.Col + index % 2}&2_{(int)Word.Color(item.Name)}&3_{item.Number ?? 1}";
    }

    private static string Color(string letter) => $"4={(int)Word.Color(letter)}";

    private static int Bomb(string name) => (int)Word.Member<BombType>(name);
}
