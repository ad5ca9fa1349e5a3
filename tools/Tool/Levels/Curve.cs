using System.Text;

namespace Tool.Levels;

/// <summary>Plots, as text, how often the bot won the levels while they were tuned.</summary>
internal static class Curve
{
    private const int Columns = 100;
    private const int Rows = 10;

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
