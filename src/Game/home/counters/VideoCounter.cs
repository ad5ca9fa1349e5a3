namespace Game;

/// <summary>A counter whose store offers a video, and which can say so with a red point.</summary>
public abstract class VideoCounter : MainCounter
{
    /// <summary>Whether this counter watches for a video; set before it is initialised.</summary>
    public bool CheckRedPoint { get; set; }

    public bool ShowRedPoint { get => Entity.Need("RedPointAni").Active; set => Entity.Need("RedPointAni").Active = value; }

    protected abstract DailyCountor Videos { get; }

    public void CheckShowRedPoint() => ShowRedPoint =
        CheckRedPoint && AdMgr.IsAdVideoEnabled && Videos.GetTodayRemainCount() > 0 && Videos.GetCDRemainTime() < 1 && AdMgr.IsAdVideoCached;

    protected void StartRedPoint()
    {
        ShowRedPoint = false;
        CheckRedPoint = CheckRedPoint && AdMgr.IsAdVideoEnabledForLevel;
        if (CheckRedPoint && !this.IsInvoking(CheckShowRedPoint))
            this.InvokeRepeating(CheckShowRedPoint, 0, 1);
    }
}
