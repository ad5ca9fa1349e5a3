/*
 * Start reads the pop-up's change flags and launches coroutines on it, and Stop ends those that
 * went through Run. The steps compare two states: Last, which the pop-up showed before, and Pass,
 * the current record. DoProgressTween chains the bar, the coins, the rows and the lock in that
 * order, and a purchase plays in its own routine beside it. Last must stay unchanged until the
 * steps that read it are done, so it is brought up to date at the end of each routine.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// How the pass pop-up moves from what it showed last to the record's state: bars fill level by level, coin steps fill past the
/// last level, coins fly into the box, reached levels unlock, and a purchase unlocks the paid track.
/// </summary>
public sealed class DreamPassSequences(DreamPassActivityAlert alert)
{
    private const float LevelTime = 0.4f;
    private const float ResetPause = 0.1f;
    private const float UnlockWait = 0.4f;
    private const float ScrollDelay = 0.5f;
    private const float ScrollPerRow = 0.35f;
    private const float MarkerFill = 0.35f;
    private const float LockAppearWait = 0.9f;
    private const float CoinGap = 0.04f;
    private const float CoinFlight = 1;
    private const int CoinCount = 4;
    private const float ChipDelay = 0.4f;
    private const float ChipRest = 0.93f;
    private const float EmptyBarWidth = 27;
    private const float RowUnlockGap = 0.1f;

    /// <summary>
    /// Rows reached in this run: UpdateCardAni adds them, UpdateCurrentItemAni refreshes their
    /// claim state, and the list is emptied afterwards or by Stop.
    /// </summary>
    private readonly List<DreamPassActivityItem> _needClaimActiveItems = [];
    private readonly List<Routine> _running = [];
    private Sequence? _gainCoinSequence;
    /// <summary>
    /// Row 0, kept from the moment it unlocks on screen until the wait after the last row is over.
    /// </summary>
    private DreamPassActivityItem? _lockItem;

    private DreamPassData Pass => alert.Pass;

    private DreamPassSnapshot Last => alert.Last;

    private int MaxLevel => Pass.GetMaxLevel();

    /// <summary>Plays whatever the change flags call for.</summary>
    public void Start()
    {
        if (alert.ActivedChange)
            Run(DoUnlockBoxAni());
        // The medal routine already includes the flying coins, so the coins get a routine of their
        // own only when the medals did not change.
        if (alert.MedalChange)
            Run(DoProgressTween());
        else if (alert.CoinsChange)
            Run(UpdateFlyCoinsAni());
    }

    public void Stop()
    {
        _running.ForEach(routine => routine.Stop());
        _running.Clear();
        _needClaimActiveItems.Clear();
        _gainCoinSequence?.Kill();
    }

    /// <summary>The bar's width runs to <paramref name="value"/> while its text counts the medals under it.</summary>
    public float DoProgressImgTween(float value, float time, int needed)
    {
        var bar = alert.ProgressBar;
        var target = DreamPassActivityAlert.GetProgressValue(value);
        // The time given is for a whole bar, and only the missing share of it is spent. With a
        // target of 1, a bar at a quarter of its width and 0.4 s, that is 0.75 × 0.4 = 0.3 s. A
        // bar at or past its target gives 0.
        var duration = Math.Max(0, (target - (bar.Width / DreamPassActivityAlert.ProgressWidth)) * time);
        // An earlier tween still running on the bar would write its width against the new one.
        Tween.Kill(bar);
        Tween.Float(bar.Width, target * DreamPassActivityAlert.ProgressWidth, duration, width =>
        {
            bar.Width = width;
            // The count is worked back from the width, so text and bar stay in step. A share of
            // 0.47 with 20 needed is 9.4 and reads 9/20.
            var shown = (int)MathF.Floor(DreamPassActivityAlert.GetValueByFillAmount(width / DreamPassActivityAlert.ProgressWidth) * needed);
            alert.ProgressText.TextString = $"{Math.Max(0, shown)}/{needed}";
        }).Eased(Ease.Linear).For(bar);
        return duration;
    }

    private void Run(IEnumerator<Wait> steps) => _running.Add(alert.StartRoutine(steps));

    private IEnumerator<Wait> DoProgressTween()
    {
        alert.IsInAnimation = true;
        yield return Wait.For(UpdateProgressAni());
        yield return Wait.For(UpdateCoinsAni());
        yield return Wait.For(UpdateFlyCoinsAni());
        yield return Wait.For(UpdateCardAni());
        yield return Wait.For(UpdateCurrentItemAni());
        _needClaimActiveItems.Clear();
        alert.IsInAnimation = false;
        // The purchase routine may run at the same time and sets IsActivated itself, so this keeps
        // the flag as it stands and takes the rest from the record.
        alert.Last = Pass.LastAlertUpdateData with { IsActivated = alert.Last.IsActivated };
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> UpdateProgressAni()
    {
        // Going from level 3 to 5 fills the bar twice, for levels 3 and 4, and resets it to 4 and
        // then 5. The fill after the loop shows the progress within level 5.
        for (var level = Last.Level; level < Pass.CurrentLevel; level++)
        {
            yield return Wait.Seconds(DoProgressImgTween(1, LevelTime, Pass.GetMaxProgress(level)));
            ShowOneProgressComplete(alert.LevelBadge);
            yield return Wait.Seconds(ResetPause);
            ResetProgress(level + 1);
            yield return Wait.Seconds(ResetPause);
        }

        // A pass that was already at the top level has no level bar left to fill, and with zero
        // progress the bar stays as it is.
        if (!Pass.GetIsMaxLevel(Last.Level) && Pass.GetProgress() > 0)
            yield return Wait.Seconds(DoProgressImgTween(Pass.GetProgress(), LevelTime, Pass.CurrentMaxProgress));
    }

    private IEnumerator<Wait> UpdateCoinsAni()
    {
        // Coin steps count only for an activated pass at its top level.
        if (!Pass.IsActivated || !Pass.GetIsMaxLevel())
            yield break;

        const int step = DreamPassConstant.CoinsMaxProgress;
        // The bar is first set up for the old medal count, so that the fills below start from what
        // was shown before.
        alert.UpdateMaxLevelUI(Last.MedalCount);
        // From coin step 1 to 3 the bar fills twice, then runs to the remainder. With no step
        // gained, only that last fill plays.
        for (var coins = Pass.GetCoinsLevel(Last.MedalCount); coins < Pass.GetCoinsLevel(); coins++)
        {
            yield return Wait.Seconds(DoProgressImgTween(1, LevelTime, step));
            ShowOneProgressComplete(alert.TopCoinIcon);
            yield return Wait.Seconds(ResetPause);
            ResetCoinsProgress();
            yield return Wait.Seconds(ResetPause);
        }

        yield return Wait.Seconds(DoProgressImgTween(Pass.GetCoinsProgress(), LevelTime, step));
    }

    /// <summary>
    /// The badge is the level's or the coin's, depending on the caller. The bounce takes about 0.27
    /// s and is not waited for here.
    /// </summary>
    private void ShowOneProgressComplete(TLNode badge)
    {
        alert.ProgressLight.Play("DPProgressLightAni");
        foreach (var part in (TLNode[])[badge, alert.ProgressText])
        {
            Tween.Sequence().For(part)
                .Append(part.Entity.ScaleTo(1.3f, 0.0667f).Eased(Ease.Linear))
                .Append(part.Entity.ScaleTo(0.95f, 0.0667f).Eased(Ease.Linear))
                .Append(part.Entity.ScaleTo(1, 0.134f).Eased(Ease.Linear));
        }

        SoundManager.PlayEffect(SoundEffect.DreampassUplev);
    }

    private void ResetProgress(int level)
    {
        alert.ProgressText.TextString = $"0/{Pass.GetMaxProgress(level)}";
        alert.ProgressBar.Width = EmptyBarWidth;
        alert.LevelNumber.TextString = TLString.ToString(Pass.GetShowLevel(level));
    }

    // The bar is driven by its width, as the level bar is; a fill amount would leave it full.
    private void ResetCoinsProgress()
    {
        alert.ProgressText.TextString = $"0/{DreamPassConstant.CoinsMaxProgress}";
        alert.ProgressBar.Width = EmptyBarWidth;
    }

    private IEnumerator<Wait> UpdateFlyCoinsAni()
    {
        if (!alert.CoinsChange)
            yield break;

        // Coins in the record mean that some were added. None left means that the box was emptied,
        // which plays the closing part below.
        if (Pass.CoinsNum > 0)
        {
            SoundManager.PlayEffect(SoundEffect.CoinsFly);
            // The four coins start 0, 0.04, 0.08 and 0.12 s in, so they travel as a string.
            for (var coin = 0; coin < CoinCount; coin++)
                alert.StartRoutine(FlyCoin(coin * CoinGap));
            yield return Wait.Seconds(CoinFlight);
            // The box opens only if it was empty before; otherwise it is open already.
            if (Last.CoinsNum < 1)
            {
                alert.BoxSpine.Play("Open");
                alert.BoxSpine.AddAnimation("OpenIdle", loop: true);
                yield return Wait.Seconds(1);
            }

            yield break;
        }

        alert.BoxSpine.Play("Close");
        alert.BoxSpine.AddAnimation("Idle", loop: true);
        alert.UpdateCoinsInfo(isOld: false, isNeedAni: true);
        yield return Wait.Seconds(ChipDelay);
        if (EndlessTreasureFlyItem.Create(RewardCfg.CreateWithCoin(alert.LastRewardCoinsNum), alert.UILeft.Entity) is { } chip)
        {
            chip.Entity.Position = alert.CoinIcon.Entity.Position;
            chip.DoFlyItem(isNeedSound: false);
        }

        // Cleared only now, because the chip above takes its amount from it.
        alert.LastRewardCoinsNum = 0;
        yield return Wait.Seconds(ChipRest);
    }

    private IEnumerator<Wait> FlyCoin(float delay)
    {
        yield return Wait.Seconds(delay);
        var template = alert.EffectCoin.Entity;
        var coin = template.Clone(template.Parent, keepWorld: true);
        coin.GetOrAdd<CanvasGroup>().Alpha = 1;
        coin.Find("Effect")?.Active = true;
        var (from, to) = (coin.Position, alert.CoinIcon.Entity.Position);
        var span = to - from;
        // Both bend points are offsets from the start. For a span of (500, 400) they lie at (300,
        // -40) and (450, 200), so the coin dips away from the target's height before it swings up
        // to it.
        var route = Route.Bezier(to, from + new Vector3(span.X * 0.6f, span.Y * -0.1f, 0), from + new Vector3(span.X * 0.9f, span.Y * 0.5f, 0));
        yield return Wait.For(coin.MoveWorldAlong(route, CoinFlight).Eased(Ease.InOutSine));
        alert.UpdateCoinsInfo(isOld: false, isNeedAni: true);
        OnCoinsAddPlayAni();
        coin.Destroy();
    }

    private void OnCoinsAddPlayAni()
    {
        var amount = alert.CoinNum;
        // The running pulse is completed before the scale is read. Coins land 0.04 s apart and a
        // pulse lasts 0.1 s, so reading it midway would take an enlarged scale for the resting
        // one, and the number would grow with each coin.
        _gainCoinSequence?.Kill(complete: true);
        var rest = amount.Scale;
        _gainCoinSequence = Tween.Sequence().For(amount)
            .Append(amount.Entity.ScaleTo(rest * 1.1f, 0.08f))
            .Append(amount.Entity.ScaleTo(rest, 0.02f))
            .Call(() => amount.Scale = rest);
    }

    private IEnumerator<Wait> UpdateCardAni()
    {
        if (!alert.LevelChange)
            yield break;

        if (alert.DreamPassMainItems.FirstOrDefault(row => row.IsLocked()) is { } locked)
        {
            locked.DoUnLockAnimation();
            yield return Wait.Seconds(UnlockWait);
        }

        var index = alert.GetCurrenViewIndex(Pass.CurrentLevel);
        if (index != alert.ViewIndex)
        {
            var rows = index - alert.ViewIndex;
            alert.ViewIndex = index;
            // The scroll is not waited for, so the markers below start filling meanwhile. Three
            // rows take 3 × 0.35 = 1.05 s after the delay, in either direction.
            Tween.Sequence().For(alert.Content).Wait(ScrollDelay)
                .Append(alert.Content.Entity.MoveXTo(-alert.GetCurrenViewPosition(index), Math.Abs(rows) * ScrollPerRow).Eased(Ease.Linear));
        }

        // Rows are indexed by level. From level 2 to 4, rows 3 and 4 fill one after the other, and
        // each one then pops the marker of the row that follows, if there is one.
        for (var level = Last.Level + 1; level <= Pass.CurrentLevel && level < alert.DreamPassMainItems.Count; level++)
        {
            var row = alert.DreamPassMainItems[level];
            _needClaimActiveItems.Add(row);
            row.RefreshUI(isInit: false, isNeedUpdate: true);
            row.PlayProgressFill(1, MarkerFill);
            yield return Wait.Seconds(MarkerFill);
            if (level < MaxLevel && level + 1 < alert.DreamPassMainItems.Count)
                alert.DreamPassMainItems[level + 1].PlayIndexBgPop();
        }
    }

    private IEnumerator<Wait> UpdateCurrentItemAni()
    {
        // The row after the current level carries the progress towards it. At the top level there
        // is no such row, and the lock appears on it only when a level was gained.
        var next = Pass.CurrentLevel + 1;
        if (next <= MaxLevel && next < alert.DreamPassMainItems.Count)
        {
            var row = alert.DreamPassMainItems[next];
            row.UpdateInfo(Pass.CurrentLevel, Pass.CurrentProgress, Pass.CurrentMaxProgress, isNeedUpdate: true);
            if (alert.LevelChange)
            {
                row.DoLockAnimation();
                yield return Wait.Seconds(LockAppearWait);
            }
        }

        // Claim states come last, after the markers have filled and the lock has settled.
        _needClaimActiveItems.ForEach(row => row.UpdateItemClaimActive());
    }

    private IEnumerator<Wait> DoUnlockBoxAni()
    {
        alert.BtnActivate.Active = false;
        alert.BoxBackSpine.PositionY = 50;
        alert.SetBoxAnim("Unlock", isLoop: false);
        alert.BoxSpine.AddAnimation("Idle", loop: true);
        SoundManager.PlayEffect(SoundEffect.UnlockRoom);
        yield return Wait.Seconds(0.5f);

        PlayUnlockSequence();
        SoundManager.PlayEffect(SoundEffect.DreampassUnlockHigh);
        yield return Wait.Seconds(1.25f);

        alert.UpdateActivedUI();
        alert.UpdateCoinsInfo(isOld: false, isNeedAni: false);
        // Only the flag is copied, as the medal routine may still be reading the other values of
        // Last.
        alert.Last = alert.Last with { IsActivated = Pass.LastAlertUpdateData.IsActivated };
        yield return Wait.NextFrame;
    }

    private void PlayUnlockSequence()
    {
        var (badge, amount, claim) = (alert.BtnPassActivated, (TLNode)alert.CoinNum, (TLNode)alert.BtnClaim);
        // The parts are switched on at scale 0, so they stay unseen until their turn in the
        // sequence.
        foreach (var part in (TLNode[])[badge, amount, claim])
            (part.Active, part.Scale) = (true, 0);
        alert.BtnClaim.Entity.Need<UISpineAni>("Attention").SetToSetupPose();
        // Each part overshoots to 1.1 and settles to 1 while the next one grows, which takes 0.75
        // s in all.
        Tween.Sequence().For(alert)
            .Append(badge.Entity.ScaleTo(1.1f, 0.17f))
            .Append(amount.Entity.ScaleTo(1.1f, 0.17f)).Join(badge.Entity.ScaleTo(1, 0.17f))
            .Append(amount.Entity.ScaleTo(1, 0.24f)).Join(claim.Entity.ScaleTo(1.1f, 0.24f))
            .Append(claim.Entity.ScaleTo(1, 0.17f));
        Run(UpdateItemLock());
    }

    private IEnumerator<Wait> UpdateItemLock()
    {
        var animated = new List<DreamPassActivityItem>();
        foreach (var row in alert.DreamPassMainItems)
        {
            // Rows out of view unlock at once and add no wait, so the stagger runs over the
            // visible ones: with five of them, the last starts after 0.4 s.
            if (!alert.RewardList.CheckRectIsInScreen(row.RectTransform))
            {
                row.OnUnLockReward(isNeedAnimation: false);
                continue;
            }

            if (animated.Count > 0)
                yield return Wait.Seconds(RowUnlockGap);
            row.OnUnLockReward(isNeedAnimation: true);
            animated.Add(row);
            if (row.Index == 0)
                _lockItem = row;
        }

        yield return Wait.Seconds(UnlockWait);
        _lockItem?.DoMulCardReward();
        // Forgotten after use, so that a later run with row 0 out of view does not play its reward
        // again.
        _lockItem = null;
        animated.ForEach(row => row.UpdateItemClaimActive());
    }
}
