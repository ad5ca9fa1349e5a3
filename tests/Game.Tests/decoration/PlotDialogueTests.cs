/*
 * Plays the story's plots through a simulated game and checks what the player sees and what is
 * saved. Each test loads a GameDriver, enters the room, and then alternates clicks with waits,
 * because a plot takes input only once a step has settled. The theories over the real plots set
 * the save up with PlotVerbs, while the other tests mostly hand JSON steps to the Plot helper,
 * which makes them the room's only plot. User reads static data, so after a restart it shows the
 * restarted game's save. The helpers at the end decide what counts as visible and clear away the
 * pop-ups that follow a plot.
 */
namespace Game.Tests;

/// <summary>The story's plots, played by clicks as a player would, from the home screen's chain and from the room view.</summary>
public sealed class PlotDialogueTests
{
    /// <summary>
    /// Steps are written as JSON rows. A place such as LeftRole3 holds a role number and an
    /// expression number, so "1-2" is role 1 with expression 2, and ActiveRole names the role that
    /// speaks. Content "x:3-1" resolves to the scenario text with key 3-1.
    /// </summary>
    private const string Wren = """{"Content":"x:3-1","ActiveRole":1,"LeftRole3":"1-2"}""";
    private const string WrenAndInes = """{"Content":"x:3-2","ActiveRole":5,"LeftRole3":"1-1","RightRole3":"5-9"}""";
    /// <summary>
    /// A ringing step has no Content, so no line can be tapped on; the plot stays here until the
    /// phone is answered.
    /// </summary>
    private const string Ring = """{"Content":"","ActiveRole":1,"LeftRole3":"1-6","RightRole3":"10-1","Event":"CallRing"}""";
    private const string Answer = """{"Content":"x:2-3","ActiveRole":10,"LeftRole3":"1-2","RightRole3":"10-2","Event":"CallStart"}""";
    private const string HangUp = """{"Content":"x:2-6","ActiveRole":1,"LeftRole3":"1-8","Event":"CallEnd"}""";

    /// <summary>
    /// Read anew on each use rather than kept in a field, so that it follows DataManager when a
    /// test loads a second game.
    /// </summary>
    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// Gives two rows for each plot, one played and one skipped: plot 1 of room 1 in building 1
    /// yields (1, 1, 1, false) and (1, 1, 1, true). The game loaded here lives only while the list
    /// is built; each case loads its own.
    /// </summary>
    public static TheoryData<int, int, int, bool> EveryPlot()
    {
        using var game = GameDriver.Load();
        var plots = new TheoryData<int, int, int, bool>();
        foreach (var (building, room, plot) in PlotVerbs.AllPlots())
        {
            plots.Add(building, room, plot, false);
            plots.Add(building, room, plot, true);
        }

        return plots;
    }

    /// <summary>
    /// Both ways must end alike: no plot left, a home screen that answers clicks, and the plot
    /// marked as unlocked in the save.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryPlot))]
    public void EveryPlotPlaysOrSkipsToItsEndAndLeavesTheHomeScreenWorking(int building, int roomID, int plotID, bool skip)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => PlotVerbs.PrepareForPlot(building, roomID, plotID) });
        game.EnterRoom();
        game.WaitUntil(() => game.Plot is not null);
        var plot = game.Plot!;
        Assert.Equal(plotID, plot.PlotData.ID);

        if (skip)
        {
            // The click has to wait until Skip can be hit, since the plot exists before its
            // buttons take input.
            game.WaitUntil(() => game.CanClick(plot.SkipButton.Entity));
            game.Click(plot.SkipButton);
        }
        else
        {
            game.PlayPlotToEnd();
            // Only the played way can check this, as skipping leaves the remaining steps
            // unvisited.
            Assert.Equal(plot.PlotData.GetStepCount(), plot.CurrentStep);
        }

        TapThroughPopups(game);
        Assert.Null(game.Plot);
        // The unlock is read from a game restarted out of what the first one left behind, so a
        // flag set only in memory would fail here.
        using var restarted = GameDriver.Load(game.Quit());
        Assert.True(User.StoryData.GetRoom(StoryBuildingType.Main, building, roomID).Plots[plotID].IsUnlock);
    }

    public static TheoryData<int, int, int> EveryPlotOnce()
    {
        using var game = GameDriver.Load();
        var plots = new TheoryData<int, int, int>();
        foreach (var (building, room, plot) in PlotVerbs.AllPlots())
            plots.Add(building, room, plot);
        return plots;
    }

    /// <summary>
    /// Watches a whole plot through the Draw hook instead of checking single moments. Faults are
    /// gathered in a list, so one run reports all that it found with their steps rather than
    /// stopping at the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryPlotOnce))]
    public void NoFrameOfAPlotShowsOneCharacterInTwoPlacesDropsItsBarsOrAnEmptyBox(int building, int roomID, int plotID)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => PlotVerbs.PrepareForPlot(building, roomID, plotID) });
        game.EnterRoom();
        game.WaitUntil(() => game.Plot is not null);
        var plot = game.Plot!;
        var bars = new[] { "CurtainTop", "CurtainBottom" }.Select(name => plot.Entity.Need<AnimatedUIPanel>($"Container/{name}")).ToList();
        // The flag spoken turns true at the first typed line and stays so, which exempts the
        // opening from the bar check. A hungUpAt of 0 means that no call has been hung up since
        // the last ring.
        var (spoken, hungUpAt) = (false, 0);
        var faults = new List<string>();
        game.Draw = () =>
        {
            // The second part of the picture's asset key tells the character, whatever the
            // expression, so two visible places with the same part show one character twice.
            foreach (var places in OnScreen(game, plot).GroupBy(role => role.Picture.WebpAssetKey!.Split('/')[1]).Where(group => group.Count() > 1))
                faults.Add($"step {plot.CurrentStep}: role {places.Key} at {string.Join(" and ", places.Select(role => role.Key))}");

            // From the first line to the end the bars stand still and Skip works; from one line to the next the box stays; a
            // phone hung up is gone before the next line.
            spoken |= plot.LineText.IsAnimating;
            if (spoken && !plot.IsFinished)
            {
                // Compares where each bar is shown with its target and allows half a unit of
                // rounding; a bar still sliding in or out is further off than that.
                if (bars.Any(bar => Vector2.Distance(bar.Target.Position2D, bar.ShownPosition) > 0.5f) || !plot.SkipButton.Enabled)
                    faults.Add($"step {plot.CurrentStep}: the bars or Skip are away");
                // The box is judged only inside a run of lines. At the first step there is no line
                // before, so HasLine is false and the check is left out; a missing next step is
                // accepted, so the last line is still judged. If a ring follows, the box may
                // already be leaving.
                var (before, now, after) = (plot.PlotData.GetPlotStepCfg(plot.CurrentStep - 1), plot.CurrentStepCfg, plot.PlotData.GetPlotStepCfg(plot.CurrentStep + 1));
                if (HasLine(before) && HasLine(now) && (after is null || HasLine(after)) && !(plot.Dialog.Entity.ActiveInHierarchy && SeenAlpha(plot.Dialog.Entity) > 0.99f))
                    faults.Add($"step {plot.CurrentStep}: the dialogue box is away between two lines");
            }

            // The box holds its line until the next speaker is in, or goes: it never stands empty on an empty stage.
            if (IsSeen(game, plot.Dialog.Entity) && !(plot.LineText.Active && plot.LineText.TextString.Length > 0) && !IsSeen(game, plot.NameTag.Entity)
                && !OnScreen(game, plot).Any())
                faults.Add($"step {plot.CurrentStep}: an empty box with nobody on stage");

            // Remembers the step that hung up, and a new ring clears it because the phone then
            // belongs on screen again. With a hang-up at step 4, the phone may still be leaving
            // during step 4, but must be gone once step 5 types its line.
            if (plot.CurrentStepCfg?.IsEvent(PlotEvent.CallRing) == true)
                hungUpAt = 0;
            else if (plot.CurrentStepCfg?.IsEvent(PlotEvent.CallEnd) == true)
                hungUpAt = plot.CurrentStep;
            if (hungUpAt > 0 && plot.CurrentStep > hungUpAt && plot.LineText.IsAnimating && plot.PhoneNode is { } phone && IsSeen(game, phone.Entity.Need<TLImage>("Phone").Entity))
                faults.Add($"step {plot.CurrentStep}: the hung-up phone is still seen");
        };

        // The hook has to be set before this call, which runs the frames that it inspects.
        game.PlayPlotToEnd();
        // One fault usually lasts for many frames, so equal messages are merged to keep the report
        // readable.
        Assert.Empty(faults.Distinct());
    }

    /// <summary>
    /// A tap has two meanings: on a typing line it completes the text and stays on the step, and on
    /// a finished line it moves to the next step.
    /// </summary>
    [Fact]
    public void ATapFinishesTheTypingLineAndOnlyTheNextTapGoesOn()
    {
        using var game = Plot(Wren, WrenAndInes, Wren);
        game.WaitUntil(() => game.Plot!.LineText.IsAnimating);
        var plot = game.Plot!;
        Assert.False(plot.ContinueMarker.Active);

        game.Click(plot.NextButton);
        Assert.False(plot.LineText.IsAnimating);
        // The whole line must stand there at once, with the nickname already put in and coloured;
        // the step number below shows that the tap was used up by this.
        Assert.Equal(TextUtility.GetScenarioText(1, 1, "3-1", $"<color=#0A7409>{plot.Nickname}</color>"), plot.LineText.TextString);
        Assert.True(plot.ContinueMarker.Active);
        Assert.Equal(1, plot.CurrentStep);

        // Taps during the change are lost, and the pop-up does not close as others do on a tap that they let through.
        game.Click(plot.NextButton);
        // Each round first asserts that the change is still running, so all five taps fall inside
        // it. Had they counted, the plot of three steps would have run past step 2, which the
        // checks below rule out.
        for (var tap = 0; tap < 5; tap++)
        {
            Assert.True(plot.IsStepChanging);
            game.ClickAtWorld(Vector3.Zero);
        }

        game.WaitForPlotStep();
        Assert.Equal(2, plot.CurrentStep);
        Assert.False(plot.IsFinished);

        // Skipping from step 2 of 3 still has to mark the plot as unlocked, although the last step
        // was never shown.
        game.Click(plot.SkipButton);
        game.WaitForNoAlert();
        Assert.True(plot.PlotData.IsUnlock);
    }

    /// <summary>
    /// The delay grows with the portraits that must leave first: 0.05 s with an empty stage, 0.37 s
    /// with one on each side, and 0.43 s when the left side holds two.
    /// </summary>
    [Theory]
    [InlineData("""{"Content":"x:3-1","ActiveRole":1}""", 0.05f)]
    [InlineData("""{"Content":"x:3-1","ActiveRole":1,"LeftRole3":"1-2","RightRole3":"5-1"}""", 0.37f)]
    [InlineData("""{"Content":"x:3-1","ActiveRole":1,"LeftRole2":"7-1","LeftRole3":"1-2","RightRole3":"5-1"}""", 0.43f)]
    public void TheBarsLeaveLaterTheFullerASideOfTheStageWas(string lastStep, float seconds)
    {
        using var game = Plot(lastStep);
        var plot = game.WaitForPlotStep();
        var bar = plot.Entity.Need<TLNode>("Container/CurtainTop");
        var shown = bar.PositionY;
        game.Click(plot.NextButton);
        var frames = 0;
        // Counts frames inside the wait's condition: the last operand is reached only while the
        // bar has not moved, and since the count never drops below zero it cannot end the wait
        // itself. At 60 frames a second, 22 frames are about 0.37 s.
        game.WaitUntil(() => bar.IsDestroyed || bar.PositionY != shown || ++frames < 0, timeout: 2);
        Assert.InRange(frames / 60f, seconds - 0.04f, seconds + 0.04f);
        game.WaitForNoAlert(timeout: 2);
    }

    [Fact]
    public void TheBarsHideThePartOfAPortraitThatReachesBehindThem()
    {
        using var game = Plot(Wren, Wren);
        var plot = game.WaitForPlotStep();
        var wren = plot.Roles[3].Picture.Entity.EnsureRect().WorldBounds;
        var bar = plot.Entity.Need<Image>("Container/CurtainBottom");
        var barBounds = bar.Entity.EnsureRect().WorldBounds;
        // Takes a point just inside the bar's edge at the middle of the portrait. The assertion
        // below proves that both cover it; otherwise the colour found there would say nothing
        // about which one hides the other.
        var point = new Vector2(wren.Centre.X, barBounds.Min.Y + 0.1f);
        Assert.True(wren.Contains(point) && barBounds.Contains(point));

        // Back to front, the colours of everything painted at the point: the last is what the player sees there.
        var painted = new ScenePainter().Paint(game.World, game.World.Screen.Height).Vertices.ToArray().Chunk(3)
            .Where(corners => Covers(corners, point)).Select(corners => corners[0].Color).ToList();
        // The expected colour is the bar's own with full alpha, so a see-through bar fails too.
        // Painted colours are packed with red in the lowest byte, then green, blue and alpha,
        // hence the shifts by 8, 16 and 24.
        var opaqueBar = bar.Color with { A = 1 };
        Assert.Equal(
            ((byte)(opaqueBar.R * 255), (byte)(opaqueBar.G * 255), (byte)(opaqueBar.B * 255), (byte)255),
            ((byte)painted[^1], (byte)(painted[^1] >> 8), (byte)(painted[^1] >> 16), (byte)(painted[^1] >> 24)));

        // A point is inside when it lies on the same side of all three edges, whichever way round
        // the corners run. For corners (0,0), (4,0), (0,4) and point (1,1) the cross products are
        // 4, 8 and 4, all positive, so it is covered.
        static bool Covers(DrawVertex[] t, Vector2 p) =>
            Math.Sign(Cross(t[0].Position, t[1].Position, p)) == Math.Sign(Cross(t[1].Position, t[2].Position, p))
            && Math.Sign(Cross(t[1].Position, t[2].Position, p)) == Math.Sign(Cross(t[2].Position, t[0].Position, p));

        // Twice the signed area of the triangle a, b, c; the sign tells on which side of the line
        // from a to b the point c lies.
        static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    }

    /// <summary>
    /// Waits a second after the key, so that a delayed close or step change would show up as well.
    /// </summary>
    [Fact]
    public void TheBackKeyDoesNothingWhileAPlotPlays()
    {
        using var game = Plot(Wren, Wren);
        var plot = game.WaitForPlotStep();
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Same(plot, game.Plot);
        Assert.Equal(1, plot.CurrentStep);
    }

    /// <summary>
    /// The phone is used twice in one plot, so what the first answer and hang-up did to it must be
    /// undone by the second ring.
    /// </summary>
    [Fact]
    public void ASecondCallInOnePlotCanBeAnswered()
    {
        using var game = Plot(Wren, Ring, Answer, HangUp, Ring, Answer, HangUp);
        var plot = game.Plot!;
        // Goes through steps 1 to 4 and stops at step 5, the second ring. Ringing steps move on
        // only by the answer button, the others by Next.
        while (game.WaitForPlotStep().CurrentStep < 5)
        {
            game.Click(plot.CurrentStepCfg?.IsEvent(PlotEvent.CallRing) == true ? plot.PhoneNode!.AnswerButton : plot.NextButton);
        }

        var answer = plot.PhoneNode!.AnswerButton;
        // The button must be back upright and opaque with the hung-up image hidden, as on a first
        // ring.
        Assert.Equal((0f, 1f, false), (answer.Rotation2D, answer.Image!.Color.A, plot.PhoneNode!.HungUpImage.Active));
        // Steps 5, 6 and 7 are left, which gives the 3.
        Assert.Equal(3, game.PlayPlotToEnd(timeout: 60));
        Assert.Equal(7, plot.CurrentStep);
        Assert.True(User.StoryData.GetCurrentRoom().Plots[1].IsUnlock);
    }

    /// <summary>
    /// While the phone rings, neither Next nor a tap elsewhere may move the plot on. Both ways of
    /// answering must lead to the same state of the phone and to step 2.
    /// </summary>
    [Theory]
    [InlineData("its button")]
    [InlineData("its tap hint")]
    public void OnlyThePhoneAnswersARingingStepAndTheCallFollows(string answeredBy)
    {
        using var game = Plot(Ring, Answer, HangUp, Wren);
        game.WaitUntil(() => game.CanClick(game.Plot!.PhoneNode?.AnswerButton.Entity));
        var plot = game.Plot!;
        var phone = plot.PhoneNode!;
        Assert.Equal(TextUtility.GetRoleName(RoleID.Dad), phone.CallingText.TextString);
        Assert.False(game.CanClick(plot.NextButton.Entity));
        game.ClickAtWorld(Vector3.Zero);
        game.Wait(1);
        Assert.Equal(1, plot.CurrentStep);

        // The hint reads "Tap to answer!": a tap on its words answers as the button does.
        var hint = phone.Entity.Subtree().Single(part => part.Name == "TextTap");
        if (answeredBy == "its button")
            game.Click(phone.AnswerButton);
        else
            game.ClickAt(game.World.Screen.WorldToScreen(hint.ToWorld(Vector2.Zero)));
        game.WaitForPlotStep();
        // Once answered, the button must refuse further clicks, or a later tap could answer the
        // same call again.
        Assert.Equal((2, false), (plot.CurrentStep, game.CanClick(phone.AnswerButton.Entity)));
        Assert.True(phone.HungUpImage.Active);
        Assert.Equal(TextUtility.GetUIText("PlotAlert_Calling"), phone.CallingText.TextString);

        // The answered hint has faded and takes no taps: one where it stood goes on with the call's line, as one anywhere does.
        game.WaitUntil(() => !plot.LineText.IsAnimating && !plot.IsStepChanging);
        // The wait above is needed because a tap on a line that is still typing would only
        // complete it and leave the plot at step 2.
        game.ClickAt(game.World.Screen.WorldToScreen(hint.ToWorld(Vector2.Zero)));
        game.WaitForPlotStep();
        Assert.Equal(3, plot.CurrentStep);
    }

    [Fact]
    public void ThePhonesTapHintStandsOnAPlateOfItsOwnThatLeavesWithItOnAnswering()
    {
        using var game = Plot(Ring, Answer, HangUp, Wren);
        game.WaitUntil(() => game.CanClick(game.Plot!.PhoneNode?.AnswerButton.Entity));
        var phone = game.Plot!.PhoneNode!;
        var hint = phone.Entity.Need<LocalizedUIText>("TapPlate/TextTap");
        var hintBounds = hint.Entity.EnsureRect().WorldBounds;

        // Whatever the room has under the phone, the hint is read off a backing drawn just for it.
        var all = phone.Entity.AllInSubtree<Image>();
        // An image counts as a plate if it comes before the hint in the phone's subtree, is
        // practically opaque, and covers the hint completely: the overlap of both bounds must
        // equal the hint's own.
        var plates = all.TakeWhile(image => image.Entity != hint.Entity)
            .Where(image => image.Entity.ActiveInHierarchy && SeenAlpha(image.Entity) > 0.99f
                && image.Entity.EnsureRect().WorldBounds.Intersect(hintBounds) == hintBounds)
            .ToList();
        Assert.NotEmpty(plates);

        game.Click(phone.AnswerButton);
        game.WaitForPlotStep();
        // The plate is checked with all images below it, since a child left visible would still
        // show after the hint has gone. Alpha is compared to two decimals.
        var backing = plates[0].Entity.AllInSubtree<Image>();
        Assert.All(backing, image => Assert.Equal(0, SeenAlpha(image.Entity), 2));
    }

    /// <summary>
    /// Covers a plot with no steps and one whose only step has ID 2. With nothing to show at step
    /// 1, it must close without a tap and still count as unlocked, or the player would be stuck
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlotWithoutAFirstStepClosesWhenItsShowIsOver(bool hasLaterSteps)
    {
        using var game = Plot(hasLaterSteps ? ["""{"StepID":2,"Content":"x:3-1","ActiveRole":1,"LeftRole3":"1-2"}"""] : []);
        game.WaitForNoAlert(timeout: 5);
        Assert.True(User.StoryData.GetCurrentRoom().Plots[1].IsUnlock);
        TapThroughPopups(game);
    }

    /// <summary>
    /// Content without the "x:" form of the other steps gives no line: the box stays hidden and the
    /// log names the text. The step itself remains and waits for a tap like any other.
    /// </summary>
    [Fact]
    public void ALineWithoutAKeyIsLoggedAndLeftOut()
    {
        using var game = Plot("""{"Content":"nokey","ActiveRole":1,"LeftRole3":"1-2"}""", Wren);
        var plot = game.Plot!;
        game.WaitUntil(() => plot.CurrentStep == 1 && !plot.IsStepChanging);
        Assert.False(plot.Dialog.Active);
        Assert.Contains(((MemoryLog)game.World.Log).Lines, line => line.Contains("'nokey'"));

        game.Click(plot.NextButton);
        game.WaitForPlotStep();
        Assert.Equal(2, plot.CurrentStep);
    }

    /// <summary>
    /// The shown name differs from the stored one in two ways: its space becomes a no-break space,
    /// so the name is not split over two lines, and its markup is escaped, so "&lt;b&gt;" is not
    /// read as a tag. The profile keeps what was typed.
    /// </summary>
    [Fact]
    public void TheNicknameIsShownLiterallyInColourWithItsWordsKeptTogether()
    {
        using var game = Plot(new GameSetup { Prepare = () => User.ProfileData.Nickname = "Al <b>Bo" }, Wren);
        var plot = game.WaitForPlotStep();
        Assert.Equal("Al\u00A0<b>Bo", plot.Nickname);
        Assert.Contains($"<color=#0A7409>{RichText.Escape("Al\u00A0<b>Bo")}</color>", plot.LineText.TextString);
        Assert.DoesNotContain("<b>", plot.LineText.TextString);
        Assert.Equal("Al <b>Bo", User.ProfileData.Nickname);
    }

    [Theory]
    [InlineData("2-4", null, "Standing! <color=#0A7409>Friend</color> is choosing")]
    [InlineData("1-3", null, "And hello, <color=#0A7409>friend</color>!")]
    [InlineData("2-4", "zed", "Standing! <color=#0A7409>zed</color> is choosing")]
    public void TheStandInNameHasACapitalWhereItBeginsASentenceAndAGivenNameIsKeptAsTyped(string line, string? nickname, string shown)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces stay part
        // of the JSON.
        using var game = Plot(new GameSetup { Prepare = () => User.ProfileData.Nickname = nickname ?? "" }, $$"""{"Content":"x:{{line}}","ActiveRole":1,"LeftRole3":"1-2"}""");
        Assert.Contains(shown, game.WaitForPlotStep().LineText.TextString);
    }

    [Fact]
    public void InThaiTheLinesBarsBecomeThinSpacesButTheNicknameKeepsItsOwn()
    {
        // Thai is set both in the setup and in the saved app settings, and the assertion below
        // makes sure that it is really in force before the text is judged.
        using var game = Plot(new GameSetup
        {
            Language = TLLanguageType.Thai,
            Prepare = () => (User.ProfileData.Nickname, DataManager.SharedAppSettings.LanguageSetting) = ("Al|Bo", TLLanguageType.Thai),
        }, Wren);
        var plot = game.WaitForPlotStep();
        Assert.Equal(TLLanguageType.Thai, TLLanguageManager.CurrentGameLanguage);
        Assert.Contains("<color=#0A7409>Al|Bo</color>", plot.LineText.TextString);
    }

    /// <summary>
    /// ActiveRole 0 means that nobody speaks: the box's pivot is at its left end and no name is
    /// shown. The next step's speaker stands on the right, so the pivot moves to 1 and the tag
    /// appears.
    /// </summary>
    [Fact]
    public void NarrationOpensTheBoxFromTheLeftWithoutANameTag()
    {
        using var game = Plot("""{"Content":"x:3-1","ActiveRole":0,"RightRole3":"5-1"}""", """{"Content":"x:3-2","ActiveRole":5,"RightRole3":"5-9"}""");
        var plot = game.WaitForPlotStep();
        var box = plot.Dialog.Entity.Need<TLImage>("BG");
        Assert.Equal((0f, false), (box.PivotX, plot.NameTag.Active));

        game.Click(plot.NextButton);
        plot = game.WaitForPlotStep();
        Assert.Equal((1f, true), (box.PivotX, plot.NameTag.Active));
        Assert.Equal(TextUtility.GetRoleName(RoleID.Ines), plot.Dialog.Entity.Need<LocalizedUIText>("NameBG/Name").TextString);
    }

    /// <summary>
    /// Two steps with the same three characters but another speaker. The speaker has full size and
    /// is drawn last; the others shrink to 0.9. Portraits on the left are mirrored, so their ScaleX
    /// is negative: Wren goes from -1 to -0.9.
    /// </summary>
    [Fact]
    public void TheSpeakerStandsInFrontAndAChangedExpressionFadesOutOnTop()
    {
        using var game = Plot(
            """{"Content":"x:3-1","ActiveRole":1,"LeftRole2":"7-1","LeftRole3":"1-2","RightRole3":"9-1"}""",
            """{"Content":"x:3-2","ActiveRole":9,"LeftRole2":"7-1","LeftRole3":"1-6","RightRole3":"9-2"}""");
        var plot = game.WaitForPlotStep();
        var (lotte, wren, tobin) = (plot.Roles[2], plot.Roles[3], plot.Roles[4]);
        Assert.Equal([lotte, tobin, wren], Drawn(plot));
        Assert.Equal((-1f, 1f), (wren.ScaleX, wren.ScaleY));
        Assert.Equal((0.9f, 0.9f), (tobin.ScaleX, tobin.ScaleY));

        game.Click(plot.NextButton);
        game.WaitUntil(() => wren.FadingCopy is not null, timeout: 1);
        // The portrait takes the new picture at once while the old one lives on in FadingCopy,
        // which must be gone when the step has settled.
        Assert.Equal(RoleImage.GetPictureAddress(new RoleCfg(RoleID.Wren, RoleStatus.Amazed)), wren.Picture.WebpAssetKey);
        game.WaitForPlotStep();
        Assert.Null(wren.FadingCopy);
        Assert.Equal([wren, lotte, tobin], Drawn(plot));
        Assert.Equal((-0.9f, 1f), (MathF.Round(wren.ScaleX, 3), tobin.ScaleX));

        // Lists the shown portraits from back to front, since siblings with a lower index are
        // painted first.
        static List<RoleImage> Drawn(MainPlotAlert plot) =>
            [.. plot.Roles.Values.Where(role => role.Active).OrderBy(role => role.Entity.SiblingIndex)];
    }

    [Fact]
    public void APlaceUsedForTheFirstTimeShowsItsOwnCharacterNotTheOuterLeftOne()
    {
        // The far left portrait is loaded first; the others are made from it, and must not take its character along.
        using var game = Plot("""{"Content":"x:3-1","ActiveRole":1,"LeftRole1":"1-2","RightRole3":"5-2","RightRole1":"9-2"}""");
        var plot = game.WaitForPlotStep();
        // Places are numbered 1 to 3 for LeftRole1 to LeftRole3, then on from the inner right:
        // RightRole3 is 4 and RightRole1 is 6.
        var (ines, tobin) = (plot.Roles[4], plot.Roles[6]);
        Assert.Equal(RoleImage.GetPictureAddress(new RoleCfg(RoleID.Ines, RoleStatus.Happy)), ines.Picture.WebpAssetKey);
        Assert.Equal(RoleImage.GetPictureAddress(new RoleCfg(RoleID.Tobin, RoleStatus.Happy)), tobin.Picture.WebpAssetKey);
        Assert.Equal((false, 0.9f, 0.9f), (ines.IsActor, ines.ScaleX, tobin.ScaleX));
        Assert.Equal((true, -1f), (plot.Roles[1].IsActor, plot.Roles[1].ScaleX));
    }

    /// <summary>
    /// Here the plot is set off by decorating rather than by entering the room, so it must not be
    /// marked as auto-popped, and the reward bar has to wait until it has ended.
    /// </summary>
    [Fact]
    public void APlotDueAfterAFinishedSlotPlaysAndTheGiftBarFollows()
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                RoomVerbs.PrepareRoom(finished: 4);
                // Stars are added so that the slot can be bought.
                User.StarData.AddStar(10);
            },
        });
        var view = game.EnterRoom();
        var slot = view.Room.GetShowSlots()![0].ID;
        game.BuySlot(slot);
        game.PickSkin(1);
        game.ConfirmSkin();
        game.WaitUntil(() => game.Plot is not null);
        var plot = game.Plot!;
        Assert.Equal((2, false), (plot.PlotData.ID, plot.IsAutoPop));

        game.PlayPlotToEnd();
        game.WaitUntil(() => game.World.Stage.All<MainRewardBar>().Count > 0, timeout: 5);
        TapThroughPopups(game);
    }

    /// <summary>The portraits that the player sees some of: shown, not faded out, and not slid off the screen.</summary>
    private static IEnumerable<RoleImage> OnScreen(GameDriver game, MainPlotAlert plot)
        => plot.Roles.Values.Where(role => role.IsAlive() && IsSeen(game, role.Picture.Entity));

    /// <summary>
    /// Ringing and transition steps do not count as lines even if they carry content, and neither
    /// does a missing step.
    /// </summary>
    private static bool HasLine(PlotStepCfg? step) => step is not null && !step.IsEvent(PlotEvent.CallRing) && !step.IsEvent(PlotEvent.Transition)
        && !string.IsNullOrWhiteSpace(step.Content);

    /// <summary>Whether some of an entity's picture is drawn on the screen, however faintly.</summary>
    private static bool IsSeen(GameDriver game, Entity entity)
    {
        return entity.ActiveInHierarchy && SeenAlpha(entity) > 0.01f && entity.EnsureRect().WorldBounds.Overlaps(game.World.Screen.WorldBounds);
    }

    /// <summary>How opaque an entity's picture is drawn: its own colour's alpha, faded by every group above it.</summary>
    private static float SeenAlpha(Entity entity)
    {
        // An entity without either kind of image counts as opaque, so only the groups decide. A
        // picture with alpha 0.5 inside two groups of 0.5 gives 0.125.
        var alpha = entity.Get<Image>()?.Color.A ?? entity.Get<RawImage>()?.Color.A ?? 1;
        for (Entity? each = entity; each is not null; each = each.Parent)
            alpha *= each.Get<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }

    private static GameDriver Plot(params string[] steps) => Plot(new GameSetup(), steps);

    /// <summary>Home, with a first room whose only plot is due at once.</summary>
    private static GameDriver Plot(GameSetup setup, params string[] steps)
    {
        // The new setup replaces Prepare, so the caller's own is invoked inside it. It runs first,
        // and the plot is made due after it.
        var game = GameDriver.Load(setup.WithPlots(1, (0, steps)) with
        {
            Prepare = () =>
            {
                setup.Prepare?.Invoke();
                PlotVerbs.PrepareForPlot(1, 1, 1);
            },
        });
        game.EnterRoom();
        // Having no alert up also ends the wait, so a plot that closes by itself does not run into
        // the timeout.
        game.WaitUntil(() => game.Plot is not null || game.Alerts.Count == 0);
        return game;
    }

    /// <summary>
    /// Closes what follows a plot; the next room's announcement closes only by its Enter, which goes there, and a plot that the
    /// next room tells on arrival is played through.
    /// </summary>
    private static void TapThroughPopups(GameDriver game) => game.WaitUntil(() =>
    {
        // Each check takes at most one action and then looks again. The order matters: a plot is
        // played before anything else, and the new area is tested before the general case, since
        // Escape would not close it. Pop-ups that are still animating are left alone until a later
        // check.
        if (game.Plot is not null)
            game.PlayPlotToEnd();
        else if (game.Alerts is [.., NewAreaAlert { IsAnimating: false } newArea])
            game.Click(newArea.EnterButton);
        else if (game.Alerts is [.., { IsAnimating: false } alert] && alert is not MainPlotAlert)
            game.Press(Key.Escape);
        // Done only when the scene has nothing pending and the home screen's item can really be
        // clicked, so a gap between two pop-ups does not end the loop early.
        return !MainScene.Instance!.IsBusy && game.CanClick(game.Find("MainRoomItem"));
    });
}
