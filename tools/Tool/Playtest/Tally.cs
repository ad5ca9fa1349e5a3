namespace Tool.Playtest;

/// <summary>
/// How the games of one level went, with the highest, the summed and the summed squared value of each figure that its games
/// measured, and how many games measured it: some figures come only from the games that were won.
/// </summary>
internal sealed record Tally(int Level, string Difficulty, int Runs, int Wins, int Faults)
{
    public Dictionary<string, double> Highest { get; init; } = [];

    public Dictionary<string, double> Sums { get; init; } = [];

    public Dictionary<string, double> Squares { get; init; } = [];

    public Dictionary<string, int> Counts { get; init; } = [];

    /// <summary>The mean of a figure over the games that measured it, and its standard deviation.</summary>
    public (double Mean, double Spread) Of(string figure)
    {
        var count = Counts[figure];
        var mean = Sums[figure] / count;
        return (mean, Math.Sqrt(Math.Max(0, Squares[figure] / count - mean * mean)));
    }
}
