/*
 * Opens the help pop-ups in a running game and checks their entrance, their closing and their
 * wording. One table of creators feeds the shared test, so an event added there is covered without
 * further code. The language tests load a second game of their own, in the language under test,
 * before they look up the expected text. The remaining tests cover a tap during the entrance and
 * the texts that depend on the week's type.
 */
namespace Game.Tests.Events;

/// <summary>The events' help pop-ups: the scene lights each line at its cue, and a tap closes them, even mid-entrance.</summary>
public sealed class EventHelpTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();

    public static TheoryData<string> Members => [.. Creators.Keys];

    /// <summary>
    /// Building the table only makes delegates. The pig's settings are looked up inside the lambda,
    /// so xUnit can list the keys as case names before a game has been loaded.
    /// </summary>
    private static Dictionary<string, Func<EventHelpAlert?>> Creators => new()
    {
        ["Pig"] = () => PigHelpAlert.Create(PigConstant.GetPigCfg(PigConstant.Pig1, 2)),
        ["NC"] = NCHelpAlert.Create,
        ["Race"] = RaceHelpAlert.Create,
        ["UL"] = ULHelpAlert.Create,
        ["TC"] = TCHelpAlert.Create,
        ["DreamPass"] = DreamPassHelpAlert.Create,
        ["DW"] = DWHelpAlert.Create,
        ["Roulette"] = RouletteHelpAlert.Create,
    };

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Members))]
    public void TheSceneLightsItsLinesOneByOneAndATapCloses(string member)
    {
        var help = _game.Show(Creators[member]);
        var lines = Enumerable.Range(1, 3).Select(number => help.Line(number)!).ToList();
        // Not every help scene has to have this node; where it is missing, the check further down
        // falls back to 1 and passes.
        var picture = help.Find<TLNode>("PanelCenter/HelpAni/Gua/LevelComplete");

        _game.Wait(0.2f);
        // Counted here and asserted later, because Opacity is live and all three lines will be lit
        // after the next wait.
        var lit = lines.Count(line => line.Opacity > 0.99f);
        _game.Wait(2);
        Assert.True(lit < 3, "the lines come in with the scene, not before it");
        Assert.All(lines, line => Assert.Equal(1, line.Opacity, 0.01f));
        Assert.Equal(1, picture?.Opacity ?? 1, 0.01f);
        Assert.Equal(1, help.FindText("TxtContinue").Opacity, 0.01f);

        // The tap lands near the screen's corner rather than on a button, so the pop-up has to
        // close on a tap outside its content.
        _game.ClickAt(Vector2.One);
        _game.WaitUntil(() => help.IsDestroyed, 2);
    }

    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.German)]
    [InlineData(TLLanguageType.Japanese)]
    [InlineData(TLLanguageType.SimpleChinese)]
    [InlineData(TLLanguageType.Turkish)]
    public void ThePassesHelpCallsItByTheNameOnItsOwnScreens(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var help = game.Show(DreamPassHelpAlert.Create);

        Assert.Equal(TextUtility.GetUIText("DreamPass_Title"), help.GetTextTitle()!.TextString);
    }

    /// <summary>
    /// Built from the shipped list, so a newly shipped language is checked for matching names as
    /// well.
    /// </summary>
    public static TheoryData<TLLanguageType> Languages() => [.. TLLanguageManager.Shipped];

    [Theory]
    [MemberData(nameof(Languages))]
    public void ThePassesPaidTrackHasOneNameInTheShopTheStoreAndItsOwnPopUp(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var name = TextUtility.GetUIText("DreamPass_BuyTitle");
        var card = TLAddressableUtil.InstantiatePrefab<DreamPassProductIconAni>(DreamPassProductIconAni.Address)!;
        Assert.Equal(
            (name, name, name),
            (TextUtility.GetUIText("CoinStoreAlert_Pack41"), TextUtility.GetUIText("LocalStore_DreamPass"), card.FindText("ImgStreamer/TxtPackName").TextString));
    }

    [Fact]
    public void ATapWhileTheTitleDropsClosesAtOnce()
    {
        var help = ULHelpAlert.Create()!;
        // Shown straight on the scene's layer and run for only 0.2 seconds, so that the tap
        // arrives while IsShowing still holds.
        PlainScene.Create().AlertLayer.ShowAlert(help);
        _game.Wait(0.2f);
        Assert.True(help.IsShowing);
        _game.ClickAt(Vector2.One);
        _game.WaitUntil(() => help.IsDestroyed, 1);
    }

    [Fact]
    public void ThePlanesWeekHasItsOwnTitleLineAndScene()
    {
        // Out of any week's window the help names the hunt as its main pop-up's tree does.
        var idle = _game.Show(TCHelpAlert.Create);
        Assert.Equal(("TC_TitleCube", "TCHelpAlert_Help"), (idle.GetTextTitle()!.LocalizedKey, idle.Line(2)!.LocalizedKey));
        // Each pop-up is closed and gone before the next opens, so the later lookups and taps meet
        // a single one.
        _game.ClickAt(Vector2.One);
        _game.WaitForNoAlert();

        // Key 5 holds the week's type. Yellow still gets the cube texts and the value right after
        // it gets the planes, so the two cases sit on either side of the boundary.
        DataManager.CurrentUser.TCData = TLKeyedArchiver.FromJson<TCData>($$"""{"5":{{(int)TCType.Yellow}}}""");
        var cubes = _game.Show(TCHelpAlert.Create);
        Assert.Equal(("TC_TitleCube", "TCHelpAlert_Help"), (cubes.GetTextTitle()!.LocalizedKey, cubes.Line(2)!.LocalizedKey));

        _game.ClickAt(Vector2.One);
        _game.WaitForNoAlert();
        DataManager.CurrentUser.TCData = TLKeyedArchiver.FromJson<TCData>($$"""{"5":{{(int)TCType.Yellow + 1}}}""");
        var planes = _game.Show(TCHelpAlert.Create);
        Assert.Equal(("TC_TitlePlane", "TCHelpAlert_HelpPlanes"), (planes.GetTextTitle()!.LocalizedKey, planes.Line(2)!.LocalizedKey));
        Assert.Equal(TCHelpAlert.PlaneSkin, planes.Need<Rig>("PanelCenter/HelpAni").Skin);
    }
}
