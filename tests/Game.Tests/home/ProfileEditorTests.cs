/*
 * Plays through the profile pop-ups, from typing a nickname and picking avatars and frames to
 * unlocking a premium avatar, and checks the result on screen, in the files and after a restart.
 * Home builds the driver; the constructor's 450 coins are exactly the price of one premium avatar,
 * and the video tests swap in a driver with ads they fill themselves. User and Heads look up the
 * current user at each access, so they follow a restart without being renewed.
 */
namespace Game.Tests;

public sealed class ProfileEditorTests : IDisposable
{
    private GameDriver _game;

    public ProfileEditorTests() => _game = Home(coins: 450);

    private static UserData User => DataManager.CurrentUser;

    private static HeadData Heads => User.GetHeadData();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANicknameTypedInTheSettingsIsCutToNineShownLiterallyAndKeptAfterARestart()
    {
        _game.Click("MainSettingItem");
        var settings = _game.WaitForAlert<SettingAlert>();
        _game.Click("BtnEdit");
        var editor = _game.WaitForAlert<EditNickAlert>();
        // Blanks at the start are refused and must not use up the limit: the text still gets all
        // nine of its characters, from the first bracket to the second b.
        _game.Type("  ");
        _game.Type("<b>Mia</b> and more");
        Assert.Equal("<b>Mia</b", editor.InputField.Text);

        _game.Click("BtnOk");
        _game.WaitForAlert<SettingAlert>();
        var label = settings.FindText("PanelSetting/TextPlayerNick");
        // Rich text has to be off, or the typed tag would be taken as markup and vanish from the
        // label.
        Assert.Equal(("<b>Mia</b", false), (label.TextString, label.Text.IsRichText));

        _game = GameDriver.Load(_game.Quit());
        Assert.Equal("<b>Mia</b", User.ProfileData.Nickname);
    }

    [Fact]
    public void ANameKeepsTheSpacesInsideItAndLosesThoseAtItsEnds()
    {
        var editor = _game.Show(() => EditNickAlert.Create(cancelable: true));
        foreach (var typed in (string[])["Mia", " ", "Rose", " "])
            _game.Type(typed);
        // The field keeps the last blank while typing, since a letter may follow it, as Rose
        // followed the first one. Only BtnOk trims, and only at the ends.
        Assert.Equal("Mia Rose ", editor.InputField.Text);

        _game.Click("BtnOk");
        _game.WaitUntil(() => editor.IsDestroyed);
        Assert.Equal("Mia Rose", User.ProfileData.Nickname);
    }

    [Fact]
    public void AnUnchangedOrEmptyNameClosesWithoutTellingAnyone()
    {
        User.ProfileData.ChangeNick("Wren");
        // Counts calls over both editors below: one confirmed with the name unchanged, one left
        // with the field empty.
        var told = 0;
        var editor = _game.Show(() => EditNickAlert.Create(cancelable: true));
        editor.OnNickChanged = () => told++;
        _game.Click("BtnOk");
        _game.WaitUntil(() => editor.IsDestroyed);

        editor = _game.Show(() => EditNickAlert.Create(cancelable: true));
        editor.OnNickChanged = () => told++;
        // A tap away from the panel must not close the editor, even though it is cancelable. The
        // half second gives a wrong dismissal time to finish before the check.
        _game.ClickAt(new Vector2(20, 20));
        _game.Wait(0.5f);
        Assert.False(editor.IsDestroyed);
        _game.Click("InputField");
        _game.Press(Key.End);
        // One backspace for each letter of Wren, starting from its end.
        for (var i = 0; i < 4; i++)
            _game.Press(Key.Backspace);
        Assert.Equal(("", false), (editor.InputField.Text, editor.FindBtn("PanelBase/BtnOk").IsEnabled()));
        // With the field empty BtnOk is disabled, so the editor is left by the back key, which
        // must keep the old name.
        _game.Press(Key.Escape);
        _game.WaitUntil(() => editor.IsDestroyed);
        Assert.Equal((0, "Wren"), (told, User.ProfileData.Nickname));
    }

    [Fact]
    public void APremiumAvatarIsPaidAndUnlockedOnDiskBeforeThePopUpHasGone()
    {
        var editor = OpenEditor();
        Assert.True(editor.Icons[105].Entity.Find("Lock")!.Active);
        _game.Click(editor.Icons[105]);
        var premium = _game.WaitForAlert<PremiumAvatarAlert>();

        _game.Click("CoinBtn");
        Assert.True(premium.IsDismissing);
        // Both files are read while the pop-up is still on its way out. If the game ended at this
        // moment, the payment and the unlocked avatar would both be stored already, neither
        // without the other.
        var saved = FileConfigNew.UserDataFile.Load<UserData>()!;
        var heads = FileConfigNew.HeadDataFile.Load<HeadData>()!;
        Assert.Equal((0, false), (saved.CoinData.RealCoin, heads.HeadCfgs[105].IsLock));

        _game.WaitForAlert<EditProfileAlert>();
        Assert.Equal(105, Heads.AvatarIndex);
        Assert.False(editor.Icons[105].Entity.Find("Lock")!.Active);
        // These are the active cells in the order shown, locked ones included. The bought 105 has
        // moved up behind the first eight and ahead of 101, which was not bought.
        var unlocked = editor.Icons.Values.Where(cell => cell.Active).OrderBy(cell => cell.Entity.SiblingIndex).Select(cell => cell.Entity.Name);
        Assert.Equal(["Icon1", "Icon2", "Icon3", "Icon4", "Icon5", "Icon6", "Icon7", "Icon8", "Icon105", "Icon101"], unlocked.Take(10));
        Assert.Equal(editor.Icons[105].Entity, editor.FindNode("PanelIcons").Entity.Subtree(includeInactive: true).First(part => part.Name == "ImgCheckMark").Parent);

        _game = GameDriver.Load(_game.Quit());
        Assert.Equal((105, false, 0), (Heads.AvatarIndex, Heads.HeadCfgs[105].IsLock, User.CoinData.RealCoin));
    }

    [Fact]
    public void OneCoinShortOpensTheCoinStoreAndLeavesTheAvatarLocked()
    {
        // Leaves 449 coins, one below the price.
        User.CoinData.UseCoin(1);
        var editor = OpenEditor();
        _game.Click(editor.Icons[102]);
        _game.WaitForAlert<PremiumAvatarAlert>();
        _game.Click("CoinBtn");
        _game.WaitForAlert<CoinStoreAlert>();
        Assert.True(Heads.HeadCfgs[102].IsLock);
        Assert.Equal(449, User.CoinData.RealCoin);
    }

    [Fact]
    public void AFrameIsChosenOnItsPageAndTheCloseSaysSoOnlyAfterAChange()
    {
        var changed = 0;
        var editor = OpenEditor();
        editor.OnCloseWithProfileChanged = () => changed++;
        _game.Click(editor.Icons[Heads.AvatarIndex]);
        _game.Click("BtnTagFrameOff");
        // Icons serves both pages and is keyed by the number of the avatar or frame on show, so
        // Icons[4] below means the fourth frame and no longer the fourth avatar.
        Assert.Equal([1, 2, 3, 4, 5], editor.Icons.Where(icon => icon.Value.Active).Select(icon => icon.Key).Order());

        _game.Click(editor.Icons[4]);
        Assert.Equal(4, Heads.FrameIndex);
        _game.Click("BtnContinue");
        _game.WaitUntil(() => editor.IsDestroyed);
        // One call in all, although an avatar and a frame were both clicked: the editor reports at
        // its close, not at each choice.
        Assert.Equal(1, changed);
        Assert.Equal(4, FileConfigNew.HeadDataFile.Load<HeadData>()!.FrameIndex);
        // The head on the home screen must show the new frame too, without the scene being loaded
        // again.
        Assert.Equal("HeadFrame-4", _game.Find("MainHeadItem/HeadItem/Frame")!.Get<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void TheFiveFramesFillTheirWellAndTheAvatarsComeBackAtTheirOwnSize()
    {
        var editor = OpenEditor();
        var well = _game.Find("PanelIcons")!.Rect!.WorldBounds;
        // Measured before the switch, because the frames page resizes the same cells and the way
        // back has to restore them.
        var avatar = editor.Icons[1].Entity.Rect!.WorldBounds.Size;

        _game.Click("BtnTagFrameOff");
        _game.Wait(0.1f);
        var frames = editor.Icons.Values.Where(icon => icon.Active).Select(icon => icon.Entity.Rect!.WorldBounds).ToList();
        // The highest top and lowest bottom of the frames give the height they cover together. In
        // a well 10 high it must be more than 8, without passing either edge.
        var (top, bottom) = (frames.Max(frame => frame.Max.Y), frames.Min(frame => frame.Min.Y));
        Assert.True(top <= well.Max.Y && bottom >= well.Min.Y, $"The frames run from {bottom:0.00} to {top:0.00}, out of the well's {well}.");
        Assert.True(top - bottom > 0.8f * well.Height, $"The frames fill {(top - bottom) / well.Height:P0} of the well's height.");

        _game.Click("BtnTagAvatarOff");
        _game.Wait(0.1f);
        Assert.Equal(avatar, editor.Icons[1].Entity.Rect!.WorldBounds.Size);
    }

    [Fact]
    public void TheLoadingWheelIsOneTurnThatStopsWhenAVideoIsReady()
    {
        var ads = new HeldAds();
        _game.Dispose();
        _game = Home(coins: 0, level: 40, ads);
        var premium = _game.Show(() => PremiumAvatarAlert.Create(101));
        var spin = premium.Spin;
        _game.Wait(2);
        Assert.NotNull(spin);
        // After two seconds of refreshes it must still be the first tween. A new one started at
        // each refresh would add its turning to the others'.
        Assert.Same(spin, premium.Spin);
        var wheel = premium.FindNode("PanelBase/VideoLoading/Image").Entity;
        var before = wheel.LocalAngle;
        _game.Wait(0.25f);
        // The wheel turns 180 degrees a second, so a quarter second gives 45. IEEERemainder folds
        // the difference into half a turn either way: from 10 to 325 is 315, which becomes -45.
        // Two tweens at work would give about -90.
        Assert.Equal(-45, Math.IEEERemainder(wheel.LocalAngle - before, 360), tolerance: 3);

        ads.Fill();
        _game.WaitUntil(() => premium.Spin is null && _game.CanClick(_game.Find("VideoBtn")));
        // The reference kept from before shows that the tween itself has ended, and was not merely
        // dropped by the pop-up while still running.
        Assert.False(spin!.IsActive);
    }

    [Fact]
    public void AFirstVideoThatArrivesWhileThePopUpIsOpenIsOffered()
    {
        // Until a first video has been ready the coins alone are offered, and the pop-up keeps looking.
        var ads = new HeldAds();
        _game.Dispose();
        _game = Home(coins: 0, level: 40, ads, videoSeen: false);
        var premium = _game.Show(() => PremiumAvatarAlert.Create(101));
        // With no video to offer, the coin button stands alone in the middle, at 0.
        Assert.Equal((false, false, 0f), (AdMgr.IsAdVideoEnabled, premium.FindBtn("PanelBase/VideoBtn").Active,
            premium.FindBtn("PanelBase/CoinBtn").AnchoredPositionX));

        ads.Fill();
        // The pop-up has two seconds to notice the video by itself; nothing here reopens or
        // refreshes it.
        _game.WaitUntil(() => _game.CanClick(_game.Find("VideoBtn")), timeout: 2);
    }

    [Theory]
    [InlineData(1, 1.2f)]
    [InlineData(2, 0.8f)]
    [InlineData(3, 1)]
    public void AHeadPopsInToExactlyItsScaleAndItsRestingPlace(int animation, float scale)
    {
        var head = _game.Show(() => PremiumAvatarAlert.Create(101)).Need<HeadItem>("PanelBase/Well/HeadItem");
        // Read before the preparation and the animation, either of which may move the head, as the
        // place it must come back to.
        var y = head.Entity.LocalPosition.Y;
        head.DoTweenPrepare();
        Assert.Equal(Vector3.Zero, head.Entity.LocalScale);
        var pop = animation switch { 1 => head.DoTweenShowAni(scale), 2 => head.DoTweenShowAni2(scale), _ => head.DoTweenShowAni3(scale) };
        _game.Wait(0.1f);
        // A tenth of a second in, the fade must be under way: neither still at 0 nor already at 1.
        Assert.True(head.Entity.Get<CanvasGroup>()!.Alpha is > 0 and < 1);
        _game.Wait(0.6f);
        Assert.False(pop.IsActive);
        // Compared exactly, so an animation that overshoots must settle on the given scale and
        // height, not just near them.
        Assert.Equal((new Vector3(scale), y, 1f), (head.Entity.LocalScale, head.Entity.LocalPosition.Y, head.Entity.Get<CanvasGroup>()!.Alpha));
    }

    private static GameDriver Home(int coins, int level = 4, IMobileAds? ads = null, bool videoSeen = true)
    {
        var game = GameDriver.Load(new GameSetup
        {
            Provide = () =>
            {
                if (ads is not null)
                    Services.Provide(ads);
            },
            Prepare = () =>
            {
                // True only when a test brings its own ads and does not ask for a player who has
                // never had a video ready; without ads, videoSeen changes nothing.
                User.AdData.CachedADSuccess = ads is not null && videoSeen;
                RoomVerbs.PrepareRoom();
                User.UnlockedLevelID = level;
                User.CoinData.AddCoin(coins);
            },
        });
        game.EnterRoom();
        return game;
    }

    private EditProfileAlert OpenEditor()
    {
        _game.Click("MainHeadItem");
        return _game.WaitForAlert<EditProfileAlert>();
    }
}
