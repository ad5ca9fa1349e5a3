namespace Tamblor3D;

/// <summary>Comparison of floating-point numbers to within a millionth of their size.</summary>
public static class TLMath
{
    private const float RelativeTolerance = 1e-6f;
    private const float AbsoluteTolerance = 8 * float.Epsilon;

    public static bool NearlyEqual(float a, float b) =>
        Math.Abs(b - a) < Math.Max(Math.Max(Math.Abs(a), Math.Abs(b)) * RelativeTolerance, AbsoluteTolerance);

    public static bool NearlyEqual(double a, double b) =>
        Math.Abs(b - a) < Math.Max(Math.Max(Math.Abs(a), Math.Abs(b)) * RelativeTolerance, AbsoluteTolerance);
}
