/*
 * Checks the small reward displays one by one: the gift bar, the bubbles, the coin, star, life and
 * energy counters, and the double reward tag. The tests share a loaded game and an overlay canvas,
 * put a widget on the canvas, change the user's data or let time pass, and read back what is
 * drawn. User data is mostly set before a widget's Init, so that its first display already
 * reflects it.
 */
using Presentation;

namespace Game.Tests;

public sealed class RewardWidgetTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();
    private readonly Entity _canvas = Canvas.OverScreen();

    private static UserData User => DataManager.CurrentUser;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Steps 1 to 6 rise evenly by (0.254 − 0.0983) / 5, about 0.031 each, then step 7 jumps by
    /// 0.076 to 0.33. Step 13 jumps likewise, by 0.068, after steps that averaged 0.052.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.0983)]
    [InlineData(3, 0.1606)]
    [InlineData(6, 0.254)]
    [InlineData(7, 0.33)]
    [InlineData(12, 0.592)]
    [InlineData(13, 0.66)]
    [InlineData(19, 0.865)]
    [InlineData(25, 1)]
    public void TheGiftBarStopsShortOfAGiftUntilItsStep(int step, double share) =>
        Assert.Equal(share, new RewardProgressBar().GetPercent(step), 0.0001);

    [Fact]
    public void OneBubbleShowsAtATimeAndStaysOnScreen()
    {
        // The target lies so near the left edge that the bubble's face is held at −9.6, while its
        // pointer stays on the target at −8.8.
        var box = CommonShowTips.GetRewardBubble(RewardCfg.Parse("250|2:1:1|3:2:30"), _canvas, new Vector2(-8.8f, 0), 1, 0)!;
        _game.Wait(0.5f);
        Assert.Equal(-9.6f, box.Entity.Need("Bg").Rect!.WorldBounds.Min.X, 0.01f);
        Assert.Equal(-8.8f, box.Entity.Need("Image").Position.X, 0.01f);

        var text = CommonShowTips.GetTextBubble("Hello", _canvas, Vector2.Zero, 1, 0)!;
        _game.Wait(0.5f);
        // Showing the text bubble must hide the reward bubble; after two more seconds the text
        // bubble hides by itself.
        Assert.Equal((false, true), (box.Active, text.Active));
        _game.Wait(2);
        Assert.False(text.Active);
    }

    /// <summary>
    /// The two counters differ from a million on: coins are parted at both thousands, stars only
    /// before the last three digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1 000", "1 000")]
    [InlineData(999_999, "999 999", "999 999")]
    [InlineData(1_234_567, "1 234 567", "1234 567")]
    public void TheCoinAndStarCountersSetTheirThousandsApart(int value, string coins, string stars)
    {
        // Both balances are emptied first, so the value added is the whole number shown.
        User.CoinData.UseCoin(User.CoinData.RealCoin);
        User.StarData.UseStar(User.StarData.RealStar);
        User.CoinData.AddCoin(value);
        User.StarData.AddStar(value);
        _canvas.Holding(Counters.CoinCounter().As<MainCoinItem>(out var coinItem), Counters.StarCounter().As<MainStarItem>(out var starItem));
        coinItem.Init();
        starItem.Init();
        Assert.Equal((coins, stars), (coinItem.Need<TLLabelSpriteFrame>("CoinLabel").Text, starItem.Need<TLLabelSpriteFrame>("StarLabel").Text));
    }

    [Fact]
    public void ABounceOnABounceSwellsFromTheRestScaleAndSettlesThere()
    {
        _canvas.Holding(Counters.StarCounter().As<MainStarItem>(out var stars));
        stars.Init();
        stars.Entity.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var largest = 0f;
        stars.OnChangePlayAni();
        _game.Wait(1 / 60f);
        // The second bounce starts one frame into the first, when the widget is already swollen.
        // The peak must still be 0.8 × 1.1 = 0.88; growing from the swollen scale would pass it.
        stars.OnChangePlayAni();
        for (var frame = 0; frame < 12; frame++)
        {
            _game.Wait(1 / 60f);
            largest = Math.Max(largest, stars.ScaleX);
        }

        Assert.Equal(0.88f, largest, 0.005f);
        Assert.Equal(0.8f, stars.ScaleX, 0.0001f);
    }

    [Fact]
    public void TheLivesCounterCountsDownAndWakesForUnlimitedLives()
    {
        // Using one life leaves 4 of 5 and starts the countdown, which has just dropped below 30
        // minutes when it is read.
        User.LifeData.UseLife();
        _canvas.Holding(Counters.LivesCounter().As<MainLivesItem>(out var lives));
        lives.Init();
        _game.Wait(1.6f);
        Assert.Equal("4 29:59", Read());

        // Moving the clock on by the full 30 minutes returns the missing life. The counter then
        // stops its repeating call, so the unlimited time added next has to wake it, and is read
        // without any wait.
        _game.Clock.Advance(TimeSpan.FromMinutes(30));
        _game.Wait(0.6f);
        Assert.Equal("5 Full", Read());
        Assert.False(lives.IsInvoking());

        User.LifeData.AddUnlimitedTime(3 * DateUtility.SecondsOneDay);
        Assert.Equal("∞ 3 days", Read());

        // Joins the count to the countdown while that is active, and otherwise to the text for
        // full lives.
        string Read() => $"{Digits("LivesCountLabel").Text} "
            + (Digits("LivesCountdownLabel") is { Active: true } clock ? clock.Text : lives.FindText("LivesFullText").TextString);

        TLLabelSpriteFrame Digits(string name) => lives.Need<TLLabelSpriteFrame>(name);
    }

    [Fact]
    public void TheEnergyCounterHoldsItsValueUntilARewardLands()
    {
        // The counter starts from a temporary value of 25, and SetEnergyNum then moves it to 100.
        // As 100 is over the cap of 50, the bar must stop at its full width.
        User.GetBatteryData().TempLife = 25;
        _canvas.Holding(Counters.EnergyCounter().As<MainEnergyItem>(out var energy));
        energy.Init(isTemp: true);
        _game.Wait(2);
        var half = Read();

        energy.SetEnergyNum(true);
        _game.Wait(0.4f);
        var full = Read();
        Assert.Equal(("25/50", "100/50"), (half.Text, full.Text));
        Assert.Equal(energy.ProgressWidth, energy.FindImg("Progress").Width);

        // What shows of the bar past its icon is what stands for the energy.
        Assert.Equal(0.5f, half.Shown / full.Shown, 0.001f);

        (string Text, float Shown) Read() => (energy.FindText("TextNum").TextString,
            energy.FindImg("Progress").Entity.Rect!.WorldBounds.Max.X - energy.Icon.Entity.Rect!.WorldBounds.Max.X);
    }

    [Fact]
    public void TheDoubleTagHandsBackOnceWhenItsTimeIsUp()
    {
        var handBacks = 0;
        // Two units of double time run out within the four second wait, and the tag must hide and
        // call back exactly once.
        User.DoubleData.AddUnlimitedTime(2);
        _canvas.Holding(RewardTags.DoubleRewardTag().As<DoubleRewardPanel>(out var tag));
        tag.ShowCheckHardPanel = () => handBacks++;
        tag.Init(new LevelCfg(1, LevelType.UnlimitedLevels));
        Assert.Equal("x6", tag.FindText("Bg/TxtRewardPer").TextString);
        _game.Wait(4);
        Assert.Equal((false, 1), (tag.Active, handBacks));
    }
}
