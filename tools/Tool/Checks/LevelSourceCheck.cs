/*
 * Rebuilds the levels in memory with LevelBook and compares the text with the stored files, then
 * uses the same book to test the tuning and the curve in the docs. Nothing is written here; each
 * message names the command to run where one helps.
 */
using Game.Puzzle;
using Tool.Levels;
using Curve = Tool.Levels.Curve;

namespace Tool.Checks;

/// <summary>The level files are what <c>./tool levels</c> would write, they are tuned closely, no two have the same board, and the docs show their curve.</summary>
public sealed class LevelSourceCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        var book = new LevelBook();
        book.Complete();
        var files = LevelSlot.All.ToDictionary(slot => slot, book.Json);
        // A missing file gives null, which differs from any text, so it counts as stale. The
        // pattern matches only a list with at least one entry.
        if (LevelSlot.All.Where(slot => World.Current.Assets.FindText(slot.Address) != files[slot]).ToList() is [var first, ..] stale)
            yield return $"{stale.Count} level files differ from their sources, from level {first} on: run ./tool levels";
        if (LevelSlot.All.Where(slot => slot.Beat != Beat.Coin && book.Table[slot]!.Games < Aim.GamesFor(slot, least: 1)).ToList() is [var raw, ..] untuned)
            yield return $"{untuned.Count} levels are not tuned, or on too few games to land near their aim, from level {raw} on: run ./tool levels --tune";

        if (File.ReadAllText(Curve.DocsPath) is var docs && Curve.InDocs(docs, book.Table) != docs)
            yield return "docs/content.md shows an old difficulty curve: run ./tool levels";

        foreach (var twins in LevelSlot.All.GroupBy(slot => Board(files[slot])).Where(same => same.Count() > 1))
            yield return $"The levels {string.Join(" and ", twins)} have the same board";
    }

    /// <summary>
    /// Only the tile pages are compared, so two levels that differ in other settings alone still
    /// count as twins.
    /// </summary>
    private static string Board(string json) => System.Text.Json.Nodes.JsonNode.Parse(json)![LevelCfg.CfgKeyTilePages]!.ToJsonString();
}
