namespace Game.Puzzle;

/// <summary>Half a coconut full of milk, thrown from the whole one.</summary>
public sealed class ElementCoconutMilkNode : RigNode
{
    private const int FlightOrder = 302;

    /// <summary>Lets the rig fly above the board, whatever the view's own sorting.</summary>
    public void UpdateSkeletonSort()
    {
        Skeleton.SetSortingOrder(Layers.Animation, FlightOrder);
        SortingGroup.Enabled = false;
    }

    /// <summary>Tumbles away as the upper or the lower half.</summary>
    public void UpdateSkeleton(bool isUp) => Skeleton.Play(isUp ? "UpMove" : "DownMove");

    /// <summary>Lands, and then sorts as a piece again.</summary>
    public void ShowIdleAni()
    {
        Rotation2D = 0;
        Skeleton.Play("Clear");
        Skeleton.Skeleton?.Completed += Settle;
    }

    public void ResetSkeleton() => Skeleton.Entity.Get<SortingGroup>()?.RemoveNow();

    protected override void Build() => LoadSkeleton("Coconut/CoconutMilk").Play("Idle");

    private void Settle(string clip)
    {
        SortingLayerName = Layers.SpecialEle;
        SortingGroup.Enabled = true;
    }
}
