namespace Engine;

/// <summary>Maps the share of time gone (0 to 1) to the share of the way made. A <see cref="Curve"/> is one too.</summary>
public abstract class Ease
{
    private const float BackOvershoot = 1.70158f;

    public static readonly Ease Linear = new Formula(t => t);

    /// <summary>Stays at the start, and jumps at the very end.</summary>
    public static readonly Ease Step = new Formula(t => t < 1 ? 0 : 1);

    public static readonly Ease InSine = new Formula(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Ease OutSine = Out(InSine);
    public static readonly Ease InOutSine = InOut(InSine);

    public static readonly Ease InQuad = new Formula(t => t * t);
    public static readonly Ease OutQuad = Out(InQuad);
    public static readonly Ease InOutQuad = InOut(InQuad);

    public static readonly Ease InCubic = new Formula(t => t * t * t);
    public static readonly Ease OutCubic = Out(InCubic);
    public static readonly Ease InOutCubic = InOut(InCubic);

    public static readonly Ease InCirc = new Formula(t => 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t)));
    public static readonly Ease OutCirc = Out(InCirc);

    public static readonly Ease InExpo = new Formula(t => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1)));

    public static readonly Ease InBack = new Formula(t => t * t * (t + BackOvershoot * (t - 1)));
    public static readonly Ease OutBack = Out(InBack);

    /// <summary>What a tween uses when it is given none.</summary>
    public static Ease Default => OutQuad;

    public abstract float Evaluate(float time);

    private static Formula Out(Ease easeIn) => new(t => 1 - easeIn.Evaluate(1 - t));

    private static Formula InOut(Ease easeIn) => new(t => t < 0.5f ? easeIn.Evaluate(2 * t) / 2 : 1 - easeIn.Evaluate(2 - 2 * t) / 2);

    private sealed class Formula(Func<float, float> formula) : Ease
    {
        public override float Evaluate(float time) => time >= 1 ? 1 : time <= 0 ? 0 : formula(time);
    }
}
