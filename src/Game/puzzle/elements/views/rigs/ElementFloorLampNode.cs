namespace Game.Puzzle;

/// <summary>A lamp that one hit lights and the next takes, unless it has gone dark in between.</summary>
public sealed class ElementFloorLampNode : RigNode
{
    /// <summary>Whether it was hit in this turn, which keeps it lit.</summary>
    public bool IsCurrChange { get; set; }

    /// <summary>Catches up with a model that has gone dark again.</summary>
    public void UpdateDisPlayLevel() => SetDisplayLevel(Element.Level);

    public override void UpdateElementSprite()
    {
        if (DisplayLevel == 1)
            Skeleton.PlayThen("Lighter", "LightIdle", loop: false);
        else if (DisplayLevel == 2)
            Skeleton.PlayThen("Darken", "DarkIdle", loop: false);
    }

    protected override void Build()
    {
        LoadSkeleton("FloorLamp/FloorLamp").Play("DarkIdle");
        Raise(19);
    }
}
