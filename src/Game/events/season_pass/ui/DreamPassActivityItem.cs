/*
 * Builds and paints the pass rows, which share one lock, one left box and one right box, all
 * reached through DreamPassTrack. Create sets Index and then calls Init, which binds the reward
 * config, the pass data and the marker; the painting methods need all three. UpdateInfo then
 * stores a snapshot of level and progress, and RefreshUI and SetLockSpineActive draw from it. A
 * row borrows the lock by making it its own child, and the row that held it before drops its
 * reference. OnRemove gives the lock back and hides the row without destroying it.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// One level of the pass track: its paid card above, its free card below, and its marker on the line along the track. The row of
/// the next level to reach carries the one shared lock.
/// </summary>
public sealed class DreamPassActivityItem : TLNode
{
    /// <summary>The distance between two rows, and two markers.</summary>
    public const float RowSpacing = 289;

    private const float LeftBoxX = -82;
    private const float LockScale = 0.667f;
    private const float LockY = -10;

    private DreamPassData _dpData = null!;
    /// <summary>
    /// Borrowed from the track, not owned. It may be set while the lock is hidden or sits under
    /// another row, so HoldsLock also checks both.
    /// </summary>
    private UISpineAni? _lockSpine;
    private bool _hasSet;

    public int Index { get; private set; } = -1;

    public DPRewardItemCfg? RewardCfg { get; private set; }

    /// <summary>
    /// The level given to the last UpdateInfo call. It does not follow _dpData.CurrentLevel, which
    /// can already be higher while the row still shows the old state.
    /// </summary>
    public int CurrentLevel { get; private set; }

    public int CurrentProgress { get; private set; }

    public int CurrentMaxProgress { get; private set; }

    public float CurrentValueProg { get; private set; }

    /// <summary>Runs with the row when it is destroyed.</summary>
    public Action<DreamPassActivityItem>? OnDestoryAction { get; set; }

    public DreamCardItem CardItem1 => this.Need<DreamCardItem>("DreamCardItem");

    public DreamCardItem CardItem2 => this.Need<DreamCardItem>("DreamCardItem2");

    public UIButton ClickBtn1 => this.FindBtn("DreamCardItem");

    public UIButton ClickBtn2 => this.FindBtn("DreamCardItem2");

    public TLNode ItemIcon1 => this.FindNode("DreamCardItem/CardSkeleton/Node/DreamCardIcon");

    public TLNode ItemIcon2 => this.FindNode("DreamCardItem2/CardSkeleton/Node/DreamCardIcon");

    public Rect RectTransform => Entity.EnsureRect();

    /// <summary>The marker, which is moved under the first row's so that all of them lie on one line.</summary>
    public TLNode DreamIndex { get; private set; } = null!;

    public TLImage ProgressFill => DreamIndex.FindImg("ProgressFill");

    public TLNode Badge => DreamIndex.FindNode("Indexes");

    public bool HoldsLock => _lockSpine is { Active: true } && _lockSpine.Entity.Parent == Entity;

    private static DreamPassTrack Track => DreamPassTrack.Instance;

    private int MaxLevel => _dpData.GetMaxLevel();

    public const string Address = "DreamPassPrefab/DreamPassActivityItem.prefab";

    public static DreamPassActivityItem? Create(int index, DPRewardItemCfg? rewardCfg, Entity parent)
    {
        if (TLAddressableUtil.InstantiatePrefab<DreamPassActivityItem>(Address, parent) is not { } row)
            return null;

        row.Entity.Name = $"DreamPassActivityItem{index}";
        // Must come before Init, which chooses the cards, the marker and the end boxes by Index.
        row.Index = index;
        row.Init(rewardCfg);
        return row;
    }

    public void Init(DPRewardItemCfg? rewardCfg)
    {
        // Without a config the row stays unbound: _dpData and DreamIndex are still null, so the
        // methods that read them must not be called on it.
        if (rewardCfg is null)
            return;

        (RewardCfg, _dpData) = (rewardCfg, DataManager.CurrentUser.GetDreamPassData());
        // Kept as a reference because SetIndexParent later moves the marker out of this row, where
        // a lookup by path would no longer find it.
        DreamIndex = this.FindNode("DreamIndex");
        CardItem1.Init(Index, isNormalReward: false, rewardCfg.AdvancedRewards);
        CardItem2.Init(Index, isNormalReward: true, rewardCfg.NormalRewards);
        CardItem2.SetCardItem2UI();
        UpdateIndexInfo();
    }

    public void OnActive() => (Scale, Active) = (1, true);

    /// <summary>Moves the marker under the first row's, at its place along the line.</summary>
    public void SetIndexParent()
    {
        // Row 0 is the parent of the other markers and stays put. If the start row does not exist
        // yet, _hasSet remains false and a later call can still do the move.
        if (_hasSet || Index == 0 || Track.ItemStart is not { } start)
            return;

        _hasSet = true;
        DreamIndex.Entity.SetParent(start.DreamIndex.Entity);
        // The offset is measured from the first marker, so row 3 lands at 3 * 289 = 867.
        DreamIndex.Position2D = new Vector2(Index * RowSpacing, 0);
    }

    public void UpdateInfo(int level, int progress, int needed, bool isNeedUpdate)
    {
        (CurrentLevel, CurrentProgress, CurrentMaxProgress) = (level, progress, needed);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would give 0. A
        // needed value of 0 gives 0 instead of dividing by it.
        CurrentValueProg = needed > 0 ? (float)progress / needed : 0;
        ProgressFill.Image.FillAmount = level >= Index ? 1 : 0;
        RefreshUI(isInit: true, isNeedUpdate);
        // Comes before the fade so that a lock taken just now fades in with the cards.
        SetLockSpineActive();
        _lockSpine?.DoFadeIn(0.05f);
        CardItem1.FadeIn();
        CardItem2.FadeIn();
    }

    public void RefreshUI(bool isInit, bool isNeedUpdate)
    {
        // The first paint uses the stored snapshot; later refreshes read the live level from the
        // pass data.
        var level = isInit ? CurrentLevel : _dpData.CurrentLevel;
        // The badge reaches one row past the current level: at level 4, rows 1 to 5 show it and
        // row 6 onwards show the plain number instead. Row 1 has a star and no number in either
        // state.
        Badge.Active = Index != 0 && level + 1 >= Index;
        DreamIndex.FindNode("Indexes/Number").Active = Badge.Active && Index != 1;
        ShowAheadNumber(!Badge.Active && Index != 0 && Index != 1);
        if (Index == MaxLevel && Track.RightBoxInstance is { } end)
            end.FindNode("Indexes2").Active = level >= MaxLevel;
        CardItem1.UpdateInfo(level, isNeedUpdate);
        CardItem2.UpdateInfo(level, isNeedUpdate);
    }

    public void UpdateProgressFill() => ProgressFill.Image.FillAmount = CurrentLevel >= Index ? 1 : 0;

    /// <summary>The lock rests on the row of the next level to reach, and nowhere else.</summary>
    public void SetLockSpineActive()
    {
        // Compares with the stored level, so at level 4 row 5 takes the lock and another row that
        // still has a reference drops it.
        if (CurrentLevel + 1 == Index)
        {
            if (!HoldsLock)
                AddLockSpineAni();
            _lockSpine?.Play("Idle", loop: true);
        }
        else if (_lockSpine is not null)
        {
            RemoveLockSpineAni(withSound: false);
        }
    }

    public void PlayProgressFill(float endValue, float time)
    {
        var fill = ProgressFill.Image;
        // A fill already at its target needs no tween, so the lock is updated at once. Otherwise
        // it waits for the fill to finish.
        if (Math.Abs(fill.FillAmount - endValue) < 1e-4f)
        {
            SetLockSpineActive();
            return;
        }

        fill.FillTo(endValue, time).Eased(Ease.Linear).OnComplete(SetLockSpineActive);
    }

    public void PlayIndexBgPop()
    {
        Badge.Active = true;
        Badge.Scale = 1;
        Tween.Sequence().For(Badge)
            .Append(Badge.Entity.ScaleTo(1.3f, 0.0667f).Eased(Ease.Linear))
            .Append(Badge.Entity.ScaleTo(0.95f, 0.0667f).Eased(Ease.Linear))
            .Append(Badge.Entity.ScaleTo(1, 0.134f).Eased(Ease.Linear));
    }

    public void DoUnLockAnimation()
    {
        if (TakeLock() is not { } spine)
            return;

        spine.Play("Disappear");
        SoundManager.PlayEffect(SoundEffect.EffectCreation);
    }

    public void DoLockAnimation()
    {
        // The level is tested first, so at the last level the lock is not even moved to this row.
        if (_dpData.CurrentLevel >= MaxLevel || TakeLock() is not { } spine)
            return;

        spine.Play("Appear");
        // Queued behind Appear, so the loop starts when that animation ends.
        spine.AddAnimation("Idle", loop: true);
        SoundManager.PlayEffect(SoundEffect.EffectCreation);
    }

    public bool IsLocked() => HoldsLock;

    public void OnUnLockReward(bool isNeedAnimation)
    {
        CardItem1.OnUnLock(isNeedAnimation);
        // With animation only the paid card is told; the free card is redrawn here just for the
        // instant case.
        if (!isNeedAnimation)
            CardItem2.UpdateNormalRewardUI(false);
    }

    public void DoMulCardReward() => CardItem1.DoMulCardReward();

    public void UpdateItemClaimActive()
    {
        CardItem1.UpdateClaimActive();
        CardItem2.UpdateClaimActive();
    }

    public void OnRewardItem(bool isNormal) => (isNormal ? CardItem2 : CardItem1).OnRewardItem();

    public void OnClickLock() => CardItem1.OnClickLock();

    public void DoFadeIn()
    {
        _lockSpine?.DoFadeIn(0.05f);
        CardItem1.FadeIn();
        CardItem2.FadeIn();
    }

    public void DoFadeOut()
    {
        _lockSpine?.DoFadeOut(0.05f);
        CardItem1.FadeOut();
        CardItem2.FadeOut();
    }

    /// <summary>The pop-up is going: the row lets go of what it borrowed and waits, hidden, for the next one.</summary>
    public void OnRemove()
    {
        if (_lockSpine is not null)
            RemoveLockSpineAni(withSound: false);
        // The row is used again, so handlers left here would still fire the next time it is shown.
        ClickBtn1.OnClickedEvent.Clear();
        ClickBtn2.OnClickedEvent.Clear();
        Active = false;
    }

    protected override void OnDestroy()
    {
        // The callback runs before the base teardown.
        OnDestoryAction?.Invoke(this);
        base.OnDestroy();
    }

    /// <summary>The number of a level not yet in reach, on its own disc.</summary>
    private void ShowAheadNumber(bool show)
    {
        DreamIndex.FindNode("Number1").Active = show;
        DreamIndex.FindNode("Ahead").Active = show;
    }

    private void UpdateIndexInfo()
    {
        var isStart = Index == 0;
        DreamIndex.FindNode("ImgStar").Active = Index <= 1;
        DreamIndex.FindNode("Indexes/Number").Active = Index >= 2;
        ShowAheadNumber(Index >= 2);
        if (Index >= 2)
        {
            // Numbers run one behind the index because row 1 carries the star: row 5 shows 4.
            DreamIndex.FindText("Indexes/Number").TextString = TLString.ToString(Index - 1);
            DreamIndex.FindText("Number1").TextString = TLString.ToString(Index - 1);
        }

        DreamIndex.FindNode("Progress0").Active = !isStart;
        DreamIndex.FindNode("Progress2").Active = !isStart;
        ProgressFill.Active = !isStart;
        if (isStart && Track.LeftBoxInstance is { } left)
        {
            // The left box hangs on the start marker, while the right box below hangs on the last
            // row itself.
            left.Entity.SetParent(DreamIndex.Entity);
            (left.Position2D, left.Active) = (new Vector2(LeftBoxX, 0), true);
        }

        var isEnd = Index == MaxLevel;
        DreamIndex.FindNode("Progress1").Active = !isEnd;
        if (isEnd && Track.RightBoxInstance is { } right)
        {
            right.Entity.SetParent(Entity);
            right.Active = true;
            right.FindText("Number2").TextString = TLString.ToString(MaxLevel);
            right.FindNode("Indexes2").Active = _dpData.CurrentLevel >= MaxLevel;
        }
    }

    private UISpineAni? TakeLock()
    {
        // Takes the lock from whichever row has it. With no lock on the track, a row without a
        // reference returns null and the callers skip both animation and sound.
        if (!HoldsLock)
            AddLockSpineAni();
        return _lockSpine;
    }

    private void AddLockSpineAni()
    {
        if (Track.LockSpineInstance is not { } spine)
            return;

        // Whichever row held the lock lets it go.
        foreach (var other in Track.ItemPool.Values)
        {
            // A stale reference would let the old row fade the lock after it has moved here.
            if (other != this && other.IsAlive() && other._lockSpine == spine)
                other._lockSpine = null;
        }

        _lockSpine = spine;
        spine.Entity.SetParent(Entity);
        spine.Entity.SiblingIndex = Index == 0 ? 1 : 0;
        (spine.Scale, spine.Position2D) = (LockScale, new Vector2(0, LockY));
        // Clears the pose the last animation left. The lines below undo the hiding or fade-out
        // done by the previous holder.
        spine.SetToSetupPose();
        spine.Active = true;
        spine.Opacity = 1;
    }

    private void RemoveLockSpineAni(bool withSound)
    {
        // Hides the lock only while it is still this row's child, since another row may have taken
        // it. The reference is dropped either way.
        if (_lockSpine is { } spine && spine.IsAlive() && spine.Entity.Parent == Entity)
        {
            spine.Active = false;
            if (withSound)
                SoundManager.PlayEffect(SoundEffect.EffectCreation);
        }

        _lockSpine = null;
    }
}
