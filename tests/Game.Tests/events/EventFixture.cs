using System.Globalization;

namespace Game.Tests.Events;

/// <summary>A player far enough on for every event, five hours behind UTC, with the remote switch on.</summary>
public abstract class EventFixture : RecordsFixture
{
    protected const int Hour = 3600;
    protected const int Day = 24 * Hour;

    private static readonly TimeSpan Offset = TimeSpan.FromHours(-5);

    protected EventFixture()
    {
        Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", Offset, null, null);
        User.UnlockedLevelID = 60;
        DataManager.SaveUserData();
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));
    }

    protected static int Coins => User.CoinData.RealCoin;

    protected static int Count(BoosterID booster) => User.BoosterData.GetBooster(booster).Num;

    /// <summary>Grants a product as the store does once it is paid for.</summary>
    protected static void Buy(int productID) => User.PayData.OnUserRechargeSucceed(IAPManager.Instance.GetProduct(productID)!, 1);

    protected static int CoinsIn(IEnumerable<RewardCfg> rewards) =>
        rewards.Where(reward => reward.IsCoin()).Sum(reward => reward.Num);

    protected void SetLocalTime(string time) =>
        Clock.Now = new DateTimeOffset(DateTime.Parse(time, CultureInfo.InvariantCulture), Offset);

    /// <summary>Restarts with another table or level at the address.</summary>
    protected void UseFile(string address, string text)
    {
        Assets = Assets.WithText(address, text);
        Restart();
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));
    }
}
