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
    /// Shows the bubble by the tapped <paramref name="tag"/>, made on the first tap and refreshed on later ones. It stands
    /// where it covers nothing of the pop-up but its frame: not the goals, the boosters, their headings, the treasure's
    /// widget or the buttons.
    /// </summary>
    public static TCAlertDouble? ShowMultiplier(TLNode tags, TLNode tag, TCAlertDouble? bubble, LevelCfg level, bool isDouble)
    {
        var power = TCConstant.GetBubblePower(level, isDouble);
        if (bubble.OrNull() is null)
        {
            bubble = TCAlertDouble.Create(isDouble, power);
            if (bubble is null || tags.Entity.Parent is not { } panel)
                return bubble;

            // It hangs in the panel, which the pop-up scales for a tablet already.
            bubble.Entity.SetParent(panel, keepWorld: false);
            bubble.Init(false);
            var shown = panel.Children.Where(part => part.ActiveInHierarchy && part != tags.Entity && part != bubble.Entity && part.Name != "BG");
            bubble.StandClearOnScreen(tag.Entity.Rect!.WorldBounds, [.. shown.SelectMany(TipBubble.Drawn)], Clearance, EdgeMargin, LeastScale);
        }
        else
        {
            bubble!.RefreshUI(isDouble, power);
        }

        bubble.ShowBubble(Stay);
        return bubble;
    }
}
