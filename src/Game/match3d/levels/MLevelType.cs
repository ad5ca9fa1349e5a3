namespace Match3D;

/// <summary>The kinds of Match3D level.</summary>
public enum MLevelType
{
    Main = 1,
}
