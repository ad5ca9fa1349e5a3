namespace Game.Puzzle;

/// <summary>The light that carries a spare move from the counter to the board.</summary>
public sealed class MoveLightNode : TLNode
{
    public const string Address = "Particles/EffectBomb/MovesLightParticle.prefab";

    /// <summary>The ways it may take, each as its height by its progress across.</summary>
    public IReadOnlyList<Curve> MoveCurves { get; set; } = [Curve.Lines((0, 0), (1, 1))];
}
