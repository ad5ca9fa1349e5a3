namespace Tamblor3D;

/// <summary>What the host knows of the machine. The defaults describe a capable one, set to English.</summary>
public sealed record DeviceFacts
{
    public static DeviceFacts Current => Services.Get<DeviceFacts>();

    public string Model { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = "";

    /// <summary>The user's locale, such as "en-US" or "zh_CN.UTF-8".</summary>
    public string Locale { get; init; } = "en";

    public int GraphicsMemoryMB { get; init; } = 4000;

    public int SystemMemoryMB { get; init; } = 8000;

    /// <summary>The part of the screen that nothing covers, in pixels from its lower left; null for all of it.</summary>
    public System.Drawing.RectangleF? SafeArea { get; init; }
}
