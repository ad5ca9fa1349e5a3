namespace Game;

/// <summary>One line of a plot, with who stands where while it is said.</summary>
public sealed class PlotStepCfg
{
    private const int CallerPosition = 4;

    // Positions 1 to 6, from the left edge of the stage to the right.
    private static readonly string[] RoleKeys = ["LeftRole1", "LeftRole2", "LeftRole3", "RightRole3", "RightRole2", "RightRole1"];

    private readonly OrderedDictionary<int, RoleCfg> _roles = [];

    public PlotStepCfg(TLDictionary row)
    {
        ID = row.TryToGetIntValue("StepID", 1);
        PlotID = row.TryToGetIntValue("PlotID", 1);
        Content = row.TryToGetStringValue("Content", "");
        Actor = (RoleID)row.TryToGetIntValue("ActiveRole");
        SceneID = row.TryToGetIntValue("Scene");
        Event = CfgBase.TryToGetEnumValue<PlotEvent>(row, "Event");
        foreach (var (index, key) in RoleKeys.Index())
        {
            if (RoleCfg.Parse(row.TryToGetStringValue(key, "")) is { } role)
                _roles[index + 1] = role;
        }

        if (Event == PlotEvent.CallRing && _roles.Remove(CallerPosition, out var caller))
            CallingRole = caller;
    }

    public int ID { get; }

    public int PlotID { get; }

    /// <summary>A reference to the line: its text key follows the colon.</summary>
    public string Content { get; }

    /// <summary>The speaker.</summary>
    public RoleID Actor { get; }

    /// <summary>The cast by position, from 1 at the left to 6 at the right.</summary>
    public IReadOnlyDictionary<int, RoleCfg> RoleCfgs => _roles;

    /// <summary>Who is on the phone while it rings.</summary>
    public RoleCfg? CallingRole { get; }

    public int SceneID { get; }

    public PlotEvent Event { get; }

    /// <summary>The speaker's position; 0 when they are not on stage.</summary>
    public int GetActorPos() => _roles.FirstOrDefault(place => place.Value.ID == Actor).Key;

    public bool IsEvent(PlotEvent plotEvent) => Event == plotEvent;

    /// <summary>The same characters stand in the same places, whatever their expressions.</summary>
    public bool IsSameRole(PlotStepCfg other) =>
        _roles.Count == other._roles.Count && _roles.All(place => other._roles.GetValueOrDefault(place.Key)?.ID == place.Value.ID);
}
