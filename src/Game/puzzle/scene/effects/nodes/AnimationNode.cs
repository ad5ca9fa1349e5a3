namespace Game.Puzzle;

/// <summary>The root of an effect: how long it lasts. Its rig starts over whenever the pool lends it again.</summary>
public sealed class AnimationNode : TLNode
{
    public float LifeTime { get; set; } = 1;

    protected override void OnEnable() => Entity.Get<Rig>()?.Restart();
}
