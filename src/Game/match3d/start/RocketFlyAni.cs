namespace Match3D;

/// <summary>One rocket of a firework: its icon with a trail while it flies, and the burst where it lands.</summary>
public sealed class RocketFlyAni : TLNode
{
    private TLNode _imgRocket = null!;
    private TLNode _bompParticle = null!;
    private TLNode _icon = null!;
    private TLNode _flyParticle = null!;

    public void Init()
    {
        _imgRocket = this.Need<TLNode>("RocketNode");
        _bompParticle = this.Need<TLNode>("MatchRocketBoomParticle");
        _icon = _imgRocket.Need<TLNode>("Icon");
        _flyParticle = _imgRocket.Need<TLNode>("MatchRocketFlyParticle");
        _bompParticle.Active = false;
        (_icon.Active, _flyParticle.Active) = (true, true);
    }

    /// <summary>The rocket is gone; its trail dies away and the burst shows.</summary>
    public void RocketBompAni()
    {
        _icon.Active = false;
        foreach (var emitter in _flyParticle.Entity.AllInSubtree<Emitter>())
            emitter.Stop();
        _bompParticle.Active = true;
    }

    public void SetOrder(int order) => Entity.GetOrAdd<Canvas>().SetSorting(Layers.TopUI, order);
}
