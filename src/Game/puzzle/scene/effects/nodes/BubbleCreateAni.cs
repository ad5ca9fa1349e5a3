namespace Game.Puzzle;

/// <summary>A bubble being blown, shown in place of its cover until it has settled.</summary>
public sealed class BubbleCreateAni : TLSkeletonAnimation
{
    public const string Address = "Puzzle/Elements/BubbleCreateSkeleton.prefab";

    public static BubbleCreateAni Create(TLNode parent, Vector2 position) =>
        AnimationLayer.Make<BubbleCreateAni>(Address, parent, position);

    public void Show() => Play("Show");

    /// <summary>Harmless when it is gone already.</summary>
    public void Destory() => Entity.Destroy();
}
