namespace Game.Ads;

/// <summary>The units of one format. They load one at a time, in passes over those without an ad, and the first ready one shows.</summary>
public abstract class AdGroup(AdCallback callback)
{
    private readonly List<AdUnit> _units = [];

    public bool IsMute { get; set; }

    public bool IsReady => _units.Exists(static unit => unit.IsReady);

    public bool IsLoading => Loading is { IsPreparingTimeout: false } || Queue.Count > 0;

    protected AdCallback Callback => callback;

    protected bool IsMainAdReady => _units.Exists(static unit => unit is { IsExtraFill: false, IsReady: true });

    /// <summary>The units still to load in this pass.</summary>
    protected List<AdUnit> Queue { get; } = [];

    protected AdUnit? Loading { get; set; }

    /// <summary>Main units come before extra ones; otherwise the order is that of adding.</summary>
    public void Add(AdUnit unit)
    {
        if (_units.Contains(unit))
            return;

        _units.Insert(unit.IsExtraFill ? _units.Count : _units.Count(other => !other.IsExtraFill), unit);
        unit.Reported += OnReported;
    }

    /// <summary>Starts a pass, or goes on with the one that is under way.</summary>
    public abstract void Prepare();

    protected abstract void OnReported(AdUnit unit, AdEvent what);

    protected bool ShowFirstReady() => _units.FindAll(unit => unit.IsReady).Exists(unit => unit.Show(IsMute));

    /// <summary>Gives up on the loading unit if it has timed out or holds an ad by now.</summary>
    protected bool IsStillLoading()
    {
        if (Loading is { IsPreparingTimeout: true } or { IsReady: true })
            Loading = null;
        return Loading is not null;
    }

    protected void QueueUnitsWithoutAd() => Queue.AddRange(_units.Where(unit => !unit.IsReady));

    /// <summary>Whether the answer is the one that the group waits for, which ends the wait.</summary>
    protected bool EndLoad(AdUnit unit)
    {
        if (Loading != unit)
            return false;

        Loading = null;
        return true;
    }

    /// <summary>True when a load is running or due; false when the pass has nothing left.</summary>
    protected bool LoadNext(bool afterFailure = false)
    {
        while (!IsStillLoading())
        {
            if (Queue.Count == 0)
                return false;

            var unit = Queue[0];
            Queue.RemoveAt(0);
            if (unit.IsReady || (unit.IsExtraFill && IsMainAdReady))
                continue;

            Loading = unit;
            if (StartLoad(unit, afterFailure))
                return true;

            Loading = null;
        }

        return true;
    }

    protected virtual bool StartLoad(AdUnit unit, bool afterFailure) => unit.Prepare(IsMute);

    /// <summary>Refills a unit that has given up its ad.</summary>
    protected void Reload(AdUnit unit, bool isUrgent = false)
    {
        if (Loading is null && Queue.Count == 0)
        {
            Prepare();
        }
        else if (unit != Loading && !Queue.Contains(unit))
        {
            Queue.Insert(isUrgent ? 0 : Queue.Count, unit);
            if (Loading is null)
                LoadNext();
        }
    }
}
