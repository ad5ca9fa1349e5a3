using Jitter2.Collision;

namespace Engine;

/// <summary>
/// Decides which of the broad phase's pairs the library searches for contacts, a search that costs dozens of corner
/// look-ups a pair and is most of a step's work. A pair is left out when the shapes' tight upright boxes are apart, as
/// the search would find nothing there.
/// </summary>
internal sealed class PairSieve : IBroadPhaseFilter
{
    /// <summary>A gap, in units, that still counts as touching: far above the rounding of a corner look-up.</summary>
    private const float Margin = 1e-3f;

    private int _pass;

    /// <summary>Called before each sub-step, so that every shape's box is taken again where it now is.</summary>
    public void NextPass() => _pass++;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;

        ref readonly var boxA = ref a.TightBounds(_pass);
        ref readonly var boxB = ref b.TightBounds(_pass);
        return boxA.Min.X <= boxB.Max.X + Margin && boxB.Min.X <= boxA.Max.X + Margin
            && boxA.Min.Y <= boxB.Max.Y + Margin && boxB.Min.Y <= boxA.Max.Y + Margin
            && boxA.Min.Z <= boxB.Max.Z + Margin && boxB.Min.Z <= boxA.Max.Z + Margin;
    }
}
