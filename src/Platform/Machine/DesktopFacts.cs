using System.Runtime.InteropServices;

namespace Platform;

/// <summary>What this machine tells of itself. A desktop does not tell its graphics memory, which keeps its default.</summary>
public static class DesktopFacts
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static DeviceFacts Read() => new()
    {
        Model = $"Desktop {RuntimeInformation.OSArchitecture}",
        OperatingSystem = RuntimeInformation.OSDescription,
        Locale = LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "en",
        SystemMemoryMB = int.CreateSaturating(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
    };
}
