namespace Tamblor3D;

/// <summary>A short message that the platform shows over the game.</summary>
public static class TLSystemMessage
{
    public static void ShowMessage(string message) => HostCall.Tell<ISystemDialogs>(dialogs => dialogs.ShowMessage(message));
}
