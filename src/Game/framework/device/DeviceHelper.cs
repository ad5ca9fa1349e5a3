using RectangleF = System.Drawing.RectangleF;

namespace Tamblor3D;

/// <summary>How much the machine can be asked to draw.</summary>
public enum DeviceLevel
{
    None,
    Low,
    Mid,
    High,
}

/// <summary>The screen in design units (always 1080 high), its safe area, and the device level.</summary>
public static class DeviceHelper
{
    public const float DesignWinWidth = 1920;
    public const float DesignWinHeight = Screen.DesignHeight;
    public const float DesignAspectRate = DesignWinWidth / DesignWinHeight;
    public const float PadAspectRate = 1.63f;

    private static Screen Screen => World.Current.Screen;

    public static float GetFitWinWidth() => DesignWinHeight * Screen.Width / Screen.Height;

    public static bool IsPadDevice() => Screen.Aspect < PadAspectRate;

    /// <summary>The scale of a full-screen pop-up: on a pad, shrunk by as much as the screen is narrower than a pad's limit; else 1.</summary>
    public static float PadFullScreenScale() => IsPadDevice() ? Screen.Aspect / PadAspectRate : 1;

    /// <summary>Whether the screen is narrower than the design.</summary>
    public static bool IsDesignHeightAdjust() => Screen.Aspect < DesignAspectRate;

    public static RectangleF GetSafeWinRect()
    {
        if (DeviceFacts.Current.SafeArea is not { } area)
            return new RectangleF(0, 0, GetFitWinWidth(), DesignWinHeight);

        var scale = DesignWinHeight / Screen.Height;
        return new RectangleF(area.X * scale, area.Y * scale, area.Width * scale, area.Height * scale);
    }

    public static float GetSafeBottomEdge() => GetSafeWinRect().Y;

    public static float GetSafeLeftEdge() => GetSafeWinRect().X;

    public static float GetSafeTopEdge() => Math.Max(0, DesignWinHeight - GetSafeBottomEdge() - GetSafeWinRect().Height);

    public static float GetSafeRightEdge() => Math.Max(0, GetFitWinWidth() - GetSafeWinRect().Right);

    /// <summary>The larger side inset, for use on both sides; at most <paramref name="limitMax"/> when that is positive.</summary>
    public static float GetHorizontalEdge(float limitMax = -1)
    {
        var edge = Math.Max(Math.Abs(GetSafeLeftEdge()), GetSafeRightEdge());
        return limitMax > 0 ? Math.Min(limitMax, edge) : edge;
    }

    public static DeviceLevel GetDeviceLevel() => DeviceFacts.Current switch
    {
        { GraphicsMemoryMB: >= 4000, SystemMemoryMB: >= 8000 } => DeviceLevel.High,
        { GraphicsMemoryMB: >= 1000, SystemMemoryMB: >= 2000 } => DeviceLevel.Mid,
        _ => DeviceLevel.Low,
    };
}
