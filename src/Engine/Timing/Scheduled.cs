namespace Engine;

/// <summary>Anything that the <see cref="Timeline"/> runs. Its time starts at the frame it is created in.</summary>
public abstract class Scheduled : ITransient
{
    private protected Scheduled()
    {
        Timeline = Timeline.Current;
        StartFrame = Timeline.Time.Frame;
        Timeline.Add(this);
    }

    /// <summary>Whether the timeline has let go of it, for good.</summary>
    internal bool IsRetired { get; private protected set; }

    private protected Timeline Timeline { get; }

    private protected long StartFrame { get; set; }

    /// <summary>
    /// Takes this frame's time. Returns the tick of the frame at which something is due, or <see cref="Ticks.Never"/>.
    /// </summary>
    internal abstract long BeginFrame();

    /// <summary>Does what is due, and answers like <see cref="BeginFrame"/> for what follows.</summary>
    internal abstract long RunDue();

    /// <summary>Called once everything due in the frame has run.</summary>
    internal virtual void SettleFrame()
    {
    }

    private protected long FrameDelta(bool isUnscaled) =>
        StartFrame == Timeline.Time.Frame ? 0 : isUnscaled ? Ticks.PerFrame : Timeline.ScaledDelta;
}
