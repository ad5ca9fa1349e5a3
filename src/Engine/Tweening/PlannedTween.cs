namespace Engine;

/// <summary>
/// A tween whose course is worked out as it starts: <paramref name="plan"/> is told if it is relative, and returns the setter.
/// </summary>
internal sealed class PlannedTween(object? target, float seconds, Func<bool, Action<float>> plan) : ValueTween(target, seconds)
{
    private Action<float>? _apply;

    private protected override void ReadStart() => _apply = plan(IsRelative);

    private protected override void Apply(float progress) => _apply?.Invoke(progress);
}
