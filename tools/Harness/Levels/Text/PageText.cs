/*
 * Turns the rows of tokens into the JSON layers of one page. The constructor parses the tokens
 * into words by cell, and ToJson then walks those cells once for each layer with a writer that
 * picks out the words it knows. Words that belong to no layer name the piece, which PieceText
 * writes. Holes are never stored, so a position missing from the cells has no tile.
 */
using System.Text.Json.Nodes;

namespace Harness;

/// <summary>Writes the layers of a page from a grid of tokens. A token is words joined by '+', at most one for each layer.</summary>
internal sealed class PageText
{
    private const string Hole = "#";

    /// <summary>
    /// PieceWord takes a word outside this list for a piece, so a new layer word must be added here
    /// too.
    /// </summary>
    private static readonly string[] LayerWords =
        ["In", "Out", "Plain", "PortalIn", "PortalOut", "Web", "Bubble", "Honey", "Grass", "Curtain", "TileGrass", "TileStamp"];

    /// <summary>
    /// Cells are added row by row from left to right, and AddLayer relies on that order to find the
    /// last column of a row.
    /// </summary>
    private readonly OrderedDictionary<TilePos, Word[]> _cells = [];
    private readonly bool _hasTopEntries;

    public PageText(List<string[]> rows, bool hasTopEntries)
    {
        _hasTopEntries = hasTopEntries;
        foreach (var (row, tokens) in rows.Index())
        {
            // The first row sets the width for the others. The message also speaks of settings, as
            // an unknown setting ends up here.
            if (tokens.Length != rows[0].Length)
                throw new FormatException($"'{string.Join(' ', tokens)}' is neither a setting nor a row of {rows[0].Length} cells.");

            foreach (var (col, token) in tokens.Index().Where(cell => cell.Item != Hole))
                _cells[new TilePos(row, col)] = [.. token.Split('+').Select(Word.Parse)];
        }
    }

    public JsonObject ToJson()
    {
        var page = new JsonObject();
        AddLayer(page, TilePageCfg.CfgKeyTiles, Tile);
        AddLayer(page, TilePageCfg.CfgKeyElements, Piece, keepBlankRows: true);
        AddLayer(page, TilePageCfg.CfgKeyCovers, Cover);
        AddLayer(page, TilePageCfg.CfgKeyTopCovers, Curtain);
        AddLayer(page, TilePageCfg.CfgKeyTileElements, Floor);
        return page;
    }

    private void AddLayer(JsonObject page, string key, Func<TilePos, string> write, bool keepBlankRows = false)
    {
        var layer = new JsonObject();
        foreach (var row in _cells.Keys.GroupBy(pos => pos.Row))
        {
            // Columns run from 0 to the row's last real cell, so that a hole before it still holds
            // its place as an empty text between bars.
            var cells = Enumerable.Range(0, row.Last().Col + 1).Select(col => new TilePos(row.Key, col));
            var text = string.Join('|', cells.Select(pos => _cells.ContainsKey(pos) ? write(pos) : ""));
            // A row with an empty text is skipped whole, which would lose a lone random piece.
            if (keepBlankRows)
                layer[$"{row.Key}"] = text == "" ? "|" : text;
            else if (text.TrimEnd('|') is { Length: > 0 } trimmed)
                layer[$"{row.Key}"] = trimmed;
        }

        // A layer without any text gets no key at all.
        if (layer.Count > 0)
            page[key] = layer;
    }

    /// <summary>
    /// The position must be a stored cell, since the lookup throws for a hole.
    /// </summary>
    private Word? Find(TilePos pos, params string[] names) => _cells[pos].FirstOrDefault(word => names.Contains(word.Name));

    /// <summary>
    /// In, Out and Plain set the tile type outright. Without them, the highest cell of a column
    /// becomes an entry unless it is a portal's exit or the level says "entries none"; holes above
    /// it do not count. The word's number is the refill rule, so In2 ends in "#2" and rule 0 is
    /// left out.
    /// </summary>
    private string Tile(TilePos pos)
    {
        var word = Find(pos, "In", "Out", "Plain");
        var arrival = Find(pos, "PortalOut");
        var isTop = !_cells.Keys.Any(other => other.Col == pos.Col && other.Row < pos.Row);
        var type = (int)(word?.Name switch
        {
            "In" => TileType.Enter,
            "Out" => TileType.Exit,
            null when _hasTopEntries && isTop && arrival is null => TileType.Enter,
            _ => TileType.Normal,
        });
        var rule = word?.Number ?? 0;
        if (arrival is not null)
            return $"1={type}#2={rule}#3={Portal(arrival.Argument(0), pos)}";
        return rule == 0 ? $"{type}" : $"{type}#{rule}";
    }

    /// <summary>
    /// Pairs an exit with the one entry of the same label. Only the first letter gives the colour,
    /// so R1 and R2 are separate portals of one colour. An entry at row 4, column 0 with its exit
    /// at row 1, column 2 starts "1_4&amp;2_0&amp;3_1&amp;4_2".
    /// </summary>
    private string Portal(string label, TilePos exit) =>
        _cells.Keys.Where(pos => Find(pos, "PortalIn")?.Argument(0) == label).ToList() is [var entry]
            ? $"1_{entry.Row}&2_{entry.Col}&3_{exit.Row}&4_{exit.Col}&5_{(int)Word.Color(label[..1])}"
            : throw new FormatException($"PortalOut({label}) needs exactly one PortalIn({label}).");

    /// <summary>
    /// A cell with layer words alone, such as Bubble, counts as "." and gets an empty piece text.
    /// </summary>
    private Word PieceWord(TilePos pos) => _cells[pos].Where(word => !LayerWords.Contains(word.Name)).ToList() switch
    {
        [] => Word.Parse("."),
        [var word] => word,
        _ => throw new FormatException($"Cell {pos} names more than one piece."),
    };

    private string Piece(TilePos pos) => PieceText.Write(PieceWord(pos), pos, Find(pos, "Web") is not null, AreaOf(pos));

    /// <summary>The touching cells with the same piece and label, which make up one soil patch or balloon stand.</summary>
    private IEnumerable<TilePos> AreaOf(TilePos start)
    {
        var word = PieceWord(start);
        List<TilePos> area = [start];
        // The list grows while the loop runs, so the search spreads until no new neighbour
        // belongs. Cells already found are excluded, which makes it end. Being lazy, it costs
        // nothing for pieces that never read their area.
        for (var i = 0; i < area.Count; i++)
        {
            yield return area[i];
            area.AddRange(TileConvert.Sides.ToArray().Select(area[i].Neighbor).Except(area).Where(Belongs).ToList());
        }

        // The number is not compared, but the arguments are, so touching patches can be kept apart
        // by different labels.
        bool Belongs(TilePos pos) =>
            _cells.ContainsKey(pos) && PieceWord(pos) is var other && other.Name == word.Name && other.Arguments.SequenceEqual(word.Arguments);
    }

    /// <summary>
    /// Level 1 is left out: Grass2 ends in "#4=2", plain Grass has no such part.
    /// </summary>
    private string Cover(TilePos pos) => Find(pos, "Bubble", "Honey", "Grass") is { } cover
        ? $"{Size(cover)}3={(int)Word.Member<CoverType>(cover.Name)}{(cover.Number > 1 ? $"#4={cover.Number}" : "")}"
        : "";

    /// <summary>
    /// The colour comes first and the count second, so a size must follow them, as in
    /// Curtain(R,10,2x3).
    /// </summary>
    private string Curtain(TilePos pos) => Find(pos, "Curtain") is { } curtain
        ? $"{Size(curtain)}3=1#5={(int)Word.Color(curtain.Argument(0))}&{Word.Count(curtain.Argument(1))}#6={curtain.Number ?? 1}"
        : "";

    /// <summary>
    /// Trimming removes the stray '#' when grass or stamp is missing, and leaves an empty text when
    /// both are. A stamp without a size is 2 by 2.
    /// </summary>
    private string Floor(TilePos pos)
    {
        var grass = Find(pos, "TileGrass") is { } word ? $"1=3_1&4_{word.Number ?? 1}" : "";
        var stamp = Find(pos, "TileStamp") is { } block && (block.Size ?? (2, 2)) is var (width, height) ? $"2=1_{width}&2_{height}" : "";
        return $"{grass}#{stamp}".Trim('#');
    }

    private static string Size(Word word) => word.Size is var (width, height) ? $"1={width}#2={height}#" : "";
}
