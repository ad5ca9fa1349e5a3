namespace Tamblor3D;

/// <summary>Scales its entity down, never up, so that its rectangle fits a width and a height. A limit of 0 is none.</summary>
public sealed class TLContentSizeFitter : Component
{
    public float PerfectWidth
    {
        get;
        set
        {
            field = value;
            FitPerfect();
        }
    }

    public float PerfectHeight
    {
        get;
        set
        {
            field = value;
            FitPerfect();
        }
    }

    /// <summary>The scale at which <paramref name="size"/> stays within both limits.</summary>
    public static float ScaleToFit(Vector2 size, float perfectWidth, float perfectHeight) =>
        Math.Min(Factor(size.X, perfectWidth), Factor(size.Y, perfectHeight));

    public void FitPerfect()
    {
        if (PerfectWidth > 0 || PerfectHeight > 0)
            Entity.LocalScale = new Vector3(ScaleToFit(Entity.Rect!.SizeDelta, PerfectWidth, PerfectHeight));
    }

    protected override void OnAttach() => Entity.EnsureRect();

    protected override void OnRectChanged() => FitPerfect();

    private static float Factor(float length, float limit) => limit > 0 && length > limit ? limit / length : 1;
}
