namespace Game;

/// <summary>A button that boosters fly into. It reacts once to each flight, just before the first of them arrives.</summary>
public interface IRewardCatcher
{
    void PlayHitAni();
}
