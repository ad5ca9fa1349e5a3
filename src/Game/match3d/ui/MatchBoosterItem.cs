/*
 * Draws one booster button from the player's match data and keeps its selection and its
 * unlimited-time display current. Init has to run with a real booster first, because the other
 * states read Booster; it fixes the lock and hands over to ShowLock, ShowFree or Reload. Reload
 * can be called again to redraw from the held count and the saved choice. SelectItem is the step
 * shared by these paths, and while a countdown is set, OnUpdate re-reads the remaining time until
 * it runs out.
 */
namespace Match3D;

/// <summary>
/// A start booster's button on the Match3D level pop-up. It shows the booster locked, free at its unlock level, in unlimited time,
/// chosen, or with the count held; the pop-up decides what a tap does.
/// </summary>
public sealed class MatchBoosterItem : UIButton, IGuideCloneInit
{
    private const float RefreshInterval = 0.5f;
    private const float GuideFadeTime = 0.1f;
    private const int DaySeconds = 86_400;
    private const float FreeMarkSelectedX = -18;
    private const float UnlimitedMarkShortX = 65;

    /// <summary>
    /// Seconds until the remaining unlimited time is read again. Null means that no refresh is
    /// running; zero or less means that one is due.
    /// </summary>
    private float? _refreshCountdown;

    public BoosterID BoosterID { get; private set; }

    public MBooster Booster { get; private set; } = null!;

    public bool IsItemSelected { get; private set; }

    public bool IsLocked { get; private set; }

    /// <summary>
    /// Worked out from the current level on each read, unlike IsLocked, which keeps the answer that
    /// Init found.
    /// </summary>
    public bool IsFree => Match.LevelID == Booster.Cfgs.UnlockLevel;

    private static MatchData Match => DataManager.CurrentUser.GetMatchData();

    private static MPuzzlePlayData Choices => DataManager.CurrentUser.GetMPuzzlePlayData();

    private TLNode Face => this.FindNode("PanelBase");

    private TLImage Board => Face.FindImg("ImgBoard");

    private LocalizedUIText Num => Face.FindText("ImgBoard/TxtNum");

    private TLNode MarkBar => Face.FindNode("ImgMarkBG");

    private TLNode MarkFree => Face.FindNode("ImgMarkBG/ImgMarkFree");

    private TLNode MarkUnlimited => Face.FindNode("ImgMarkBG/ImgMarkUnlimited");

    private LocalizedUIText UnlimitedText => Face.FindText("ImgMarkBG/TextUnlimitedTime");

    private TLLabelSpriteFrame UnlimitedLabel => Face.Need<TLLabelSpriteFrame>("ImgMarkBG/ImgMarkUnlimited/LabelUnlimitedTime");

    public static string IconOf(BoosterID id, bool gray = false) => $"Match3D-BoosterIcon_{(gray ? "Gray_" : "")}{(int)id}";

    public void Init(BoosterID boosterID)
    {
        if (boosterID == BoosterID.None)
            return;

        BoosterID = boosterID;
        Booster = DataManager.CurrentUser.GetMatchBoosterData().GetBooster(boosterID);
        Face.FindImg("ImgIcon").ShowFitted(IconOf(boosterID));
        IsPlayBtnSoundEffect = false;
        // With an unlock level of 10, level 9 is locked, level 10 is free, and level 11 goes on to
        // Reload.
        IsLocked = Match.LevelID < Booster.Cfgs.UnlockLevel;
        // Stops a countdown left from an earlier Init; ShowUnlimited starts a new one when it is
        // needed.
        _refreshCountdown = null;
        if (IsLocked)
            ShowLock();
        else if (IsFree)
            ShowFree();
        else
            Reload();
    }

    /// <summary>
    /// Greys the button first, then lets unlimited time or a held count show on top; unlimited time
    /// wins when both apply. ShowUnlimited selects a button that was not selected, which turns its
    /// background green again.
    /// </summary>
    public void ShowLock()
    {
        Face.FindImg("ImgInnerBG").AtlasName = "Kit-Round-Grey";
        Face.FindImg("ImgIcon").ShowFitted(IconOf(BoosterID, gray: true));
        Board.Active = MarkBar.Active = false;
        Face.FindNode("ImgLock").Active = true;
        if (Booster.IsUnlimited())
        {
            ShowUnlimited();
            MarkBar.Active = true;
        }
        else if (Booster.Num >= 1)
        {
            ReloadNormalNum();
            Board.Active = true;
        }
    }

    public void ShowFree()
    {
        MarkBar.Active = MarkFree.Active = true;
        MarkUnlimited.Active = UnlimitedText.Active = false;
        // Covers a button that is already selected, for which SelectItem returns early; otherwise
        // SelectItem lights this mark itself.
        Face.FindNode("ImgMarkBG/ImgMarkFree/ImgMarkFreeSelected").Active = IsItemSelected;
        Board.Active = false;
        SelectItem(true);
    }

    public void Reload()
    {
        if (IsFree || IsLocked)
            return;

        if (Booster.IsUnlimited())
        {
            ShowUnlimited();
            return;
        }

        var chosen = Choices.IsBoosterSelect(BoosterID);
        // A saved choice can outlast the stock. It is withdrawn and saved here, so that no booster
        // stays chosen with none held.
        if (chosen && Booster.Num < 1)
        {
            Choices.ChangeBoosterSelect(BoosterID, false);
            Choices.Save();
            chosen = false;
        }

        // Draws with the selection as it was. SelectItem redraws only on a change, so without this
        // call an unchanged button would keep an old count.
        ShowNormal();
        SelectItem(chosen);
    }

    public void ShowUnlimited()
    {
        MarkBar.Active = MarkUnlimited.Active = true;
        MarkFree.Active = false;
        Board.Active = false;
        SelectItem(true);
        // A value above zero would make RefreshUnlimitedTime return at once, so -1 forces the
        // first reading. That reading follows SelectItem(true) because it must be able to deselect
        // again when less than a second is left.
        _refreshCountdown = -1;
        RefreshUnlimitedTime();
    }

    public void ShowNormal()
    {
        MarkBar.Active = false;
        Board.Active = true;
        if (!IsItemSelected)
        {
            ReloadNormalNum();
            return;
        }

        Num.Active = false;
        Board.AtlasName = "Match3D-ItemSelected";
    }

    public void ReloadNormalNum()
    {
        // In these states the button shows a mark or the selected board instead of a count, which
        // must not be overwritten.
        if (Booster.IsUnlimited() || IsFree || IsItemSelected)
            return;

        if (Booster.Num < 1)
        {
            Board.AtlasName = "Match3D-ItemPlus";
            Num.Active = false;
            return;
        }

        Board.AtlasName = "Match3D-GoalIconBgYellow";
        Num.Active = true;
        Num.TextString = TLString.ToString(Booster.Num);
        (Num.FontSize, Num.PerfectWidth) = CountSize(Booster.Num);
    }

    /// <summary>The count's font size and the width that it may take: smaller as it grows longer.</summary>
    public static (int FontSize, float PerfectWidth) CountSize(int count) => count switch
    {
        < 10 => (44, 0),
        < 100 => (40, 46),
        _ => (30, 44),
    };

    /// <summary>
    /// Changes only the button; the saved choice in Choices is not written here. IsItemSelected is
    /// set before ShowNormal, which reads it to pick the board.
    /// </summary>
    public void SelectItem(bool select)
    {
        if (IsItemSelected == select)
            return;

        IsItemSelected = select;
        Face.FindImg("ImgInnerBG").AtlasName = select ? "Kit-Round-Green" : IsLocked ? "Kit-Round-Grey" : "Kit-Round-Teal";
        Face.FindNode("Glow").Active = select;
        if (IsFree)
        {
            MarkFree.PositionX = FreeMarkSelectedX;
            Face.FindNode("ImgMarkBG/ImgMarkFree/ImgMarkFreeSelected").Active = true;
        }
        else if (!Booster.IsUnlimited())
        {
            ShowNormal();
        }
    }

    /// <summary>
    /// Only a clone fades and scales in; the result is -1 either way.
    /// </summary>
    public float InitForGuide(bool isClone)
    {
        if (isClone)
        {
            Face.Entity.ScaleTo(1, GuideFadeTime);
            Face.DOFade(1, GuideFadeTime);
        }

        return -1;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_refreshCountdown is not { } countdown)
            return;

        // The update that takes the countdown to zero or below only subtracts; the next one reads
        // the time.
        if (countdown > 0)
            _refreshCountdown = countdown - World.Time.Delta;
        else
            RefreshUnlimitedTime();
    }

    private void RefreshUnlimitedTime()
    {
        if (_refreshCountdown > 0)
            return;

        var seconds = Booster.GetUnlimitedRemainTime();
        // Null ends the refreshes. SelectItem(false) then brings the count board back through
        // ShowNormal, provided that the booster no longer counts as unlimited.
        if (seconds < 1)
        {
            _refreshCountdown = null;
            MarkBar.Active = false;
            SelectItem(false);
            return;
        }

        _refreshCountdown = RefreshInterval;
        // 90,000 seconds is a day or more, so the wide text shows and the mark moves to -65; 3,600
        // seconds goes on the mark's own label, with the mark at 65.
        var isLong = seconds >= DaySeconds;
        UnlimitedText.Active = isLong;
        UnlimitedLabel.Active = !isLong;
        if (isLong)
        {
            UnlimitedText.TextString = DateUtility.SecondsToTime(seconds, autoIgnoreHour: true, showHourWithDays: true);
            MarkUnlimited.PositionX = -UnlimitedMarkShortX;
        }
        else
        {
            MarkUnlimited.PositionX = UnlimitedMarkShortX;
            UnlimitedLabel.Text = DateUtility.SecondsToTime(seconds, autoIgnoreHour: true);
        }
    }
}
