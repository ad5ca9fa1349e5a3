namespace Game;

/// <summary>A reward on screen that a <see cref="FlyRewardsLayer"/> can take over and fly to its counter.</summary>
public interface IFlyRewardItem
{
    RewardCfg Reward { get; }

    /// <summary>What moves. The layer destroys it after the flight.</summary>
    Entity? MoveTarget { get; }

    /// <summary>What shrinks at take-off.</summary>
    Entity Icon { get; }

    /// <summary>The scale at arrival.</summary>
    float ToScale { get; }

    void StartFly(bool isShowTail);

    void FlyOver();
}
