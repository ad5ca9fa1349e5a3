namespace Game;

/// <summary>Waits, after a finished room's replay, for a tap anywhere before the room view comes back.</summary>
public sealed class TapContinueAlert : AlertBase
{
    public const string Address = "Alert/Building/TapContinueAlert.prefab";

    /// <summary>Runs as the pop-up closes: the room view returns to its plain form.</summary>
    public Action? ResetSlotUI { get; set; }

    public static TapContinueAlert? Create() => CreateAlert<TapContinueAlert>(Address);

    public override void Init()
    {
        base.Init();
        FindText("ContinueText").LocalizedKey = "Common_TapContinue";
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        SoundManager.PlayButtonEffect();
        CloseAction();
        ResetSlotUI?.Invoke();
    }

    protected override bool OnAlertBackAction()
    {
        OnAlertClicked(insideContainer: false);
        return true;
    }
}
