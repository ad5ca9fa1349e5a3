/*
 * Opens pop-ups at three window widths of one height and reports each dimming veil that leaves
 * part of the screen uncovered. One test takes addresses from the asset catalogue and shows each
 * on a plain scene within a single game, turning to Openers for those that need arguments. The
 * other walks OverTheirScenes and loads a separate game for each entry, since each needs its own
 * preparation. Both hand the open pop-up to BareParts, which finds the veils with Backdrops and
 * tests them with Covers. Failures are gathered and asserted at the end, so one run names them
 * all.
 */
using Match3D;
using static Harness.SampleLevels;

namespace Game.Tests;

/// <summary>Whatever dims the screen behind a pop-up dims all of it, at every shape of window.</summary>
public sealed class PopupBackdropTests
{
    // The pop-ups that cannot open without what they show; the rest open bare.
    private static readonly Dictionary<string, Func<GameDriver, AlertBase?>> Openers = new()
    {
        [MainPlayAlert.Address] = _ => MainPlayAlert.Create(Cfg()),
        [CoinPlayAlert.Address] = _ => CoinPlayAlert.Create(Cfg(goals: "Coin:1")),
        [MainFailedAlert.Address] = _ => MainFailedAlert.Create(Play(Cfg())),
        [QuitPuzzleAlert.Address] = _ => QuitPuzzleAlert.Create(Play(Cfg())),
        [ChallengeFailAlert.Address] = _ => ChallengeFailAlert.Create(Play(Cfg(LevelDifficulty.Challenge))),
        [PlayOnAlert.Address] = _ => PlayOnAlert.Create(Play(Cfg())),
        [MainWinAlert.Address] = _ => MainWinAlert.Create(Won(Cfg())),
        [BoosterStoreAlert.Address] = _ => BoosterStoreAlert.Create(Hammer, null),
        [BoosterUnlockAlert.Address] = _ => BoosterUnlockAlert.Create(Hammer),
        [PremiumAvatarAlert.Address] = _ => PremiumAvatarAlert.Create(105),
        [BuyAllAlert.Address] = game =>
        {
            // The sale has to be running, by this game's clock, before its pop-up is created.
            EventVerbs.OpenSale(game.Clock, 0);
            return BuyAllAlert.Create();
        },
        [MatchBoosterStoreAlert.Address] = _ => MatchBoosterStoreAlert.Create(DataManager.CurrentUser.GetMatchBoosterData().GetBooster(BoosterID.Fan), null),
        [PigBuySuccessAlert.Address] = _ => PigBuySuccessAlert.Create(IAPManager.Instance.GetProduct(PigConstant.Pig3)!),
        [BuyResultOneAlert.Address] = _ => BuyResultAlert.Create(IAPManager.Instance.GetProduct(IAPProductID.Coin2)!, 1),
        [BuyResultPackAlert.Address] = _ => BuyResultAlert.Create(IAPManager.Instance.GetProduct(IAPProductID.Pack1)!, 1),
        [Match3DPlayOnAlert.Address] = _ => Match3DPlayOnAlert.Create(MatchVerbs.SampleMatchLevel(), false),
    };

    // The pop-ups that belong to a room or a level, each opened over its scene as a player meets it.
    private static readonly Dictionary<string, (Action Prepare, Func<GameDriver, AlertBase> Open)> OverTheirScenes = new()
    {
        [MainDesignAlert.Address] = (() => RoomVerbs.PrepareSeenRoom(0), game => OverRoom(game, MainDesignAlert.Create)),
        [BuildingDesignAlert.Address] = (() => RoomVerbs.PrepareSeenRoom(4), game => OverRoom(game, BuildingDesignAlert.Create)),
        [NewAreaAlert.Address] = (() => RoomVerbs.PrepareSeenRoom(StoryConstant.RoomMaxSlotCount), AnnounceNextRoom),
        [BuildingSelectAlert.Address] = (() => RoomVerbs.PrepareSeenRoom(4), game => game.OpenRoomSelection()),
        [MainBrushLayer.Address] = (() => RoomVerbs.PrepareSeenRoom(5), game => game.OpenBrushes()),
        [MainPlotAlert.Address] = (() => PlotVerbs.PrepareForPlot(1, 1, 1), game => game.EnterRoomToPlot()),
        [GuideAlert.Address] = (() => { }, game => game.EnterLevelWithGuide(1, out _) ?? throw new InvalidOperationException("the first level shows no guide")),
    };

    /// <summary>
    /// A property rather than a field, so the booster is looked up when an opener runs, with a game
    /// loaded, and not when the static table is built.
    /// </summary>
    private static Booster Hammer => DataManager.CurrentUser.BoosterData.GetBooster(BoosterID.Hammer);

    /// <summary>
    /// The widths give ratios of about 1.33, 1.78 and 2.33, so a veil sized for one shape falls
    /// short at another.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void EveryDimmingBackdropCoversTheWholeScreen(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var bare = new List<string>();
        // Pop-ups that need a room or a level are left to the other test.
        var addresses = PopupAddresses().Except(OverTheirScenes.Keys).ToList();
        // Guards against an empty pass: if the catalogue query found few or no pop-ups, the loop
        // below would check little and still succeed.
        Assert.True(addresses.Count > 60, $"only {addresses.Count} pop-ups found");

        foreach (var address in addresses)
        {
            // Each address gets its own scene, stepped once before the pop-up is created, so
            // pop-ups are not stacked on one another.
            var scene = PlainScene.Create();
            game.Step();
            // Without an entry in Openers the address alone is enough to create the pop-up. A null
            // from either route fails at once and names the address.
            var alert = Openers.TryGetValue(address, out var open) ? open(game) : AlertBase.CreateAlert<AlertBase>(address);
            Assert.True(alert is not null, address);
            scene.AlertLayer.ShowAlert(alert);
            game.Wait(1.5f);

            // BareParts is lazy, and AddRange is what runs it. This must come before the scene is
            // destroyed, while the veils still have bounds to read.
            bare.AddRange(BareParts(game, address, alert));

            scene.Entity.Destroy();
        }

        Assert.True(bare.Count == 0, string.Join("\n", bare));
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void EveryDimmingBackdropOverARoomOrALevelCoversTheWholeScreen(int width, int height)
    {
        var bare = new List<string>();
        foreach (var (address, (prepare, open)) in OverTheirScenes)
        {
            // Declared inside the loop, so each game is disposed before the next entry's is
            // loaded.
            using var game = GameDriver.Load(new GameSetup { Prepare = prepare }.WithScreen(width, height));
            var alert = open(game);
            game.Wait(1.5f);
            bare.AddRange(BareParts(game, address, alert));
        }

        Assert.True(bare.Count == 0, string.Join("\n", bare));
    }

    private static IEnumerable<string> BareParts(GameDriver game, string address, AlertBase alert)
    {
        var screen = game.World.Screen.WorldBounds;
        foreach (var backdrop in Backdrops(alert))
        {
            var bounds = backdrop.Entity.Rect!.WorldBounds;
            // The slice drops the pop-up's own path and the separator after it, so the message
            // shows the veil's path within the pop-up: under "A/B", a veil at "A/B/C" is reported
            // as "C".
            if (!Covers(bounds, screen))
                yield return $"{address} {backdrop.Entity.Path[(alert.Entity.Path.Length + 1)..]}: {bounds} leaves part of {screen} bare";
        }
    }

    /// <summary>
    /// The room is entered first because MainScene.Instance and its Story are used straight after.
    /// The notice is then called for directly, not earned by play.
    /// </summary>
    private static NewAreaAlert AnnounceNextRoom(GameDriver game)
    {
        game.EnterRoom();
        MainScene.Instance!.Story.ShowNewAreaAlert(DataManager.CurrentUser.StoryData.GetRoom(StoryBuildingType.Main, 1, 2));
        return game.WaitForAlert<NewAreaAlert>();
    }

    /// <summary>
    /// RoomData is read only after the room is entered, so create receives the room now on show.
    /// </summary>
    private static T OverRoom<T>(GameDriver game, Func<RoomData, T?> create)
        where T : AlertBase
    {
        game.EnterRoom();
        MainScene.Instance!.Alerts.Show(create(MainScene.Instance.RoomData));
        return game.WaitForAlert<T>();
    }

    /// <summary>
    /// Each edge may fall short by the slack, in world units, so rounding does not count as a gap.
    /// With an inner left edge at -5, an outer one at -4.9995 passes and one at -4.99 fails.
    /// </summary>
    private static bool Covers(Box outer, Box inner, float slack = 0.001f) =>
        outer.Min.X <= inner.Min.X + slack && outer.Min.Y <= inner.Min.Y + slack && outer.Max.X >= inner.Max.X - slack && outer.Max.Y >= inner.Max.Y - slack;

    /// <summary>
    /// The query runs when the caller enumerates it and reads the current world, so a game must be
    /// loaded by then. Ordinal sorting keeps the order the same under any culture.
    /// </summary>
    private static IEnumerable<string> PopupAddresses() =>
        from asset in Engine.World.Current.Assets.Catalog.All.OrderBy(asset => asset.Key, StringComparer.Ordinal)
        where asset.Value is Template template && !asset.Key.StartsWith(Stage.SceneAddress(""), StringComparison.Ordinal)
            && template.Draft().Get<AlertBase>() is not null
        select asset.Key;

    /// <summary>
    /// The plain dark veils that stretch, through parents that all stretch too, over the pop-up's whole area: those are
    /// there to dim the screen. A veil inside a panel of its own size dims only that panel. The pop-up's own shadow
    /// counts even while it is clear, as it is on a guide's step that dims nothing: the next step may fade it in.
    /// </summary>
    private static IEnumerable<Image> Backdrops(AlertBase alert) =>
        from image in alert.Entity.AllInSubtree<Image>(includeInactive: true)
        where image is { Sprite: null } && image.GetType() == typeof(Image)
            && (image.Entity == alert.ShadowLayer.Entity || image.Color.A > 0.05f)
            && image.Color.R + image.Color.G + image.Color.B < 1.2f && StretchesUpTo(image.Entity, alert.Entity)
        select image;

    /// <summary>
    /// Walks from the veil up to the root, leaving the root itself unchecked. The root must be the
    /// entity or one of its ancestors, or the walk would run out of parents. A full-size veil
    /// inside a panel anchored at its middle fails when the walk reaches the panel.
    /// </summary>
    private static bool StretchesUpTo(Entity entity, Entity root)
    {
        for (var node = entity; node != root; node = node.Parent!)
        {
            // A node without a Rect fails the pattern and ends the walk as not stretching. Only
            // anchors are compared, not offsets.
            if (node.Rect is not { AnchorMin: var min, AnchorMax: var max } || min != Vector2.Zero || max != Vector2.One)
                return false;
        }

        return true;
    }
}
