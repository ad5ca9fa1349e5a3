namespace Game;

/// <summary>The puzzle mode's failures since the last win, and the three pre-level booster picks it remembers.</summary>
public sealed class PuzzlePlayData() : PlayChoices(BoosterID.Rocket, BoosterID.Bomb, BoosterID.Propeller)
{
    protected override SaveFile File => FileConfigNew.PuzzlePlayDataFile;
}
