namespace Game;

/// <summary>What happens in a plot step besides its line.</summary>
public enum PlotEvent
{
    None,
    CallRing,
    CallStart,
    CallEnd,
    Transition,
}
