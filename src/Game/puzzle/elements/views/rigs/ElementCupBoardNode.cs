namespace Game.Puzzle;

/// <summary>A cupboard: first its doors open, then it gives up a bottle at every hit.</summary>
public sealed class ElementCupBoardNode : RigNode
{
    public override void UpdateElementSprite()
    {
        if (DisplayLevel == ElementCupBoard.ShutLevel - 1)
            Skeleton.Init("Board1");
        Skeleton.Play($"Shake{DisplayLevel}");
    }

    protected override void Build() => LoadSkeleton("CupBoard");
}
