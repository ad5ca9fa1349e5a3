namespace Game.Puzzle;

/// <summary>A vase, with a skin for each stage of cracking.</summary>
public sealed class ElementVaseNode : RigNode
{
    private string Skin => $"Vase{4 - DisplayLevel}";

    public override void UpdateElementSprite()
    {
        if (DisplayLevel == 0)
            return;
        Skeleton.Init(Skin);
        Skeleton.Play("Clear");
    }

    protected override void Build() => LoadSkeleton("Vase", y: -0.84f).Init(Skin);
}
