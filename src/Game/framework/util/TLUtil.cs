namespace Tamblor3D;

/// <summary>Odd helpers shared by the screens.</summary>
public static class TLUtil
{
    public static bool IsFloatEqual(float a, float b) => Math.Abs(a - b) < 1e-7f;

    /// <summary>Percent-encodes text for a URL; a space becomes %20, never a plus sign.</summary>
    public static string EscapeURL(string text) => Uri.EscapeDataString(text);

    public static void QuickEMail(string emailAddress, string subject, string body, Action? failed = null) =>
        TLAppHelper.OpenUrl($"mailto:{emailAddress}?subject={EscapeURL(subject)}&body={EscapeURL(body)}", failed);

    /// <summary>The game never asks the device: a request that cannot get through fails by itself.</summary>
    public static bool IsNetworkNotReachable() => false;
}
