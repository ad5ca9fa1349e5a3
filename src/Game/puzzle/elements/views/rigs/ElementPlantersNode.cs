/*
 * Plays the opening clip and its sound at a hit that leaves a level, and sorts planters by row, so
 * that a higher row number draws in front.
 */
namespace Game.Puzzle;

/// <summary>A planter, whose flower opens at the first hit.</summary>
public sealed class ElementPlantersNode : RigNode
{
    public override void UpdateElementSprite()
    {
        if (DisplayLevel == 0)
            return;
        Skeleton.PlayThen("OpenAni", "OpenIdle", loop: false);
        SoundManager.PlayEffect(SoundEffect.ClearFlower1);
    }

    public override void ReOrder() => Order = 200 + Row;

    protected override void Build()
    {
        // At level 1 the flower is already open.
        LoadSkeleton("Planters", y: -0.03f).Play(DisplayLevel == 1 ? "OpenIdle" : "Idle");
        Raise(4);
    }
}
