using Game.Puzzle;

namespace Game;

/// <summary>The multiplier bubble that a level-start pop-up's reward tags open.</summary>
public static class TCBubbles
{
    private const float Stay = 2;

    // It keeps this far off what it leaves in view, and off the screen's edge; smaller than the least scale its words are
    // hard to read.
    private const float Clearance = 8;
    private const float EdgeMargin = 20;
    private const float LeastScale = 0.75f;

    /// <summary>
    /// Shows the bubble by the tapped <paramref name="tag"/>, made on the first tap and refreshed on later ones, and stood
    /// afresh on each, as the tag now hangs. It stands where it covers nothing of the pop-up but its frame: not the goals, the
    /// boosters, their headings, the treasure's widget or the buttons.
    /// </summary>
    public static TCAlertDouble? ShowMultiplier(TLNode tags, TLNode tag, TCAlertDouble? bubble, LevelCfg level, bool isDouble)
    {
        var power = TCConstant.GetBubblePower(level, isDouble);
        if (bubble.OrNull() is null)
        {
            bubble = TCAlertDouble.Create(isDouble, power);
            if (bubble is null || tags.Entity.Parent is not { } parent)
                return bubble;

            // It hangs in the panel, which the pop-up scales for a tablet already.
            bubble.Entity.SetParent(parent, keepWorld: false);
            bubble.Init(false);
        }
        else
        {
            bubble!.RefreshUI(isDouble, power);
        }

        var panel = bubble.Entity.Parent!;
        var shown = panel.Children.Where(part => part.ActiveInHierarchy && part != tags.Entity && part != bubble.Entity && part.Name != "BG");
        bubble.StandClearOnScreen(AtRest(tag.Entity), [.. shown.SelectMany(TipBubble.Drawn)], Clearance, EdgeMargin, LeastScale);
        bubble.ShowBubble(Stay);
        return bubble;
    }

    // Where a tag hangs once it has swung in, unturned and at its full width, so that a tap while it swings puts the bubble
    // by the tag at rest.
    private static Box AtRest(Entity tag) => tag.Rect!.Bounds.Moved(tag.LocalPosition2D).Transformed(tag.Parent!.ToWorldMatrix2D);
}
