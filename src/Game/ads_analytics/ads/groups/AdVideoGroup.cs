/*
 * Loads the video units one at a time and turns their reports into listener calls. Prepare starts
 * a pass over the units without an ad, and the Loaded or LoadFailed report of the awaited unit
 * moves the pass on. After a failure StartLoad only sets a timer, but the unit already occupies
 * Loading, so no other load begins meanwhile. Show keeps the caller's object until a Completed
 * report puts it into the reward token.
 */
namespace Game.Ads;

/// <summary>The rewarded-video units. After a failed load the next unit waits a moment, and a fallback unit much longer.</summary>
public sealed class AdVideoGroup(AdCallback callback) : AdGroup(callback)
{
    private const float MainRetryDelay = 1;
    private const float ExtraRetryDelay = 15;
    private const double OverdueAfter = 1;

    /// <summary>
    /// The unit whose load waits for the timer, with the clock time at which it is due.
    /// </summary>
    private (AdUnit Unit, double DueTime)? _delayed;
    private bool _passHasSuccess;
    private object? _userObject;

    public override void Prepare()
    {
        // The timer stands still while the game is suspended, and the clock does not.
        if (IsStillLoading() && _delayed is var (unit, dueTime) && unit == Loading && TLDate.Timestamp - dueTime > OverdueAfter)
        {
            _delayed = null;
            if (!unit.Prepare(IsMute))
                Loading = null;
        }

        if (Loading is not null)
            return;

        if (Queue.Count == 0)
        {
            _passHasSuccess = false;
            QueueUnitsWithoutAd();
        }

        if (!LoadNext())
            Callback.CallEvent(AdListenerType.VideoCacheFailed);
    }

    /// <param name="userObject">Comes back in the token of the completed video.</param>
    public bool Show(object? userObject)
    {
        if (!IsReady)
            return false;

        _userObject = userObject;
        return ShowFirstReady();
    }

    protected override bool StartLoad(AdUnit unit, bool afterFailure)
    {
        if (!afterFailure)
            return unit.Prepare(IsMute);

        // The delay depends on the unit about to load, not on the one that failed. After a failure
        // at 100 s a main unit is due at 101, and Prepare starts it itself only if called later
        // than 102.
        var delay = unit.IsExtraFill ? ExtraRetryDelay : MainRetryDelay;
        _delayed = (unit, TLDate.Timestamp + delay);
        TLThread.RunOnMainThread(StartDelayedLoad, delay);
        // True although the unit has not been asked yet, so that LoadNext keeps it in Loading and
        // stops there.
        return true;
    }

    protected override void OnReported(AdUnit unit, AdEvent what)
    {
        switch (what)
        {
            case AdEvent.Loaded:
                _passHasSuccess = true;
                if (EndLoad(unit))
                    LoadNext();
                Callback.CallEvent(AdListenerType.VideoDidCache);
                break;
            case AdEvent.LoadFailed:
                // The failure is announced only when the awaited unit failed, nothing is left to
                // try and no unit has loaded in this pass.
                if (EndLoad(unit) && !LoadNext(afterFailure: true) && !_passHasSuccess)
                    Callback.CallEvent(AdListenerType.VideoCacheFailed);
                break;
            case AdEvent.Opened:
                Callback.CallEvent(AdListenerType.VideoDidShow);
                break;
            case AdEvent.OpenFailed:
                Callback.CallEvent(AdListenerType.VideoShowFailed);
                break;
            case AdEvent.Completed:
                Callback.VideoCompleted.Run(new AdRewardItem(unit.ID, _userObject));
                _userObject = null;
                break;
            case AdEvent.Closed:
                // During a pass a main unit goes to the head of the queue and a fallback to its
                // end; with no pass under way, Reload starts one.
                Reload(unit, isUrgent: !unit.IsExtraFill);
                Callback.CallEvent(AdListenerType.VideoDidDismiss);
                break;
        }
    }

    private void StartDelayedLoad()
    {
        _delayed = null;
        // A unit that refuses the load is dropped from this pass, and the next one gets a delay of
        // its own.
        if (Loading is null || Loading.Prepare(IsMute))
            return;

        Loading = null;
        LoadNext(afterFailure: true);
    }
}
