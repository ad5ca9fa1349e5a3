namespace Tamblor3D;

/// <summary>How a vibration feels.</summary>
public enum TLHapticStyle
{
    Button = 1,
    Light = 2,
}

/// <summary>Vibration, where the device has it. The device is asked once in a run.</summary>
public static class TLHapticFeedback
{
    public static bool IsAvailable => Services.Get<Status>().IsAvailable;

    public static void HapticOccurred(TLHapticStyle style)
    {
        if (IsAvailable)
            HostCall.Tell<IHaptics>(haptics => haptics.Play(style));
    }

    private sealed class Status
    {
        public bool IsAvailable { get; } = HostCall.Ask<IHaptics>(haptics => haptics.IsAvailable);
    }
}
