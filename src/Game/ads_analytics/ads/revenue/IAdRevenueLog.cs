namespace Game.Ads;

/// <summary>Where the host takes what ads have earned.</summary>
public interface IAdRevenueLog
{
    void LogEvent(string name, TAProperties parameters);
}
