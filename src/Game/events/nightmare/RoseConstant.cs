namespace Game;

/// <summary>The tuning of roses, the nightmare challenge's lives. Times are seconds.</summary>
public static class RoseConstant
{
    public const int RoseMax = 3;
    public const int TimeForRecoverOneLife = 1800;
    public const int CoinForRecoverAllLife = 900;
    public const int TimeForVideoRecoverCD = 0;
    public const int DailyLimitWithVideoRecover = 5;
    public const int UnlimitedLifeTime = 7200;
}
