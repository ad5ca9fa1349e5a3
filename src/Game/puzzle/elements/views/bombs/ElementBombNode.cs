namespace Game.Puzzle;

/// <summary>The rainbow bomb, and the base of the other bombs. A bomb has no sorting group: its parts sort by themselves.</summary>
public class ElementBombNode : ElementNode
{
    private const int GuideLift = 1000;

    /// <summary>The cluster of touching bombs that it belongs to.</summary>
    public MatchHint? BombMatchHint { get; set; }

    /// <summary>Null unless this is a rainbow bomb.</summary>
    public RainbowAni? RainbowAni { get; private set; }

    private ClusterGlow Glow => field ??= new ClusterGlow(this);

    public int BombOrder() => 200 - 10 * Row - Col;

    /// <summary>Plays the forming animation.</summary>
    /// <param name="isDown">Whether the bomb is about to fall; the animation then lasts until it lands.</param>
    public virtual void Combine(bool isDown = false) { }

    /// <summary>Starts the glow of a bomb that touches another.</summary>
    public void ReloadIdleParticel() => Glow.Show();

    public void HideIdleParticel() => Glow.Hide();

    public override void ReOrder() { }

    public override void ReOrderGuide()
    {
        IsOrder = true;
        Lift(true);
    }

    public override void ResetOrderGuide()
    {
        IsOrder = false;
        Lift(false);
    }

    protected static string LayerFor(bool isLit) => isLit ? Layers.Animation : Layers.SpecialEle;

    protected virtual void Lift(bool isLit)
    {
        RainbowAni.OrNull()?.SortingLayerName = LayerFor(isLit);
        ElementSprite?.SpriteRenderer.SetSorting(LayerFor(isLit), BombOrder() + (isLit ? GuideLift : 0));
        Glow.MoveTo(LayerFor(isLit));
    }

    protected override void Build()
    {
        if (Element.BombType != BombType.Rainbow)
        {
            LoadSprite(ElementRes.GetElementAlatsName(Element)).SpriteRenderer.SetSorting(Layers.SpecialEle, BombOrder());
            return;
        }

        RainbowAni = RainbowAni.Create(Element.Color);
        RainbowAni.Entity.SetParent(Entity);
        RainbowAni.SetSortingOrder(Layers.SpecialEle, BombOrder());
        RainbowAni.Skeleton?.MaskInteraction = MaskInteraction.VisibleOutside;
    }
}
