/*
 * Checks the piggy bank's own rules without its pop-ups: how it fills, when it asks to open, what
 * a purchase pays and which bank follows. Pig fetches the data through User at every access, so
 * values read after a restart come from the reloaded user.
 */
namespace Game.Tests.Events;

public sealed class PiggyBankTests : EventFixture
{
    private static PigData Pig => User.PigData;

    [Fact]
    public void ItFillsToTheBrimAndOpensAtEachStageAndThenDaily()
    {
        Assert.Equal((175, false), (Pig.DidMainLevelWin(25), Pig.IsNeedAutoPop));

        foreach (var (coins, added, state) in new[] { (2825, 2825, PigState.Available), (9999, 1500, PigState.Full) })
        {
            // The first win's 175 and 2825 make 3000, the Available stage. Of the next 9999 just
            // 1500 fit, up to 4500.
            Assert.Equal((added, state, true), (Pig.AddCoin(coins), Pig.PigState, Pig.IsNeedAutoPop));
            Pig.DidAutoPop();
            Assert.False(Pig.IsNeedAutoPop);
        }

        SetLocalTime("2025-06-12 00:00");
        // A full bank takes nothing more, yet the new day makes it ask to open again.
        Assert.Equal((0, true), (Pig.AddCoin(1), Pig.IsNeedAutoPop));
    }

    [Theory]
    [InlineData(true, 41, 41, 42)]
    [InlineData(true, 44, 44, 44)]
    [InlineData(true, 43, 41, 43)]
    [InlineData(false, 43, 43, 41)]
    public void APurchasePaysOutTheBankAndBringsTheNext(bool isGraded, int current, int bought, int next)
    {
        Pig.SetIsPiggyGrade(isGraded);
        Pig.SetProduct(current);
        var banked = Pig.AddCoin(99_999);

        Buy(bought);
        Restart();

        Assert.Equal((banked, 0, next), (Coins, Pig.Coins, Pig.ProductID));
    }

    [Fact]
    public void CoinsWonBeforeAPurchaseIsShownStayInTheBank()
    {
        Pig.AddCoin(4000);
        Buy(41);
        Pig.AddCoin(3500);

        Pig.DidMainBuy(41);

        // The 4000 bought are set apart from the 3500 won later, which would not have fitted on
        // top of them in a bank of 4500.
        Assert.Equal((3500, 42, 4000), (Pig.Coins, Pig.ProductID, Pig.GetBuyCoins(41)));
    }

    [Theory]
    [InlineData("""{"1":42}""", 9000)]
    [InlineData("""{"1":42,"5":2.0}""", 7200)]
    [InlineData("""{"1":44}""", 4500)]
    [InlineData("""{"1":7}""", 4500)]
    public void AnOldBankKeepsItsSize(string json, int size) =>
        Assert.Equal(size, TLKeyedArchiver.FromJson<PigData>(json).PigCfg.NumFull);
}
