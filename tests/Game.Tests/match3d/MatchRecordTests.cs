/*
 * Tests what the match mode keeps for a player: when it opens, its reward boxes, the generated
 * level, the booster inventory and the start picks. Most tests change a record, save it, call
 * Restart to load it again from file, and compare the result with exact JSON or values. The
 * constructor puts in a small reward table first, so the box tests rest on numbers given here.
 */
using Match3D;

namespace Game.Tests;

public sealed class MatchRecordTests : RecordsFixture
{
    public MatchRecordTests()
    {
        Assets = Assets.WithText(MRewardCfgs.Address, """
            {"10":{"Num":20,"Reward":"1:1:100|1:6:40|2:301:2"},"5":{"Num":5,"Reward":"50"},"7":{"Num":2}}
            """);
        // Restarts so that the tables are read again with the text just put in.
        Restart();
    }

    /// <summary>
    /// Asks the user anew at each use, so that after a Restart it gives the reloaded record, where
    /// a local taken earlier would still hold the old one.
    /// </summary>
    private static MatchData Match => User.GetMatchData();

    [Theory]
    [InlineData(11, 26, false)]
    [InlineData(12, 26, true)]
    [InlineData(12, 25, false)]
    public void TheModeOpensAtLevelTwelveForThoseInItsTestGroup(int level, int tag, bool opens)
    {
        User.UnlockedLevelID = level;
        User.ABTestData.ResetTag((ABTestTag)tag);
        Match.EnergyData.UseLife();
        Match.CheckOpen();
        // UseLife leaves 80; opening fills the energy to 100 again, while a refused opening leaves
        // it alone.
        Assert.Equal((opens, opens, opens ? 100 : 80), (Match.IsOpen, Match.IsNeedShow, Match.EnergyData.Life));
    }

    /// <summary>
    /// Boxes stand at 5 and 10, then 20 levels on at 30. Row 7 has no reward, so it gives no box
    /// and the count runs on from 6 to 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, false)]
    [InlineData(5, 4, 5, true)]
    [InlineData(6, 0, 20, false)]
    [InlineData(7, 1, 20, false)]
    [InlineData(10, 4, 20, true)]
    [InlineData(12, 1, 20, false)]
    [InlineData(30, 19, 20, true)]
    [InlineData(31, 0, 20, false)]
    public void TheLastBoxComesAgainEveryTwentyLevels(int level, int won, int stage, bool hasBox) => Assert.Equal(
        (won, stage, hasBox), (Match.GetCurrentLevelMaxValue(level), Match.GetCurrentLevelMaxProgress(level), Match.CheckCanRewardBox(level)));

    [Fact]
    public void ABoxFillsTheWalletsAndTheModesOwnInventory()
    {
        Match.LevelID = 31;
        Match.GetBoxReward();
        User.GetMatchBoosterData().Save();
        // Level 31 follows the box at 30, which pays row 10: 100 coins, and 40 energy on top of
        // 100.
        Assert.Equal((100, 140, 40), (User.CoinData.Coin, Match.EnergyData.Life, Match.EnergyData.TempBoxRewardEnergy));

        Restart();
        Assert.Equal("""{"a":{"301":{"a":2}},"b":0}""", Saved(User.GetMatchBoosterData()));
    }

    [Fact]
    public void AGeneratedLevelIsOnFileUntilTheNextSave()
    {
        var level = MLevelRuleCfg.GetLevelCfg(21);
        Match.SaveLevelCfg(level);
        Files.RefusesWrite = _ => true;
        Match.Save();
        Files.RefusesWrite = _ => false;
        // The refused write must leave the record pending, or this second save would write
        // nothing.
        Match.Save();

        Restart();
        Assert.Equal(Saved(level), Saved(Match.LevelCfg!));
        Match.SaveLevelCfg(level);
        Match.Save();
        Match.LevelID = 22;
        User.SaveExtraFiles();

        Restart();
        Assert.Equal((22, null), (Match.LevelID, Match.LevelCfg));
    }

    // A toy that the tables do not know names no row of them, as a damaged id does: the level keeps every kind that this
    // build has, and the copy is damage, kept aside, however many such toys it names.
    [Theory]
    [InlineData(2)]
    [InlineData(400)]
    public void ALevelThatNamesUnknownToysKeepsEveryKindThisBuildHasAndIsDamage(int withdrawn)
    {
        var kinds = DataConfig.Instance.MatchCfgs.GetAllElement().Select(kind => kind.Key).ToList();
        // Colours wrap at 100, so 400 unknown toys also bring repeated ids.
        var listed = string.Join('|', Enumerable.Range(1, withdrawn).Select(color => $"99:{color % 100}:1")
            .Concat(kinds.Select(kind => $"{kind / MElementBase.KeysPerType}:{kind % MElementBase.KeysPerType}:1")));
        Put(FileConfigNew.Match3DFile, $$$"""{"1":1,"2":21,"3":{"1":21,"2":300,"3":"{{{listed}}}","4":"{{{listed}}}"}}""");

        Restart();
        Assert.Equal(kinds, Match.LevelCfg!.ElementCfgs.Keys.Select(kind => kind.Key));
        Assert.Equal(kinds, Match.LevelCfg.GoalCfg.Items.Select(goal => goal.ID));
        Assert.Single(Files.Files.Keys, path => path.Contains(".unreadable-"));
    }

    [Fact]
    public void AnUnlockGiftIsGivenOnceAndOnlyChangesAreWritten()
    {
        var boosters = User.GetMatchBoosterData();
        boosters.GetBooster(BoosterID.Fan);
        boosters.Save();
        // Looking up a booster creates its entry but counts as no change, so no file appears.
        Assert.False(FileConfigNew.MatchBoosterFile.Exists);

        var vacuum = boosters.GetBooster(BoosterID.Vacuum).Cfgs;
        boosters.CheckUnlockBooster(vacuum.UnlockLevel);
        boosters.Save();
        Assert.False(boosters.IsCoderNeed);

        Restart();
        boosters = User.GetMatchBoosterData();
        boosters.CheckUnlockBooster(vacuum.UnlockLevel);
        // The count is one bonus, not two, though the unlock was checked again after the restart.
        Assert.Equal($$$"""{"a":{"303":{},"301":{"a":{{{vacuum.UnlockBonus}}},"c":true}},"b":301}""", Saved(boosters));
    }

    [Fact]
    public void TheStartBoosterPicksAreRemembered()
    {
        User.GetMPuzzlePlayData().ChangeBoosterSelect(BoosterID.Sandglass, true);
        User.GetMPuzzlePlayData().Save();

        Restart();
        Assert.Equal("""{"2":false,"3":true}""", Saved(User.GetMPuzzlePlayData()));
    }
}
