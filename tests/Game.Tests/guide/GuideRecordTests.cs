/*
 * Feeds small guide and step tables to the loader and checks what comes of them: which guides
 * load, which one a scene and level trigger, when a step marks a guide as seen, and which pieces a
 * step lets be tapped. The constructor puts the tables into Assets and calls Restart, so each test
 * begins from them. Tests of the saved list of finished guides call Restart again between writing
 * and reading, so that the list has to survive the trip through the player's file.
 */
using Game.Puzzle;

namespace Game.Tests;

public sealed class GuideRecordTests : RecordsFixture
{
    public GuideRecordTests()
    {
        Assets = Assets
            .WithText(GuideCfgs.Address, """
                {"102":{"Scene":"2_12"},"101":{"Scene":"Puzzle_12","FinishIndex":1},"31":{"Scene":"Puzzle_10","FinishIndex":-1},
                 "1":{"Condition":"StarLimit_2|Slot_1_2_3|StarLimit"},"2":{"Scene":"main"},"3":{},"42":{}}
                """)
            .WithText(GuideCfgs.StepAddress, """
                {"101_1":{"ClickArea":"Booster_101|NormalRed|BombArea","FingerOffset":40},"101_2":{},"101_4":{},
                 "102_1":{},"31_1":{},"1_1":{},"2_1":{},"3_2":{},"42_1":{}}
                """);
        Restart();
    }

    private static GuideData Guides => User.GuideData;

    /// <summary>
    /// Guide 3 drops out because its only row is 3_2, and 42 drops out although it has a first
    /// step. Guide 101 has two steps, not three: 101_4 lies past the gap at 3. The result is
    /// ordered by id although the table lists 102 first.
    /// </summary>
    [Fact]
    public void OnlyKnownGuidesWithAFirstStepAreLoaded() => Assert.Equal(
        [(1, GuideScene.Main, 1), (2, GuideScene.None, 1), (31, GuideScene.Puzzle, 1), (101, GuideScene.Puzzle, 2), (102, GuideScene.Puzzle, 1)],
        DataConfig.Instance.GuideCfgs.All.Select(guide => (guide.ID, guide.Scene, guide.Steps.Count)));

    [Fact]
    public void GuidesComeByIdAndOnlyOnceExceptAtLevelTen()
    {
        // Both 101 and 102 wait at level 12, and the lower id wins until it is finished.
        Assert.Equal(101, Guides.Trigger(GuideScene.Puzzle, 12)?.ID);
        Guides.DidFinishGuide(101);
        Guides.DidFinishGuide(31);
        Guides.DidFinishGuide(101);

        Restart();
        // Finishing 101 twice stores it once, and the ids stand in the order they were finished,
        // not sorted.
        Assert.Equal("""{"a":"101,31"}""", Saved(Guides));
        // With 101 finished, level 12 moves on to 102. Guide 31 is finished too, yet level 10
        // still gives it; level 11 has no guide.
        Assert.Equal([102, 31, null], new[] { 12, 10, 11 }.Select(level => Guides.Trigger(GuideScene.Puzzle, level)?.ID));
    }

    [Fact]
    public void AStarConditionGoesByTheCountOnShow()
    {
        // Stars added between StartShowTemp and EndShowTemp are not yet on show, so the
        // StarLimit_2 condition of guide 1 holds only after the second call.
        User.StarData.StartShowTemp();
        User.StarData.AddStar(2);
        Assert.Null(Guides.Trigger(GuideScene.Main, 0));
        User.StarData.EndShowTemp();
        Assert.Equal(1, Guides.Trigger(GuideScene.Main, 0)?.ID);
    }

    /// <summary>
    /// A FinishIndex of 1 marks 101 at step 1 and not at step 2, even at the end. With -1, guide 31
    /// is marked only by the end, and 102, which has no index, is not marked at step 1 even then.
    /// </summary>
    [Theory]
    [InlineData(101, 1, false, true)]
    [InlineData(101, 2, true, false)]
    [InlineData(31, 1, false, false)]
    [InlineData(31, 1, true, true)]
    [InlineData(102, 1, true, false)]
    public void AGuideCountsAsSeenAtItsFinishIndex(int id, int step, bool isEnd, bool seen) =>
        Assert.Equal(seen, Guides.GetGuideCfgByGuideId(id)!.IsFinishedAt(step, isEnd));

    [Fact]
    public void TheStepLookedUpLastDecidesWhatMayBeTapped()
    {
        ElementCfg[] pieces =
        [
            new(default(TilePos), ElementType.Normal, color: ElementColor.Red),
            new(default(TilePos), ElementType.Normal, color: ElementColor.Green),
            new(default(TilePos), ElementType.Bomb, bombType: BombType.Area),
            new(default(TilePos), ElementType.Bomb, bombType: BombType.Row),
        ];
        var guide = Guides.GetGuideCfgByGuideId(101)!;
        // This query must stay lazy: each comparison below runs it anew, against the step that
        // GetStepCfg found last. The failed lookup of step 3 leaves step 1 in force.
        var tappable = pieces.Select(piece => guide.IsClickEnable(new ElementNode { Element = ElementFactory.Create(piece) }));

        Assert.Equal(new Vector2(40, 0), guide.GetStepCfg(1)!.FingerOffset);
        Assert.Null(guide.GetStepCfg(3));
        Assert.Equal([true, false, true, false], tappable);
        guide.GetStepCfg(2);
        Assert.Equal([true, true, true, true], tappable);
    }

    // Another build's tables may have had a guide that these lack, or many more guides: its list is no damage.
    public static TheoryData<string> ListsOfOtherBuilds =>
    [
        "1,2,7,31,101,102",
        "101,31,101,1,2,102",
        string.Join(',', Enumerable.Range(1, 400)),
    ];

    [Theory]
    [MemberData(nameof(ListsOfOtherBuilds))]
    public void AListThatAnotherBuildWroteKeepsEveryGuideInIt(string finished)
    {
        Put(FileConfigNew.UserDataFile, $$$"""{"1":30,"b":{"a":"{{{finished}}}"}}""");

        Restart();
        Assert.All(finished.Split(','), id => Assert.True(Guides.IsFinished(int.Parse(id))));
        Assert.DoesNotContain(Files.Files.Keys, path => path.Contains(".unreadable-"));
        Assert.Equal(Files.Read(FileConfigNew.UserDataFile.Path), Files.Read(FileConfigNew.UserDataFile.BackupPath));
    }

    /// <summary>
    /// The "x" and the empty entry are skipped one by one, so 4 and 7 on either side of them
    /// survive.
    /// </summary>
    [Fact]
    public void ADamagedListOfSeenGuidesKeepsWhatItCan() =>
        Assert.Equal("""{"a":"4,7"}""", Saved(TLKeyedArchiver.FromJson<GuideData>("""{"a":"4,x,,7"}""")));
}
