namespace Engine;

/// <summary>Drives up to four numbers of a subject. The accessors take the subject, so that they need no closure.</summary>
internal sealed class PropertyTween<T>(T subject, Vector4 end, float seconds, Func<T, Vector4> get, Action<T, Vector4> set)
    : ValueTween(subject is Delegate ? null : subject, seconds)
    where T : class
{
    private Vector4 _start;

    private protected override void ReadStart()
    {
        _start = get(subject);
        if (IsRelative)
            end += _start;
    }

    private protected override void Apply(float progress) => set(subject, progress == 1 ? end : _start + (end - _start) * progress);
}
