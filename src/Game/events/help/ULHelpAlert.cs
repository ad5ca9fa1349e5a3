namespace Game;

/// <summary>How the unlimited levels go: each won level gives a key, and keys open the box.</summary>
public sealed class ULHelpAlert : EventHelpAlert
{
    public const string Address = "ULPrefabs/ULHelpAlert.prefab";

    protected override HelpStyle Style { get; } = new(HelpStyle.HighTitle, TitleScalesWithPad: true, AniDelay: 0.5f, LinesDrop: true, FadesToWhite: false);

    public static ULHelpAlert? Create() => CreateAlert<ULHelpAlert>(Address);
}
