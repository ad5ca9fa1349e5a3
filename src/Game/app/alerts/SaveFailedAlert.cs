/*
 * Create builds the pop-up from its prefab and sets the tip that fits the cause; Init makes the
 * button close it.
 */
namespace Game;

/// <summary>Tells the player that their progress could not be written, and why, while the game goes on trying.</summary>
public sealed class SaveFailedAlert : AlertBase
{
    public const string Address = "Alert/System/SaveFailedAlert.prefab";

    public static SaveFailedAlert? Create(SaveFailureCause cause)
    {
        var alert = CreateAlert<SaveFailedAlert>(Address);
        // When no alert was created, the assignment is skipped and the caller gets null.
        alert?.FindText("PanelBase/TextTips").LocalizedKey = TipsKey(cause);
        return alert;
    }

    public override void Init()
    {
        base.Init();
        FindBtn("PanelBase/ComfirmBtn").OnClickedEvent.Add(CloseAction);
    }

    /// <summary>
    /// A cause without its own arm falls to the general tip, so a new one still shows text.
    /// </summary>
    private static string TipsKey(SaveFailureCause cause) => cause switch
    {
        SaveFailureCause.NoSpace => "SaveFailedAlert_Tips",
        SaveFailureCause.ReadOnly => "SaveFailedAlert_TipsReadOnly",
        SaveFailureCause.InTheWay => "SaveFailedAlert_TipsInTheWay",
        SaveFailureCause.InUse => "SaveFailedAlert_TipsInUse",
        _ => "SaveFailedAlert_TipsOther",
    };
}
