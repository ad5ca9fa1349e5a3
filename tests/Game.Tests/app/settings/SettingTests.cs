/*
 * Taps through the settings page and the pages it opens, and checks what is saved, what the short
 * tip says and where it stands, and how pages close. The constructor opens the settings before
 * each test, so a test that replaces _game has to show them again. Tip reads the text of the one
 * tip on stage. Opener takes the place of the service that opens addresses: it has to be provided
 * before the tap, notes each address and can report a failure from another thread.
 */
namespace Game.Tests;

public sealed class SettingTests : IDisposable
{
    private GameDriver _game = GameDriver.Load();

    public SettingTests() => _game.Show(SettingAlert.Create);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The index is the setting's place in the list of five saved flags below, and the subject is
    /// the first word of its tip. A null subject means that the switch shows no tip.
    /// </summary>
    [Theory]
    [InlineData("SwNotification", 0, null)]
    [InlineData("SwSoundEffect", 1, "Sound")]
    [InlineData("SwBGMusic", 2, "Music")]
    [InlineData("SwHint", 3, "Hints")]
    [InlineData("SwShake", 4, "Vibration")]
    public void ASwitchSavesItsOwnSettingAndSaysSo(string name, int index, string? subject)
    {
        _game.Click(name);
        Assert.Equal(subject, Tip()?.Split(' ')[0]);
        // With the tap above this makes three: on to off, to on, to off. The setting therefore
        // ends off, and the tip must end in that word.
        _game.Click(name);
        _game.Click(name);
        Assert.Equal(subject is null ? null : "off", Tip()?.Split(' ')[^1]);

        _game = GameDriver.Load(_game.Quit());
        var saved = DataManager.SharedAppSettings;
        // For index 1 the expected flags are true, false, true, true, true, so a switch that wrote
        // to a neighbour's setting would fail here.
        Assert.Equal(
            Enumerable.Range(0, 5).Select(i => i != index),
            [saved.IsNotificationOn, saved.IsEffectSoundOn, saved.IsBackgroundSoundOn, saved.IsHintOn, saved.IsShakeOn]);
        Assert.False(_game.Show(SettingAlert.Create).Need<UISwitch>($"PanelSetting/{name}").IsSwitchOn);
    }

    [Theory]
    [InlineData("SwSoundEffect")]
    [InlineData("SwBGMusic")]
    [InlineData("SwHint")]
    [InlineData("SwShake")]
    public void ASwitchsWordCoversNothingThatCanBeTappedNorTheVersionNorACaptionNorTheWellsEdge(string name)
    {
        var settings = _game.Alert<SettingAlert>()!;
        var words = settings.Entity.Subtree().Where(part => part.Name is "TextVersion" or "Caption").Select(part => (part.Name, Outline: part.Rect!.WorldBounds));
        // ToList reads the outlines now, before the tap, including those of the lazily built
        // words.
        var controls = settings.Entity.AllInSubtree<UIButton>().Select(control => (control.Entity.Name, Outline: control.Entity.Rect!.WorldBounds))
            .Concat(words).ToList();
        var well = settings.Entity.Subtree().Single(part => part.Name == "PanelSetting").Need("Well").Rect!.WorldBounds;
        _game.Click(name);
        var bubble = Services.Get<SimpleTips>().Entity.Need("TipsBG");
        // Checked frame by frame, because the tip may move while it shows. The limit of 240 frames
        // ends the loop if the tip never goes away.
        for (var frame = 0; bubble.IsAlive() && frame < 4 * 60; frame++)
        {
            var outline = bubble.Rect!.WorldBounds;
            Assert.DoesNotContain(controls, control => control.Outline.Overlaps(outline));
            // The intersection equals the outline only when the tip lies wholly inside the well,
            // so it may be fully inside or fully outside but not across the edge.
            Assert.True(!well.Overlaps(outline) || well.Intersect(outline) == outline, $"the word {outline} lies across the well's edge {well}");
            _game.Step();
        }
    }

    [Theory]
    [InlineData("SwSoundEffect", TLLanguageType.English)]
    [InlineData("SwSoundEffect", TLLanguageType.Russian)]
    [InlineData("SwBGMusic", TLLanguageType.English)]
    [InlineData("SwShake", TLLanguageType.Russian)]
    [InlineData("BtnContactUs", TLLanguageType.English)]
    public void AWordStandsRightUnderWhatItSpeaksOfAndInsideThePage(string control, TLLanguageType language)
    {
        // The language is chosen when the game loads, so the constructor's game is replaced.
        _game.Dispose();
        _game = GameDriver.Load(new GameSetup { Language = language });
        // Needed by the contact button, which shows a tip only when its address cannot be opened.
        // The switches do not use it.
        Services.Provide<IUrlOpener>(new Opener(fails: true));
        var settings = _game.Show(SettingAlert.Create);
        var page = settings.Entity.Subtree().Single(part => part.Name == "PanelSetting");
        var spoken = page.Need(control).Rect!.WorldBounds;
        var well = page.Need("Well").Rect!.WorldBounds;
        _game.Click(control);
        _game.Wait(2.2f);

        var bubble = Services.Get<SimpleTips>().Entity.Need("TipsBG").Rect!.WorldBounds;
        // A switch's word comes just under the well that holds the switch and its caption; a button's, just above the button.
        var gap = control.StartsWith("Sw", StringComparison.Ordinal) ? well.Min.Y - bubble.Max.Y : bubble.Min.Y - spoken.Max.Y;
        // The control's centre must lie within the tip's width and, with half a unit of slack, the
        // tip's centre within the control's. A wide tip that merely reached the control would fail
        // the second check.
        Assert.InRange(spoken.Centre.X, bubble.Min.X, bubble.Max.X);
        Assert.InRange(bubble.Centre.X, spoken.Min.X - 0.5f, spoken.Max.X + 0.5f);
        Assert.InRange(gap, 0.05f, 0.8f);
        // The well's edge is the bound that matters in this check and the next; the other bound is
        // the tip's own opposite side.
        Assert.InRange(bubble.Min.X, well.Min.X, bubble.Max.X);
        Assert.InRange(bubble.Max.X, bubble.Min.X, well.Max.X);
    }

    [Fact]
    public void MusicOffMutesTheAdsAndMusicOnLetsThemSpeak()
    {
        _game.Click("SwBGMusic");
        Assert.True(AdManager.Instance.IsMute);
        _game.Click("SwBGMusic");
        Assert.False(AdManager.Instance.IsMute);
    }

    [Fact]
    public void ChoosingALanguageReloadsTheSettingsBehindTheListAndSaves()
    {
        var settings = _game.Alert<SettingAlert>()!;
        // Kept from before the change of language, so that the font check at the end shows this
        // same label updated in place and not a rebuilt page.
        var label = settings.FindText("PanelTagsOn/BtnMoreGamesOn/Text");
        _game.Click("BtnLanguage");
        var list = _game.WaitForAlert<LanguageAlert>();
        Assert.Equal(16, list.Entity.AllInSubtree<LanguageItem>().Count);
        // Each row is drawn in the font of the language it offers, not in that of the current one.
        Assert.All(list.Entity.AllInSubtree<LanguageItem>(), item => Assert.Equal(
            TLAddressableUtil.LoadFont(LanguageFont.Of(item.LanguageType).Address)!.Name, item.Entity.GetInSubtree<LocalizedUIText>()!.FontName));
        // The settings give up their shadow while the list lies over them, and must have it back
        // at full ShadowOpacity once the list closes.
        Assert.Equal(0, settings.ShadowLayer.Opacity);

        // The row of the language already in use cannot be tapped.
        Assert.False(_game.CanClick(_game.Find("English")));
        _game.Click("Korean");
        _game.Wait(1);

        Assert.Equal([settings], _game.Alerts);
        Assert.Equal((settings.ShadowOpacity, "Korean"), (settings.ShadowLayer.Opacity, label.FontName));
        _game = GameDriver.Launch(_game.Quit());
        _game.Wait(2);
        Assert.Equal((TLLanguageType.Korean, TLLanguageType.Korean), (DataManager.SharedAppSettings.LanguageSetting, TLLanguageManager.CurrentGameLanguage));
    }

    [Fact]
    public void SupportAndTheAboutPageOpenTheirAddresses()
    {
        var opener = new Opener();
        Services.Provide<IUrlOpener>(opener);

        _game.Click("BtnContactUs");
        _game.Click("BtnAbout");
        _game.WaitForAlert<AboutAlert>();
        _game.Click("BtnTerms");
        _game.Click("BtnPrivacy");

        var settings = GameSettings.Current;
        Assert.StartsWith($"mailto:{settings.ContactEmail}?subject=Plush%20Vortex", opener.Opened[0]);
        // The mail's text is percent-encoded in the address, so it is decoded before the version
        // line is looked for.
        Assert.Contains($"\nVersion: {TLAppHelper.AppVersion}\n", Uri.UnescapeDataString(opener.Opened[0]));
        Assert.Equal([settings.TermsUrl, settings.PrivacyUrl], opener.Opened[1..]);
    }

    [Theory]
    [InlineData("BtnContactUs", "SettingAlert_NoMail")]
    [InlineData("BtnTerms", "AboutAlert_NoBrowser")]
    [InlineData("BtnPrivacy", "AboutAlert_NoBrowser")]
    public void ALinkThatNothingCanOpenSaysSo(string button, string notice)
    {
        var opener = new Opener(fails: true);
        Services.Provide<IUrlOpener>(opener);
        // The terms and privacy buttons are on the about page, which has to be opened first; the
        // contact button is on the settings themselves.
        if (button != "BtnContactUs")
        {
            _game.Click("BtnAbout");
            _game.WaitForAlert<AboutAlert>();
        }

        _game.Click(button);
        // The failure is reported from another thread, so the game gets a moment to run before the
        // tip is read.
        _game.Wait(0.1f);
        Assert.Single(opener.Opened);
        Assert.Equal(TextUtility.GetUIText(notice), Tip());
    }

    [Theory]
    [InlineData("BtnLanguage", typeof(LanguageAlert))]
    [InlineData("BtnAbout", typeof(AboutAlert))]
    public void EachPageClosesByItsButtonAndByEscapeOneAtATime(string opener, Type page)
    {
        var settings = _game.Alert<SettingAlert>()!;
        // Each way of closing is tried on a freshly opened page.
        foreach (var close in new Action[] { () => _game.Click($"{page.Name}/BtnClose"), () => _game.Press(Key.Escape) })
        {
            _game.Click(opener);
            _game.Wait(1);
            Assert.Contains(_game.Alerts, page.IsInstanceOfType);
            close();
            _game.WaitUntil(() => !_game.Alerts.Any(page.IsInstanceOfType), 5, $"{page.Name} to close");
            _game.Wait(0.5f);
            // One Escape may close only the topmost page: the settings must remain, and must not
            // have begun to close.
            Assert.Equal([settings], _game.Alerts);
            Assert.False(settings.IsDismissing);
        }

        _game.Press(Key.Escape);
        _game.WaitForNoAlert();
        _game.Show(SettingAlert.Create);
        _game.Click("SettingAlert/BtnClose");
        _game.WaitForNoAlert();
    }

    [Theory]
    [InlineData("BtnAbout", typeof(AboutAlert))]
    [InlineData("BtnLanguage", typeof(LanguageAlert))]
    public void APageOverTheSettingsHasTheOnlyCloseButtonInSight(string opener, Type page)
    {
        var close = _game.Alert<SettingAlert>()!.GetBtnClose()!.Entity;
        _game.Click(opener);
        _game.Wait(1);
        var over = _game.Alerts.Single(page.IsInstanceOfType);

        var (frame, button) = (over.Entity.Subtree().First(part => part.Name == "BG").Rect!.WorldBounds, close.Rect!.WorldBounds);
        // The small step back from the far corner lets a button whose edge meets the frame's still
        // count as covered.
        var covered = frame.Contains(button.Min) && frame.Contains(button.Max - new Vector2(0.01f));
        // Either is enough, a hidden button or one wholly behind the page's frame.
        Assert.False(close.ActiveInHierarchy && !covered, $"The settings' close button shows at {button}, beside {page.Name}'s frame at {frame}");
        _game.Click($"{page.Name}/BtnClose");
        _game.WaitUntil(() => !_game.Alerts.Any(page.IsInstanceOfType), 5, $"{page.Name} to close");
        Assert.True(close.ActiveInHierarchy);
    }

    [Fact]
    public void TheNetworkAlertClosesByItsButtonsAndByEscape()
    {
        // The settings opened by the constructor must go first, or the waits for no alert at all
        // could not succeed.
        _game.Press(Key.Escape);
        _game.WaitForNoAlert();
        foreach (var close in new Action[] { () => _game.Click("ComfirmBtn"), () => _game.Click("NetworkAlert/BtnClose"), () => _game.Press(Key.Escape) })
        {
            _game.Show(NetworkAlert.Create);
            close();
            _game.WaitForNoAlert(5);
        }
    }

    /// <summary>
    /// Null when no tip is on stage. SingleOrDefault throws if there are two, so each call also
    /// checks that tips do not pile up.
    /// </summary>
    private string? Tip() => _game.World.Stage.All<SimpleTips>().SingleOrDefault()?.Text.TextString;

    private sealed class Opener(bool fails = false) : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        // A failing opener answers late and from another thread, as a desktop's does when its opener gives up.
        public void Open(string url, Action? failed)
        {
            Opened.Add(url);
            // Waiting on the task means that the callback has finished before Open returns, and
            // that an exception in it fails the test instead of being lost.
            if (fails && failed is not null)
                Task.Run(failed).Wait();
        }
    }
}
