/*
 * Checks the day's limits behind two video prizes by calling their data classes directly: the
 * roulette's slots and extra pack, and the balloon's flights and videos. DailyCountor objects made
 * in the tests carry the counts, so a test sets up its own day.
 */
namespace Game.Tests.Events;

public sealed class VideoPrizeTests : EventFixture
{
    [Fact]
    public void OnlyTheFirstSpinIsSparedThePoorestSlots()
    {
        var (spins, wheel) = (new DailyCountor(), new RouletteData());

        // A new RouletteData for each spin makes it a first spin, and slots 4 and 6 stay out. The
        // reused wheel reaches all eight, though both share one counter, so being first belongs to
        // the wheel.
        Assert.Equal([0, 1, 2, 3, 5, 7], Slots(() => new RouletteData().Spin(spins)));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], Slots(() => wheel.Spin(spins)));

        static IEnumerable<int> Slots(Func<int> spin) => Enumerable.Range(0, 80).Select(_ => spin()).Distinct().Order();
    }

    [Fact]
    public void EveryFifthSpinOfADayAddsThePack()
    {
        var spins = new DailyCountor();

        foreach (var packs in new[] { 0, 0, 0, 0, 1, 1, 1, 1, 1, 2 })
        {
            User.RouletteData.Spin(spins);
            Restart();
            Assert.Equal(packs, Count(BoosterID.Bomb));
        }
    }

    [Theory]
    [InlineData(9, 4, true)]
    [InlineData(10, 0, false)]
    [InlineData(0, 5, false)]
    public void TheBalloonStopsForTheDayWhenItsFlightsOrVideosRunOut(int flights, int videos, bool comes)
    {
        var balloon = new VideoBalloonData();
        balloon.InitAdCountor(new DailyCountor(dailyLimit: 5, cd: 0));
        for (var i = 0; i < flights; i++)
            balloon.ShowCountor.AddCount();
        for (var i = 0; i < videos; i++)
            balloon.DidClaimReward();

        Assert.Equal(comes, balloon.IsHaveBalloonToShow());
        // Midnight starts a new day, which frees both counts: even the rows stopped by 10 flights
        // or 5 videos fly again.
        SetLocalTime("2025-06-12 00:00");
        Assert.True(balloon.IsHaveBalloonToShow());
    }
}
