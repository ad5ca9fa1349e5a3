/*
 * Runs the game through GameDriver and checks what the player is told when progress cannot be
 * written or read back. Writes are made to fail through RefusesWrite and Refusal on the game's
 * file store, and unreadable records are planted in a MemoryFileStore before launch. A test then
 * waits for the alert, reads its text and taps its button. A restart passes the result of Quit to
 * the next Load or Launch, so the new game starts from what the old one stored. The last test
 * gives SaveFailureNotice.CauseOf exceptions from real file operations instead.
 */
using System.Text;
using Game.Puzzle;

namespace Game.Tests;

public sealed class SaveFailedAlertTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests put a restarted game here; Dispose then ends whichever game is
    /// held last. A test that launches with its own setup disposes this first one before doing so.
    /// </summary>
    private GameDriver _game = GameDriver.Load();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFailedSaveIsToldOnceAndTheNextSaveThatWorksKeepsTheProgress()
    {
        _game.Enter<MainScene>(SceneNames.Main);
        _game.Wait(1);
        // Taken before the failure, so that the wait below is for a return to this number of
        // alerts, whatever the scene had open already.
        var shown = _game.Alerts.Count;
        // The predicate is true for every path, so no write gets through; the save reports that by
        // returning false and not by throwing.
        _game.Files.RefusesWrite = _ => true;
        DataManager.CurrentUser.UnlockedLevelID = 7;
        Assert.False(DataManager.SaveUserData());

        _game.WaitForAlert<SaveFailedAlert>();
        _game.Click("SaveFailedAlert/PanelBase/ComfirmBtn");
        _game.WaitUntil(() => _game.Alerts.Count == shown, 5, "the notice to close");

        // The second failure in the same run still returns false, but after three more seconds no
        // new alert may have appeared.
        Assert.False(DataManager.SaveUserData());
        _game.Wait(3);
        Assert.Null(_game.Alert<SaveFailedAlert>());

        _game.Files.RefusesWrite = null;
        Assert.True(DataManager.SaveUserData());
        // The level was set while saves were failing. Reading 7 after a restart shows that the
        // later save wrote the value held in memory, and that it came back from the store.
        _game = GameDriver.Load(_game.Quit());
        Assert.Equal(7, DataManager.CurrentUser.UnlockedLevelID);
    }

    [Fact]
    public void TheNoticeShowsAboveATutorialTakesItsTapAndSaysNothingOfFreeSpaceWhenThatIsNotTheCause()
    {
        _game.Dispose();
        _game = GameDriver.Launch();
        var scene = _game.WaitForScene<PuzzleScene>();
        // Waits until the guide is past step 0, so that the tutorial is already under way when the
        // notice has to open above it.
        _game.WaitUntil(() => scene.Guides.Alert is { Step: > 0 }, 5);

        _game.Files.RefusesWrite = _ => true;
        Assert.False(DataManager.SaveUserData());
        var notice = _game.WaitForAlert<SaveFailedAlert>();
        _game.WaitUntil(() => !notice.IsAnimating, 5, "the notice to open");
        // No Refusal is set here, so the failure carries no cause that the notice could name and
        // the general text is expected.
        Assert.Equal("SaveFailedAlert_TipsOther", notice.FindText("PanelBase/TextTips").LocalizedKey);

        // The board beneath waits, even where the guide points.
        var moves = scene.PuzzleData.Moves;
        // The hand marks the place that the tutorial wants tapped, the likeliest one for a tap to
        // leak through. An unchanged move count shows that the board never got it.
        _game.ClickAtWorld(scene.Guides.Alert!.Hand.Entity.Position);
        _game.Wait(1);
        Assert.Equal(moves, scene.PuzzleData.Moves);

        // A player's tap: it throws when the guide's dimming, bubble or hand is over the button.
        _game.Click("SaveFailedAlert/PanelBase/ComfirmBtn");
        _game.WaitUntil(() => _game.Alert<SaveFailedAlert>() is null, 5, "the notice to close");
        // Closing the notice must leave the tutorial as it was: still present and not ended.
        Assert.True(scene.Guides.Alert is { IsEnded: false });
    }

    /// <summary>A guide lets its toy be tapped through the pop-up layer, but not through a notice above it.</summary>
    [Fact]
    public void TheNoticeShowsAboveAToyBoxGuideAndTakesTheTapOnItsToy()
    {
        var guide = _game.EnterMatchLevelWithGuide(1, out var scene)!;
        var step = guide.Step;

        _game.Files.RefusesWrite = _ => true;
        Assert.False(DataManager.SaveUserData());
        var notice = _game.WaitForAlert<SaveFailedAlert>();
        _game.WaitUntil(() => !notice.IsAnimating, 5, "the notice to open");

        // The first step's van, the only toy that the guide lets through.
        var van = _game.SeenToy(scene, node => node.Element.Type == Match3D.MElementType.Van)!.Value;
        // Counted before the tap. The box count and the guide's step are compared together, since
        // a leaked tap could change either.
        var inBox = InBox(scene);
        _game.ClickAt(van);
        _game.Wait(1);
        Assert.Equal((inBox, step), (InBox(scene), guide.Step));

        // A tap beside the notice's panel dismisses it; the next one reaches the toy.
        _game.WaitUntil(() => _game.Alert<SaveFailedAlert>() is null, 5, "the notice to close");
        // The same point is tapped again with the notice gone, which proves that the first tap was
        // stopped by the notice and not by a wrong position. Exactly one toy leaves the box.
        _game.ClickAt(van);
        _game.WaitUntil(() => guide.Step != step, 10, "the guide's toy to be taken");
        Assert.Equal(inBox - 1, InBox(scene));

        // ElementDict holds lists of elements, so the toys in the box are the sum of the list
        // lengths and not the number of entries.
        static int InBox(Match3D.Match3DScene scene) => scene.TilePageLayer!.ElementLayer.ElementDict.Values.Sum(list => list.Count);
    }

    /// <summary>What the system says of a failed write, as the store passes it on, is what the notice tells.</summary>
    [Theory]
    [InlineData(30, "SaveFailedAlert_TipsReadOnly")]
    [InlineData(28, "SaveFailedAlert_Tips")]
    [InlineData(11, "SaveFailedAlert_TipsInUse")]
    public void TheNoticeSaysTheCauseThatTheStorePassesOn(int error, string tips)
    {
        _game.Enter<MainScene>(SceneNames.Main);
        // This makes each write fail, while Refusal below supplies the exception. Its number
        // becomes the exception's HResult and the message is the same in each case, so only the
        // number can select the text: 28 must lead to SaveFailedAlert_Tips.
        _game.Files.RefusesWrite = _ => true;

        // As the runtime throws it on Linux for a read-only file system, a full disk, and the save folder's lock that
        // another copy of the game holds.
        _game.Files.Refusal = () => new IOException("The system refuses this write.", error);
        Assert.False(DataManager.SaveUserData());

        Assert.Equal(tips, _game.WaitForAlert<SaveFailedAlert>().FindText("PanelBase/TextTips").LocalizedKey);
    }

    [Fact]
    public void AnUnreadableRecordIsToldOnceWithWhereWhatItHeldIsKept()
    {
        _game.Dispose();
        var files = new MemoryFileStore();
        // Encrypted with the game's own key, so that the trouble lies in what the record says and
        // not in how it is encrypted.
        var damaged = TLEncryptRC4.Encrypt("NaN"u8.ToArray(), GameSettings.Default.GameEncryptKey);
        // The spread makes a separate array for each file, which leaves the bytes in damaged
        // untouched for the comparison below. The backup is damaged too, so there is no good
        // record to fall back on.
        files.Files["memory/files/userdata.bin"] = [.. damaged];
        files.Files["memory/files/userdatabk.bin"] = [.. damaged];
        _game = GameDriver.Launch(new GameSetup { Files = files });

        var notice = _game.WaitForAlert<UnreadableSaveAlert>();
        // Zero-width spaces in the label would make the path differ from the store's key, so they
        // are removed before the path is used to read the file.
        var keptAs = notice.FindText("PanelBase/TextPath").TextString.Replace("\u200B", "");
        Assert.StartsWith("memory/files/userdata.bin.unreadable-", keptAs);
        Assert.Equal(damaged, files.Read(keptAs));
        Assert.Equal(1, DataManager.CurrentUser.UnlockedLevelID);

        // It lands in the first level's tutorial, and the notice is above it.
        _game.WaitUntil(() => _game.Find("GuideAlert") is not null && !notice.IsAnimating, 10, "the tutorial");
        _game.Click("UnreadableSaveAlert/PanelBase/ComfirmBtn");
        _game.WaitUntil(() => _game.Alert<UnreadableSaveAlert>() is null, 5, "the notice to close");

        // Once: the next start reads the new game's record.
        Assert.True(DataManager.SaveUserData());
        _game = GameDriver.Launch(_game.Quit());
        _game.WaitForScene<PuzzleScene>();
        _game.Wait(3);
        Assert.Null(_game.Alert<UnreadableSaveAlert>());
    }

    /// <summary>A player who leaves before anything is saved: the next start finds the record that the last one began with.</summary>
    [Theory]
    [InlineData("NaN", "NaN")]
    [InlineData("NaN", null)]
    [InlineData("[]", "{\"1\":")]
    public void AnUnreadableRecordIsToldOfAndKeptAsideOnlyOnce(string main, string? backup)
    {
        _game.Dispose();
        var files = new MemoryFileStore();
        byte[] Encrypted(string text) => [.. TLEncryptRC4.Encrypt(Encoding.UTF8.GetBytes(text), GameSettings.Default.GameEncryptKey)];
        files.Files["memory/files/userdata.bin"] = Encrypted(main);
        // A null backup means that no backup file exists at all, which is a different case from
        // one that cannot be read.
        if (backup is not null)
            files.Files["memory/files/userdatabk.bin"] = Encrypted(backup);
        _game = GameDriver.Launch(new GameSetup { Files = files });
        _game.Wait(3);
        // Must be read before the restart, which replaces _game and with it the alerts of the
        // first run.
        var told = _game.Alert<UnreadableSaveAlert>() is not null;

        _game = GameDriver.Launch(_game.Quit());
        _game.Wait(3);

        Assert.Equal((true, false), (told, _game.Alert<UnreadableSaveAlert>() is not null));
        // Both starts meet an unreadable record, so a copy made at each start would leave two
        // files here.
        Assert.Single(files.Files.Keys, path => path.StartsWith("memory/files/userdata.bin.unreadable-"));
        Assert.Equal(1, DataManager.CurrentUser.UnlockedLevelID);
    }

    /// <summary>
    /// The names are matched by the switch in the test below. A name without an arm of its own
    /// falls to the default arm, as "other" does, so a new row needs a new arm too.
    /// </summary>
    public static TheoryData<string, SaveFailureCause> Failures => new()
    {
        { "full", SaveFailureCause.NoSpace },
        { "folder where the file goes", SaveFailureCause.InTheWay },
        { "file where the folder goes", SaveFailureCause.InTheWay },
        { "file under a file", SaveFailureCause.InTheWay },
        { "refused", SaveFailureCause.ReadOnly },
        { "other", SaveFailureCause.Unknown },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void TheNoticeNamesTheCauseThatTheFileSystemGives(string failure, SaveFailureCause cause)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // Sets up the obstacles for all cases at once: a folder where a file is to go, a file
            // where a folder is to go, and a draft to move.
            Directory.CreateDirectory(Path.Combine(folder, "userdata.bin"));
            File.WriteAllText(Path.Combine(folder, "files"), "");
            File.WriteAllText(Path.Combine(folder, "draft"), "");
            // On Linux a write to /dev/full fails as on a full disk. Most other arms also provoke
            // a real error, so the cause is read from what the runtime throws; the last two throw
            // by hand.
            Action write = failure switch
            {
                "full" => () => File.WriteAllBytes("/dev/full", new byte[64]),
                "folder where the file goes" => () => File.Move(Path.Combine(folder, "draft"), Path.Combine(folder, "userdata.bin"), overwrite: true),
                "file where the folder goes" => () => Directory.CreateDirectory(Path.Combine(folder, "files")),
                "file under a file" => () => File.WriteAllBytes(Path.Combine(folder, "files", "userdata.bin"), []),
                "refused" => () => throw new UnauthorizedAccessException("Access to the path is denied."),
                _ => () => throw new IOException("The store refuses this write."),
            };

            // Record.Exception runs the write and returns what it threw, or null if it succeeded.
            Assert.Equal(cause, SaveFailureNotice.CauseOf(Record.Exception(write)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
