namespace Game.Ads;

/// <summary>Hears, on any thread, how a mediation's start-up went. Block times are the seconds for which it froze the game.</summary>
public interface IMediationListener
{
    void OnInitCompleted(float blockTime);

    void OnBlockTimeDetected(float blockTime);
}
