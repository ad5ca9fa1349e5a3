namespace Game;

/// <summary>How a race goes: win levels in a row, overtake the others, and reach the flag first.</summary>
public sealed class RaceHelpAlert : EventHelpAlert
{
    public const string Address = "RacePrefab/RaceHelpAlert.prefab";

    protected override HelpStyle Style { get; } = new(HelpStyle.HighTitle, TitleScalesWithPad: true, AniDelay: 0, LinesDrop: false, FadesToWhite: true);

    public static RaceHelpAlert? Create() => CreateAlert<RaceHelpAlert>(Address);
}
