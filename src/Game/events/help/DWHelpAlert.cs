namespace Game;

/// <summary>How the daily win goes: a win each day earns a sticker, and a full card a gift.</summary>
public sealed class DWHelpAlert : EventHelpAlert
{
    public const string Address = "DWPrefab/DWHelpAlert.prefab";

    protected override HelpStyle Style { get; } = new(HelpStyle.LowTitle, TitleScalesWithPad: false, AniDelay: 0, LinesDrop: true, FadesToWhite: true);

    public static DWHelpAlert? Create() => CreateAlert<DWHelpAlert>(Address);
}
