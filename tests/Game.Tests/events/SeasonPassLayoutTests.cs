namespace Game.Tests.Events;

/// <summary>The pass's track as it stands when it opens, on a wide and on a squarer screen.</summary>
public sealed class SeasonPassLayoutTests
{
    public static TheoryData<int, int, int, bool> Openings()
    {
        var cases = new TheoryData<int, int, int, bool>();
        foreach (var (width, height) in new[] { (1920, 1080), (1024, 768) })
        {
            // At the start, scrolled along the track with a claim waiting, and bought with claims on both tracks.
            cases.Add(width, height, 0, false);
            cases.Add(width, height, 40, false);
            cases.Add(width, height, 60, true);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void TheTrackShowsWholeColumnsClearLabelsAndNumberedStopsInAWellThatFitsIt(int width, int height, int medals, bool bought)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => PassVerbs.OpenPass(medals: medals, bought: bought).SeeAll() }.WithScreen(width, height));
        var pass = game.Show(DreamPassActivityAlert.Create);
        game.WaitUntil(() => pass.IsInit, 5, "the track");
        game.Wait(2);

        var view = pass.Entity.Need("Container/PanelBase/RewardList/Viewport").Rect!.WorldBounds;
        var problems = new List<string>();
        foreach (var row in pass.DreamPassMainItems)
        {
            foreach (var card in new[] { row.CardItem1, row.CardItem2 })
            {
                var face = Bounds(card.Entity.Need("CardSkeleton/Node/DreamCardIcon"));
                var claim = card.ClaimMark.Entity;
                var parts = claim.ActiveInHierarchy ? face.Union(Bounds(claim)) : face;
                if (parts.Min.X < view.Min.X && parts.Max.X > view.Min.X)
                    problems.Add($"{card.Entity.Name} of level {row.Index} is cut by the track's left edge");

                var amounts = new[] { "NumText", "CountBg" }.Select(part => card.Entity.Need($"CardSkeleton/Node/DreamCardIcon/{part}"))
                    .Where(part => part.ActiveInHierarchy);
                if (claim.ActiveInHierarchy && amounts.Any(amount => Bounds(amount).Overlaps(Bounds(claim))))
                    problems.Add($"{card.Entity.Name} of level {row.Index} has its amount touching its claim pill");
            }

            // Every number on the line stands on a disc: a reached level's badge, or the plain disc of one ahead.
            var marker = row.DreamIndex.Entity;
            foreach (var (number, disc) in new[] { ("Indexes/Number", "Indexes"), ("Number1", "Ahead") }.Select(pair => (marker.Need(pair.Item1), marker.Find(pair.Item2))))
            {
                if (number.ActiveInHierarchy && !(disc is { ActiveInHierarchy: true } && Bounds(disc).Contains(Bounds(number).Centre)))
                    problems.Add($"level {row.Index}'s number is bare on the line");
            }
        }

        // The padlock, as painted, stands on the stop that it guards, the next to reach, so that it reads as that level's lock,
        // and leaves the middle of every stop, its number or its star, in sight.
        if (DreamPassTrack.Instance.LockSpineInstance is { Active: true } padlock)
        {
            var stops = pass.DreamPassMainItems.ToDictionary(row => row, row => new[] { "Indexes", "Ahead", "ImgStar" }.Select(row.DreamIndex.Entity.Need)
                .Where(stop => stop.ActiveInHierarchy).ToList());
            var guarded = Bounds(stops.Single(row => row.Key.Entity == padlock.Entity.Parent).Value.Last());
            var painted = SeasonPassPopupTests.PaintedSprites(new ScenePainter().Paint(game.World, game.World.Screen.Height))
                .Where(sprite => sprite.Name == "Kit-Lock" && Vector2.Distance(sprite.Outline.Centre, guarded.Centre) < guarded.Width * 1.5f)
                .Select(sprite => sprite.Outline).ToList();
            Assert.NotEmpty(painted);
            var shackle = painted.Aggregate((all, part) => all.Union(part));
            if (!shackle.Overlaps(guarded))
                problems.Add("the lock stands apart from the stop it guards");
            foreach (var stop in stops.Values.SelectMany(row => row).Where(stop => shackle.Overlaps(Bounds(stop).Grown(-Bounds(stop).Size / 4))))
                problems.Add($"the lock at {shackle.Min}..{shackle.Max} covers the middle of a stop's {stop.Name} at {Bounds(stop).Min}..{Bounds(stop).Max}");
        }

        var well = pass.Entity.Need("Container/PanelBase/TrackWell").Rect!.WorldBounds;
        var rows = pass.DreamPassMainItems[0].RectTransform.WorldBounds;
        if (well.Height > rows.Height * 1.1f)
            problems.Add($"the well is {well.Height / rows.Height:P0} of the rows' height");

        // The claim pills of the lower row, as drawn, keep inside the well, a rim's width from its edge; and the well keeps
        // inside the frame's cream, short of its stitched border.
        var drawnWell = PaintedOutline.Of(pass.Entity.Need<Image>("Container/PanelBase/TrackWell"));
        var frameEntity = pass.Entity.Need("Container/PanelBase/BG");
        var frame = PaintedOutline.Of(frameEntity.Need<Image>());
        // A design unit of the panel, in the world, as the frame is drawn.
        var unit = frame.Height / frameEntity.Rect!.Height;
        var rim = WellRim * unit;
        foreach (var pill in pass.DreamPassMainItems.Select(row => row.CardItem2.Entity.Need("CardSkeleton/Node/ImgBottom/ImgClaimBg"))
            .Where(pill => pill.ActiveInHierarchy && pill.Rect!.WorldBounds.Overlaps(view)))
        {
            var drawn = PaintedOutline.Of(pill.Need<Image>());
            if (drawn.Min.Y < drawnWell.Min.Y + rim)
                problems.Add($"a claim pill stands only {(drawn.Min.Y - drawnWell.Min.Y) / unit:0} above the well's bottom edge");
        }

        if (drawnWell.Min.Y < frame.Min.Y + (FrameFoot * unit))
            problems.Add($"the well's bottom stands only {(drawnWell.Min.Y - frame.Min.Y) / unit:0} above the frame's, over its border");

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // The well's rim, and the frame's border and base under its cream, in design units.
    private const float WellRim = 12;
    private const float FrameFoot = 43;

    private static Box Bounds(Entity part) => part.Rect!.WorldBounds;
}
