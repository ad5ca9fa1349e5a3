namespace Game;

/// <summary>A switch's word in the row under the well that holds the switches: under the switch, kept inside the well's width.</summary>
public static class WellTip
{
    /// <param name="place">Marks the row's height, beside the well under <paramref name="parent"/>.</param>
    public static SimpleTips? Show(Entity parent, string key, TLNode control, TLNode place, TLNode well, float rise)
    {
        if (SimpleTips.ShowLocalized(parent, key, 0, place.PositionY, rise) is not { } tip)
            return null;

        var reach = Math.Max(0, well.Entity.Rect!.Width / 2 - tip.BubbleWidth / 2);
        tip.PositionX = Math.Clamp(control.PositionX, well.PositionX - reach, well.PositionX + reach);
        return tip;
    }
}
