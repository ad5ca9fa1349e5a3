namespace Game;

/// <summary>The Match3D toys that a step can name.</summary>
public enum GuideMatchType
{
    None,
    Cup,
    Van,
}
