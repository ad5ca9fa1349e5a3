/*
 * Builds a column of bulbs for each inside item and lights one bulb per successful take. Lit bulbs
 * stay in the list, so emptiness is judged by their state and the explosion still plays on every
 * bulb.
 */
namespace Game.Puzzle;

/// <summary>A stand with columns of coloured bulbs, which are lit from the bottom up.</summary>
public sealed class ElementColorBulbNode : HolderNode
{
    private const int BulbOrder = 2000;

    private readonly List<(int Key, ElementInsideBulbNode View)> _bulbs = [];
    private TLSkeletonAnimation _stand = null!;

    public override bool IsEmpty => _bulbs.TrueForAll(bulb => bulb.View.IsLit);

    /// <summary>Whether its own explosion has begun.</summary>
    public bool IsInitBomb { get; private set; }

    public override ElementColor HideElementInside(int key)
    {
        // Bulbs are added top first, so the last unlit one is the lowest: at level 2, the one at y
        // -0.01 goes before the one at 0.565. With no match FindLast gives a default pair, whose
        // View is null.
        if (_bulbs.FindLast(bulb => bulb.Key == key && !bulb.View.IsLit).View is not { } taken)
            return ElementColor.None;

        // Shakes first, because DoClearAni must then replace the shake on the taken bulb.
        _bulbs.ForEach(bulb => bulb.View.DoShakeAni());
        taken.DoClearAni();
        _stand.Play("Shake");
        SoundManager.PlayEffect(SoundEffect.ClearMilk);
        return taken.Color;
    }

    public void SetIintBomb() => IsInitBomb = true;

    public void DoAllColorBulbBoom()
    {
        _stand.Play("Boom");
        _bulbs.ForEach(bulb => bulb.View.DoBoomAni());
        SoundManager.PlayEffect(SoundEffect.ClearColorBulbBoom);
    }

    /// <summary>
    /// Does nothing, so the orders set in Build stay.
    /// </summary>
    public override void ReOrder() { }

    protected override void Build()
    {
        _stand = this.AddRig("Puzzle/Elements/ColorBulbSkeleton.prefab", y: 0.098f);
        _stand.Order = GetOrder();
        foreach (var (column, item) in Element.InsideElements.Values.Index())
        {
            for (var i = 0; i < item.Level; i++)
            {
                var bulb = ElementInsideBulbNode.Create(this, item.Color, column * 0.5f - 0.745f, i == 0 ? 0.565f : -0.01f);
                bulb.SetSortingOrder(Layers.SpecialEle, BulbOrder + i);
                _bulbs.Add((item.Key, bulb));
            }
        }
    }
}
