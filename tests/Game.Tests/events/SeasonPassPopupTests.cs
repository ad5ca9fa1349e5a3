/*
 * Opens the pass's pop-ups straight from a prepared record, without playing levels, on a small
 * reward table of four levels. PassVerbs sets the medals and whether the pass is bought, SeeAll
 * marks that state as already shown, and ShowPass then brings up the track. Medals added after
 * SeeAll are what the pop-up animates, so that order matters. In each row ClickBtn1 is the paid
 * card and ClickBtn2 the free one. Tests that restart or need other tables replace the driver in
 * the field, and Dispose ends the last one.
 */
namespace Game.Tests.Events;

/// <summary>The pass's pop-ups on their own: taps on the track, the coin chest, the purchase and the season's end.</summary>
public sealed class SeasonPassPopupTests : IDisposable
{
    // Its boxes are at levels 1 and 3; level 2's paid card is 300 coins.
    private const string Table = """
        {
          "0": { "Cost": 0, "NormalReward": "1:1:10", "AdvancedReward": "1:1:100" },
          "1": { "Cost": 2, "NormalReward": "1:1:20", "AdvancedReward": "1:1:200|2:101:1|3:2:90" },
          "2": { "Cost": 5, "NormalReward": "1:1:30", "AdvancedReward": "1:1:300" },
          "3": { "Cost": 9, "NormalReward": "1:1:40", "AdvancedReward": "1:1:400|3:1:120" }
        }
        """;

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so each starts from its
    /// own game.
    /// </summary>
    private GameDriver _game = GameDriver.Load(Setup);

    /// <summary>
    /// Builds a new setup on each use, so a test can add another file to it without changing anyone
    /// else's. Prepare saves its changes, with the privacy notice accepted and the due plots seen.
    /// </summary>
    private static GameSetup Setup => new GameSetup
    {
        Prepare = () =>
        {
            RoomVerbs.PrepareRoom();
            DataManager.SharedAppInfo.IsAcceptPrivacy = true;
            PlotVerbs.SeeDuePlots();
            DataManager.SaveAppData();
            DataManager.SaveUserData();
        },
    }.WithFile("Configs/DreamPassRewardCfg.json", Table);

    private static UserData User => DataManager.CurrentUser;

    private static DreamPassData Pass => User.GetDreamPassData();

    private static int MaxMedals => Pass.GetMaxMadelCount();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePaidTrackAsksForThePassUntilItIsBoughtAndThenItsFirstCardIsDone()
    {
        PassVerbs.OpenPass(medals: 5).SeeAll();
        var pass = ShowPass();

        // A reached paid card explains its lock and nudges it; the pass's own card opens the purchase.
        var lockSpine = pass.DreamPassMainItems[2].CardItem1.LockCardSpine!;
        _game.Click(pass.DreamPassMainItems[2].ClickBtn1);
        Assert.Equal(("IdleClick", false), (lockSpine.Skeleton!.ClipName, Pass.IsRewardClaimed(2, isNormal: false)));
        // The free card of level 1 is claimed before the purchase, and the check after it shows
        // that buying the pass keeps that claim.
        _game.Click(pass.DreamPassMainItems[1].ClickBtn2);
        _game.Click(pass.DreamPassMainItems[0].ClickBtn1);
        var buy = _game.WaitForAlert<DreamPassBuyAlert>();
        Assert.Equal(TAPayScene.DreamPass, buy.PayScene);
        _game.Click(buy.FindBtn("PanelBase/EnterBtn"));
        _game.AnswerStore(buy: true);
        var success = _game.WaitForAlert<DreamPassBuySuccessAlert>();

        // The success pop-up takes no tap while it enters; afterwards the pass comes back and unlocks its paid track.
        _game.ClickAt(new Vector2(5, 5));
        _game.Wait(0.5f);
        Assert.False(success.IsDestroyed);
        _game.Wait(2);
        _game.ClickAt(new Vector2(5, 5));
        _game.WaitUntil(() => success.IsDestroyed && pass.IsInit && !pass.IsAnimating);
        _game.Wait(3);
        // Buying the pass claims level 0's paid card by itself and leaves the player with eight
        // lives.
        Assert.Equal((true, true, 8), (Pass.IsActivated, Pass.IsRewardClaimed(0, isNormal: false), User.LifeData.Life));
        Assert.True(Pass.IsRewardClaimed(1, isNormal: true));
        // The claim button takes the place of the purchase button once the pass is active.
        Assert.True(pass.BtnClaim.Active);
        Assert.False(pass.BtnActivate.Active);
        Assert.False(pass.DreamPassMainItems[2].CardItem1.LockCardSpine!.Active);

        // Now the reached paid card is claimed by a tap, once; the pass's card does nothing more.
        var coins = User.CoinData.RealCoin;
        // The coins must grow by level 2's 300 only once, although its card is tapped twice and
        // the pass's own card is tapped before it.
        _game.Click(pass.DreamPassMainItems[0].ClickBtn1);
        _game.Click(pass.DreamPassMainItems[2].ClickBtn1);
        _game.Click(pass.DreamPassMainItems[2].ClickBtn1);
        Assert.Equal(coins + 300, User.CoinData.RealCoin);
        Assert.Null(_game.Alert<DreamPassBuyAlert>());
    }

    [Fact]
    public void ClosingThePassLeavesNoPopUpBehindAndTheNextOpeningReusesItsRows()
    {
        PassVerbs.OpenPass(medals: 5).SeeAll();
        var pass = ShowPass();
        // The list is copied, so the comparison after the second opening is with the rows as they
        // were before the pass closed.
        var rows = pass.DreamPassMainItems.ToList();
        // Levels count from 0, so there is one row more than the highest level.
        Assert.Equal(Pass.GetMaxLevel() + 1, rows.Count);
        pass.CloseAction();
        _game.WaitUntil(() => pass.IsDestroyed);
        // A closed pass still counted as showing would keep the layer busy.
        Assert.False(SceneBase.Current!.AlertLayer.IsHaveShowingAlert);

        pass = ShowPass();
        Assert.Equal(rows, pass.DreamPassMainItems);
        Assert.All(rows, row => Assert.True(row.Active));
    }

    [Fact]
    public void MedalsWonMeanwhileFillTheBarLevelByLevelAndTheChestWaitsForThem()
    {
        // The chest and the seen state are settled at 1 medal, and only then does the count rise
        // to 7. That passes the totals 2 and 5, so the bar has two level-ups to play.
        var record = PassVerbs.OpenPass(medals: 1, bought: true);
        record.RewardCoins();
        record.SeeAll();
        record.MedalCount = 7;
        var pass = ShowPass();
        Assert.True(pass.IsInAnimation);

        // The claim button waits for the level-ups.
        _game.Click(pass.BtnClaim);
        // The tap during the animation must leave the chest unpaid.
        Assert.True(Pass.CoinsNum > 0);
        _game.WaitUntil(() => !pass.IsInAnimation, 10, "the level-ups");
        Assert.Equal(TLString.ToString(Pass.GetShowLevel()), pass.LevelNumber.TextString);
        Assert.Equal($"{Pass.CurrentProgress}/{Pass.CurrentMaxProgress}", pass.ProgressText.TextString);
        // A row's position is its level, so the first locked row comes right after the current
        // level.
        Assert.Equal(Pass.CurrentLevel + 1, pass.DreamPassMainItems.FindIndex(row => row.IsLocked()));

        // Both amounts are read before the tap, because claiming moves the chest into the coins
        // and empties it.
        var (coins, box) = (User.CoinData.RealCoin, Pass.CoinsNum);
        _game.Click(pass.BtnClaim);
        Assert.Equal((coins + box, 0), (User.CoinData.RealCoin, Pass.CoinsNum));
    }

    [Fact]
    public void PastTheLastLevelTheBarCountsCoinStepsAndStartsEachOneEmpty()
    {
        // Past the last level a step takes 10 medals. The bar starts at 3, completes two steps on
        // the way to 27, and stops at 7 of the third.
        var record = PassVerbs.OpenPass(medals: MaxMedals + 3, bought: true);
        record.SeeAll();
        record.MedalCount = MaxMedals + 27;
        var pass = ShowPass();
        Assert.True(pass.TopCoinIcon.Active);

        // Between steps the bar goes back to its empty width, and the last step ends at its own share.
        _game.WaitUntil(() => pass.ProgressText.TextString == "0/10", 10, "a coin step to complete");
        // This 27 is the width of the empty bar, not the number of medals, and 0.5 is the
        // tolerance.
        Assert.Equal(27, pass.ProgressBar.Width, 0.5f);
        _game.WaitUntil(() => !pass.IsInAnimation, 10, "the coin steps");
        Assert.Equal("7/10", pass.ProgressText.TextString);
        // The width goes through GetProgressValue because an empty bar is not zero wide, so 70
        // percent of the full width would not be the right figure.
        Assert.Equal(DreamPassActivityAlert.GetProgressValue(0.7f) * DreamPassActivityAlert.ProgressWidth, pass.ProgressBar.Width, 0.5f);

        // The chest's hint names the medals still missing from the step, and the coins that it adds.
        _game.Click(pass.FindBtn("PanelBase/UILeft/BG"));
        // The bar stands at 7 of 10, so 3 medals are missing.
        Assert.Equal(TextUtility.GetUIText("DreamPass_MadelRemind", 3, 150), pass.TipBubble.FindText("Tip").TextString);
    }

    [Fact]
    public void TheBuyPopUpSumsThePaidTrackAndShowsMovesOnlyBesideAContinue()
    {
        PassVerbs.OpenPass();
        // Opened from a continue, the offer has a tag for the extra moves, which ShowStep fills
        // in.
        var buy = _game.Show(() => DreamPassBuyAlert.Create(TAPayScene.PlayOnSpecial));
        buy.ShowStep(7);
        Assert.Equal("+7", buy.FindText("PanelBase/ImgTagBg/TextSteps").TextString);
        // The timed rewards of the paid track, 90 and 120 minutes, make 210, shown as 3h because a
        // part of an hour is dropped. In the same way 59 minutes read as 0h below. The x1 is the
        // single 2:101 reward of level 1.
        Assert.Equal(("3h", "x1"), (buy.FindText("PanelBase/PanelRewards/Rewards2/TxtNum").TextString, buy.FindText("PanelBase/PanelRewards/Rewards4/TxtNum").TextString));
        Assert.Equal("0h", DreamPassBuyAlert.Hours(59));
        buy.CloseAction();
        _game.WaitUntil(() => buy.IsDestroyed);

        buy = _game.Show(() => DreamPassBuyAlert.Create(TAPayScene.Unknow));
        Assert.False(buy.FindNode("PanelBase/ImgTagBg").Active);

        // A refusal at the store says so, and goes back to the offer.
        _game.Click(buy.FindBtn("PanelBase/EnterBtn"));
        _game.AnswerStore(buy: false);
        var error = _game.WaitForAlert<DreamPassBuyErrorAlert>();
        _game.Click(error.FindBtn("PanelBase/EnterBtn"));
        // The offer was pushed back behind the error, so the test waits until it has returned and
        // stopped moving before reading the record.
        _game.WaitUntil(() => error.IsDestroyed && buy is { IsPushBack: false, IsAnimating: false });
        Assert.False(Pass.IsActivated);
    }

    [Fact]
    public void TheSuccessPopUpHandsItsOpenerOnOnceHoweverOftenItIsTappedOnItsWayOut()
    {
        PassVerbs.OpenPass();
        var handed = 0;
        var success = _game.Show(() => DreamPassBuySuccessAlert.Create(5));
        success.OnDisMissAction = () => handed++;
        // Taps are ignored while the pop-up enters, so the test waits for that to end. Otherwise
        // the three taps would prove nothing about its closing.
        _game.Wait(2.2f);
        // The taps come a tenth of a second apart, so the later ones land while the pop-up is
        // already leaving, and the handler must still run only once.
        for (var tap = 0; tap < 3; tap++)
        {
            _game.ClickAt(new Vector2(5, 5));
            _game.Wait(0.1f);
        }

        _game.WaitUntil(() => success.IsDestroyed, 5, "the success pop-up to go");
        Assert.Equal(1, handed);
    }

    [Theory]
    [InlineData("1:3:60", "60m", true)]
    [InlineData("1:1:500", "500", false)]
    [InlineData("2:101:3", "x3", false)]
    public void ACellReadsItsAmountAsACountATimeOrCoins(string reward, string text, bool isTimed)
    {
        // The cell is made from a parsed reward alone, with no pass open.
        var cell = DreamPassUnClaimedItem.Create(RewardCfg.Parse(reward))!;
        cell.ShowIconReward(isNormalReward: true, level: 3);
        // A timed reward shows its amount on the badge and the others show it as plain text, never
        // both at once.
        Assert.Equal((isTimed, !isTimed), (cell.FindNode("CountBg").Active, cell.NumText.Active));
        Assert.Equal(text, isTimed ? cell.FindText("CountBg/CountText").TextString : cell.NumText.TextString);

        // Inside the pass the plain amount moves to NumText2. A timed reward keeps its badge, so
        // both plain texts are off for it.
        cell.SetDreamPassUI(isNormal: true);
        Assert.Equal((!isTimed, false), (cell.NumText2.Active, cell.NumText.Active));
    }

    [Fact]
    public void ABoxCellShowsItsBoxAndNoAmount()
    {
        // Two rewards joined by a bar make a box. No single amount describes it, so the three
        // places for an amount stay hidden.
        var cell = DreamPassUnClaimedItem.Create(RewardCfg.Parse("1:1:200|2:3:1"))!;
        cell.ShowIconReward(isNormalReward: true, level: 9);
        cell.SetDreamPassUI(isNormal: true);
        Assert.Equal("DreamPass-BoxFree", cell.FindImg("Icon").Sprite!.Name);
        Assert.Equal((false, false, false), (cell.NumText.Active, cell.NumText2.Active, cell.FindNode("CountBg").Active));
    }

    [Fact]
    public void TheStoreFaceShowsItsMovesTagOnlyInAStoreOpenedFromAContinue()
    {
        PassVerbs.OpenPass();
        var face = TLAddressableUtil.InstantiatePrefab<DreamPassProductIconAni>(DreamPassProductIconAni.Address)!;
        // Init decides from the scene whether the tag shows, and UpdateStepInfo then fills it.
        // Outside the continue pop-up the moves stand on the tag and the description stays empty.
        face.Init(isInPlayOn: false, TAPayScene.PlayOn);
        Assert.True(face.FindNode("ImgTagIcon").Active);
        face.UpdateStepInfo(5);
        Assert.Equal(("+5", ""), (face.FindText("ImgTagIcon/ImgTag/TextPanel/TxtLine1").TextString, face.FindText("ImageStroeBox/TextDesc").TextString));

        // The same face is set up again, so Init must also hide a tag that an earlier call had
        // shown.
        face.Init(isInPlayOn: false, TAPayScene.MainCoinStore);
        Assert.False(face.FindNode("ImgTagIcon").Active);
        // Within the continue pop-up itself, the moves are told in the description.
        face.Init(isInPlayOn: true, TAPayScene.PlayOnSpecial);
        face.UpdateStepInfo(5);
        Assert.Equal(TextUtility.GetUIText("DreamPass_PlayOnTip", 5), face.FindText("ImageStroeBox/TextDesc").TextString);
    }

    [Fact]
    public void APurchaseOrAClaimCutShortByARestartPaysExactlyOnce()
    {
        PassVerbs.OpenPass(medals: 5).SeeAll();
        var pass = ShowPass();
        _game.Click(pass.BtnActivate);
        _game.Click(_game.WaitForAlert<DreamPassBuyAlert>().FindBtn("PanelBase/EnterBtn"));
        _game.AnswerStore(buy: true);
        // The coins are read after the store has answered but before the purchase is applied, as
        // the sum after the restart shows.
        var (coins, boosters) = (User.CoinData.RealCoin, 0);

        // Gone before the pop-up heard of it: home applies the purchase once, with its own success pop-up, and never again.
        _game = GameDriver.Load(_game.Quit());
        // Entering home is what picks up the waiting purchase, so the pass becomes active without
        // another visit to the store.
        _game.EnterRoom();
        _game.WaitUntil(() => Pass.IsActivated, 30, "the purchase to be applied at home");
        _game.Click(_game.WaitForAlert<DreamPassBuySuccessAlert>(10).Entity.Parent!.Parent!);
        // The second restart would expose a purchase still on record as waiting. Home gets five
        // seconds in which it could apply it again.
        _game = GameDriver.Load(_game.Quit());
        _game.EnterRoom();
        _game.Wait(5);
        Assert.Equal((true, true), (Pass.IsActivated, Pass.IsRewardClaimed(0, isNormal: false)));
        // The 100 coins are level 0's paid card, which comes with the purchase.
        Assert.Equal(coins + 100, User.CoinData.RealCoin);
        _ = boosters;

        // A claim is saved with the tap.
        Pass.SeeAll();
        pass = ShowPass();
        _game.Click(pass.DreamPassMainItems[2].ClickBtn1);
        var claimed = User.CoinData.RealCoin;
        // Nothing is saved by hand between the tap and this restart, so the claim survives only if
        // the tap saved it.
        _game = GameDriver.Load(_game.Quit());
        // The total is 100 for level 0 and 300 for level 2.
        Assert.Equal((coins + 400, true), (User.CoinData.RealCoin, Pass.IsRewardClaimed(2, isNormal: false)));
        Assert.Equal(coins + 400, claimed);
        Assert.False(Pass.CheckCanCliamById(2, isNormal: false));
    }

    [Fact]
    public void ASeasonThatEndsWithOnlyTheChestFullStillPaysTheChest()
    {
        var record = PassVerbs.OpenPass(medals: 9, bought: true);
        // Levels 0 up to and including the current one are reached, hence the one added to the
        // count.
        foreach (var level in Enumerable.Range(0, record.CurrentLevel + 1))
        {
            foreach (var isNormal in (bool[])[true, false])
            {
                if (record.CheckCanCliamById(level, isNormal))
                    record.SetRewardClaimed(level, isNormal);
            }
        }

        // With no card left to claim, the chest alone must be enough to bring up the season's end.
        Assert.Equal(0, record.GetCanClaimItemCount());
        var chest = record.CoinsNum;
        Assert.True(chest > 0);
        // Saved before the clock moves to the last day of June, on which the season ends.
        record.Save();
        _game.Clock.Now = new DateTimeOffset(2025, 6, 30, 6, 0, 0, TimeSpan.Zero);
        _game.EnterRoom();

        // Read before the notice is answered, because pressing its button is what leads to the
        // payment.
        var coins = User.CoinData.RealCoin;
        var notice = _game.WaitForAlert<DreamPassDescAlert>();
        _game.Click(notice.FindBtn("PanelBase/EnterBtn"));
        _game.WaitForAlert<DreamPassUnClaimedAlert>();
        Assert.Equal((coins + chest, false), (User.CoinData.RealCoin, Pass.IsNeedShowEnd));
    }

    [Fact]
    public void WithoutTheFirstSeasonsGuideInTheTablesHomeGoesOnWithItsChain()
    {
        _game.Dispose();
        // The game made with the class is ended first, and its successor gets an empty guide table
        // along with the usual setup.
        _game = GameDriver.Load(Setup.WithFile("Configs/GuideStepCfg.json", "{}"));
        var record = PassVerbs.OpenPass(announced: false);
        Assert.True(record is { IsFirstOpen: true, IsNeedShowOpen: true });

        // The ladders open with the pass's switch; their greeting is not what this is about.
        EventVerbs.GreetLadders();
        _game.EnterRoom();
        // If home waited for a guide that the table does not have, the chain would not end and
        // this would time out. The opening must still be marked as announced.
        _game.WaitUntil(() => MainScene.Instance!.Chain.IsAutoPopOver, 20, "the chain to end");
        Assert.False(record.IsNeedShowOpen);
    }

    [Fact]
    public void TheTopBarOpensTheHelpOverThePassWhichComesBackAfterIt()
    {
        PassVerbs.OpenPass().SeeAll();
        var pass = ShowPass();
        _game.Click("PanelBase/UITop/Progress");
        var help = _game.WaitForAlert<DreamPassHelpAlert>();
        // The pass is not closed but pushed back, so the same pop-up has to return when the help
        // goes.
        Assert.True(pass.IsPushBack);
        _game.ClickAt(new Vector2(5, 5));
        // Coming back takes three things: no longer pushed back, no animation running, and the
        // track built again.
        _game.WaitUntil(() => help.IsDestroyed && pass is { IsPushBack: false, IsAnimating: false, IsInit: true }, 10, "the pass to come back");
    }

    [Fact]
    public void AChallengeWonOnDoubleRewardsCountsHalfTheMedalsAndThenFlashesToAllFromBehindTheCount()
    {
        PassVerbs.OpenPass();
        // Double rewards must be running before the won level is made, because its ten medals
        // already include the doubling.
        User.DoubleData.AddUnlimitedTime(1800);
        var play = SampleLevels.Won(SampleLevels.Cfg(LevelDifficulty.Challenge));
        Assert.Equal(10, play.DPMedal);
        var win = _game.Show(() => MainWinAlert.Create(play));
        var medals = win.Entity.Need<DPWinMedalNode>("Container/Prizes/WinMedalNode");
        // The pop-up first counts 5, half of the ten, in its ordinary digits. The prefix names the
        // set of digit pictures and changes when the doubled count arrives.
        Assert.Equal(("5", "CoinNumbers"), (medals.Label.Text, medals.Label.PrefixString));

        _game.WaitUntil(() => medals.Label.Text == "10", 5, "the doubled medals");
        Assert.Equal("MainWinAlert-MedalNum", medals.Label.PrefixString);
        Assert.True(medals.Entity.Need("CollectLight").Active);

        // The flash lights the count from behind: its glow and rays are painted before the digits, never over them.
        _game.Wait(0.1f);
        var painted = new ScenePainter().Paint(_game.World, _game.World.Screen.Height);
        var order = PaintedSprites(painted).ToList();
        var digits = order.Where(sprite => sprite.Name.StartsWith("MainWinAlert-MedalNum", StringComparison.Ordinal)).ToList();
        // One box round all the digits, so that a light touching any part of the number is caught.
        var count = digits.Select(digit => digit.Outline).Aggregate((all, digit) => new Box(Vector2.Min(all.Min, digit.Min), Vector2.Max(all.Max, digit.Max)));
        // The two names form one pattern, so the overlap test applies to both. Glows and rays
        // elsewhere on the pop-up are left out.
        var light = order.Where(sprite => sprite.Name is "Kit-Glow" or "Kit-Rays" && sprite.Outline.Overlaps(count)).Select(sprite => sprite.Index).ToList();
        Assert.NotEmpty(digits);
        Assert.NotEmpty(light);
        // The last piece of light must come before the first digit, since what is painted later
        // covers what came earlier.
        Assert.True(light.Max() < digits.Min(digit => digit.Index), $"the flash is painted at {string.Join(", ", light)}, the digits from {digits.Min(digit => digit.Index)}");
    }

    // Each painted triangle, in painting order, named by the sprite whose part of its texture it shows.
    internal static IEnumerable<(string Name, int Index, Box Outline)> PaintedSprites(DrawList list)
    {
        var vertices = list.Vertices.ToArray();
        var sprites = BakedContent.Shared.SpriteNames.Select(name => BakedContent.Shared.FindSprite(name)!).ToList();
        var index = 0;
        foreach (var batch in list.Batches.ToArray())
        {
            foreach (var triangle in vertices.Skip(batch.FirstVertex).Take(batch.VertexCount).Chunk(3))
            {
                // The middle of the triangle's texture coordinates is used because its corners lie
                // on the sprite's edge, where a neighbour in the same texture may begin.
                var uv = triangle.Aggregate(Vector2.Zero, (sum, corner) => sum + corner.Uv) / triangle.Length;
                // The texture must match as well as the coordinates, since different textures use
                // the same range. A triangle that fits no sprite gets an empty name.
                var shown = sprites.FirstOrDefault(sprite => sprite.Texture == batch.State.Texture && sprite.Uv.Min.X <= uv.X && uv.X <= sprite.Uv.Max.X
                    && sprite.Uv.Min.Y <= uv.Y && uv.Y <= sprite.Uv.Max.Y);
                // The extremes as starting values make sure that the first corner replaces them.
                var outline = new Box(
                    triangle.Aggregate(new Vector2(float.MaxValue), (min, corner) => Vector2.Min(min, corner.Position)),
                    triangle.Aggregate(new Vector2(float.MinValue), (max, corner) => Vector2.Max(max, corner.Position)));
                yield return (shown?.Name ?? "", index++, outline);
            }
        }
    }

    /// <summary>
    /// Waits for the track to be built but not for medals still filling the bar. A test that needs
    /// the final figures waits for IsInAnimation to end.
    /// </summary>
    private DreamPassActivityAlert ShowPass()
    {
        var pass = _game.Show(DreamPassActivityAlert.Create);
        _game.WaitUntil(() => pass.IsInit, 5, "the track");
        _game.Wait(0.3f);
        return pass;
    }
}
