using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Decides which of the broad phase's pairs the library searches for contacts, a search that costs dozens of corner
/// look-ups a pair and is most of a step's work. A pair is left out when the shapes' tight upright boxes are apart, as
/// the search would find nothing; and, in the later sub-steps of a frame, when neither body has moved by more than a
/// hair since the pair was last searched, as the contacts it kept from then still hold. A heap that is awake but still,
/// as one is when a toy on it is picked up, so costs little more than the solver and one search a frame.
/// </summary>
/// <remarks>
/// The library keeps the contacts of a pair it is told to skip, but only carries them along: each is measured again
/// along its old normal at its old points, and nothing puts back a point that broke or finds a new one. Left so for the
/// whole of a settle, such contacts let a toy on a still heap slide on and on at a creep, and the heap would not fall
/// asleep; so every pair is searched in the first sub-step of each frame, the one that gathers its full set of points.
/// </remarks>
internal sealed class PairSieve : IBroadPhaseFilter
{
    /// <summary>A gap, in units, that still counts as touching: far above the rounding of a corner look-up.</summary>
    private const float Margin = 1e-3f;

    /// <summary>How far, in units, any point of a body may go before its pairs are searched again.</summary>
    private const float Hair = 1e-3f;

    /// <summary>Passes after which a pair that the broad phase no longer offers is forgotten.</summary>
    private const int ForgetAfter = 256;

    // Room for the pairs of a full box from the start, so that a settling heap allocates nothing.
    private readonly Dictionary<PairKey, PairRecord> _pairs = new(4096);
    private readonly List<PairKey> _gone = new(4096);
    private int _pass;
    private bool _trustKept;

    /// <summary>
    /// Called before each sub-step, so that every shape's box is taken again where it now is. With
    /// <paramref name="trustKept"/> false every touching pair is searched, however still.
    /// </summary>
    public void NextPass(bool trustKept)
    {
        _trustKept = trustKept;
        _pass++;
        if (_pass % ForgetAfter != 0)
            return;

        foreach (var (key, record) in _pairs)
        {
            if (record.Offered < _pass - ForgetAfter)
                _gone.Add(key);
        }

        foreach (var key in _gone)
            _pairs.Remove(key);
        _gone.Clear();
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;

        ref readonly var boxA = ref a.TightBounds(_pass);
        ref readonly var boxB = ref b.TightBounds(_pass);
        if (!(boxA.Min.X <= boxB.Max.X + Margin && boxB.Min.X <= boxA.Max.X + Margin
            && boxA.Min.Y <= boxB.Max.Y + Margin && boxB.Min.Y <= boxA.Max.Y + Margin
            && boxA.Min.Z <= boxB.Max.Z + Margin && boxB.Min.Z <= boxA.Max.Z + Margin))
        {
            return false;
        }

        // The library searches the pairs of a sleeping body that something wakes in the middle of its search or not,
        // depending on the order in which it finds them, and that order differs from one process to the next. So
        // only the pairs of a body awake from the start are remembered, and those of two sleeping ones left to it.
        if (!a.Link.IsAwake && !b.Link.IsAwake)
            return true;

        var key = a.ShapeId < b.ShapeId ? new PairKey(a.ShapeId, b.ShapeId) : new PairKey(b.ShapeId, a.ShapeId);
        ref var record = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var known);
        record.Offered = _pass;
        var since = Math.Max(a.Link.StillSince(_pass, Hair), b.Link.StillSince(_pass, Hair));
        if (known && _trustKept && record.Searched >= since)
            return false;

        record.Searched = _pass;
        return true;
    }

    private readonly record struct PairKey(ulong First, ulong Second);

    private struct PairRecord
    {
        /// <summary>The last pass in which the broad phase offered the pair.</summary>
        public int Offered;

        /// <summary>The last pass in which the pair was searched for contacts.</summary>
        public int Searched;
    }
}
