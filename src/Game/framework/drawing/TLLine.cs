/*
 * Create adds the start and then the end to the line renderer, so SetPosition moves the start with
 * index 0 and the end with 1.
 */
namespace Tamblor3D;

/// <summary>A straight line between two points.</summary>
public sealed class TLLine : TLLineNode
{
    public static TLLine Create(float width, Vector3 start, Vector3 end, string? name = null)
    {
        var line = Create<TLLine>(name);
        line.LineWidth = width;
        line.LineRenderer.Points.AddRange(start, end);
        return line;
    }

    public void SetPosition(int index, Vector3 position) => LineRenderer.Points[index] = position;
}
