/*
 * Checks how the nickname and the head choices are read from stored JSON and written back,
 * including older, damaged and foreign content. Tests put text into a file or change the user,
 * restart through the fixture, and compare the reloaded values or the exact JSON.
 */
namespace Game.Tests;

public sealed class ProfileRecordTests : RecordsFixture
{
    /// <summary>
    /// Key 4 wins if it holds valid base64; otherwise the plain text under key 1 is taken, and with
    /// neither the name is empty.
    /// </summary>
    [Theory]
    [InlineData("""{"4":"Wm/Dqw==","1":"old"}""", "Zoë")]
    [InlineData("""{"4":"not base64!","1":"old"}""", "old")]
    [InlineData("""{"4":7,"2":[]}""", "")]
    public void ANicknameIsReadFromBase64ElseFromPlainText(string json, string nickname) =>
        Assert.Equal(nickname, TLKeyedArchiver.FromJson<ProfileData>(json).Nickname);

    [Fact]
    public void OnlyANameOfOneToNineLettersIsTakenAndSaved()
    {
        Assert.Equal("""{"2":1,"3":1}""", Saved(User.ProfileData));
        // The first name has exactly nine letters, with ë counted as one, and the second has ten.
        Assert.Equal([true, false, false], new[] { "Zoë Smith", "Zoë Smithy", "" }.Select(User.ProfileData.ChangeNick));
        DataManager.SaveUserData();

        Restart();
        Assert.Equal("Zoë Smith", User.ProfileData.Nickname);
    }

    [Fact]
    public void AnOlderProfilesChoiceMovesToTheHeadFileWithoutUnlockingIt()
    {
        Assert.Equal(3, User.GetHeadData().AvatarIndex);
        // Nothing was changed, so no head file may appear.
        User.SaveExtraFiles();
        Assert.False(FileConfigNew.HeadDataFile.Exists);

        Put(FileConfigNew.UserDataFile, """{"8":{"2":105,"3":2}}""");
        Restart();
        // The choice of 105 moves over, but no list of bought avatars is written with it.
        Assert.Equal("""{"1":105,"2":2}""", Saved(User.GetHeadData()));
        Assert.True(FileConfigNew.HeadDataFile.Exists);
    }

    [Fact]
    public void BoughtAvatarsSurviveAFailedWriteAndARestart()
    {
        var heads = User.GetHeadData();
        heads.UnlockHead(105);
        heads.UnlockHead(101);
        Files.RefusesWrite = _ => true;
        Assert.False(heads.Save());
        Files.RefusesWrite = _ => false;
        // The refused write must leave the change pending, or this call would have nothing to
        // save.
        User.SaveExtraFiles();

        Restart();
        // Bought as 105 then 101, but listed in ascending order.
        Assert.Equal("""{"1":3,"2":1,"3":"101#105#"}""", Saved(User.GetHeadData()));
        Assert.Equal([101, 105], HeadConstant.NormalHeads.Where(id => !User.GetHeadData().HeadCfgs[id].IsLock));
    }

    // A build that sold more avatars, or one since withdrawn, writes a longer list than these tables could: no damage.
    [Fact]
    public void BoughtAvatarsThatAnotherBuildListedAreKept()
    {
        var listed = string.Concat(HeadConstant.NormalHeads.Select(id => $"{id}#")) + "117#118#";
        Put(FileConfigNew.HeadDataFile, $$"""{"1":3,"2":1,"3":"{{listed}}"}""");

        Restart();
        Assert.All(HeadConstant.NormalHeads, id => Assert.False(User.GetHeadData().HeadCfgs[id].IsLock));
        Assert.DoesNotContain(Files.Files.Keys, path => path.Contains(".unreadable-"));
    }
}
