#if DEBUG
namespace Match3D;

/// <summary>The level rule that one toggle of the level panel stands for.</summary>
public sealed class ToggleRule : Component
{
    private MLevelRule _rule;

    public MLevelRule Rule
    {
        get => _rule;
        set => _rule = value;
    }
}
#endif
