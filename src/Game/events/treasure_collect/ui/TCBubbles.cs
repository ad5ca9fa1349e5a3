using Game.Puzzle;

namespace Game;

/// <summary>The multiplier bubble that a level-start pop-up's reward tags open.</summary>
public static class TCBubbles
{
    private static readonly Vector2 Place = new(-486, 104);
    private const float DoubledRise = 0.6f;
    private const float Stay = 2;

    /// <summary>Shows the bubble under the tags, made on the first tap and refreshed on later ones.</summary>
    public static TCAlertDouble? ShowMultiplier(TLNode tags, TCAlertDouble? bubble, LevelCfg level, bool isDouble)
    {
        var power = TCConstant.GetBubblePower(level, isDouble);
        if (bubble.OrNull() is null)
        {
            bubble = TCAlertDouble.Create(isDouble, power);
            if (bubble is null || tags.Entity.Parent is not { } panel)
                return bubble;

            bubble.Entity.SetParent(panel, keepWorld: false);
            // It hangs in the panel, which the pop-up scales for a tablet already.
            bubble.Position2D = Place + new Vector2(0, isDouble ? DoubledRise : 0);
            bubble.Init(false);
        }
        else
        {
            bubble!.RefreshUI(isDouble, power);
        }

        bubble.ShowBubble(Stay);
        return bubble;
    }
}
