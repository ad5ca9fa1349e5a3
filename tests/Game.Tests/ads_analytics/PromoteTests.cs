/*
 * Checks the pop-ups that send the player to a store, another game or a web page, and the reward
 * for updating. Each test loads its own game, then provides a recording service before the click
 * that uses it. AppStore is itself a list of the calls it gets, so one comparison covers both
 * their content and their order.
 */
using Game.Promote;
using Platform;

namespace Game.Tests.Ads;

public sealed class PromoteTests
{
    [Fact]
    public void TheUpdateRewardIsSavedBeforeItShowsAndTheHomeScreenHearsOfItsCoins()
    {
        using var game = GameDriver.Load();
        DataManager.SharedAppInfo.InitWithCoder(new TLDecoder(TLJsonObject.Parse("""{ "h": true, "k": 1800 }""")));
        var before = DataManager.CurrentUser.CoinData.RealCoin;
        var flights = 0;
        TLEventCenter.Instance.AddListener(GameEvents.MainClaimReward, _ => flights++);
        var alert = game.Show(UpdateRewardAlert.Create);
        Assert.Contains(">60 ", alert.FindText("PanelBase/Tip").TextString);
        // Both files are read back before the claim button is clicked: the coins are already in
        // and the claim is already used up, so quitting at this point neither loses the reward nor
        // grants it twice.
        Assert.Equal(before + 100, FileConfigNew.UserDataFile.Load<UserData>()!.CoinData.RealCoin);
        Assert.False(FileConfigNew.AppDataFile.Load<AppData>()!.AppInfo.CanClaimUpdateReward);

        game.Click("ClaimBtn");
        game.WaitForNoAlert();
        // The click raises the event once and adds no coins; the total is still the one saved
        // earlier.
        Assert.Equal((1, before + 100), (flights, DataManager.CurrentUser.CoinData.RealCoin));
    }

    [Fact]
    public void TheReminderOpensTheStoreAndThenTellsItsOpener()
    {
        using var game = GameDriver.Load();
        var calls = (AppStore)Services.Provide<IAppStore>(new AppStore());
        // The callback writes to the same list as the store, which is how the order of the two is
        // checked.
        game.Show(UpdateRemindAlert.Create).OnCloseNoPlay = _ => calls.Add("closed");
        game.Click("UpdateBtn");
        game.WaitForNoAlert();
        Assert.Equal([$"store {GameSettings.Default.AppID}", "closed"], calls);
    }

    /// <summary>
    /// AppStore reports only the scheme "installed" as present, so the other row falls back to the
    /// store page of the AppID.
    /// </summary>
    [Theory]
    [InlineData("installed", "open installed")]
    [InlineData("absent", "store toys")]
    public void AListedGameOpensOrElseItsStorePage(string scheme, string expected)
    {
        var setup = new GameSetup().WithFile(PromoteManager.Address, $$"""[{ "AppID": "toys", "UrlScheme": "{{scheme}}" }]""");

        // The listed game has no picture, which must not keep it off the list.
        using var game = GameDriver.Load(setup with { World = setup.World with { IsStrict = false } });
        var calls = (AppStore)Services.Provide<IAppStore>(new AppStore());
        game.Show(SettingAlert.Create);
        // The list is opened, left and opened again, so the single PromotePanel found below shows
        // that coming back does not add a second one.
        foreach (var button in new[] { "BtnMoreGamesOff", "BtnSettingOff", "BtnMoreGamesOff", "BtnPlay" })
        {
            game.Click(button);
            game.Wait(0.5f);
        }

        Assert.Single(game.World.Stage.All<PromotePanel>());
        Assert.Equal([expected], calls);
    }

    [Fact]
    public void TheNoticesLinksOpenPagesThatShipWithTheGame()
    {
        using var game = GameDriver.Load();
        var opened = new List<string>();
        // Notes the last argument, or the file name when there are no arguments, so the address is
        // caught whether it is started directly or handed to a command.
        Services.Provide<IUrlOpener>(new DesktopOpener(GameSettings.Default, start => opened.Add(start.ArgumentList.LastOrDefault(start.FileName))));
        game.Show(GDPRAlert.Create);
        game.Click("BtnTerms");
        game.Click("BtnPrivacy");
        Assert.Collection(
            opened.Select(url => File.ReadAllText(new Uri(url).LocalPath)),
            page => Assert.Contains("<h1>Terms", page),
            page => Assert.Contains("<h1>Privacy", page));
    }

    private sealed class AppStore : List<string>, IAppStore
    {
        public void ShowStoreRate() { }

        public void ShowStore(string appID, bool openInApp) => Add($"store {appID}");

        public bool IsInstallApp(string urlScheme) => urlScheme == "installed";

        public void OpenInstalledApp(string urlScheme) => Add($"open {urlScheme}");
    }
}
