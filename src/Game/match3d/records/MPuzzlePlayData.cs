namespace Match3D;

/// <summary>The two start boosters that the player last chose for a Match3D level.</summary>
public sealed class MPuzzlePlayData() : PlayChoices(BoosterID.Firework, BoosterID.Sandglass)
{
    protected override SaveFile File => FileConfigNew.MPuzzlePlayDataFile;
}
