namespace Engine;

/// <summary>The timeline counts in whole ticks, so that 0.08 s + 0.08 s ties with 0.16 s and a frame has no remainder.</summary>
internal static class Ticks
{
    public const long PerSecond = 60_000;
    public const long PerFrame = 1_000;

    /// <summary>Later than anything, yet safe to add to.</summary>
    public const long Never = long.MaxValue / 1024;

    public static long From(double seconds) => Math.Clamp((long)Math.Round(seconds * PerSecond), -Never, Never);

    public static float ToSeconds(long ticks) => (float)((double)ticks / PerSecond);

    /// <summary>
    /// The moment in this frame at which a clock that moves <paramref name="delta"/> has moved <paramref name="part"/>.
    /// </summary>
    public static long IntoFrame(long part, long delta) => delta == 0 ? PerFrame : part * PerFrame / delta;
}
