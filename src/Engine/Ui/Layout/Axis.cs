namespace Engine;

/// <summary>A direction of layout or scrolling.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of code serve both directions.</summary>
public static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    public static void SetSize(this Rect rect, Axis axis, float size)
    {
        if (axis == Axis.Horizontal)
            rect.Width = size;
        else
            rect.Height = size;
    }
}
