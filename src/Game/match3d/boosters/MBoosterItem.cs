namespace Match3D;

/// <summary>
/// One in-level booster's button: locked below its unlock level, free once at that level, and counted above it. The
/// scene decides what a tap does; the button only keeps its look and spends.
/// </summary>
public sealed class MBoosterItem : UIButton
{
    public const string NamePrefix = "MBooster_";

    private const float TensScale = 0.83f;
    private const float HundredsScale = 0.7f;

    private BoosterID _boosterID;
    private MatchData _matchData = null!;
    private bool _isGray;

    public BoosterID BoosterID => _boosterID;

    public MBooster Booster { get; private set; } = null!;

    /// <summary>Kept for the level's sake; the button does not read it.</summary>
    public MLevelCfg? LevelCfg { get; private set; }

    public bool IsLocked { get; private set; }

    public bool IsFree { get; private set; }

    public bool IsGray => _isGray;

    private TLImage ImgIcon => this.FindImg("ImgIcon");

    private TLNode ImgFree => this.FindNode("ImgFree");

    private TLNode ImgLock => this.FindNode("ImgLock");

    private TLNode ImgNumBG => this.FindNode("ImgNumBG");

    private TLNode ImgAdd => this.FindNode("ImgNumBG/ImageAdd");

    private TLLabelSpriteFrame LabelNum => this.Need<TLLabelSpriteFrame>("LabelNum");

    private int Level => _matchData.LevelID;

    private int UnlockLevel => Booster.Cfgs.UnlockLevel;

    public static string IconOf(BoosterID id, bool gray) => $"Match3D-Game-ItemIcon{(gray ? "_Gray" : "")}{(int)id}";

    public void Init(MLevelCfg? levelCfg, BoosterID boosterID)
    {
        (_boosterID, LevelCfg) = (boosterID, levelCfg);
        _matchData = DataManager.CurrentUser.GetMatchData();
        Booster = DataManager.CurrentUser.GetMatchBoosterData().GetBooster(boosterID);
        ImgNumBG.Active = true;
        LabelNum.Active = true;
        ImgAdd.Active = false;
        ImgLock.Active = false;
        if (Level < UnlockLevel)
            InitLock();
        else if (Level == UnlockLevel)
            InitFree();
        else
            InitNormal();
    }

    /// <summary>Grey under a lock, with the count shown only when some were given before the unlock.</summary>
    public void InitLock()
    {
        IsLocked = true;
        InitBoosterIcon(gray: true);
        ImgLock.Active = true;
        ImgFree.Active = false;
        ImgNumBG.Active = false;
        LabelNum.Active = false;
        if (Booster.Num > 0)
        {
            ReloadNum();
            ImgNumBG.Active = true;
        }
    }

    public void InitFree()
    {
        IsFree = true;
        InitBoosterIcon(gray: false);
        ImgFree.Active = true;
        ImgNumBG.Active = false;
        LabelNum.Active = false;
    }

    public void InitNormal()
    {
        InitBoosterIcon(gray: false);
        ImgFree.Active = false;
        ImgNumBG.Active = true;
        ReloadNum();
    }

    public void InitBoosterIcon(bool gray) => ImgIcon.ShowFitted(IconOf(_boosterID, gray));

    /// <summary>The count, smaller as it grows longer; at 0 a plus sign that leads to the store.</summary>
    public void ReloadNum()
    {
        var num = Booster.Num;
        LabelNum.Active = num >= 1;
        ImgAdd.Active = num < 1;
        if (num < 1)
            return;

        LabelNum.Text = $"{num}";
        LabelNum.Scale = num switch { < 10 => 1, < 100 => TensScale, _ => HundredsScale };
    }

    /// <summary>Grey is a look only, and only a button past its unlock level takes it.</summary>
    public void UpdateItemStatus(bool isGray)
    {
        if (UnlockLevel >= Level)
            return;

        InitBoosterIcon(isGray);
        _isGray = isGray;
    }

    /// <summary>
    /// The free use at the unlock level spends nothing but brings the unlock gift, which the button then counts;
    /// any other use takes one.
    /// </summary>
    public void Use()
    {
        if (IsFree)
        {
            IsFree = false;
            var inventory = DataManager.CurrentUser.GetMatchBoosterData();
            inventory.CheckUnlockBooster(Level);
            inventory.Save();
            InitNormal();
            return;
        }

        if (Booster.Num > 0)
            Booster.Use();
        ReloadNum();
    }
}
