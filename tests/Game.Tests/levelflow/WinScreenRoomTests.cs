using Presentation;

namespace Game.Tests;

/// <summary>
/// On the win screen Wren, the treasure's card and badge and the won level's star each stand in a room of their own: over
/// her whole leap and wave, what she paints keeps off what the others paint, at each shape of screen and in long languages
/// and tall scripts, and the badge's widest count keeps off the star. Read from the texels that each paints, not from the
/// boxes that the tree gave them.
/// </summary>
public sealed class WinScreenRoomTests
{
    // Design units that Wren keeps from another part: a hand at an edge reads as touching it.
    private const float Room = 8;

    // How opaque a texel of the star is, where its glow is not.
    private const float Solidly = 0.95f;

    // How far apart, in design units, the points read over a picture lie.
    private const float Step = 3;

    private static readonly (int Width, int Height)[] Screens = [(1024, 768), (1280, 720), (1440, 1080), (1920, 1080), (2560, 1080)];

    public static TheoryData<int, int, TLLanguageType, LevelDifficulty> Cases()
    {
        var data = new TheoryData<int, int, TLLanguageType, LevelDifficulty>();
        foreach (var (width, height) in Screens)
        {
            foreach (var language in (TLLanguageType[])[TLLanguageType.English, TLLanguageType.Russian, TLLanguageType.Japanese])
                data.Add(width, height, language, LevelDifficulty.Normal);
            data.Add(width, height, TLLanguageType.English, LevelDifficulty.Challenge);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WrensWaveKeepsOffTheTreasuresBadgesAndTheStar(int width, int height, TLLanguageType language, LevelDifficulty difficulty)
    {
        var (game, play) = DoubledWin(new GameSetup { Language = language }.WithScreen(width, height), level: 2, collected: 12, difficulty);
        using var _ = game;
        var win = MainWinAlert.Create(play)!;
        PlainScene.Create().AlertLayer.ShowAlert(win);
        var wren = win.Entity.Need("Container/ImgGirl/Ani").Get<Rig>()!;

        // Her leap, frame by frame from the pop-up's first, against the parts as they are drawn with it, until the doubled
        // count is up, the moment before the badge flies into the card.
        List<(string Part, float Seconds)> hits = [];
        var frame = 0;
        game.WaitUntil(() =>
        {
            var (pose, seconds) = (Pose.Of(wren), frame++ * World.FrameTime);
            hits.AddRange(Parts(win).Where(part => part.Points.Any(pose.Paints)).Select(part => (part.Name, seconds)));
            return win.Treasure.Badge.CountText.TextString == $"{play.TCCount * 2}";
        }, 3, "the doubled count");

        // Then a whole round of her wave, and more, against the parts as they stand at that moment.
        var parts = Parts(win);
        Assert.All(parts, part => Assert.True(part.Points.Count > 0, $"{part.Name} paints nothing"));
        for (var wave = 0; wave < 4 * 60; wave += 2, frame += 2)
        {
            game.Step(2);
            var (pose, seconds) = (Pose.Of(wren), frame * World.FrameTime);
            hits.AddRange(parts.Where(part => part.Points.Any(pose.Paints)).Select(part => (part.Name, seconds)));
        }

        var met = hits.GroupBy(hit => hit.Part).Select(part => $"{part.Key} from {part.Min(hit => hit.Seconds):0.00}s to {part.Max(hit => hit.Seconds):0.00}s");
        Assert.True(hits.Count == 0, $"Wren runs into {string.Join("; ", met)}");
    }

    public static TheoryData<int, int, LevelDifficulty> Shapes()
    {
        var data = new TheoryData<int, int, LevelDifficulty>();
        foreach (var (width, height) in Screens)
        {
            foreach (var difficulty in (LevelDifficulty[])[LevelDifficulty.Normal, LevelDifficulty.Challenge])
                data.Add(width, height, difficulty);
        }

        return data;
    }

    // A challenge's three stars reach further out than the one star does.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheTreasuresBadgeWithAFourFigureCountKeepsOffTheStar(int width, int height, LevelDifficulty difficulty)
    {
        // A late step, which the level's items fill only in part: its badge reads 600, and 1200 once doubled.
        var (game, play) = DoubledWin(new GameSetup().WithScreen(width, height), level: 22, collected: 600, difficulty);
        using var _ = game;
        var win = game.Show(() => MainWinAlert.Create(play));
        game.WaitUntil(() => win.Treasure.Badge.CountText.TextString == $"{play.TCCount * 2}", 3, "the doubled count");

        var star = Pose.Solid(win.Entity.Need("Container/AniGroup/StarSkelenton").Get<Rig>()!);
        var met = Parts(win).Where(part => part.Name != "the star" && part.Points.Any(star.Paints)).Select(part => part.Name).ToList();
        Assert.True(met.Count == 0, $"The star runs into {string.Join(", ", met)}");
    }

    // A won level on a doubled day, with the treasure hunt on the step given, which its items fill only in part.
    private static (GameDriver Game, PuzzleData Play) DoubledWin(GameSetup setup, int level, int collected, LevelDifficulty difficulty = default)
    {
        var game = GameDriver.Load(setup with { Prepare = () => TreasureVerbs.OpenTreasure(level, count: 0) });
        var play = SampleLevels.Won(SampleLevels.Cfg(difficulty, id: 30));
        (play.IsTCOpen, play.IsDouble) = (true, true);
        play.TCCount = DataManager.CurrentUser.TCData.DidLevelWin(collected, movesLeft: 0, rate: 1, isDouble: true);
        return (game, play);
    }

    private static (string Name, List<Vector2> Points)[] Parts(MainWinAlert win)
    {
        var badge = win.Treasure.Badge.Entity;
        return
        [
            ("the treasure card", Painted(win.Treasure.Item.Entity)),
            ("the treasure badge", Painted(badge.Need("Icon"))),
            ("the badge's count", DrawnPictures.Letters(badge.Need("Icon/Count").Need<Label>(), Room)),
            ("the badge's x2", Painted(badge.Need("Double"))),
            ("the star", Painted(win.Entity.Need("Container/AniGroup"), solid: true)),
        ];
    }

    // Points about the part where it paints opaque, and as many again round each, Room off across and down. The star's
    // light is no part of it: only what is painted solid, as the star and its side stars are.
    private static List<Vector2> Painted(Entity part, bool solid = false)
    {
        var drawn = part.AllInSubtree<Drawable>()
            .Where(drawable => PaintedOutline.Shows(drawable) && drawable is not Label)
            .ToList();
        var quads = DrawnPictures.Of(drawn);
        var boxes = drawn.Select(PaintedOutline.Of).Where(box => box.Area > 0).ToList();
        if (boxes.Count == 0)
            return [];

        var bounds = boxes.Aggregate((a, b) => a.Union(b));
        var (step, room) = (Step / Screen.UnitsPerWorld, Room / Screen.UnitsPerWorld);
        List<Vector2> points = [];
        for (var x = bounds.Min.X; x <= bounds.Max.X; x += step)
        {
            for (var y = bounds.Min.Y; y <= bounds.Max.Y; y += step)
            {
                var point = new Vector2(x, y);
                if (drawn.Any(drawable => DrawnPictures.AlphaAt(quads, drawable, point) >= (solid ? Solidly : DrawnPictures.Opaque)))
                    points.AddRange([point, point + new Vector2(room, 0), point - new Vector2(room, 0), point + new Vector2(0, room), point - new Vector2(0, room)]);
            }
        }

        return points;
    }

    // What a rig paints in one frame: Wren, or the star without its light.
    private sealed record Pose(List<DrawnPictures.Painted> Quads, Drawable Rig, Box Bounds)
    {
        public static Pose Of(Rig rig)
        {
            return new Pose(DrawnPictures.Of([rig]), rig, PaintedOutline.Of(rig));
        }

        public float Least { get; init; } = DrawnPictures.Opaque;

        public static Pose Solid(Rig rig) => Of(rig) with { Least = Solidly };

        public bool Paints(Vector2 point) => Bounds.Contains(point) && DrawnPictures.AlphaAt(Quads, Rig, point) >= Least;
    }
}
