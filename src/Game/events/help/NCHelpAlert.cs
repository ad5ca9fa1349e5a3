namespace Game;

/// <summary>How the nightmare challenge goes: roses to enter, a path of hard levels, and boxes along it.</summary>
public sealed class NCHelpAlert : EventHelpAlert
{
    public const string Address = "NCPrefab/NCHelpAlert.prefab";

    protected override HelpStyle Style { get; } = new(HelpStyle.HighTitle, TitleScalesWithPad: true, AniDelay: 0, LinesDrop: false, FadesToWhite: true);

    public static NCHelpAlert? Create() => CreateAlert<NCHelpAlert>(Address);
}
