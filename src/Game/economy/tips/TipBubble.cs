namespace Game;

/// <summary>A bubble that can be put over any spot of the screen. Its origin is the tip of its pointer, "Image".</summary>
public abstract class TipBubble : PanelBubble
{
    /// <summary>Moves up by <paramref name="offsetY"/>; on a tablet both the bubble and that step are scaled.</summary>
    public void ScaleWithPaidOffset(float scaleWithPaid, float offsetY)
    {
        var isPad = DeviceHelper.IsPadDevice();
        if (isPad)
            Scale = OriScale = scaleWithPaid;
        PositionY += isPad ? scaleWithPaid * offsetY : offsetY;
    }

    protected void PlaceAt(Entity parent, Vector2 worldPosition, float scaleWithPaid, float offsetY)
    {
        Entity.SetParent(parent);
        Entity.Position = worldPosition.WithZ();
        ScaleWithPaidOffset(scaleWithPaid, offsetY);
    }

    /// <summary>Shifts the bubble onto the screen, and its pointer back, to no less than <paramref name="pointerMargin"/> from an end.</summary>
    protected void CheckBubbleInScreen(float width, float pointerMargin)
    {
        var x = Entity.Position.X * Screen.UnitsPerWorld;
        var room = Math.Max(0, World.Screen.DesignSize.X - width) / 2;
        var shift = Math.Clamp(x, -room, room) - x;
        var reach = Math.Max(0, width / 2 - pointerMargin);
        AnchoredPositionX += shift;
        this.FindNode("Image").AnchoredPositionX = Math.Clamp(-shift, -reach, reach);
    }
}
