namespace Game;

/// <summary>How the season pass goes: medals from won levels climb the track, and every step has a prize.</summary>
public sealed class DreamPassHelpAlert : EventHelpAlert
{
    public const string Address = "DreamPassPrefab/DreamPassHelpAlert.prefab";

    protected override HelpStyle Style { get; } = new(HelpStyle.HighTitle, TitleScalesWithPad: true, AniDelay: 0, LinesDrop: false, FadesToWhite: true);

    public static DreamPassHelpAlert? Create() => CreateAlert<DreamPassHelpAlert>(Address);
}
