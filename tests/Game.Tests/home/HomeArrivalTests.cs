using Platform;

namespace Game.Tests;

public sealed class HomeArrivalTests
{
    private const int PackEnergy = 300;

    private static UserData User => DataManager.CurrentUser;

    private static IAPProduct EnergyPack => IAPManager.Instance.GetProduct(IAPProductID.MatchPack2)!;

    [Fact]
    public void ATapAsThePrivacyNoticeComesIntoViewDoesNotAcceptIt()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = MakeEverythingDue });
        game.Enter<MainScene>(SceneNames.Main);
        game.WaitUntil(() => game.CanClick(game.Alert<GDPRAlert>()?.FindBtn("BtnOK").Entity) && !TLTransitionBase.IsShowing);
        var notice = game.Alert<GDPRAlert>()!;
        game.Click(notice.FindBtn("BtnOK"));
        Assert.False(DataManager.SharedAppInfo.IsAcceptPrivacy);

        game.Wait(0.5f);
        game.Click(notice.FindBtn("BtnOK"));
        Assert.True(DataManager.SharedAppInfo.IsAcceptPrivacy);
    }

    [Fact]
    public void APopUpDueOnArrivalWaitsUntilTheLoadingScreenHasGone()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = MakeEverythingDue });
        MainScene.EnterCurrentRoom();
        Assert.True(TLTransitionBase.IsShowing);
        var framesBoth = 0;
        game.WaitUntil(() =>
        {
            if (TLTransitionBase.IsShowing && game.Alerts.Count > 0)
                framesBoth++;
            return game.Alerts.Count > 0 && !TLTransitionBase.IsShowing;
        });

        Assert.Equal(0, framesBoth);
        Assert.IsType<GDPRAlert>(game.Alerts.Single());
    }

    [Fact]
    public void TheDuePopUpsComeInOrderAndALatePurchaseIsGrantedOnceAcrossRestarts()
    {
        using var first = GameDriver.Load(new GameSetup { Prepare = MakeEverythingDue });
        first.EnterRoom();
        Assert.IsType<GDPRAlert>(first.WaitForAlert<AlertBase>());

        // Bought while the chain runs: home does not take it yet, and the player leaves before it does.
        IAPManager.Instance.Purchase(EnergyPack, null);
        first.AnswerStore(buy: true);
        first.Wait(2);
        Assert.Equal([typeof(GDPRAlert)], first.Alerts.Select(alert => alert.GetType()));
        var energy = User.GetBatteryData().Life;

        var clock = first.Clock;
        using var game = GameDriver.Load(first.Quit() with
        {
            Prepare = () =>
            {
                MakeEverythingDue();
                LeaveLadderLeftovers(clock);
            },
        });
        game.EnterRoom();
        Assert.Equal(
            [typeof(GDPRAlert), typeof(BoosterUnlockAlert), typeof(CommonUnClaimedAlert), typeof(MysteriousTreasureAlert), typeof(SpecialOfferAlert), typeof(UpdateRewardAlert), typeof(BuyResultOneAlert)],
            DismissAll(game));
        Assert.Equal(energy + PackEnergy, User.GetBatteryData().Life);
        Assert.Empty(User.PayData.TransactionsToHandle);

        // The store may report the same order again: its goods and its result are not given twice.
        var order = DataManager.SharedAppPurchase.PurchasedTransactions.Values.Single();
        Services.Require<TLIAPObserver>().OnPurchaseCompleted(new TLIAPTransaction(order.TransactionID, [EnergyPack.ProductIdentifier], 1));
        game.Wait(3);
        Assert.Empty(game.Alerts);

        using var restarted = GameDriver.Load(game.Quit());
        restarted.EnterRoom();
        restarted.Wait(3);
        Assert.Empty(restarted.Alerts);
        Assert.Equal(energy + PackEnergy, User.GetBatteryData().Life);
        Assert.Empty(((LocalStore)Services.Require<IBillingService>()).UnfinishedOrders);
    }

    /// <summary>Every step of the arrival that has something to show, from a save that is not yet past the privacy notice.</summary>
    private static void MakeEverythingDue()
    {
        RoomVerbs.PrepareRoom();
        PlotVerbs.SeeDuePlots();

        // Seen for good: after the restart below, the opening plots must not be due again.
        User.StoryData.SaveRoomData(User.StoryData.GetCurrentRoom());
        DataManager.SharedAppInfo.IsAcceptPrivacy = false;
        User.UnlockedLevelID = 60;
        User.BoosterData.CheckUnlockBooster(User.BoosterData.UnlockLevels.First(level => level.Any(id => id >= BoosterID.Hammer)).Key);
        if (!DataManager.SharedAppInfo.CanClaimUpdateReward)
            DataManager.SharedAppInfo.InitWithCoder(new TLDecoder(TLJsonObject.Parse("""{ "h": true, "k": 1800 }""")));
    }

    /// <summary>The free steps after a bought one of the first ladder, left when its time ran out.</summary>
    private static void LeaveLadderLeftovers(ManualClock clock)
    {
        var ladders = User.GetEndLessTreasureData();
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));
        ladders.CheckOpen();
        for (var step = 0; step < 4; step++)
        {
            if (ladders.Jungle.CheckNeedRemind())
                ladders.Jungle.ClaimFreeStep();
            else
                ladders.Jungle.GrantPurchase();
        }

        clock.Advance(TimeSpan.FromDays(6));
    }

    /// <summary>Dismisses each pop-up as it comes to rest, until home is quiet, and tells which came.</summary>
    private static List<Type> DismissAll(GameDriver game)
    {
        List<Type> shown = [];
        var quiet = 0f;
        game.WaitUntil(() =>
        {
            if (game.Alerts is not [.., { IsAnimating: false } top])
            {
                // Late purchases start a little after the chain ends; give them time to show.
                quiet = game.Alerts.Count == 0 && MainScene.Instance!.Chain.IsAutoPopOver ? quiet + 1 / 60f : 0;
                return quiet > 2;
            }

            shown.Add(top.GetType());
            if (top is CommonUnClaimedAlert)
                game.Press(Key.Escape);
            else
                game.Click(top switch { BoosterUnlockAlert => "BtnContinue", UpdateRewardAlert => "ClaimBtn", MysteriousTreasureAlert => "BtnClose", SpecialOfferAlert => "PanelBase/BtnClose", _ => "BtnOK" });
            game.WaitUntil(() => top.IsDestroyed, what: $"{top.GetType().Name} to close");
            return false;
        });
        return shown;
    }
}
