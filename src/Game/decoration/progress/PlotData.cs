namespace Game;

/// <summary>Whether one of a room's plots has been played.</summary>
public sealed class PlotData() : RoomPart, ITLCoding
{
    internal PlotData(RoomData room, int plotID)
        : this()
    {
        ID = plotID;
        PlaceIn(room);
    }

    /// <summary>Played, or skipped.</summary>
    public bool IsUnlock { get; private set; }

    public PlotCfg? PlotCfg => field ??= DataConfig.Instance.GetPlotCfg(BuildingType, BuildingID, RoomID, ID);

    /// <summary>Whether the plot is due in a room built to that fraction. One that the table no longer has never is.</summary>
    public bool CheckPlotTrigger(float percent) => !IsUnlock && percent >= PlotCfg?.Trigger;

    public void SetUnLock() => IsUnlock = true;

    /// <summary>Gives a plot read with an id that names none the id that it stands under.</summary>
    internal void Named(int plotID) => ID = plotID;

    public int GetStepCount() => PlotCfg?.PlotStepCfgs.Count ?? 0;

    public PlotStepCfg? GetPlotStepCfg(int stepID) => PlotCfg?.GetPlotStepCfg(stepID);

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(ID, "1");
        coder.EncodeBoolForKey(IsUnlock, "2");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        ID = decoder.DecodeIntForKey("1");
        // A plot played stays played.
        IsUnlock = decoder.DecodeKeptBoolForKey("2");
    }
}
