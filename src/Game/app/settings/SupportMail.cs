using static Game.TextUtility;

namespace Game;

/// <summary>The mail to support, filled in with what they need to know about the game and the machine.</summary>
public static class SupportMail
{
    /// <summary>Opens the draft in the machine's mail program; <paramref name="failed"/> runs when there is none to open it.</summary>
    public static void Open(Action? failed = null)
    {
        var (settings, device, version) = (GameSettings.Current, DeviceFacts.Current, TLAppHelper.AppVersion);
        string[] lines =
        [
            GetTLLocalizedText("Support.Message"),
            "", "", "", "", "",
            GetTLLocalizedText("Support.MessageKeep"),
            $"{GetTLLocalizedText("Support.AppName")} {settings.AppName}",
            $"{GetTLLocalizedText("Support.AppVersion")} {version}",
            $"{GetTLLocalizedText("Support.Device")} {device.Model}",
            $"{GetTLLocalizedText("Support.DeviceVersion")} {device.OperatingSystem}",
            $"ID: {TAManager.GetDistinctId()}",
            "",
        ];
        TLUtil.QuickEMail(settings.ContactEmail, $"{settings.AppName} Android V{version}{GetTLLocalizedText("Support")}", string.Join('\n', lines), failed);
    }
}
