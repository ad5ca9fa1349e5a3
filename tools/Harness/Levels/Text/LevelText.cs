/*
 * Reads level text line by line into a JSON tree and returns it as indented JSON text. Settings go
 * into the level object as they are met, while rules, belts and board rows gather until the last
 * line is read. PageText then turns the rows into the one tile page, because a cell's text can
 * depend on cells in later rows. ToLevel builds a level from that same JSON.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harness;

/// <summary>
/// Turns a level written as short text into a level file: a few settings, then the board with one token to a cell.
/// docs/content.md lists the words. A mistake throws a <see cref="FormatException"/> that names it.
/// </summary>
/// <example><code>
/// moves 5
/// goals Red:10 Box:1
/// R R    G
/// . Box2 Cup+Bubble
/// </code></example>
public static class LevelText
{
    /// <summary>
    /// The relaxed encoder keeps the '&amp;' of cell texts as it is instead of escaping it, and the
    /// fixed newline gives the same output on each platform.
    /// </summary>
    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The level as the game would load it from its file.</summary>
    public static LevelCfg ToLevel(string text, int levelID = 1, LevelType type = LevelType.Main) =>
        new(levelID, TLJsonObject.Parse(ToJson(text))!, type);

    public static string ToJson(string text)
    {
        var level = new JsonObject();
        var rows = new List<string[]>();
        var rules = new JsonArray();
        var belts = new JsonArray();
        var hasTopEntries = true;
        foreach (var line in text.Split('\n'))
        {
            // Anything after "//" is dropped, and splitting at white space also swallows the '\r'
            // of Windows line ends.
            switch (line.Split("//")[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                case []:
                    break;
                case ["difficulty", var name]:
                    level[LevelCfg.CfgKeyLevelDifficulty] = (int)Word.Member<LevelDifficulty>(name);
                    break;
                case ["moves", var moves]:
                    level[LevelCfg.CfgKeyMoves] = Word.Count(moves);
                    break;
                case ["colors", .. var colors]:
                    level[LevelCfg.CfgKeyElementColors] = string.Join(',', colors.Select(color => (int)Word.Color(color)));
                    break;
                case ["goals", .. var goals]:
                    level[LevelCfg.CfgKeyGoalCfg] = new JsonArray([.. goals.Select(Goal)]);
                    break;
                case ["rule", .. var words]:
                    // A rule's id is its place among the rules, from 0, and tile words refer to it
                    // by number: In2 uses the third rule.
                    rules.Add(RuleText.ToJson(rules.Count, words));
                    break;
                case ["belt", var corners]:
                    belts.Add($"1={corners}");
                    break;
                case ["belt", var corners, "loop"]:
                    belts.Add($"1={corners}#2=true");
                    break;
                case ["entries", "none"]:
                    hasTopEntries = false;
                    break;
                // Must stay last: a line that fits no setting counts as a board row, so a misspelt
                // setting comes up as a row of the wrong width.
                case var cells:
                    rows.Add(cells);
                    break;
            }
        }

        var page = new PageText(rows, hasTopEntries).ToJson();
        if (belts.Count > 0)
            page[TilePageCfg.CfgKeyConveyors] = belts;
        level[LevelCfg.CfgKeyTilePages] = new JsonArray(page);
        if (rules.Count > 0)
            level[LevelCfg.CfgKeyEnterRules] = rules;
        return level.ToJsonString(Readable) + "\n";
    }

    /// <summary>
    /// Box:4 becomes the number of GoalID.Box, a comma and 4. Popcorn is mapped by hand because the
    /// goal's enum member is spelled differently from the piece.
    /// </summary>
    private static JsonNode Goal(string goal) => goal.Split(':') is [var name, var count]
        ? $"{(int)(name == nameof(ElementType.Popcorn) ? GoalID.Popconrn : Word.Member<GoalID>(name))},{Word.Count(count)}"
        : throw new FormatException($"'{goal}' is not a goal such as Box:4.");
}
