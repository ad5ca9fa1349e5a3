namespace Game;

/// <summary>How the treasure collect goes, for the yellow pieces of the week's start or the planes of its end.</summary>
public sealed class TCHelpAlert : EventHelpAlert
{
    public const string Address = "TCPrefabs/TCHelpAlert.prefab";
    public const string PlaneSkin = "TCPlane";

    protected override HelpStyle Style { get; } = new(HelpStyle.LowTitle, TitleScalesWithPad: false, AniDelay: 0.5f, LinesDrop: true, FadesToWhite: true);

    public static TCHelpAlert? Create() => CreateAlert<TCHelpAlert>(Address);

    public override void Init()
    {
        base.Init();
        // Out of a week's window the help shows the yellow pieces, as its tree does.
        var isCubes = DataManager.CurrentUser.TCData.Type != TCType.Single;
        GetTextTitle()?.LocalizedKey = isCubes ? "TC_TitleCube" : "TC_TitlePlane";
        Line(2)?.LocalizedKey = isCubes ? "TCHelpAlert_Help" : "TCHelpAlert_HelpPlanes";
        if (!isCubes)
            HelpAni?.SetSkin(PlaneSkin);
    }
}
