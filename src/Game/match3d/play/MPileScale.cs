namespace Match3D;

/// <summary>
/// How much the play field shrinks on a narrow window, and with it the pile's gravity and depth. It is worked out from
/// the window whenever it is asked for, so a level never keeps the value of an earlier, narrower one.
/// </summary>
public static class MPileScale
{
    public const float Narrow = 0.8f;

    /// <summary>Below this fitted width the field would shrink past three quarters, and the side panels shrink instead.</summary>
    public const float NarrowWidth = 520 + (1400 * 0.75f);

    /// <summary>1, or <see cref="Narrow"/> on a window narrower than <see cref="NarrowWidth"/> design units.</summary>
    public static float Current => DeviceHelper.GetFitWinWidth() < NarrowWidth ? Narrow : 1;
}
