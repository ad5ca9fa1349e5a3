namespace Game;

/// <summary>How the lucky spin goes. Its scene has no picture: every cue past the second lights the third line.</summary>
public sealed class RouletteHelpAlert : EventHelpAlert
{
    public const string Address = "RoulettePrefabs/RouletteHelpAlert.prefab";
    public const string Highlight = "#FFE71B";

    protected override HelpStyle Style { get; } = new(HelpStyle.HighTitle, TitleScalesWithPad: true, AniDelay: 0, LinesDrop: true, FadesToWhite: true);

    public static RouletteHelpAlert? Create() => CreateAlert<RouletteHelpAlert>(Address);

    public override void Init()
    {
        base.Init();

        // Plain text from here on, so that a change of language does not bring back the bare line.
        if (SubTitle is { LocalizedKey: { Length: > 0 } key } subtitle)
            subtitle.TextStringWithClearKey = TextUtility.GetUIText(key, Highlight);
    }

    protected override int LineOf(string cue) => cue switch
    {
        "first" => 1,
        "second" => 2,
        _ => 3,
    };
}
