namespace Game;

/// <summary>The Match3D mode is open.</summary>
public sealed class MatchOpenCondition : ConditionBase
{
    public override bool Trigger() => User.GetMatchData().IsOpen;
}

/// <summary>The Match3D level on screen was last lost to a full bar.</summary>
public sealed class MatchOutSpaceCondition : ConditionBase
{
    public override bool Trigger() => Match3D.Match3DScene.Instance is { IsOutOfSpace: true };
}

/// <summary>The Match3D level on screen was last lost to the clock.</summary>
public sealed class MatchOutTimeCondition : ConditionBase
{
    public override bool Trigger() => Match3D.Match3DScene.Instance is { IsOutOfTime: true };
}

/// <summary>The energy does not pay for a Match3D level.</summary>
public sealed class MatchEnergyUnEnoughtCondition : ConditionBase
{
    public override bool Trigger() => !User.GetBatteryData().BatteryIsEnough();
}
