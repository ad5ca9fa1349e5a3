/*
 * Adds sparks to the forming bomb and keeps them in step with its resting sprite. They are made in
 * Build, hidden while the forming rig stands in for the sprite, and shown again when the base
 * class brings the sprite back.
 */
namespace Game.Puzzle;

/// <summary>The bomb that clears the cells around it. Its fuse sparks while it rests.</summary>
public sealed class ElementAreaNode() : FormingBombNode("Puzzle/Elements/AreaSkeleton.prefab")
{
    public const string SparksAddress = "Particles/EffectBomb/AreaCombineParticle.prefab";

    private const int SparksOrder = 1100;
    private const int LitSparksOrder = 11000;

    private TLNode? _sparks;

    public void ResetAreaParticel() => _sparks?.Active = true;

    public override void ReOrder() => ResetAreaParticel();

    public override void ReEnterOrder()
    {
        base.ReEnterOrder();
        _sparks?.Active = false;
    }

    /// <summary>
    /// The sparks have their own sorting, so they must be moved along with the bomb, or they would
    /// stay on the lower layer while it is lit.
    /// </summary>
    protected override void Lift(bool isLit)
    {
        base.Lift(isLit);
        IsOrder = isLit;
        _sparks?.SetSortingOrder(LayerFor(isLit), isLit ? LitSparksOrder : SparksOrder);
        if (isLit)
            Forming?.SortingLayerName = Layers.Animation;
    }

    protected override void ShowResting(bool isShown)
    {
        base.ShowResting(isShown);
        _sparks?.Active = isShown;
    }

    protected override void Build()
    {
        base.Build();
        _sparks = this.AddPart(SparksAddress);
        _sparks.Position2D = new Vector2(0.08f, 0.12f);
        _sparks.SetSortingOrder(Layers.SpecialEle, SparksOrder);
    }
}
