using Match3D;
using static Harness.SampleLevels;

namespace Game.Tests;

/// <summary>A pop-up open while the window changes shape is fitted as one opened afresh at the new shape would be.</summary>
public sealed class PopupRefitTests
{
    private static readonly Dictionary<string, (Action Prepare, Func<GameDriver, AlertBase> Open)> Popups = new()
    {
        ["season pass"] = (() => PassVerbs.OpenPass().SeeAll(), Bare(DreamPassActivityAlert.Create)),
        ["about"] = (() => { }, Bare(() => AboutAlert.Create())),
        ["level start"] = (() => { }, Bare(() => MainPlayAlert.Create(Cfg()))),
        ["streak"] = (() => { }, Bare(() => StreakWinAlert.Create())),
        ["energy store"] = (() => MatchVerbs.OpenMatch(energy: 15), Bare(MatchEnergyStoreAlert.Create)),
        ["lucky spin"] = (() => SpinStreakVerbs.SpinToday(0), Bare(RouletteAlert.Create)),
        ["story dialogue"] = (() => PlotVerbs.PrepareForPlot(1, 1, 1), game => game.EnterRoomToPlot()),
        ["story dialogue in Russian"] = (() => PlotVerbs.PrepareForPlot(1, 1, 1), game => game.EnterRoomToPlot()),
        ["room selection"] = (() => RoomVerbs.PrepareSeenRoom(finished: 4), game => game.OpenRoomSelection()),
        ["brushes"] = (() => RoomVerbs.PrepareSeenRoom(finished: 5), game => game.OpenBrushes()),
        ["room gift"] = (() => { }, Bare(() => MainRewardAlert.Create(RewardCfg.Parse("1:3:10|2:1:1"), MainRewardAlert.RewardType.Building, 0))),
        ["toy box win"] = (() => MatchVerbs.OpenMatch(level: 5), Bare(() => Match3DWinAlert.Create(MatchVerbs.SampleMatchLevel(4)))),
        ["coin store"] = (() => { }, Bare(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore))),
        ["coin store without ads"] = (() => DataManager.CurrentUser.PayData.IsVip = true, Bare(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore))),
        ["life store"] = (() => { }, Bare(() => MainLifeStoreAlert.Create(TAPayScene.MainLifeStore))),
        ["premium decoration"] = (() => RoomVerbs.PrepareRoom(), Bare(() => PremiumDecorationAlert.Create(RoomVerbs.PremiumSkin()))),
        ["toy box start"] = (() => MatchVerbs.OpenMatch(level: 5), Bare(() => Match3DPlayAlert.Create(isFailed: false))),
        ["toy box play on"] = (() => MatchVerbs.OpenMatch(level: 5), Bare(() => Match3DPlayOnAlert.Create(MatchVerbs.SampleMatchLevel(4), false))),
        ["toy box booster store"] = (() => MatchVerbs.OpenMatch(level: 5), Bare(() => MatchBoosterStoreAlert.Create(DataManager.CurrentUser.GetMatchBoosterData().GetBooster(BoosterID.Fan), null))),
    };

    // Those whose texts are set otherwise in another language; the rest are tried in English.
    private static readonly Dictionary<string, TLLanguageType> InLanguage = new() { ["story dialogue in Russian"] = TLLanguageType.Russian };

    public static TheoryData<string, int, int, int, int> Reshapes()
    {
        var data = new TheoryData<string, int, int, int, int>();
        foreach (var popup in Popups.Keys)
        {
            data.Add(popup, 1920, 1080, 1440, 1080);
            data.Add(popup, 2520, 1080, 1440, 1080);
            data.Add(popup, 1440, 1080, 2520, 1080);

            // A notch keeps its size in pixels, so the safe edge in design units changes with the screen's height.
            if (BesideANotch.Contains(popup))
                data.Add(popup, 1920, 1080, 1024, 768);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Reshapes))]
    public void AnOpenPopupIsRefittedAtOnceWhenTheScreenChangesShape(string popup, int width, int height, int newWidth, int newHeight)
    {
        string expected;
        using (var fresh = Load(popup, newWidth, newHeight))
            expected = Measure(Open(fresh, popup));

        using var game = Load(popup, width, height);
        var alert = Open(game, popup);
        var before = Measure(alert);
        game.World.ResizeScreen(newWidth, newHeight);

        Assert.NotEqual(expected, before);
        Assert.Equal(expected, Measure(alert));
    }

    [Theory]
    [InlineData(1920)]
    [InlineData(2520)]
    public void TheSeasonPassReshapedToATabletShapeRestsAtTheTabletScaleOverTheWholeScreen(int width)
    {
        using var game = Load("season pass", width, 1080);
        var alert = Open(game, "season pass");
        game.World.ResizeScreen(1440, 1080);

        Assert.Equal((0.75f, new Vector2(1920, 1440)), (alert.Container.Scale, alert.Container.Entity.Rect!.Size));
    }

    public static TheoryData<string> Names() => [.. Popups.Keys];

    // Each refit starts from what the pop-up was built with, so a run of reshapes leaves nothing behind.
    [Theory]
    [MemberData(nameof(Names))]
    public void RepeatedReshapesEndAsAFreshOpenAtTheLastShape(string popup)
    {
        // The fresh one is kept open as long, so that what moves by the clock, as a bouncing marker, is at the same point.
        string expected;
        using (var fresh = Load(popup, 1440, 1080))
        {
            var open = Open(fresh, popup);
            fresh.Wait(3);
            expected = Measure(open);
        }

        using var game = Load(popup, 1920, 1080);
        var alert = Open(game, popup);
        foreach (var width in (int[])[1440, 2520, 1440])
        {
            game.World.ResizeScreen(width, 1080);
            game.Wait(1);
        }

        Assert.Equal(expected, Measure(alert));
    }

    [Fact]
    public void APopupReshapedAsItComesInIsFittedOnceItHasCome()
    {
        using var fresh = Load("season pass", 1440, 1080);
        var expected = Measure(Open(fresh, "season pass"));

        using var game = Load("season pass", 2520, 1080);
        PlainScene.Create().AlertLayer.ShowAlert(DreamPassActivityAlert.Create()!);
        game.Step(5);
        game.World.ResizeScreen(1440, 1080);
        var alert = game.WaitForAlert<DreamPassActivityAlert>();
        game.Wait(1);

        Assert.Equal(expected, Measure(alert));
    }

    // These fit themselves inside the screen's safe edges too, so they are tried on a phone with a notch on its left.
    private static readonly HashSet<string> BesideANotch =
    [
        "story dialogue", "room selection", "brushes", "toy box win", "lucky spin", "energy store", "coin store", "coin store without ads",
        "life store", "premium decoration", "toy box start", "toy box play on", "toy box booster store",
    ];

    private static GameDriver Load(string popup, int width, int height)
    {
        var language = InLanguage.GetValueOrDefault(popup, TLLanguageType.English);
        var setup = new GameSetup
        {
            Language = language,
            Prepare = () =>
            {
                DataManager.SharedAppSettings.LanguageSetting = language;
                Popups[popup].Prepare();
            },
            Provide = BesideANotch.Contains(popup) ? ProvideNotch : null,
        };
        return GameDriver.Load(setup.WithScreen(width, height));
    }

    // The safe area starts 90 pixels in and reaches past any size the window takes, so the edge is the same at every width.
    private static void ProvideNotch() => Services.Provide(new DeviceFacts { SafeArea = new System.Drawing.RectangleF(90, 0, 10_000, 10_000) });

    private static AlertBase Open(GameDriver game, string popup)
    {
        var alert = Popups[popup].Open(game);
        game.Wait(1);
        return alert;
    }

    private static Func<GameDriver, AlertBase> Bare<T>(Func<T?> create)
        where T : AlertBase => game => game.Show(create);

    /// <summary>What the pop-up fits to the screen: its container, the parts beside it, and where its panels and what they hold reach.</summary>
    private static string Measure(AlertBase alert)
    {
        var facts = new List<string>
        {
            $"tablet {DeviceHelper.IsPadDevice()}",
            $"container {alert.Container.Scale:0.###} {Size(alert.Container.Entity)} of {Size(alert.Entity)}",
        };
        facts.AddRange(alert.Entity.Children.Where(child => child.Rect is not null)
            .Select(child => $"{child.Name} {child.LocalScale.X:0.###} {Size(child)} at {Reach(child)}"));
        foreach (var child in alert.Container.Entity.Children.Where(child => child.Rect is not null && child.Active))
        {
            facts.Add($"  {child.Name} {child.LocalScale.X:0.###} at {Reach(child)}");
            facts.AddRange(child.Children.Where(part => part.Rect is not null && part.Active)
                .Select(part => $"    {part.Name} {part.LocalScale.X:0.###} at {Reach(part)}"));
        }

        // How closely the texts set their lines, which some languages change on a tablet.
        facts.AddRange(alert.Container.Entity.AllInSubtree<Label>().Select(label => $"  lines of {label.Entity.Name} {label.LineSpacing:0.##} apart"));

        // Lists that share their height out between their rows, as the room selection's list of places does.
        facts.AddRange(alert.Container.Entity.AllInSubtree<VerticalLayoutGroup>()
            .Select(column => $"  rows of {column.Entity.Name} {column.Spacing:0.#} apart, {column.Padding.Top:0.#} from the top"));
        return string.Join("\n", facts);

        static string Size(Entity entity) => $"{entity.Rect!.Size.X:0.#}x{entity.Rect.Size.Y:0.#}";

        // Where the part lies on the screen, in design units from its middle.
        string Reach(Entity entity)
        {
            var bounds = entity.Rect!.WorldBounds;
            return $"{bounds.Min.X * Screen.UnitsPerWorld:0.#},{bounds.Min.Y * Screen.UnitsPerWorld:0.#} {bounds.Max.X * Screen.UnitsPerWorld:0.#},{bounds.Max.Y * Screen.UnitsPerWorld:0.#}";
        }
    }
}
