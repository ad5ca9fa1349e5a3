namespace Game;

/// <summary>One scene of the story.</summary>
public sealed class PlotCfg(TLDictionary row)
{
    public int ID { get; } = row.TryToGetIntValue("PlotID", 1);

    /// <summary>The built fraction of the room, from 0 to 1, at which the plot is due.</summary>
    public float Trigger { get; } = row.TryToGetFloatValue("Trigger");

    public IReadOnlyList<PlotStepCfg> PlotStepCfgs { get; } = [.. row.RowsOf("StepCfgs").Select(step => new PlotStepCfg(step))];

    public PlotStepCfg? GetPlotStepCfg(int stepID) => PlotStepCfgs.FirstOrDefault(step => step.ID == stepID);
}
