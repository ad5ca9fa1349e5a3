/*
 * Fills the shared help pop-up's subtitle with two counts from a pig config: Create stores the
 * config it is given, and Init formats the counts into the text.
 */
namespace Game;

/// <summary>How the piggy bank goes; its subtitle names the sizes of the bank now on offer.</summary>
public sealed class PigHelpAlert : EventHelpAlert
{
    public const string Address = "PigPrefabs/PigHelpAlert.prefab";
    public const string Highlight = "#3AD536";

    private PigCfg _cfg = PigConstant.GetPigCfg(PigConstant.Pig1, 2);

    protected override HelpStyle Style { get; } = new(HelpStyle.HighTitle, TitleScalesWithPad: true, AniDelay: 0.1f, LinesDrop: true, FadesToWhite: false);

    protected override bool KeepsSceneActive => true;

    public static PigHelpAlert? Create(PigCfg cfg) => CreateAlert<PigHelpAlert>(Address, alert => alert._cfg = cfg);

    public override void Init()
    {
        base.Init();
        // Without a subtitle the null-conditional assignment skips its right side too, so no text
        // is built.
        SubTitle?.TextStringWithClearKey = TextUtility.GetUIText("PigHelpAlert_SubTitle", Highlight, TextUtility.GroupedInText(_cfg.NumAvailable), TextUtility.GroupedInText(_cfg.NumFull));
    }
}
