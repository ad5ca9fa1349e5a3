namespace Engine;

/// <summary>
/// Something that leaves short-lived marks: particles or a trail. Switching it off wipes them, and on again starts it over.
/// </summary>
public abstract class Emitter : Figure
{
    public bool PlaysOnEnable { get; set; } = true;

    public abstract bool IsEmitting { get; }

    /// <summary>Starts it, unless it is emitting already.</summary>
    public abstract void Play();

    /// <summary>Emits no more; what is out lives on.</summary>
    public abstract void Stop();

    /// <summary>Wipes what is out.</summary>
    public abstract void Clear();

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }
}
