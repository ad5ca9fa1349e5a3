using System.Text;

namespace Game.Tests;

/// <summary>What a damaged user record costs the player: only what is damaged, taken from the backup where it is valid.</summary>
public sealed class SaveRepairTests : RecordsFixture
{
    // A level, a wallet and a room of decoration, as saved by this version.
    private const string Full = """{"1":30,"2":{"1":0,"2":2,"3":3},"3":{"1":5000},"8":{"4":"Wm/Dqw=="},"b":{"a":"101,31,32"}}""";

    private static SaveFile UserFile => FileConfigNew.UserDataFile;

    private IEnumerable<string> Aside => Files.Files.Keys.Where(path => path.Contains(".unreadable-"));

    [Theory]
    [InlineData("{}", 30, 5000)]
    [InlineData("""{"1":31}""", 31, 5000)]
    [InlineData("""{"1":31,"2":{"1":0,"2":2,"3":4}}""", 31, 5000)]
    [InlineData("""{"1":30,"3":{}}""", 30, 5000)]
    [InlineData("""{"1":31,"2":{"1":0},"3":{"1":4000}}""", 31, 4000)]
    public void AMainFileThatLacksValuesTakesThemFromTheBackupAndNeverReplacesIt(string main, int level, int coins)
    {
        var backup = SavedTwice(Full);
        Put(UserFile, main);
        var damaged = Files.Read(UserFile.Path);

        // A start an hour after the last, so that each would stamp a copy of its own.
        for (var run = 0; run < 3; run++)
        {
            Pass(3600);
            Restart();
            Assert.Equal((level, coins, 2), (User.UnlockedLevelID, User.CoinData.RealCoin, User.StoryData.BuildingID));
            Assert.Equal(backup, Files.Read(UserFile.BackupPath));
            Assert.Equal(damaged, Files.Read(Assert.Single(Aside)));
        }

        Assert.True(DataManager.SaveUserData());
        Restart();
        Assert.Equal((level, coins), (User.UnlockedLevelID, User.CoinData.RealCoin));
        Assert.Equal(Files.Read(UserFile.Path), Files.Read(UserFile.BackupPath));
        Assert.Single(Aside);
    }

    [Fact]
    public void WithoutABackupMissingValuesReadAsTheirDefaults()
    {
        Put(UserFile, """{"1":31}""");

        Assert.Equal((31, 0), (User.UnlockedLevelID, User.CoinData.RealCoin));
        Assert.Equal(Files.Read(UserFile.Path), Files.Read(UserFile.BackupPath));
        Assert.Empty(Aside);
    }

    // A save from before some record was kept lacks its key, and so does its backup: nothing in it is damaged.
    [Fact]
    public void AnOlderSaveThatLacksAKeyInBothCopiesLoadsAsBefore()
    {
        Put(UserFile, Full);
        Put(new SaveFile(UserFile.BackupPath, "", UserFile.Key), Full);

        Restart();
        Assert.Equal((30, 5000, 2), (User.UnlockedLevelID, User.CoinData.RealCoin, User.StoryData.BuildingID));
        Assert.Equal(Files.Read(UserFile.Path), Files.Read(UserFile.BackupPath));
        Assert.Empty(Aside);
    }

    // A save leaves out the failures once they are back to none, and a purchase's flag once its result is shown: the
    // backup's older value must not come back with what the damaged file lost, whether the member is gone or its name
    // no longer decodes (each ~ is a byte that does not).
    [Theory]
    [InlineData("""{"2":true,"3":false}""", """{"b":{},"c":{"1":[{"b":"A"}]}}""")]
    [InlineData("""{"2":true,"3":false,"~":true}""", """{"~":{"a":"1.2"},"b":{},"c":{"1":[{"~":3,"b":"A"}]}}""")]
    public void ARepairTakesFromTheBackupOnlyWhatEverySaveWrites(string damagedPlays, string damagedApp)
    {
        var plays = FileConfigNew.PuzzlePlayDataFile;
        Put(new SaveFile(plays.BackupPath, "", plays.Key), """{"1":4,"2":true,"3":false,"4":true}""");
        PutBytes(plays, damagedPlays);
        var read = plays.Load<PuzzlePlayData>()!;
        Assert.Equal((0, """{"2":true,"3":false,"4":true}"""), (read.FailedCount, Saved(read)));

        var app = FileConfigNew.AppDataFile;
        Put(new SaveFile(app.BackupPath, "", app.Key), """{"a":{"a":"1.2"},"b":{},"c":{"1":[{"a":3,"b":"A","d":false}]}}""");
        PutBytes(app, damagedApp);
        var purchase = Assert.Single(app.Load<AppData>()!.AppPurchase.PurchasedTransactions.Values);
        Assert.Equal((3, true), (purchase.ProductID, purchase.IsHandled));
        Assert.Equal(2, Aside.Count());
    }

    // A flipped byte of "101,1,2,3,4": an entry that is no id is damage, not a guide to forget.
    [Theory]
    [InlineData("101,1,2,3,$")]
    [InlineData("101,1,2,3-4")]
    public void ADamagedEntryOfTheSeenGuidesComesBackFromTheBackup(string damagedList)
    {
        var backup = SavedTwice(Full.Replace("101,31,32", "101,1,2,3,4"));
        Put(UserFile, SavedText(backup).Replace("101,1,2,3,4", damagedList).Replace("\"1\":30", "\"1\":33"));
        var damaged = Files.Read(UserFile.Path);

        Restart();
        Assert.Equal(33, User.UnlockedLevelID);
        Assert.All((int[])[101, 1, 2, 3, 4], guide => Assert.True(User.GuideData.IsFinished(guide)));
        Assert.Equal(backup, Files.Read(UserFile.BackupPath));
        Assert.Equal(damaged, Files.Read(Assert.Single(Aside)));
    }

    // The finished guides as a played save holds them, in the main copy only: a name that the record does not read, the
    // list gone, or a text that no save writes. Each is damage, and no finished guide is lost to it.
    [Theory]
    [InlineData("\"b\":{\"c\":\"101,1,2,4\"}")]
    [InlineData("\"b\":{}")]
    [InlineData("\"b\":{\"a\":\"\"}")]
    [InlineData("\"b\":{\"a\":\"101,1,-5\"}")]
    [InlineData("\"b\":{\"a\":\"101,1,2,4,\"}")]
    public void AGuideListDamagedInTheMainCopyKeepsEveryFinishedGuide(string damagedGuides)
    {
        var backup = SavedTwice(Full.Replace("101,31,32", "101,1,2,4"));
        Put(UserFile, SavedText(backup).Replace("\"b\":{\"a\":\"101,1,2,4\"}", damagedGuides).Replace("\"1\":30", "\"1\":33"));
        var damaged = Files.Read(UserFile.Path);

        Restart();
        Assert.Equal(33, User.UnlockedLevelID);
        Assert.All((int[])[101, 1, 2, 4], guide => Assert.True(User.GuideData.IsFinished(guide)));
        Assert.False(User.GuideData.IsFinished(-5));
        Assert.Equal(backup, Files.Read(UserFile.BackupPath));
        Assert.Equal(damaged, Files.Read(Assert.Single(Aside)));
        Assert.Contains(LogLines, line => line.Contains($"{UserFile.Path} holds damaged values; a copy of it as it was is kept as"));
        Assert.DoesNotContain(LogLines, line => line.Contains($"{UserFile.Path} cannot be read"));

        // The next save holds them all again, and the start after it refreshes the backup from it.
        Assert.True(DataManager.SaveUserData());
        Restart();
        Assert.All((int[])[101, 1, 2, 4], guide => Assert.True(User.GuideData.IsFinished(guide)));
        Assert.Equal(Files.Read(UserFile.Path), Files.Read(UserFile.BackupPath));
    }

    // What the player paid for or took once is never taken back: a main copy that holds less of it than the backup lost it
    // there, and reads the backup's. One that holds more is what the player has done since, and is read as it is.
    [Theory]
    [InlineData(typeof(PayData), """{"1":true,"2":true,"3":4.99}""", """{"1":false,"2":false,"3":0.0}""")]
    [InlineData(typeof(PayData), """{"1":true,"2":true,"3":4.99}""", """{"1":true,"2":true,"3":0.99}""")]
    [InlineData(typeof(EnergyData), """{"a":3,"c":true,"d":true,"e":false}""", """{"a":3,"c":false,"d":false,"e":false}""")]
    [InlineData(typeof(PlotData), """{"1":2,"2":true}""", """{"1":2,"2":false}""")]
    public void WhatTheGameNeverTakesBackIsKeptFromTheBackup(Type type, string backup, string main)
    {
        var (kept, isRepaired) = Decoded(type, main, backup);
        Assert.True(isRepaired);
        Assert.Equal(Decoded(type, backup, null).Json, kept);

        var (newer, isNewerRepaired) = Decoded(type, backup, main);
        Assert.False(isNewerRepaired);
        Assert.Equal(Decoded(type, backup, null).Json, newer);
    }

    // The avatar in use names a row of the catalogue, and an avatar bought stays bought.
    [Theory]
    [InlineData("""{"1":-104,"2":3,"3":"101#102#"}""", 104, 3, true)]
    [InlineData("""{"1":0,"2":3,"3":"101#102#"}""", 104, 3, true)]
    [InlineData("""{"1":104,"2":77,"3":"101#102#"}""", 104, 3, true)]
    [InlineData("""{"1":104,"2":3}""", 104, 3, true)]
    [InlineData("""{"1":104,"2":3,"3":""}""", 104, 3, true)]
    [InlineData("""{"1":104,"2":3,"3":"101#"}""", 104, 3, true)]
    [InlineData("""{"1":104,"2":3,"3":"101#102#103#"}""", 104, 3, false)]
    public void AnAvatarRecordHoldsItsIdsToTheCatalogueAndKeepsWhatWasBought(string main, int avatar, int frame, bool isDamaged)
    {
        var heads = FileConfigNew.HeadDataFile;
        Put(new SaveFile(heads.BackupPath, "", heads.Key), """{"1":104,"2":3,"3":"101#102#"}""");
        var backup = Files.Read(heads.BackupPath);
        Put(heads, main);

        var read = heads.Load<HeadData>()!;
        Assert.Equal((avatar, frame), (read.AvatarIndex, read.FrameIndex));
        Assert.All((int[])[101, 102], id => Assert.False(read.HeadCfgs[id].IsLock));
        Assert.Equal(isDamaged, Files.Read(heads.BackupPath)!.AsSpan().SequenceEqual(backup));
        Assert.Equal(isDamaged ? 1 : 0, Aside.Count());
    }

    // Each id names a row of the tables or a value of its kind: a racer's avatar, a product on sale, a reward box, the
    // booster whose unlock is still to be shown in its own mode, and an event's state. One that names nothing is damage,
    // and reads as the backup holds it.
    [Theory]
    [InlineData(typeof(RacePlayer), """{"1":1,"2":104,"3":5,"4":2,"5":1,"6":0.0,"7":0.0,"8":0,"9":false}""", "\"2\":104", "\"2\":9104")]
    [InlineData(typeof(RacePlayer), """{"1":1,"2":104,"3":5,"4":2,"5":1,"6":0.0,"7":0.0,"8":0,"9":false}""", "\"5\":1", "\"5\":17")]
    [InlineData(typeof(RaceData), """{"2":1,"3":2}""", "\"3\":2", "\"3\":66")]
    [InlineData(typeof(SpecialOfferData), """{"1":1,"2":33,"3":100.0,"4":3,"5":false}""", "\"2\":33", "\"2\":43")]
    [InlineData(typeof(SpecialOfferData), """{"1":1,"2":33,"3":100.0,"4":3,"5":false}""", "\"2\":33", "\"2\":3300")]
    [InlineData(typeof(SpecialOfferData), """{"1":2,"2":33,"3":100.0,"4":3,"5":false}""", "\"1\":2", "\"1\":6")]
    [InlineData(typeof(PigData), """{"1":43,"2":100}""", "\"1\":43", "\"1\":47")]
    [InlineData(typeof(ULData), """{"4":3,"5":1,"6":4}""", "\"4\":3", "\"4\":300")]
    [InlineData(typeof(ULData), """{"4":3,"5":1,"6":4}""", "\"5\":1", "\"5\":9")]
    [InlineData(typeof(BoosterData), """{"a":{},"b":101}""", "\"b\":101", "\"b\":301")]
    [InlineData(typeof(Match3D.MatchBoosterData), """{"a":{},"b":301}""", "\"b\":301", "\"b\":101")]
    [InlineData(typeof(DreamPassData), """{"1":1,"3":4}""", "\"1\":1", "\"1\":41")]
    [InlineData(typeof(TCData), """{"3":2,"5":1}""", "\"5\":1", "\"5\":81")]
    [InlineData(typeof(StreakWinData), """{"2":3}""", "\"2\":3", "\"2\":7")]
    [InlineData(typeof(DiningCarData), """{"3":2,"4":1}""", "\"3\":2", "\"3\":34")]
    [InlineData(typeof(LevelDynamicData), """{"5":2,"6":1}""", "\"6\":1", "\"6\":5")]
    public void AnIdThatNamesNothingIsReadAsTheBackupHoldsIt(Type type, string backup, string id, string damaged)
    {
        var (good, isGoodRepaired) = Decoded(type, backup, backup);
        Assert.False(isGoodRepaired);

        var main = backup.Replace(id, damaged);
        Assert.NotEqual(backup, main);
        var (held, isRepaired) = Decoded(type, main, backup);
        Assert.True(isRepaired);
        Assert.Equal(good, held);
    }

    // A save leaves out the failures while there are none; a name that no longer decodes may have been theirs, so the
    // backup that holds them is not refreshed from the file.
    [Fact]
    public void AMemberWhoseNameDoesNotDecodeIsDamageWhereverItStands()
    {
        var plays = FileConfigNew.PuzzlePlayDataFile;
        Put(new SaveFile(plays.BackupPath, "", plays.Key), """{"1":4,"2":true,"3":false,"4":true}""");
        var backup = Files.Read(plays.BackupPath);
        PutBytes(plays, """{"~":5,"2":true,"3":false,"4":true}""");
        var damaged = Files.Read(plays.Path);

        Assert.NotNull(plays.Load<PuzzlePlayData>());
        Assert.Equal(backup, Files.Read(plays.BackupPath));
        Assert.Equal(damaged, Files.Read(Assert.Single(Aside)));
    }

    // Either way the copy is set aside and the game goes on; only a fault of the game's own is an error, with its stack.
    [Theory]
    [InlineData(false, "Warning: saves/odd.bin is damaged: Not a record of ours.")]
    [InlineData(true, "Error: A fault in the game, not damage, kept it from reading saves/odd.bin, which is kept aside: System.InvalidOperationException")]
    public void ARecordThatRefusesACopyIsDamageAndAnyOtherExceptionAFault(bool isFault, string logged)
    {
        var file = new SaveFile("saves/odd.bin", "saves/odd.bak.bin", UserFile.Key);
        Put(file, $$"""{"fault":{{(isFault ? "true" : "false")}}}""");

        Assert.Null(file.Load<Refusing>());
        Assert.Single(Aside);
        var line = Assert.Single(LogLines, line => line.Contains("odd.bin") && !line.Contains("copy of it"));
        Assert.StartsWith(logged, line);
        Assert.Equal(isFault, line.Contains($"   at Game.Tests.{nameof(SaveRepairTests)}.{nameof(Refusing)}.{nameof(Refusing.InitWithCoder)}("));
    }

    [Theory]
    [InlineData("\"1\":30", "\"1\":\"30\"", 30, 5000)]
    [InlineData("\"1\":30", "\"1\":5000", 1861, 5000)]
    [InlineData("\"3\":{\"1\":5000}", "\"3\":{\"1\":250.5}", 30, 250)]
    [InlineData("\"3\":{\"1\":5000}", "\"3\":{\"1\":\" 250 \"}", 30, 250)]
    public void ValuesThatTheFormatConvertsAreNotDamage(string value, string converted, int level, int coins)
    {
        Put(UserFile, SavedText(SavedTwice(Full)).Replace(value, converted));

        Restart();
        Assert.Equal((level, coins), (User.UnlockedLevelID, User.CoinData.RealCoin));
        Assert.Equal(Files.Read(UserFile.Path), Files.Read(UserFile.BackupPath));
        Assert.Empty(Aside);
        Assert.DoesNotContain(LogLines, line => line.Contains("damaged"));
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e400")]
    public void ANumberThatIsNoNumberCostsOnlyItsOwnValue(string token)
    {
        var backup = SavedTwice(Full);
        Put(UserFile, SavedText(backup).Replace("5000", token).Replace("\"1\":30", "\"1\":33"));
        var damaged = Files.Read(UserFile.Path);

        Restart();
        Assert.Equal((33, 5000, "Zoë"), (User.UnlockedLevelID, User.CoinData.RealCoin, User.ProfileData.Nickname));
        Assert.Equal(backup, Files.Read(UserFile.BackupPath));
        Assert.Equal(damaged, Files.Read(Assert.Single(Aside)));
        Assert.Contains(LogLines, line => line.Contains($"{UserFile.Path} holds damaged values"));
    }

    [Theory]
    [InlineData(",32", 0)]
    [InlineData("\"3\":", 1)]
    public void AnUndecodableByteIsDamageOfTheTextOrNameThatHoldsIt(string text, int at)
    {
        var backup = SavedTwice(Full);
        var bytes = Encoding.UTF8.GetBytes(SavedText(backup).Replace("\"1\":30", "\"1\":33"));
        bytes[Encoding.UTF8.GetString(bytes).IndexOf(text, StringComparison.Ordinal) + at] |= 0x80;
        Files.Files[UserFile.Path] = TLEncryptRC4.Encrypt(bytes, UserFile.Key);
        var damaged = Files.Read(UserFile.Path);

        Restart();
        Assert.Equal((33, 5000), (User.UnlockedLevelID, User.CoinData.RealCoin));
        Assert.All((int[])[101, 31, 32], guide => Assert.True(User.GuideData.IsFinished(guide)));
        Assert.Equal(backup, Files.Read(UserFile.BackupPath));
        Assert.Equal(damaged, Files.Read(Assert.Single(Aside)));
    }

    [Theory]
    [InlineData(true, "Zoë")]
    [InlineData(false, "ZoëZoëZoë")]
    public void ANicknameLongerThanItsFieldIsCutAndItsOriginalKept(bool hasBackup, string nickname)
    {
        var backup = SavedTwice(Full);
        var longName = string.Concat(Enumerable.Repeat("Zoë", 10_000));
        Put(UserFile, SavedText(backup).Replace("Wm/Dqw==", longName.Base64Encode()));
        if (!hasBackup)
            Files.Files.TryRemove(UserFile.BackupPath, out _);

        Restart();
        Assert.Equal((30, nickname), (User.UnlockedLevelID, User.ProfileData.Nickname));
        Assert.Equal(hasBackup ? backup : null, Files.Read(UserFile.BackupPath));
        Assert.Single(Aside);
        Assert.True(DataManager.SaveUserData());
        Assert.InRange(Files.Read(UserFile.Path)!.Length, 1, backup.Length + 100);
    }

    // A long file read twice would cost its size twice over, only to be copied aside as it was read.
    [Fact]
    public void ADamagedFileIsReadOnceAndKeptAsItWasRead()
    {
        var backup = SavedTwice(Full);
        Put(UserFile, SavedText(backup).Replace("Wm/Dqw==", string.Concat(Enumerable.Repeat("Zoë", 10_000)).Base64Encode()));
        var damaged = Files.Read(UserFile.Path);
        var store = new CountingStore(Files);
        Services.Provide<IFileStore>(store);

        Assert.Equal("Zoë", UserFile.Load<UserData>()!.ProfileData.Nickname);
        Assert.Equal(1, store.Reads.GetValueOrDefault(UserFile.Path));
        Assert.Equal(damaged, Files.Read(Assert.Single(Aside)));
    }

    // The file as the game writes it, but for a byte that does not decode in place of each ~.
    private void PutBytes(SaveFile file, string json) =>
        Files.Files[file.Path] = TLEncryptRC4.Encrypt([.. Encoding.UTF8.GetBytes(json).Select(unit => unit == '~' ? (byte)0xFF : unit)], file.Key);

    private static string SavedText(byte[] file) => Encoding.UTF8.GetString(TLEncryptRC4.Decrypt([.. file], UserFile.Key));

    /// <summary>Saves the record as this version would and starts on it twice, so that its backup is its copy.</summary>
    private byte[] SavedTwice(string json)
    {
        Put(UserFile, json);
        Restart();
        Assert.Equal(30, User.UnlockedLevelID);
        Assert.True(DataManager.SaveUserData());
        Restart();
        Assert.Equal(30, User.UnlockedLevelID);
        Assert.Equal(Files.Read(UserFile.Path), Files.Read(UserFile.BackupPath));
        return Files.Read(UserFile.BackupPath)!;
    }

    private sealed class Refusing : ITLCoding
    {
        public void EncodeWithCoder(TLEncoder coder)
        {
        }

        public void InitWithCoder(TLDecoder decoder) => throw (decoder.DecodeBoolForKey("fault")
            ? new InvalidOperationException("A fault of the game's.")
            : new UnreadableRecordException("Not a record of ours."));
    }

    private sealed class CountingStore(MemoryFileStore files) : IFileStore
    {
        public Dictionary<string, int> Reads { get; } = [];

        public bool Exists(string path) => files.Exists(path);

        public byte[]? Read(string path)
        {
            Reads[path] = Reads.GetValueOrDefault(path) + 1;
            return files.Read(path);
        }

        public IEnumerable<string> FilesStartingWith(string pathPrefix) => files.FilesStartingWith(pathPrefix);

        public void Write(string path, byte[] bytes) => files.Write(path, bytes);
    }

    private static (string Json, bool IsRepaired) Decoded(Type type, string json, string? older)
    {
        var decoder = new TLDecoder(TLJsonObject.Parse(json), older is null ? null : TLJsonObject.Parse(older));
        var record = (ITLCoding)typeof(TLDecoder).GetMethod(nameof(TLDecoder.Decode), Type.EmptyTypes)!.MakeGenericMethod(type).Invoke(decoder, null)!;
        return (Saved(record), decoder.IsRepaired);
    }
}
