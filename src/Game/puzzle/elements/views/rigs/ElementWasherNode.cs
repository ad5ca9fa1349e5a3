namespace Game.Puzzle;

/// <summary>A washing machine: a still picture until its first hit, and a rig from then on.</summary>
public sealed class ElementWasherNode : RigNode
{
    public override void UpdateElementSprite()
    {
        var level = Element.Level;
        if (level == 0)
            return;

        ElementSprite?.Active = false;
        Skeleton.Active = true;
        if (level <= 3)
            Skeleton.Play($"Clear{level + 1}");
        if (level is 2 or 3)
            Skeleton.AddAnimation($"Idle{level}");
    }

    protected override void Build()
    {
        LoadSprite(ElementRes.GetElementAlatsName(Element), 0.07f);
        LoadSkeleton("Washer", bounces: false).Active = false;
    }
}
