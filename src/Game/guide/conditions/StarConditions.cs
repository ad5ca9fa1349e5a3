namespace Game;

/// <summary>The counter shows at least that many stars.</summary>
public sealed class StarLimitCondition(int num) : ConditionBase
{
    public override bool Trigger() => User.StarData.Star >= num;
}

/// <summary>The counter shows no stars.</summary>
public sealed class StarZeroCondition : ConditionBase
{
    public override bool Trigger() => User.StarData.Star == 0;
}
