namespace Game.Puzzle;

/// <summary>Announces a booster that the player has just unlocked. It shows once, even if the game stops while it is open.</summary>
public sealed class BoosterUnlockAlert : AlertBase
{
    public const string Address = "Alert/Main/BoosterUnlockAlert.prefab";

    private BoosterID _id;

    public static BoosterUnlockAlert? Create(Booster booster) => CreateAlert<BoosterUnlockAlert>(Address, alert => alert._id = booster.ID);

    public override void Init()
    {
        base.Init();
        FindImg("PanelBase/ImgIcon").InitWithFileName(BoosterStoreAlert.IconAddress(_id));
        FindText("PanelBase/TxtName").LocalizedKey = $"BoosterName_{(int)_id}";
        FindText("PanelBase/TextTips").LocalizedKey = $"BoosterUnlockAlert_Tips{(int)_id}";
        FindBtn("PanelBase/BtnContinue").OnClickedEvent.Add(CloseAction);
        DataManager.CurrentUser.BoosterData.DidUnlockBooster();
        DataManager.SaveUserData();
    }
}
