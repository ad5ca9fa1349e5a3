/*
 * Runs the continue offer against replacement tables, to see what it falls back on when the paid
 * rows are missing or free. The base class swaps in the table file, and each subclass passes the
 * text of its paid rows, which is pasted straight after the last free row and so must be empty or
 * begin with a comma. Open funds the player and records how the offer ends, and AssertEnds expects
 * exactly one ending.
 */
using static Harness.SampleLevels;

namespace Game.Tests;

/// <summary>Continue tables that lack the usual paid rows.</summary>
public abstract class PlayOnTableTests(string paidRows) : LevelFlowFixture(setup => setup.WithFile(PlayOnCfgs.Address, $$"""
    {
      "-4": { "StepPlus": 5, "CoinCost": 0 }, "-3": { "StepPlus": 3, "CoinCost": 0 },
      "-2": { "StepPlus": 5, "CoinCost": 0 }, "-1": { "StepPlus": 2, "CoinCost": 0 }{{paidRows}}
    }
    """))
{
    protected List<string> Outcomes { get; } = [];

    protected PlayOnAlert Open()
    {
        // 1500 covers the default row's 1000 once, with 500 left to show that it was charged.
        User.CoinData.AddCoin(1500);
        DataManager.SaveUserData();
        var alert = Player.Show(() => PlayOnAlert.Create(Play(Cfg())));
        alert.DoPlayOn = (offer, _) => Outcomes.Add($"+{offer.StepPlus}");
        alert.ShowFailedAlert = () => Outcomes.Add("failed");
        Player.Wait(2);
        return alert;
    }

    protected void AssertEnds(string outcome)
    {
        // Waits for the alerts to go, so a store opened by the click would keep the test from
        // passing.
        Player.WaitForNoAlert();
        Assert.Equal([outcome], Outcomes);
    }
}

public sealed class NoPaidRowTests() : PlayOnTableTests("")
{
    [Fact]
    public void TheDefaultRowIsOfferedAndTheLevelCanStillEnd()
    {
        var alert = Open();
        var price = Player.Find("PanelNoAd/BtnPlayOn/LabelCoinCost")!.Need<LocalizedUIText>().TextString;
        // With no paid row in the table, the offer falls back to one move for 1000 coins.
        Assert.Equal(("1 000", "+1"), (price, alert.GetPlayOnReward().Need<TLLabelSpriteFrame>("PanelStep/Num").Text));
        Player.Click("BtnClose");
        AssertEnds("failed");
    }

    [Fact]
    public void TheDefaultRowCostsAThousand()
    {
        Open();
        Player.Click("PanelNoAd/BtnPlayOn");
        AssertEnds("+1");
        Assert.Equal(500, Saved.CoinData.RealCoin);
    }
}

public sealed class FreePaidRowTests() : PlayOnTableTests(""", "0": { "StepPlus": 4, "CoinCost": 0 }""")
{
    [Fact]
    public void ARowThatCostsNothingContinuesWithoutTheStore()
    {
        Open();
        Assert.NotNull(Player.Find("PanelNoAd/BtnPlayOn/ImgFreeTag"));
        Player.Click("PanelNoAd/BtnPlayOn");
        AssertEnds("+4");
        // The untouched 1500 shows that the row was taken at its price of 0.
        Assert.Equal(1500, Saved.CoinData.RealCoin);
    }
}
