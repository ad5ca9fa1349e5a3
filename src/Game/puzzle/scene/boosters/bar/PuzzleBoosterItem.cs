namespace Game.Puzzle;

/// <summary>One booster on the bar: locked before its level, free once in that level, and counted from then on.</summary>
public sealed class PuzzleBoosterItem : UIButton
{
    public BoosterID BoosterID { get; set; }

    public Booster Booster => DataManager.CurrentUser.BoosterData.GetBooster(BoosterID);

    public bool IsLocked { get; private set; }

    public bool IsFree { get; private set; }

    /// <summary>While it is in hand, the lit ring lies over the slot, and the slot's badges would peek out from under it.</summary>
    public bool IsInHand
    {
        get;
        set
        {
            field = value;
            Reload();
        }
    }

    public static string IconOf(BoosterID id) => $"PuzzleUI-BoosterIcon{(int)id}";

    public void Init()
    {
        var levelsToGo = Booster.Cfgs.UnlockLevel - DataManager.CurrentUser.CurrentLevelID;
        (IsLocked, IsFree) = (levelsToGo > 0, levelsToGo == 0);
        Reload();
    }

    public void Use()
    {
        if (IsFree)
            IsFree = false;
        else
            Booster.Use();
        Reload();
    }

    public void Reload()
    {
        Entity.Need("ImgIcon").Active = !IsLocked;
        Entity.Need("ImgLock").Active = IsLocked;
        Entity.Need("ImgFree").Active = IsFree && !IsInHand;

        var count = this.FindImg("ImgNumBG");
        count.Active = !IsLocked && !IsFree && !IsInHand;
        count.AtlasName = Booster.Num > 0 ? "Kit-Badge-Red" : "Kit-Badge-Green";
        count.FindText("Text").TextString = Booster.Num > 0 ? $"{Booster.Num}" : "+";
    }
}
