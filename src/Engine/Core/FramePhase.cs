namespace Engine;

/// <summary>The places in a frame where an engine system can run, in order.</summary>
public enum FramePhase
{
    /// <summary>Before the update hooks: pointer and key events.</summary>
    Input,

    /// <summary>After the update hooks: tweens, timed calls and routines.</summary>
    Timeline,

    /// <summary>After the timeline: one fixed step of the solids, which then put their entities in place.</summary>
    Physics,

    /// <summary>Before the late-update hooks: sound.</summary>
    Animation,

    /// <summary>After the late-update hooks, just before drawing.</summary>
    Layout,

    /// <summary>After drawing, before the frame's destructions.</summary>
    EndOfFrame,
}
