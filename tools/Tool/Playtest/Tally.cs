namespace Tool.Playtest;

/// <summary>How the games of one level went.</summary>
internal sealed record Tally(int Level, string Difficulty, int Runs, int Wins, int Faults);
