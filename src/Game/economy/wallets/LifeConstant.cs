namespace Game;

/// <summary>The numbers of the lives wallet. Times are seconds.</summary>
public static class LifeConstant
{
    public const int LifeMax = 5;
    public const int LifeDreamPassMax = 8;
    public const int TimeForRecoverOneLife = 1800;
    public const int CoinForRecoverAllLife = 900;
    public const int TimeForVideoRecoverCD = 0;
    public const int DailyLimitWithVideoRecover = 5;
    public const int UnlimitedLifeTime = 7200;
}
