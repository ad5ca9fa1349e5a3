namespace Tamblor3D;

/// <summary>A node over a line renderer, whose points lie in the node's own space.</summary>
public abstract class TLLineNode : TLNode
{
    /// <summary>Added on first use.</summary>
    public LineRenderer LineRenderer => field ??= Entity.Get<LineRenderer>() ?? Entity.Add(new LineRenderer { CapVertices = CapVertices });

    public float LineWidth { set => LineRenderer.StartWidth = LineRenderer.EndWidth = value; }

    public Color Color { set => LineRenderer.StartColor = LineRenderer.EndColor = value; }

    protected virtual int CapVertices => 0;
}
