/*
 * Reads the cubes and planes tracks from their JSON tables and looks up a track's length or one
 * step by treasure type; every type but Single, None included, gets the cubes.
 */
namespace Game;

/// <summary>The two tracks of the treasure collect, with steps numbered from 1.</summary>
public sealed class TCRewardCfgs : CfgBase
{
    private const int DefaultCost = 10;

    private readonly StepTable<TCRewardItemCfg> _cubes = new("Configs/TCCubesRewardCfg.json", firstID: 1, Read);
    private readonly StepTable<TCRewardItemCfg> _planes = new("Configs/TCPlanesRewardCfg.json", firstID: 1, Read);

    public StepTable<TCRewardItemCfg> GetTrack(TCType type) => type == TCType.Single ? _planes : _cubes;

    public int MaxLevel(TCType type) => GetTrack(type).Count;

    public TCRewardItemCfg? GetTCRewardItemCfg(int levelID, TCType type) => GetTrack(type)[levelID];

    /// <summary>
    /// A row with missing or empty rewards yields null, not a step.
    /// </summary>
    private static TCRewardItemCfg? Read(int id, TLDictionary row) =>
        TryToGetRewards(row, "Reward") is { Count: > 0 } rewards ? new(id, row.TryToGetIntValue("Cost", DefaultCost), rewards) : null;
}
