namespace Game.Puzzle;

/// <summary>The mole that climbs out of a nest and then flies to its goal.</summary>
public sealed class MoleNode : TLSkeletonAnimation
{
    public const string Address = "Puzzle/Elements/MoleCollectSkeleton.prefab";

    public void SetCollect() => Play("Collect");

    protected override void OnCreate() => Play("StartCollect");
}
