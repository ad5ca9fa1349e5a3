using System.Text;

namespace Tool.Levels;

/// <summary>Plots, as text, how often the bot won the levels while they were tuned. docs/content.md shows the plot of them all.</summary>
internal static class Curve
{
    private const int Columns = 100;
    private const int Rows = 10;

    // The paragraph before the plot in the docs, which stands in a fenced block of its own.
    private const string Caption = "The curve of the first hundred levels";
    private const string Fence = "```";

    public static string DocsPath => Repository.PathTo("docs", "content.md");

    /// <summary>The docs with the plot of every level in place of the one that they show.</summary>
    public static string InDocs(string docs, TuningTable table)
    {
        var plot = Plot(table, [.. LevelSlot.All]);
        var chart = plot[..plot.LastIndexOf('\n')];
        var start = docs.IndexOf(Fence, docs.IndexOf(Caption, StringComparison.Ordinal), StringComparison.Ordinal) + Fence.Length + 1;
        var end = docs.IndexOf(Fence, start, StringComparison.Ordinal);
        return $"{docs[..start]}{chart}\n{docs[end..]}";
    }

    public static string Plot(TuningTable table, List<LevelSlot> slots)
    {
        var tuned = slots.FindAll(slot => table[slot] is { Games: > 0 });
        var text = new StringBuilder();
        var shown = slots.Take(Columns).ToList();
        for (var row = Rows; row > 0; row--)
            text.Append($"{100 * row / Rows,3}% {string.Concat(shown.Select(slot => Math.Round(Rate(slot) * Rows) >= row ? Mark(slot.Beat) : ' '))}".TrimEnd()).Append('\n');

        text.Append($"     {string.Concat(shown.Chunk(10).Select(ten => $"{ten[0],-10}"))}".TrimEnd()).Append("\n\n");
        foreach (var beat in tuned.GroupBy(slot => slot.Beat).OrderBy(beat => beat.Key))
            text.Append($"{Mark(beat.Key)} {beat.Key,-10}{beat.Count(),5} levels {beat.Average(Rate),5:0%} won on {beat.Average(slot => table[slot]!.Moves):0} moves\n");

        var untuned = slots.Except(tuned).Count(slot => slot.Beat != Beat.Coin);
        return text.Append($"{slots.Count} levels, {untuned} not tuned").ToString();

        double Rate(LevelSlot slot) => table[slot] is { Games: > 0 } row ? (double)row.Wins / row.Games : slot.Beat == Beat.Coin ? 1 : 0;
    }

    private static char Mark(Beat beat) => beat switch
    {
        Beat.Opening or Beat.Breather => ':',
        Beat.Normal => '|',
        Beat.Coin => '$',
        _ => $"{beat}"[0],
    };
}
