using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Game.Puzzle;
using Match3D;
using Platform;

namespace Game.Tests.Tools;

/// <summary>
/// The whole game on real files, over a save played through its first level, its home tutorial, an avatar bought in the
/// editor, a Match3D level in hand, the challenge open and the unlimited levels under way: one member of one file damaged
/// in the main copy only costs nothing, the backup is kept as it was, the damaged copy is set aside, and the next save
/// and start leave both copies whole and equal to what the player had.
/// </summary>
public sealed class DamagedCopyOnDiskTests : IDisposable
{
    private static readonly Lazy<Dictionary<string, byte[]>> Played = new(Play);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plush-vortex-copies-");

    private DataFolders Folders => DataFolders.Under(_folder.FullName);

    public void Dispose() => _folder.Delete(recursive: true);

    // Each damage is a file, what is changed in its text, and what it is changed to.
    [Theory]
    [InlineData("userdata", "\"b\":{\"a\":\"", "\"b\":{\"c\":\"")]
    [InlineData("userdata", "\"b\":{\"a\":\"*\"}", "\"b\":{}")]
    [InlineData("userdata", "\"b\":{\"a\":\"*\"}", "\"b\":{\"a\":\"\"}")]
    [InlineData("userdata", "\"z\":\"*\"", "\"z\":\"\"")]
    [InlineData("headdata", ",\"3\":\"*\"", "")]
    [InlineData("headdata", "\"3\":\"*\"", "\"3\":\"\"")]
    [InlineData("headdata", "\"1\":105", "\"1\":-104")]
    [InlineData("headdata", "\"1\":105", "\"1\":0")]
    [InlineData("ncdata", "\"b\":\"*\"", "\"b\":\"\"")]
    [InlineData("matchdata", ",\"4\":\"*\"", "")]
    public void AMemberDamagedInTheMainCopyIsReadFromTheBackupAndTheBackupIsKept(string file, string member, string damaged)
    {
        foreach (var (name, bytes) in Played.Value)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_folder.FullName, name))!);
            File.WriteAllBytes(Path.Combine(_folder.FullName, name), bytes);
        }

        var main = Path.Combine(_folder.FullName, Find(file));
        var backup = BackupOf(main);
        var had = Text(main);
        var (text, lost) = Replaced(had, member, damaged);
        Assert.NotEqual(had, text);
        Write(main, text);
        var backupBytes = File.ReadAllBytes(backup);

        var log = Start(game =>
        {
            var user = DataManager.CurrentUser;
            Assert.True(user.GuideData.IsFinished((int)GuideID.UnlockSlot));
            Assert.True(user.GuideData.IsFinished(101));
            Assert.False(user.GetHeadData().HeadCfgs[105].IsLock);
            Assert.Equal(105, user.GetHeadData().AvatarIndex);
            Assert.Equal(SlotStatus.Activated, user.StoryData.GetRoom(StoryBuildingType.Main, 1, 1).GetSlot(1)!.Status);
            Assert.NotEmpty(user.GetMatchData().LevelCfg!.ElementCfgs);
            Assert.Equal(backupBytes, File.ReadAllBytes(backup));

            // Home asks for no finished tutorial again.
            game.Wait(3);
            Assert.DoesNotContain(game.Alerts, alert => alert is GuideAlert);
            // The next save of each record writes it whole, though the player changed nothing in it.
            DataManager.SaveDataManager();
            Assert.True(user.GetHeadData().Save() && user.GetMatchData().Save() && user.GetNCData().Save());
        });

        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(main)!, $"{Path.GetFileName(main)}.unreadable-*"));
        Assert.Equal(text, Text(aside));
        Assert.Contains(log, line => line.Contains($"{Path.GetFileName(main)} holds damaged values; a copy of it as it was is kept as", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains($"{Path.GetFileName(main)} cannot be read", StringComparison.Ordinal));

        // The save wrote what the player had, and the start after it reads the main copy whole and refreshes the backup from it.
        // A Match3D level read back is played from memory: only the write after it was made holds it.
        if (file != "matchdata")
            Assert.Contains(lost, Text(main), StringComparison.Ordinal);
        Start(_ => { });
        Assert.Equal(File.ReadAllBytes(main), File.ReadAllBytes(backup));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(main)!, "*.unreadable-*"));
    }

    // What the game never takes away, each where the played save holds it, and whether the player has what the
    // backup's value there says: the level unlocked, the guides finished, the avatar bought, the building and room
    // bought, and the room's first slot done.
    public static TheoryData<string, string> KeptValues
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var value in (string[])["level", "guides", "avatars", "building", "room", "slot"])
            {
                foreach (var damage in (string[])["flipped", "removed", "emptied"])
                    cases.Add(value, damage);
            }

            return cases;
        }
    }

    // Each damage is to the main copy only, on the value's own key: its name with one bit flipped, the key gone, or the
    // value emptied (a text to nothing, a number to naught, a flag cleared). The player has the backup's value.
    [Theory]
    [MemberData(nameof(KeptValues))]
    public void WhatTheGameNeverTakesAwayIsReadAsTheBackupHoldsIt(string value, string damage)
    {
        var (file, path, holds) = Kept(value);
        foreach (var (name, bytes) in Played.Value)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_folder.FullName, name))!);
            File.WriteAllBytes(Path.Combine(_folder.FullName, name), bytes);
        }

        var main = Path.Combine(_folder.FullName, Find(file));
        var stored = Member(JsonNode.Parse(Text(BackupOf(main)))!, path);
        Assert.NotNull(stored);
        var root = JsonNode.Parse(Text(main))!;
        var members = Member(root, path[..^1])!.AsObject();
        var key = path[^1];
        var kept = members[key]!.DeepClone();
        members.Remove(key);
        if (damage == "flipped")
            members[$"{(char)(key[0] ^ 0x20)}{key[1..]}"] = kept;
        else if (damage == "emptied")
            members[key] = kept.GetValueKind() switch
            {
                System.Text.Json.JsonValueKind.String => JsonValue.Create(""),
                System.Text.Json.JsonValueKind.Number => JsonValue.Create(0),
                _ => JsonValue.Create(false),
            };
        Write(main, root.ToJsonString());

        Start(_ => Assert.True(holds(DataManager.CurrentUser, stored.ToString()), $"{value} {damage}: the backup holds {stored.ToJsonString()}"));
    }

    // Each damage is in the first room's file, in the main copy only: an id that names no row of the room's table (the
    // skin that the first slot wears, one of its skin records, a plot, a slot, and the slot last finished), or what the
    // game never takes away, lost (the skin that the first slot wears, a skin record, a played plot's record).
    [Theory]
    [InlineData("\"1\":{\"1\":1,\"2\":2,\"3\":2,", "\"1\":{\"1\":1,\"2\":2,\"3\":0,")]
    [InlineData(",{\"1\":3,\"2\":0}]", "]")]
    [InlineData("\"4\":{\"1\":{\"1\":1,\"2\":true},", "\"4\":{")]
    [InlineData("\"1\":{\"1\":1,\"2\":2,\"3\":2,", "\"1\":{\"1\":1,\"2\":2,\"3\":7,")]
    [InlineData("{\"1\":3,\"2\":0}]", "{\"1\":8,\"2\":0}]")]
    [InlineData("\"4\":{\"1\":{\"1\":1,", "\"4\":{\"1\":{\"1\":9,")]
    [InlineData("\"9\":{\"1\":9,", "\"90\":{\"1\":90,")]
    [InlineData("\"6\":1}", "\"6\":40}")]
    public void ARoomIdThatNamesNoRowOfItsTableOrARecordLostIsReadFromTheBackupAndTheBackupIsKept(string member, string damaged)
    {
        foreach (var (name, bytes) in Played.Value)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_folder.FullName, name))!);
            File.WriteAllBytes(Path.Combine(_folder.FullName, name), bytes);
        }

        var main = Path.Combine(_folder.FullName, Find("roomdata_0_1_1"));
        var backup = BackupOf(main);
        var had = Text(main);
        var text = had.Replace(member, damaged, StringComparison.Ordinal);
        Assert.NotEqual(had, text);
        Write(main, text);
        var backupBytes = File.ReadAllBytes(backup);

        var log = Start(_ =>
        {
            var room = DataManager.CurrentUser.StoryData.GetRoom(StoryBuildingType.Main, 1, 1);
            var slot = room.GetSlot(1)!;
            Assert.Equal((SlotStatus.Activated, 2, 1), (slot.Status, slot.SelectedSkinID, room.NewlyFinishedSlot));
            Assert.Equal([1, 2, 3], slot.SkinItems.Select(skin => skin.ID));
            Assert.Equal([1, 2, 3], room.Plots.Values.Select(plot => plot.ID));
            Assert.True(room.Plots[1].IsUnlock);
            Assert.Equal(Enumerable.Range(1, 9), room.Slots.Keys);
            Assert.Equal(backupBytes, File.ReadAllBytes(backup));
            DataManager.CurrentUser.StoryData.SaveRoomData(room);
        });

        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(main)!, $"{Path.GetFileName(main)}.unreadable-*"));
        Assert.Equal(text, Text(aside));
        Assert.Contains(log, line => line.Contains($"{Path.GetFileName(main)} holds damaged values", StringComparison.Ordinal));

        // The room's next save writes what the player had, byte for byte, and its backup with it.
        Assert.Equal(had, Text(main));
        Start(_ => { });
        Assert.Equal(File.ReadAllBytes(main), File.ReadAllBytes(backup));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(main)!, "*.unreadable-*"));
    }

    private static (string File, string[] Path, Func<UserData, string, bool> Holds) Kept(string value) => value switch
    {
        "level" => ("userdata", ["1"], (user, stored) => user.UnlockedLevelID == int.Parse(stored, CultureInfo.InvariantCulture)),
        "guides" => ("userdata", ["b", "a"], (user, stored) => stored.Split(',').All(id => user.GuideData.IsFinished(int.Parse(id, CultureInfo.InvariantCulture)))),
        "avatars" => ("headdata", ["3"], (user, stored) => stored.Split('#', StringSplitOptions.RemoveEmptyEntries)
            .All(id => !user.GetHeadData().HeadCfgs[int.Parse(id, CultureInfo.InvariantCulture)].IsLock)),
        "building" => ("userdata", ["2", "4", "0", "2", "1", "2"], (user, stored) =>
            user.StoryData.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(1).IsUnlock == bool.Parse(stored)),
        "room" => ("roomdata_0_1_1", ["1", "2"], (user, stored) => user.StoryData.GetRoom(StoryBuildingType.Main, 1, 1).IsUnlock == bool.Parse(stored)),
        _ => ("roomdata_0_1_1", ["1", "3", "1", "2"], (user, stored) =>
            (int)user.StoryData.GetRoom(StoryBuildingType.Main, 1, 1).GetSlot(1)!.Status == int.Parse(stored, CultureInfo.InvariantCulture)),
    };

    private static JsonNode? Member(JsonNode root, string[] path) => path.Aggregate<string, JsonNode?>(root, (node, key) => node?[key]);

    private string Find(string file) => Path.GetRelativePath(
        _folder.FullName, Directory.GetFiles(_folder.FullName, $"{file}.bin", SearchOption.AllDirectories).Single());

    private static string BackupOf(string main) => Path.Combine(
        Path.GetDirectoryName(main)!, Path.GetFileName(main).Contains('_', StringComparison.Ordinal)
            ? $"{Path.GetFileName(main)[..Path.GetFileName(main).IndexOf('_', StringComparison.Ordinal)]}bk{Path.GetFileName(main)[Path.GetFileName(main).IndexOf('_', StringComparison.Ordinal)..]}"
            : $"{Path.GetFileNameWithoutExtension(main)}bk.bin");

    // The text with the member damaged, and what the member was; a * in it stands for the whole of the text there.
    private static (string Damaged, string Member) Replaced(string text, string member, string damaged)
    {
        if (!member.Contains('*', StringComparison.Ordinal))
            return (text.Replace(member, damaged, StringComparison.Ordinal), member);

        var (before, after) = (member[..member.IndexOf('*', StringComparison.Ordinal)], member[(member.IndexOf('*', StringComparison.Ordinal) + 1)..]);
        var start = text.IndexOf(before, StringComparison.Ordinal);
        Assert.True(start >= 0, $"{before} is not in {text}");
        var end = text.IndexOf(after, start + before.Length + 1, StringComparison.Ordinal) + after.Length;
        return (text[..start] + damaged + text[end..], text[start..end]);
    }

    private static string Text(string path) => Encoding.UTF8.GetString(TLEncryptRC4.Decrypt(File.ReadAllBytes(path), GameSettings.Default.GameEncryptKey));

    private static void Write(string path, string text) =>
        File.WriteAllBytes(path, TLEncryptRC4.Encrypt(Encoding.UTF8.GetBytes(text), GameSettings.Default.GameEncryptKey));

    private List<string> Start(Action<GameDriver> atHome)
    {
        using var game = GameDriver.Launch(new GameSetup { Disk = (new DiskFileStore(), Folders) });
        game.WaitForScene<MainScene>();
        atHome(game);
        return [.. ((MemoryLog)game.World.Log).Lines];
    }

    /// <summary>The files of a player who has played a while, made once.</summary>
    private static Dictionary<string, byte[]> Play()
    {
        var folder = Directory.CreateTempSubdirectory("plush-vortex-played-");
        try
        {
            var setup = new GameSetup { Disk = (new DiskFileStore(), DataFolders.Under(folder.FullName)) };
            using (var game = GameDriver.Launch(setup))
            {
                WinTheFirstLevel(game);
                game.WaitForScene<MainScene>();
                game.AcceptPrivacyNotice();
                game.WaitUntil(() => game.Plot is not null, 10, "the opening plot");
                game.PlayPlotToEnd();
                while (game.WaitForHomeGuideStep() is { } step)
                    game.TapWhereHomeGuidePoints(step, skin: 2, lit: game.Alert<NoStarAlert>() is null ? 0 : 1);
                game.WaitUntil(() =>
                {
                    if (game.Alerts is [.., { IsAnimating: false }])
                    {
                        game.Press(Key.Escape);
                        game.Wait(1);
                        return false;
                    }

                    return game.CanClick(game.Find("MainHeadItem"));
                }, 60, "home to take taps");

                // An avatar bought in the editor, for coins, and chosen.
                var user = DataManager.CurrentUser;
                user.CoinData.AddCoin(2000);
                game.Click("MainHeadItem");
                var editor = game.WaitForAlert<EditProfileAlert>();
                game.Click(editor.Icons[105]);
                game.WaitForAlert<PremiumAvatarAlert>();
                game.Click("CoinBtn");
                game.WaitForAlert<EditProfileAlert>();
                game.Press(Key.Escape);
                game.WaitForNoAlert();

                // A Match3D level in hand, the challenge open, and the unlimited levels under way.
                user.UnlockedLevelID = NCConstant.NCLevelStart + 5;
                var challenge = user.GetNCData();
                challenge.CheckOpen();
                challenge.Save();
                EventVerbs.StartUnlimitedLevels(keys: 1);
                user.ULData.DidLevelWin(isAddUnlockingCount: false);
                user.ULData.DidLevelWin(isAddUnlockingCount: false);
                DataManager.SaveDataManager();
            }

            // A start more, in which a Match3D level is made and kept, and the game ends there; the next start's reading
            // of the files makes each backup a copy of its main file.
            using (var game = GameDriver.Launch(setup))
            {
                game.WaitForScene<MainScene>();
                var match = MatchVerbs.OpenMatch();
                match.SaveLevelCfg(MLevelRuleCfg.GetLevelCfg(3));
                match.Save();
                DataManager.SaveDataManager();
            }

            using (GameDriver.Load(setup))
                _ = DataManager.CurrentUser.GetMatchData();

            return Directory.GetFiles(folder.FullName, "*", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetRelativePath(folder.FullName, path), File.ReadAllBytes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void WinTheFirstLevel(GameDriver game)
    {
        var scene = game.WaitForScene<PuzzleScene>();
        game.WaitUntil(() => scene.Guides.Alert is { Step: > 0 }, 5, "the first level's tutorial");
        while (scene.Guides.Alert is { IsEnded: false } guide)
            game.TapWhereGuidePoints(scene, guide);
        game.Rest(scene);
        while (scene.PuzzleData.Status == GameStatus.Playing)
            game.PlayBestMove(scene);

        game.WaitForAlert<MainWinAlert>(60);
        for (var taps = 0; taps < 5 && SceneBase.Current is not MainScene; taps++)
        {
            game.ClickAtWorld(Vector3.Zero);
            game.Wait(2);
        }
    }
}
