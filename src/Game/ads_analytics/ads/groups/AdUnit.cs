namespace Game.Ads;

/// <summary>A mediation's place for one ad of one format, as a group sees it.</summary>
public abstract class AdUnit
{
    /// <summary>Raised on the main thread.</summary>
    public event Action<AdUnit, AdEvent>? Reported;

    public virtual string ID => "";

    /// <summary>A fallback, loaded only while no main unit holds an ad.</summary>
    public bool IsExtraFill { get; init; }

    public abstract bool IsReady { get; }

    /// <summary>Whether a load has gone unanswered for too long.</summary>
    public virtual bool IsPreparingTimeout => false;

    /// <summary>True when a load is under way afterwards.</summary>
    public abstract bool Prepare(bool isMute);

    public abstract bool Show(bool isMute);

    internal void Report(AdEvent what) => Reported?.Invoke(this, what);
}
