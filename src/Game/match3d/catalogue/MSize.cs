namespace Match3D;

/// <summary>How much room a toy takes in the pile.</summary>
public enum MSize
{
    None,
    Small,
    Middle,
    Big,
}
