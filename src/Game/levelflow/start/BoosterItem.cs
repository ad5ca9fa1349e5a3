/*
 * Init binds the toggle to one booster and must come before the rest, since Booster is null until
 * then. Reload derives the state from free, unlimited, locked and the remembered choice. Both it
 * and Pick end in SelectItem, which sets IsItemSelected and redraws the face, and Use reads that
 * flag to tell how the booster is paid for.
 */
using Game.Puzzle;

namespace Game;

/// <summary>A booster's toggle on the start pop-up. One that is free or unlimited is always on; otherwise the last choice is remembered.</summary>
public sealed class BoosterItem : UIButton, IGuideCloneInit
{
    private const float TickInterval = 0.5f;
    private const float GuideFadeTime = 0.1f;

    public Booster Booster { get; private set; } = null!;

    public bool IsItemSelected { get; private set; }

    public bool IsLocked => DataManager.CurrentUser.CurrentLevelID < Booster.Cfgs.UnlockLevel;

    /// <summary>
    /// Holds on the unlock level alone: with an unlock level of 8, the booster is locked on 7, free
    /// on 8 and drawn from stock or unlimited time from 9 on.
    /// </summary>
    public bool IsFree => DataManager.CurrentUser.CurrentLevelID == Booster.Cfgs.UnlockLevel;

    /// <summary>How the booster would be paid for; null when it stays behind.</summary>
    public UseBoosterStatus? Use => !IsItemSelected ? null
        : IsFree ? UseBoosterStatus.Free
        : Booster.IsUnlimited() ? UseBoosterStatus.Unlimited
        : Booster.Num > 0 ? UseBoosterStatus.Normal
        : null;

    private static PuzzlePlayData Choices => DataManager.CurrentUser.GetPuzzlePlayData();

    private TLNode Face => this.FindNode("PanelBase");

    public void Init(BoosterID boosterID)
    {
        Booster = DataManager.CurrentUser.BoosterData.GetBooster(boosterID);
        Face.FindImg("ImgIcon").ShowFitted(IsLocked ? $"MainPlayAlert-BoosterGray_{(int)boosterID}" : $"BoosterIcon-{(int)boosterID}");
    }

    public void Reload()
    {
        // Cancelled first so that repeated reloads don't stack up timers. A free booster gets no
        // timer, as its state doesn't hang on the remaining time.
        this.CancelInvoke(RefreshUnlimitedTime);
        if (!IsFree && Booster.IsUnlimited())
            this.InvokeRepeating(RefreshUnlimitedTime, TickInterval, TickInterval);

        // The first two cases go straight to SelectItem and leave the saved choice alone. The last
        // goes through Pick, so a remembered booster whose Num is 0 is also saved as not chosen.
        if (IsFree || Booster.IsUnlimited())
            SelectItem(true);
        else if (IsLocked)
            SelectItem(false);
        else
            Pick(Choices.IsBoosterSelect(Booster.ID) && Booster.Num > 0);
    }

    /// <summary>The player's own choice, which is kept for the next level.</summary>
    public void Pick(bool select)
    {
        // Saves only on a change, so a reload that confirms the stored choice writes nothing.
        if (select != Choices.IsBoosterSelect(Booster.ID))
        {
            Choices.ChangeBoosterSelect(Booster.ID, select);
            Choices.Save();
        }

        SelectItem(select);
    }

    public float InitForGuide(bool isClone)
    {
        if (isClone)
        {
            Face.Entity.ScaleTo(1, GuideFadeTime);
            Face.DOFade(1, GuideFadeTime);
        }

        return -1;
    }

    private void RefreshUnlimitedTime()
    {
        // The tick that finds the time used up stops the repeat and switches the toggle off; the
        // saved choice counts again at the next Reload.
        if (!Booster.IsUnlimited())
            this.CancelInvoke(RefreshUnlimitedTime);
        SelectItem(Booster.IsUnlimited());
    }

    private void SelectItem(bool select)
    {
        IsItemSelected = select;
        // isGiven covers free and unlimited alike and hides the tick mark for both. When both
        // hold, the free mark wins over the unlimited one.
        var (face, isGiven, count) = (Face.Entity, IsFree || Booster.IsUnlimited(), Booster.Num);
        Face.FindImg("ImgInnerBG").AtlasName = select ? "Kit-Round-Green" : IsLocked ? "Kit-Round-Grey" : "Kit-Round-Teal";
        face.Need("Glow").Active = select;
        face.Need("ImgSelected").Active = select && !isGiven;
        // A locked booster shows its lock even when some are owned, as its count would say it can be taken.
        face.Need("ImgBoard").Active = !select && count > 0 && !IsLocked;
        face.Need("ImgPlus").Active = !select && count < 1 && !IsLocked;
        face.Need("ImgLock").Active = !select && IsLocked;
        face.Need("ImgMarkFree").Active = IsFree;
        face.Need("ImgMarkUnlimited").Active = isGiven && !IsFree;
        Face.FindText("ImgBoard/Text").TextString = TLString.ToString(count);
        Face.FindText("ImgMarkUnlimited/Time").TextString =
            DateUtility.SecondsToTime(Booster.GetUnlimitedRemainTime(), autoIgnoreHour: true, showHourWithDays: true);
    }
}
