namespace Game;

/// <summary>The booster table, shared by the puzzle and Match3D modes.</summary>
public sealed class BoosterCfgs
{
    public const string Address = "Configs/PropCfg.json";

    private readonly Dictionary<BoosterID, BoosterCfg> _rows = [];

    public BoosterCfgs()
    {
        foreach (var (number, row) in CfgBase.LoadRows(Address))
        {
            if ((BoosterID)number is var id && Enum.IsDefined(id))
                _rows[id] = BoosterCfg.Read(id, row);
        }
    }

    public IReadOnlyDictionary<BoosterID, BoosterCfg> Rows => _rows;

    /// <summary>The booster's row; the default one when the table has none.</summary>
    public BoosterCfg GetPropCfg(BoosterID boosterID) => _rows.GetValueOrDefault(boosterID) ?? new BoosterCfg(boosterID);
}
