namespace Tamblor3D;

/// <summary>A node that lays its children out on request, and scales itself down to a width and a height. A limit of 0 is none.</summary>
public sealed class TLLayoutNode : TLNode
{
    public float PerfectWidth
    {
        get;
        set
        {
            field = value;
            UpdateContentSize();
        }
    }

    public float PerfectHeight
    {
        get;
        set
        {
            field = value;
            UpdateContentSize();
        }
    }

    public void UpdateContentSize()
    {
        Layout.Rebuild(Entity);
        ContentSize = Entity.EnsureRect().SizeDelta;
        if (PerfectWidth > 0 || PerfectHeight > 0)
            Scale = TLContentSizeFitter.ScaleToFit(ContentSize, PerfectWidth, PerfectHeight);
    }
}
