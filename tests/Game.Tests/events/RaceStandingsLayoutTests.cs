namespace Game.Tests.Events;

/// <summary>The standings stack five lanes in a pop-up nearly as tall as a wide screen, so a row's parts sit close to its neighbours'.</summary>
public sealed class RaceStandingsLayoutTests
{
    private static readonly string[] Rows = ["HeadMe", "Other1", "Other2", "Other3", "Other4"];

    private static readonly string[] RowParts = ["Lane", "HeadItem/Frame", "HeadItem/MeBg", "RaceHorseItem/Bubble"];

    // The level pill floats just under the lane above; a hair's gap reads as touching, so it keeps a tenth of a lane clear.
    private const float PillClearance = 0.1f;

    private static readonly string[] Fixed =
    [
        "PanelBase/ImgTitleBG", "PanelBase/StreakNode", "PanelBase/BtnHelp", "PanelBase/BtnClose", "PanelBase/StartCaption",
        "PanelBase/TxtLevelStart", "PanelBase/GoalCaption", "PanelBase/TxtLevelEnd", "PanelBase/ComfirmBtn", "Cup/Rank",
    ];

    public static TheoryData<int, int, int[]> Standings()
    {
        var cases = new TheoryData<int, int, int[]>();
        foreach (var (width, height) in new[] { (1920, 1080), (1440, 1080) })
        {
            // All at the start, all one level short of the goal (the player's badge under the streak), and spread out.
            foreach (var levelsOn in new[] { new[] { 0, 0, 0, 0, 0 }, [13, 13, 13, 13, 13], [9, 13, 4, 11, 1] })
                cases.Add(width, height, levelsOn);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Standings))]
    public void NoRowReachesIntoAnotherOrTheFrame(int width, int height, int[] levelsOn)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RaceVerbs.LayOutRace(40, levelsOn, streak: 3) }.WithScreen(width, height));
        var alert = game.Show(() => RaceAlert.Create(isActivityOpen: false)).Entity.Need("Container");
        var parts = Rows.SelectMany(row => RowParts.Select(part => alert.Find($"PanelBase/{row}/{part}")).OfType<Entity>()
            .Where(part => part.ActiveInHierarchy).Select(part => (Row: row, Part: part))).ToList();
        Assert.Contains(parts, found => found.Part.Name == "Bubble");
        var fixedParts = Fixed.Select(alert.Need).ToList();
        var clearance = new Vector2(0, alert.Need("PanelBase/HeadMe/Lane").Rect!.WorldBounds.Height * PillClearance);
        Box Reach(Entity part) => part.Name == "Bubble" ? part.Rect!.WorldBounds.Grown(clearance) : part.Rect!.WorldBounds;

        var overlaps = parts.SelectMany(a => parts.Where(b => b.Row != a.Row).Select(b => (b.Part, Other: $"{b.Row}/{b.Part.Name}"))
                .Concat(fixedParts.Select(part => (Part: part, Other: part.Name)))
                .Where(b => Reach(a.Part).Overlaps(b.Part.Rect!.WorldBounds))
                .Select(b => $"{a.Row}/{a.Part.Name} over {b.Other}"))
            .ToList();

        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps.Distinct()));
    }
}
