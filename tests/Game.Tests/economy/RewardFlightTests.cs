/*
 * Flies claimed rewards to a coin counter and checks that the number shown, the saved balance and
 * the callbacks agree when flights overlap, break off or are tapped twice. The constructor sets up
 * a plain scene with one counter, and points the flight layer at that counter's icon. Claim
 * freezes the shown balance, adds the rewards and sends them off, so the real balance is ahead of
 * the counter until coins land. _start holds the balance before a claim, and the expected numbers
 * are built on it.
 */
using static Presentation.Counters;

namespace Game.Tests;

public sealed class RewardFlightTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();
    private readonly FlyRewardsLayer _layer;
    private readonly MainCoinItem _counter;
    /// <summary>
    /// Field initialisers run from top to bottom, so this must stay below _game, which loads the
    /// user it reads.
    /// </summary>
    private readonly int _start = User.CoinData.RealCoin;

    public RewardFlightTests()
    {
        var canvas = PlainScene.Create().AlertLayer.Entity.Parent!.Holding(CoinCounter().At(-600, 450).As(out _counter));
        _counter.Init();
        TLEventCenter.Instance.AddListener(GameEvents.CoinChanged, _counter.UpdateCoinCount);
        _layer = canvas.GetInSubtree<FlyRewardsLayer>()!;
        _layer.CoinItem = _counter;
        // Rewards of whatever kind are sent to the coin counter's icon, so the tests need no other
        // targets.
        _layer.GetRewardTargetPos = (_, out widget) => _layer.PointOf(widget = _counter.GetIcon());
    }

    private static UserData User => DataManager.CurrentUser;

    private string? Shown => _counter.Need<TLLabelSpriteFrame>("CoinLabel").Text;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCounterWaitsForTheFirstOfAtMostFourCoins()
    {
        Claim("1500|2:101:2");
        // At 0.7 seconds the coins are in the air and the counter must not have moved; by 1.4
        // seconds the first has landed and the whole 1500 is shown.
        _game.Wait(0.7f);
        Assert.Equal(4, _layer.Entity.AllInSubtree<EffectCoin>().Count);
        Assert.Equal(TextUtility.Grouped(_start), Shown);

        _game.Wait(0.7f);
        Assert.Equal(TextUtility.Grouped(_start + 1500), Shown);
        Assert.All(_layer.Entity.Children, flier => Assert.True(Vector3.Distance(flier.Position, _counter.GetIcon().Position) < 0.01f));

        _game.WaitUntil(() => !_layer.IsFlying);
        // One more frame lets the finished fliers leave the layer before its children are counted.
        _game.Step();
        Assert.Empty(_layer.Entity.Children);
        Assert.Equal(1, _counter.ScaleX);
    }

    /// <summary>
    /// The second claim starts at two different moments of the first flight. Either way the counter
    /// must end at 100 + 3 above the start, with the temporary display switched off.
    /// </summary>
    [Theory]
    [InlineData(1.7f)]
    [InlineData(0.2f)]
    public void OverlappingFlightsEndAtTheRealBalance(float gap)
    {
        Claim("100|2:101:1");
        _game.Wait(gap);
        Claim("3");
        _game.WaitUntil(() => !_layer.IsFlying);
        _game.Step();
        Assert.Equal((TextUtility.Grouped(_start + 103), false), (Shown, User.CoinData.IsShowTemp()));
        Assert.Empty(_layer.Entity.Children);
    }

    [Fact]
    public void CoinsThatNeverLandDoNotLeaveTheDisplayFrozen()
    {
        Claim("100");
        _game.Wait(0.2f);
        // Destroys the layer in mid-flight, so no landing can release the frozen number; the
        // balance for display must catch up all the same.
        _layer.Entity.DestroyNow();
        Assert.Equal(_start + 100, User.CoinData.Coin);
    }

    [Fact]
    public void AGiftIgnoresTapsUntilItIsOpenAndIsClaimedOnce()
    {
        var (claims, completions) = (0, 0);
        TLEventCenter.Instance.AddListener(GameEvents.MainClaimReward, _ => claims++);
        var alert = MainRewardAlert.Create(RewardCfg.Parse("1:3:10|2:1:1|2:2:1"), MainRewardAlert.RewardType.Building, 3)!;
        alert.CreateCompleteAlert = _ => completions++;
        // Adds 100 so that a call to this callback cannot pass for the single completion expected.
        alert.ResetBuildingUI = _ => completions += 100;
        SceneBase.Current!.AlertLayer.ShowAlert(alert);
        _game.Wait(1);
        // This tap comes while the gift is still opening, so the alert must still be there
        // afterwards. Of the two taps further down, only one may claim.
        Tap();
        _game.WaitForAlert<MainRewardAlert>();
        _game.Step();
        Assert.Equal([-240, 0, 240], alert.Entity.AllInSubtree<FlyRewardItem>().Select(item => item.PositionX));

        Tap();
        Tap();
        _game.WaitForNoAlert();
        Assert.Equal((1, 1), (claims, completions));
    }

    [Fact]
    public void UnclaimedRewardsAreSavedAtOnceAndShownByKind()
    {
        // Three coin stacks of 100, 200 and 300 join the parsed rewards. They must be saved as 600
        // before any tap, and fly as one item of 600, ahead of the other kinds.
        var rewards = RewardCfg.Parse("2:101:2|3:1:30").ToDictionary(reward => reward.Key);
        foreach (var stack in new[] { 1, 2, 3 })
            rewards[stack] = RewardCfg.CreateWithCoin(100 * stack);

        _game.Show(() => CommonUnClaimedAlert.Create("Common_Reward", rewards));
        Assert.Equal(_start + 600, FileConfigNew.UserDataFile.Load<UserData>()!.CoinData.RealCoin);
        Tap();
        Assert.Equal(["1:1:600", "3:1:30", "2:101:2"], _layer.Entity.AllInSubtree<FlyRewardItem>().Select(item => $"{item.Reward}"));
    }

    /// <summary>
    /// The callback for each landing comes before the one for the first or last coin. A single coin
    /// is both first and last, and a burst of none reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "each first last")]
    [InlineData(3, "each first each each last")]
    public void ABurstReportsItsLandingsAndLeavesNothing(int coins, string expected)
    {
        _layer.Entity.Holding(Presentation.RewardCells.CoinBurst("Burst").As<CommonEffectCoin>(out var burst));
        List<string> heard = [];
        burst.FlySingleCallBack = () => heard.Add("each");
        burst.FlyFirstCoinCallBack = () => heard.Add("first");
        burst.FlyLastCoinCallBack = () => heard.Add("last");
        burst.StartFly(burst.Entity.Position, _counter.GetIcon().Position, burst, _layer.Entity, 0.4f, coins, 1);
        _game.Wait(1);
        Assert.Equal(expected, string.Join(' ', heard));
        // The one child left is the burst itself, so its coins are gone.
        Assert.Single(_layer.Entity.Children);
    }

    private void Tap() => _game.ClickAtWorld(Vector3.Zero);

    private void Claim(string text)
    {
        var rewards = RewardCfg.Parse(text);
        // Must come before AddRewards; otherwise the counter would show the new balance before a
        // coin has landed.
        User.CoinData.StartShowTemp();
        User.AddRewards(rewards, TACoinBonus.Unknow);
        FlyRewardsLayer.Claim(rewards.Select(reward => FlyRewardItem.Create(reward, _layer.Entity.Parent!)!));
    }
}
