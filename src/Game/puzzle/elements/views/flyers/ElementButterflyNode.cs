/*
 * Swaps a perched rig for a flying one, which is loaded on first use. StartFly should come before
 * Flying, since only it hides the perched rig.
 */
namespace Game.Puzzle;

/// <summary>A butterfly of one colour, perched or on the wing.</summary>
public sealed class ElementButterflyNode() : LayeredRigNode("Butterfly/Butterfly")
{
    private TLSkeletonAnimation Flyer => field ??= Dress(this.AddRig($"{Folder}Butterfly/ButterflyFlySkeleton.prefab"));

    public void StartFly()
    {
        Skeleton.Active = false;
        Flyer.Play("Idle", loop: true);
    }

    public void Flying() => Flyer.Play("Fly", loop: true);

    protected override void Build()
    {
        base.Build();
        Dress(Skeleton);
        Raise(20);
    }

    /// <summary>
    /// Skins are named by the colour's number; a colour that is not real leaves the rig's skin as
    /// it was.
    /// </summary>
    private TLSkeletonAnimation Dress(TLSkeletonAnimation rig)
    {
        if (Element.Color.IsReal)
            rig.SetSkin($"{(int)Element.Color}");
        return rig;
    }
}
