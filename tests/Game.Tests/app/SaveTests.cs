/*
 * Checks how player records are loaded, repaired, backed up and saved, mostly through User and
 * DataManager on top of the fixture's in-memory Files. A typical test puts encrypted JSON at a
 * save path, calls Restart so that cached records are read again, and then compares the values,
 * the stored bytes and LogLines. Reading a record is itself a step, because the first good read is
 * what leaves the backup that later steps depend on. The last theory bypasses the files and runs
 * single record types through TLDecoder and back.
 */
using System.Text;
using Match3D;

namespace Game.Tests;

public sealed class SaveTests : RecordsFixture
{
    private static SaveFile UserFile => FileConfigNew.UserDataFile;

    [Fact]
    public void AFirstRunWritesNothingUntilAskedAndThenUsesTheShippedKey()
    {
        // Reading SharedAppInfo loads the app data, so the empty file list that follows proves
        // that loading alone writes nothing.
        Assert.True(DataManager.SharedAppInfo.IsFirstLaunch);
        Assert.Empty(Files.Files);

        DataManager.SaveDataManager();
        // The key is spelled out instead of being taken from FileConfigNew, so a changed key fails
        // here; existing saves could no longer be read with it.
        var bytes = TLEncryptRC4.Decrypt(Files.Read("memory/files/appdata.bin")!, "kQUARNTEL7Z");
        Assert.Equal($$$"""{"a":{"a":"{{{TLAppHelper.AppVersion}}}","k":1860},"b":{},"c":{}}""", Encoding.UTF8.GetString(bytes));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"1\":3")]
    [InlineData("7")]
    [InlineData("null")]
    public void ADamagedFileFallsBackToItsBackupAndLeavesItWhole(string damage)
    {
        // This read of the intact file must come before the damage: it creates the backup holding
        // level 20 that the restarts fall back to.
        Put(UserFile, """{"1":20}""");
        Assert.Equal(20, User.UnlockedLevelID);
        // The damage is encrypted with the right key, so decryption succeeds and it is the JSON
        // text that is cut short, empty or not an object.
        Files.Files[UserFile.Path] = TLEncryptRC4.Encrypt(Encoding.UTF8.GetBytes(damage), UserFile.Key);

        // A second run is needed because a first start that copied the damaged file over the
        // backup would still show 20 once, and lose it on the next start.
        for (var run = 0; run < 2; run++)
        {
            Restart();
            Assert.Equal(20, User.UnlockedLevelID);
        }
    }

    [Theory]
    [InlineData("""{"1":{}}""")]
    [InlineData("""{"1":-1}""")]
    [InlineData("""{"1":20,"3":null}""")]
    [InlineData("""{"1":20,"2":{"4":[7]}}""")]
    [InlineData("""{"1":20,"4":{"c":"NaN"}}""")]
    public void AFileWithDamagedValuesGivesWayToItsBackupAndNeverReplacesIt(string damage)
    {
        // Unlike text that cannot be parsed, these inputs are well-formed JSON with unusable
        // values, such as a level of -1 or a list where an object belongs. One bad value is enough
        // to prefer the backup, even where the level itself still reads 20.
        Put(UserFile, """{"1":20}""");
        Assert.Equal(20, User.UnlockedLevelID);
        Put(UserFile, damage);

        for (var run = 0; run < 2; run++)
        {
            Restart();
            Assert.Equal(20, User.UnlockedLevelID);
            // The backup is decoded and compared as text, so a repaired or re-saved version of it
            // would fail even if the level still matched.
            Assert.Equal("""{"1":20}""", TLKeyedArchiver.UnarchiveJsonWithFile(UserFile.BackupPath, UserFile.Key));
        }

        Assert.Contains(LogLines, line => line.Contains($"{UserFile.Path} holds damaged values"));
    }

    [Theory]
    [InlineData("""{"1":-5}""", 100)]
    [InlineData("""{"1":"many"}""", 100)]
    [InlineData("""{"1":-5}""", 0, false)]
    public void ARepairKeepsWhatWasPlayedSinceTheBackupAndTheDamagedFileAside(string coins, int coinsRead, bool hasBackup = true)
    {
        // The backup dates from the start of the last run; the main file holds the ten levels played since.
        Put(UserFile, """{"1":20,"3":{"1":100}}""");
        Assert.Equal(20, User.UnlockedLevelID);
        // After these two steps the main file holds level 30 and 100 - 40 = 60 coins, while the
        // backup still holds level 20 and 100 coins. The differing numbers show which file each
        // value came from.
        User.UnlockedLevelID = 30;
        User.CoinData.UseCoin(40);
        Assert.True(DataManager.SaveUserData());
        var backup = Files.Read(UserFile.BackupPath);
        // The replacement hits only if the save contains exactly {"1":60}; then just the coins are
        // broken and level 30 stays readable in the same file.
        Put(UserFile, TLKeyedArchiver.UnarchiveJsonWithFile(UserFile.Path, UserFile.Key)!.Replace("""{"1":60}""", coins));
        var damaged = Files.Read(UserFile.Path);
        if (!hasBackup)
            Files.Files.TryRemove(UserFile.BackupPath, out _);

        Restart();
        // Repair works value by value: level 30 comes from the damaged main file and the coins
        // from the backup, 100, or 0 when there is no backup to ask.
        Assert.Equal((30, coinsRead), (User.UnlockedLevelID, User.CoinData.RealCoin));
        // Bytes are compared, so the repair may neither rewrite an existing backup nor create one
        // where it was removed, in which case both sides are null.
        Assert.Equal(hasBackup ? backup : null, Files.Read(UserFile.BackupPath));
        var aside = Assert.Single(Files.Files.Keys, path => path.StartsWith($"{UserFile.Path}.unreadable-"));
        Assert.Equal(damaged, Files.Read(aside));

        // Saving and restarting once more shows that the mended values reached the main file and
        // are not merely rebuilt in memory at each start.
        Assert.True(DataManager.SaveUserData());
        Restart();
        Assert.Equal((30, coinsRead), (User.UnlockedLevelID, User.CoinData.RealCoin));
    }

    [Theory]
    [InlineData("""{"1":-1,"3":{"1":-40},"5":{"1":-3},"4":{"a":-2,"c":1749643300.0}}""", 1, 0, 0, 0)]
    [InlineData("""{"1":5000,"3":{"1":70},"5":{"1":12},"4":{"a":3,"c":1749643300.0}}""", 1861, 70, 12, 3)]
    [InlineData("""{"1":"20","3":{"1":1e309},"5":{"1":"-Infinity"},"4":{"a":2,"c":1e309}}""", 20, 0, 0, 5)]
    public void ValuesOutOfRangeReadAsTheNearestValidOnesAndSaveAgain(string json, int level, int coins, int stars, int lives)
    {
        // No backup exists yet, so the values can only be mended by themselves: -40 coins become
        // 0, level 5000 comes down to 1861, the text "20" reads as 20, and 1e309, too large for a
        // double, gives 0 coins.
        Put(UserFile, json);

        Assert.Equal((level, coins, stars, lives), (User.UnlockedLevelID, User.CoinData.RealCoin, User.StarData.RealStar, User.LifeData.Life));
        Assert.InRange(User.CurrentLevelID, 1, User.GetTotalLevelNum());
        Assert.True(DataManager.SaveUserData());
        Restart();
        Assert.Equal((level, coins, stars), (User.UnlockedLevelID, User.CoinData.RealCoin, User.StarData.RealStar));
    }

    [Fact]
    public void AnUnreadableSaveIsKeptAsideBeforeAFreshGameSavesOverIt()
    {
        Put(UserFile, """{"1":20}""");
        DataManager.SaveUserData();
        Restart();
        // Five bytes are too few for a whole record, and the backup is emptied as well, so neither
        // file can supply a value and the game starts at level 1.
        byte[] damaged = [.. Files.Read(UserFile.Path)!.Take(5)];
        Files.Files[UserFile.Path] = damaged;
        Files.Files[UserFile.BackupPath] = [];

        Restart();
        Assert.Equal(1, User.UnlockedLevelID);
        DataManager.SaveUserData();

        // Sorting puts the copy of the main file at index 0, which the later checks rely on. Both
        // names carry the same stamp because the test clock does not move between the two copies.
        var kept = Files.Files.Keys.Where(path => path.Contains(".unreadable-")).Order().ToList();
        Assert.Equal([$"{UserFile.Path}.unreadable-20250611-120000", $"{UserFile.BackupPath}.unreadable-20250611-120000"], kept);
        Assert.Equal(damaged, Files.Read(kept[0]));
        Assert.Contains(LogLines, line => line.StartsWith("Warning") && line.Contains(kept[0]));

        // Read again on the next start, the copy is not made twice; other damage within the same second gets a copy of its own.
        Restart();
        Assert.Equal(2, Files.Files.Keys.Count(path => path.Contains(".unreadable-")));
        // Reversed bytes are equally unreadable but differ from the first copy, and with the clock
        // unmoved the stamped name is already taken, hence the suffix -2.
        Files.Files[UserFile.Path] = [.. damaged.Reverse()];
        Restart();
        Assert.Equal(1, User.UnlockedLevelID);
        Assert.Equal(damaged, Files.Read(kept[0]));
        Assert.Equal(damaged.Reverse(), Files.Read($"{kept[0]}-2")!);
    }

    [Fact]
    public void AnUnreadableSaveThatCannotBeCopiedAsideIsNotSavedOverUntilItIs()
    {
        Put(UserFile, """{"1":20}""");
        byte[] damaged = [.. Files.Read(UserFile.Path)!.Take(5)];
        Files.Files[UserFile.Path] = damaged;

        // The disk is full.
        Files.RefusesWrite = _ => true;
        Restart();
        // Records load on access, so this read triggers the attempt to copy the file aside and the
        // error that is checked next.
        Assert.Equal(1, User.UnlockedLevelID);
        Assert.Contains(LogLines, line => line.StartsWith("Error") && line.Contains("no copy of it could be kept"));
        Assert.DoesNotContain(LogLines, line => line.Contains("a copy of it is kept"));

        // Only the save itself would fit: it still waits for the copy.
        Files.RefusesWrite = path => path.Contains(".unreadable-");
        // The save tries the missing copy again first and returns false when that is refused,
        // leaving the damaged bytes in place although the main path would accept a write.
        Assert.False(DataManager.SaveUserData());
        Assert.Equal(damaged, Files.Read(UserFile.Path));

        Files.RefusesWrite = null;
        User.UnlockedLevelID = 2;
        Assert.True(DataManager.SaveUserData());
        var copy = Assert.Single(Files.Files.Keys, path => path.Contains(".unreadable-"));
        Assert.Equal(damaged, Files.Read(copy));
        // Decoding the main file directly keeps a backup or a cached record from supplying the
        // level, so the 2 must have been written there.
        Assert.True(TLKeyedArchiver.UnarchiveObjectWithFile<UserData>(UserFile.Path, UserFile.Key, out var saved));
        Assert.Equal(2, saved.UnlockedLevelID);
    }

    [Fact]
    public void ALegacySaveIsReadButNeverTouched()
    {
        Put(FileConfigOld.UserDataFile, """{"1":33,"9":{}}""");
        // The postfix increment compares 33 and leaves 34 in memory, so after the save the old
        // file and the new one hold different levels.
        Assert.Equal(33, User.UnlockedLevelID++);
        Assert.True(DataManager.SharedAppInfo.IsAcceptPrivacy);
        DataManager.SaveUserData();

        Restart();
        Assert.Equal(34, User.UnlockedLevelID);
        Assert.True(User.MarkData.IsNeedShowGDPR);
        // The old path is written out in full, and the absent backup beside it shows that reading
        // a legacy save adds nothing to that folder either.
        Assert.Equal("""{"1":33,"9":{}}""", TLKeyedArchiver.UnarchiveJsonWithFile("memory/persistent/userdata.bin", UserFile.Key));
        Assert.False(Files.Exists("memory/persistent/userdatabk.bin"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndRetriedAndAnUnchangedRecordIsNotWritten()
    {
        User.GetPuzzlePlayData().AddFailedCount();
        Files.RefusesWrite = _ => true;
        User.SaveExtraFiles();
        Assert.Contains(LogLines, line => line.Contains("puzzleplaydata.bin"));

        Files.RefusesWrite = null;
        // Nothing changes between the two saves, so this one writes only if the refused write left
        // the record marked as unsaved.
        User.SaveExtraFiles();
        Restart();
        Assert.Equal(1, User.GetPuzzlePlayData().FailedCount);

        // With the files gone, any write would show up; the record loaded after the restart is
        // unchanged, so the save must skip it.
        Files.Files.Clear();
        User.SaveExtraFiles();
        Assert.Empty(Files.Files);
    }

    [Fact]
    public void WithoutAFolderNothingIsWritten()
    {
        // The folders have to be replaced before User is first read, since that read already looks
        // for files.
        Services.Provide(new DataFolders("", ""));
        Assert.Equal(1, User.UnlockedLevelID);
        Assert.False(DataManager.SaveDataManager());
        Assert.Empty(Files.Files);
    }

    [Theory]
    [InlineData("1.33.9", true, ABTestTag.None)]
    [InlineData("1.34.0.1", false, ABTestTag.Match3DNew_None)]
    [InlineData("", false, ABTestTag.Match3DNew_None)]
    public void AnUpdateRewardsANewMinorVersionAndResetsOldTestGroups(string lastVersion, bool rewarded, ABTestTag tag)
    {
        Put(UserFile, """{"d":{"1":25}}""");
        Put(FileConfigNew.AppDataFile, $$$"""{"a":{"a":"{{{lastVersion}}}"}}""");

        Assert.Equal((rewarded, tag), (DataManager.SharedAppInfo.CanClaimUpdateReward, User.ABTestData.ABTestTag));
        Assert.Equal(TLAppHelper.AppVersion, DataManager.SharedAppInfo.LocalAppVersionStr);
    }

    [Fact]
    public void TheReviewPromptShowsThreeTimesTwoDaysApart()
    {
        var info = DataManager.SharedAppInfo;
        // No review service has been provided yet, so the prompt is refused whatever the count and
        // the clock say.
        Assert.False(info.CheckIsShowInAppView());

        Services.Provide<IInAppReview>(new Review());
        for (var shown = 0; shown < 3; shown++)
        {
            Assert.True(info.CheckIsShowInAppView());
            info.AddInAppViewCount();
            // One second short of 172800 the prompt is still held back, and the next second
            // releases it. After the third round the full wait has passed too, so the final
            // refusal comes from the count of three.
            Pass(48 * 3600 - 1);
            Assert.False(info.CheckIsShowInAppView());
            Pass(1);
        }

        Assert.False(info.CheckIsShowInAppView());
    }

    // The clock stands at 1749643200 seconds, or 638852400000000000 ticks.
    [Theory]
    [InlineData(typeof(AppInfo), """{"a":"1.2","b":true,"c":true,"e":2,"f":55,"h":true,"i":{"1":2},"j":true,"k":9,"l":true,"m":1,"n":5.5}""")]
    [InlineData(typeof(AppSettings), """{"a":false,"b":false,"c":false,"d":4,"e":false,"f":false}""")]
    [InlineData(typeof(AppPurchase), """{"1":[{"a":3,"b":"A"},{"a":4,"b":"B","c":2,"d":false}]}""")]
    [InlineData(typeof(ABTestData), """{"1":99,"2":0,"3":4}""")]
    [InlineData(typeof(PuzzlePlayData), """{"1":2,"2":true,"3":false,"4":true}""")]
    [InlineData(typeof(CoinData), """{"1":70}""")]
    [InlineData(typeof(LifeData), """
        {"a":2,"b":true,"c":1749643300.0,"d":{"a":1749643900.0,"b":1749643200.0},"e":{"a":638852400000000000,"b":3},"f":true}
        """)]
    [InlineData(typeof(EnergyData), """{"a":12,"b":1749643300.0,"c":true,"d":false,"e":true}""")]
    [InlineData(typeof(DoubleData), """{"a":true,"b":{"a":1749643900.0,"b":1749643200.0}}""")]
    [InlineData(typeof(ExtraData), """{"1":false}""")]
    [InlineData(typeof(PayData), """{"1":true,"2":true,"3":4.99}""")]
    [InlineData(typeof(BoosterData), """{"a":{"101":{"a":2},"1":{"b":{"a":1749643900.0,"b":1749643200.0}},"2":{}},"b":102}""")]
    [InlineData(typeof(PlayOnDailyCountor), """{"a":638852400000000000,"b":2,"1":4,"2":1,"3":1}""")]
    [InlineData(typeof(StarData), """{"1":12}""")]
    [InlineData(typeof(ProfileData), """{"4":"Wm/Dqw==","2":4,"3":2}""")]
    [InlineData(typeof(HeadData), """{"1":105,"2":2,"3":"101#105#"}""")]
    [InlineData(typeof(MatchData), """{"1":1,"2":31}""")]
    [InlineData(typeof(MatchBoosterData), """{"a":{"201":{"a":2,"c":true},"301":{"b":{"a":1749643900.0,"b":1749643200.0}}},"b":301}""")]
    [InlineData(typeof(MPuzzlePlayData), """{"1":3,"2":true,"3":false}""")]
    [InlineData(typeof(GuideData), """{"a":"101,31"}""")]
    [InlineData(typeof(StoryData), """{"1":0,"2":2,"3":3,"4":{"0":{"1":0,"2":{"1":{"1":1,"2":true},"2":{"1":2,"2":true}}}}}""")]
    [InlineData(typeof(RoomData), """{"1":2,"2":true,"3":{"3":{"1":3,"2":1,"3":2,"4":[{"1":2,"2":1}]}},"4":{"1":{"1":1,"2":true}},"5":true}""")]
    public void ARecordKeepsItsKeysAndSurvivesWrongOnes(Type type, string json)
    {
        var keys = TLJsonObject.Parse(json)!.DictionaryValue()!.Keys;
        // Each key of the sample gets a list holding null, for example {"1":[null]}, and in the
        // next text the largest long, which is a valid number but far beyond normal values.
        var wronglyTyped = $"{{{string.Join(',', keys.Select(key => $"\"{key}\":[null]"))}}}";
        var huge = $"{{{string.Join(',', keys.Select(key => $"\"{key}\":{long.MaxValue}"))}}}";

        // Comparing text pins the key names, their order and the number format: ProfileData, for
        // instance, must write "4" before "2". Renaming a key would orphan the value in existing
        // saves.
        Assert.Equal(json, Reloaded(json));
        Assert.Equal(Saved(New()), Reloaded("{}"));
        // Whatever a bad input is turned into must be stable: loading and saving the result again
        // may not change it further.
        Assert.All([wronglyTyped, huge], text => Assert.Equal(Reloaded(text), Reloaded(Reloaded(text))));
        // Missing keys count as defaults, not as damage, so an empty object leaves IsRepaired
        // false and only the wrong types set it.
        Assert.Equal((false, false, true), (Repaired(json), Repaired("{}"), Repaired(wronglyTyped)));

        // Activator needs a public parameterless constructor, so a type added to the list above
        // must have one.
        ITLCoding New() => (ITLCoding)Activator.CreateInstance(type)!;

        string Reloaded(string text)
        {
            var record = New();
            record.InitWithCoder(new TLDecoder(TLJsonObject.Parse(text)));
            return Saved(record);
        }

        bool Repaired(string text)
        {
            // The decoder is kept in a variable because IsRepaired tells something only after
            // InitWithCoder has read the values through it.
            var decoder = new TLDecoder(TLJsonObject.Parse(text));
            New().InitWithCoder(decoder);
            return decoder.IsRepaired;
        }
    }

    private sealed class Review : IInAppReview
    {
        /// <summary>
        /// Support is reported so that only the count and the waiting time decide, and Prepare
        /// throws to expose an unexpected call.
        /// </summary>
        public bool IsSupported => true;

        public void Prepare() => throw new NotSupportedException();

        public bool TryToShow() => true;
    }
}
