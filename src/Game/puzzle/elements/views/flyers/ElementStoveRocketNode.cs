namespace Game.Puzzle;

/// <summary>One of a stove's rockets.</summary>
public sealed class ElementStoveRocketNode : TLNode
{
    private Entity _exhaust = null!;
    private Entity _blast = null!;

    /// <summary>The rocket's rig, which is turned to face its course.</summary>
    public Entity RocketNode { get; private set; } = null!;

    /// <summary>Its place in the stove.</summary>
    public Vector2 StartPosition { get; private set; }

    public void Init()
    {
        RocketNode = Entity.Need("RocketAni");
        _exhaust = Entity.Need("MatchRocketFlyParticle");
        _blast = Entity.Need("StoveBombParticle");
        StartPosition = Position2D;
    }

    public void PrepareFly()
    {
        _exhaust.Active = true;
        _exhaust.PlayParticles();
    }

    public void FlyComplete()
    {
        _exhaust.StopParticles();
        RocketNode.Active = false;
        _blast.Active = true;
        _blast.PlayParticles();
    }
}
