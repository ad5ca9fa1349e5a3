namespace Game;

/// <summary>The Match3D mode is open.</summary>
public sealed class MatchOpenCondition : ConditionBase
{
    public override bool Trigger() => User.GetMatchData().IsOpen;
}

/// <summary>The Match3D level on screen was last lost to a full bar.</summary>
public sealed class MatchOutSpaceCondition : ConditionBase
{
    // TODO(match3d): the live Match3D scene's IsOutOfSpace
    public override bool Trigger() => false;
}

/// <summary>The Match3D level on screen was last lost to the clock.</summary>
public sealed class MatchOutTimeCondition : ConditionBase
{
    // TODO(match3d): the live Match3D scene's IsOutOfTime
    public override bool Trigger() => false;
}

/// <summary>The energy does not pay for a Match3D level.</summary>
public sealed class MatchEnergyUnEnoughtCondition : ConditionBase
{
    public override bool Trigger() => !User.GetBatteryData().BatteryIsEnough();
}
