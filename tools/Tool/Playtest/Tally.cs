namespace Tool.Playtest;

/// <summary>
/// How the games of one level went, with the highest and the summed value of each figure that its games measured, and how many
/// games measured it: some figures come only from the games that were won.
/// </summary>
internal sealed record Tally(int Level, string Difficulty, int Runs, int Wins, int Faults)
{
    public Dictionary<string, double> Highest { get; init; } = [];

    public Dictionary<string, double> Sums { get; init; } = [];

    public Dictionary<string, int> Counts { get; init; } = [];
}
