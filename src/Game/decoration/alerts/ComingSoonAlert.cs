namespace Game;

/// <summary>Says that the rooms made so far are all done, and that more are coming.</summary>
public sealed class ComingSoonAlert : AlertBase
{
    public const string Address = "Alert/Building/ComingSoonAlert.prefab";

    public static ComingSoonAlert? Create() => CreateAlert<ComingSoonAlert>(Address);

    public override void Init()
    {
        base.Init();
        FindText("PanelBase/Title").LocalizedKey = "ComingSoon_Title";
        FindText("PanelBase/EnterBtn/ConfirmText").LocalizedKey = "Common_Confirm";
        FindText("PanelBase/TipText").LocalizedKey = "ComingSoon_Tips";
        FindBtn("PanelBase/EnterBtn").OnClickedEvent.Set(DismissAlert);
        SoundManager.PlayButtonEffect();
    }
}
