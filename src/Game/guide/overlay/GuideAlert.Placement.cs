namespace Game;

/// <summary>Where a step's bubble stands: at its place by the step's table, unless that hides what the step is about.</summary>
public partial class GuideAlert
{
    /// <summary>The narrowest and widest that a bubble is drawn to stand clear, and how many widths between are tried; its words keep their size.</summary>
    private const float DlgLeastWidth = 330;
    private const float DlgMostWidth = 1300;
    private const int DlgWidthSteps = 6;

    /// <summary>
    /// The room left between a bubble and what it stands beside; a bubble nearer than this to something that it may not cover
    /// touches it, and stands beside it at twice this.
    /// </summary>
    private const float DlgClearGap = 12;

    /// <summary>How much taller than its words a bubble is drawn, at most, to hide whole a box that may be hidden only whole.</summary>
    private const float DlgMostStretch = 120;

    /// <summary>
    /// What a unit of distance from the table's place, and of width off the drawn width, weighs against what is hidden; what a
    /// unit of height past the drawn bubble's weighs, which is what each line more adds; and a last line of one lone word: a
    /// tall bubble of short lines reads worse than one of two or three lines a little further off, and one that ends on a
    /// word alone reads worse than one of two lines over the pop-up's title, which it stands in for.
    /// </summary>
    private const float DlgMoveCost = 1;
    private const float DlgWideningCost = 1;
    private const float DlgNarrowingCost = 2;
    private const float DlgTallCost = 9;
    private const float DlgLoneWordCost = 20000;

    /// <summary>
    /// A bubble reads at a glance in up to three lines; a fourth weighs as much as hiding a few of the pieces around what the
    /// step is about, so a narrow bubble of short lines gives way to a wider one a little over the board. A column of five or
    /// more short lines at the screen's edge reads worse than a bubble of two over what the player reads again once the guide
    /// has gone, as a pop-up's boosters, so each line past four weighs about as much again.
    /// </summary>
    private const int DlgMostLines = 3;
    private const float DlgLinePastMostCost = 1500;
    private const int DlgMostLinesAtAll = 4;
    private const float DlgLinePastAllCost = 1400;

    /// <summary>
    /// A line of Japanese or Chinese that ends inside a phrase reads as a misprint, and words shrunk to fit a width too narrow
    /// for their longest word read as small print: either is worse than hiding a little more.
    /// </summary>
    private const float DlgPhraseCutCost = 40000;

    /// <summary>
    /// A short phrase of Japanese or Chinese left alone on a line beside a full one reads as a line broken in the wrong
    /// place, worse than a lone last word: a strip too narrow for it and the phrase after it gives way to a wider bubble over
    /// a little of what stands beside it.
    /// </summary>
    private const float DlgLonePhraseCost = 2 * DlgLoneWordCost;
    private const float DlgShrunkCost = 40000;

    /// <summary>Below this share of their size, words shrunk to fit are too small to read with ease.</summary>
    private const float DlgLeastShare = 0.6f;

    /// <summary>Below this opacity a part is as good as hidden: a control under its lit copy is faded right out.</summary>
    private const float HiddenAlpha = 0.05f;

    /// <summary>A control over this share of the screen or more catches the taps around a sheet or a pop-up: it is no button to see.</summary>
    private const float WholeScreenShare = 0.9f;

    /// <summary>How far apart up the screen, at most, the middles of buttons in one row stand.</summary>
    private const float RowTolerance = 4;

    /// <summary>The hollow that a pop-up shows its matter in.</summary>
    private const string WellSprite = "Kit-Well";

    /// <summary>The raised cards that a pop-up shows its offers and choices on.</summary>
    private const string CardSprite = "Kit-Card";

    /// <summary>How far an arrow hops, and the hand presses, about its place.</summary>
    private const float PointerPlay = 18;

    /// <summary>What the scene under the guide asks its bubble to leave in view, in world units: in a level, the board and the level's panel.</summary>
    public Func<IEnumerable<GuideKeepClear>>? GetSceneKeepClear { get; set; }

    /// <summary>
    /// What the step on screen asks its bubble to leave in view, in world units: the lit copies, the arrows and the hand, what
    /// the scene asks for, and the title, words, goals and button of the pop-up under the guide, whose frame it stands wholly
    /// over or wholly beside.
    /// </summary>
    public List<GuideKeepClear> KeepClear()
    {
        var keep = new List<GuideKeepClear>();
        foreach (var copy in _panelTouch.Entity.Children)
        {
            keep.AddRange(TipBubble.Drawn(copy).Select(outline => new GuideKeepClear(outline)));
        }

        var play = new Vector2(PointerPlay / Screen.UnitsPerWorld);
        foreach (var arrow in (Entity[])[_arrow.Entity, .. _panelArrow.Entity.Children])
        {
            keep.AddRange(arrow.Subtree().Where(part => part.ActiveInHierarchy && part.Name is "ImgArrow" or "ImgArrowSmall" && part.Rect is not null)
                .Select(part => new GuideKeepClear(part.Rect!.WorldBounds.Grown(play))));
        }

        if (_hand.Active && _hand.Entity.Find("GuidHandAni") is { } rig && World.Current.Assets.FindSprite("Guide-Hand") is { } hand)
            keep.Add(new GuideKeepClear(hand.Bounds.Transformed(rig.ToWorldMatrix2D).Grown(play)));
        keep.AddRange(GetSceneKeepClear?.Invoke() ?? []);
        if (CurrentAlert is { } popup)
            keep.AddRange(KeepClearOf(popup));
        keep.AddRange(ButtonsUnder());
        return keep;
    }

    /// <summary>
    /// The buttons that the player may tap once the guide has gone: those of the pop-up on top, lightly, with the counts on
    /// it that are read by them, such as a pack's amount; or with none open, those of the scene. A control that the step
    /// lights is hidden under its copy, which counts already, and one that catches taps over the whole screen is no control
    /// to leave in view.
    /// </summary>
    private IEnumerable<GuideKeepClear> ButtonsUnder()
    {
        if (Entity.GetInParents<AlertLayer>() is not { } layer)
            return [];
        var popup = PopupUnder();
        var (under, apart) = popup is not null ? (popup, null) : ((layer.Entity.GetInParents<IScene>() as Component)?.Entity, layer.Entity);
        if (under is null)
            return [];
        var screen = Entity.World.Screen.WorldBounds;
        var weight = popup is null ? GuideKeepClear.Control : GuideKeepClear.Offered;
        var seen = under.AllInSubtree<TLButton>().Where(button => button.Entity.Rect is not null && IsSeen(button.Entity, apart)).Select(button => button.Entity).ToList();

        // A row of the pop-up's buttons, as its start boosters, is hidden whole or not at all: a row cut at the bubble's edge,
        // its rims showing under it, reads as a fault. Its frame's own buttons, as Play and the close button, are no row.
        var frame = popup?.Find("Container/PanelBase");
        var rows = popup is null ? [] : seen.GroupBy(button => button.Parent).Where(row => row.Key is { } parent && parent != frame && IsRow([.. row])).ToList();
        var inRows = rows.SelectMany(row => row).ToHashSet();
        var buttons = seen.Where(button => !inRows.Contains(button))
            .Select(button => TipBubble.Drawn(button).Aggregate(button.Rect!.WorldBounds, (all, part) => all.Union(part)))
            .Where(outline => outline.Intersect(screen).Area < screen.Area * WholeScreenShare);
        var counts = popup is null ? [] : popup.AllInSubtree<Label>()
            .Where(label => label.Text.Any(char.IsAsciiDigit) && label.Entity.GetInParents<TLButton>() is null && IsSeen(label.Entity, null))
            .Select(label => label.Entity.Rect!.WorldBounds);
        return buttons.Concat(counts).Select(outline => new GuideKeepClear(outline, weight))
            .Concat(rows.Select(row => new GuideKeepClear(row.SelectMany(TipBubble.Drawn).Aggregate((all, part) => all.Union(part)), Hides: GuideKeepClear.Rule.WholeOrNothing)));
    }

    /// <summary>The pop-up on top under the guide, if one is open.</summary>
    private Entity? PopupUnder() => Entity.GetInParents<AlertLayer>()?.PanelAlert.Entity.Children.LastOrDefault(child => child.Active && child.Get<AlertBase>() is not null);

    /// <summary>
    /// The lines of the pop-up under the guide that the bubble stands wholly over are hidden while it stands there, from the
    /// moment that it starts to fade in: its own words stand in for them, and the two are never read through each other.
    /// </summary>
    private void HideWordsUnder()
    {
        if (PopupUnder() is not { } popup || _panelDlg.Entity.Find("Bubble/ImgBubbleBG")?.Rect?.WorldBounds is not { } bubble)
            return;

        foreach (var label in popup.AllInSubtree<Label>().Where(label => label.Text.Length > 0 && IsSeen(label.Entity, null)))
        {
            var drawn = label.WorldDrawnBounds;
            if (bubble.Intersect(drawn) != drawn)
                continue;

            var hidden = new CacheTransform { OriginObj = label.Entity };
            if (label.Entity.Get<CanvasGroup>() is { } group)
                hidden.OriginAlpha = group.Alpha;
            label.Entity.GetOrAdd<CanvasGroup>().Alpha = 0;
            _hiddenWords.Add(hidden);
        }
    }

    /// <summary>Shows again the lines that the bubble hid.</summary>
    private void ShowWordsUnder()
    {
        foreach (var hidden in _hiddenWords)
            hidden.ReleaseObj();
        _hiddenWords.Clear();
    }

    private readonly List<CacheTransform> _hiddenWords = [];

    /// <summary>Whether a part shows: none of it or above it is faded out, and it is not within <paramref name="apart"/>.</summary>
    private static bool IsSeen(Entity part, Entity? apart)
    {
        for (var above = part; above is not null; above = above.Parent)
        {
            if (above == apart || above.Get<CanvasGroup>() is { Alpha: < HiddenAlpha })
                return false;
        }

        return true;
    }

    /// <summary>
    /// The title, words, play and close buttons of a pop-up, its frame, its panels, its raised cards, and its goals: those that a continue offer is
    /// weighed by stay in view; a level's start lists its goals again on the board, so its box of goals may be hidden, but
    /// only with its heading and whole, and its words, hidden whole, may give way to the bubble's.
    /// </summary>
    private static IEnumerable<GuideKeepClear> KeepClearOf(AlertBase popup)
    {
        if (popup.Entity.Find("Container/PanelBase") is not { } panel)
            yield break;
        // The title may be hidden only whole, at a cost, as the bubble's words stand in for it there.
        var title = panel.Find("TitleBG") is { ActiveInHierarchy: true, Rect: { } ribbon } ? ribbon.WorldBounds : (Box?)null;
        if (panel.Rect is { } frame)
            yield return new GuideKeepClear(frame.WorldBounds, Hides: GuideKeepClear.Rule.InsideOrOff) { Heading = title };
        if (title is { } band)
        {
            yield return new GuideKeepClear(band, Hides: GuideKeepClear.Rule.WholeOrNothing);
            yield return new GuideKeepClear(band, GuideKeepClear.StoodIn);
        }

        // A raised card, as a store's pack, is read as one thing, its picture, amount and price together: hidden whole it is
        // an offer gone, and cut at the bubble's edge it leaves a price under nothing.
        foreach (var card in panel.Subtree().Where(part => part.ActiveInHierarchy && part.Rect is not null && part.Get<Image>() is { Sprite.Name: var sprite }
            && sprite.StartsWith(CardSprite, StringComparison.Ordinal) && IsSeen(part, null)))
        {
            yield return new GuideKeepClear(card.Rect!.WorldBounds);
        }

        foreach (var name in (string[])["TextOops", "PlayButton", "SmallPlayButton", "BtnPlay", "BtnClose", "BGImgTime/Clock"])
        {
            if (panel.Find(name) is { ActiveInHierarchy: true, Rect: { } part })
                yield return new GuideKeepClear(part.WorldBounds);
        }

        // A bubble that says its words again may stand in for them, over all of them, where the pop-up leaves it no room
        // beside them, rather than read in a column of short lines off the pop-up; the words it covers are hidden.
        if (panel.Find("TextTips")?.Get<Label>() is { Entity.ActiveInHierarchy: true, Text.Length: > 0 } tips)
            yield return new GuideKeepClear(tips.WorldDrawnBounds, Hides: GuideKeepClear.Rule.WholeOrNothing);

        foreach (var hollow in WellsOf(panel))
            yield return hollow;

        if (panel.Find("PanelGoal") is not { ActiveInHierarchy: true, Rect: { } well } goals)
            yield break;
        if (popup is PlayOnAlert or Match3D.Match3DPlayOnAlert)
        {
            yield return new GuideKeepClear(well.WorldBounds);
            yield break;
        }

        var box = goals.Find("GoalText") is { ActiveInHierarchy: true, Rect: { } heading } ? well.WorldBounds.Union(heading.WorldBounds) : well.WorldBounds;
        yield return new GuideKeepClear(box, Hides: GuideKeepClear.Rule.WholeOrNothing);
    }

    /// <summary>
    /// The wells that a pop-up shows its matter in, as the star of the pop-up that asks for more stars: they stay in view.
    /// The goals' box has its own rule.
    /// </summary>
    private static IEnumerable<GuideKeepClear> WellsOf(Entity panel)
    {
        bool IsGoals(Entity part) => part != panel && (part.Name == "PanelGoal" || (part.Parent is { } parent && IsGoals(parent)));
        return panel.Subtree().Where(part => part.ActiveInHierarchy && part.Get<Image>() is { Sprite.Name: WellSprite } && part.Rect is not null
                && !IsGoals(part) && part.GetInParents<TLButton>() is null)
            .Select(well => new GuideKeepClear(well.Rect!.WorldBounds));
    }

    /// <summary>Whether these are two or more buttons side by side, level with one another.</summary>
    private static bool IsRow(IReadOnlyList<Entity> buttons) => buttons.Count >= 2
        && buttons.All(button => Math.Abs(button.Rect!.WorldBounds.Centre.Y - buttons[0].Rect!.WorldBounds.Centre.Y) < RowTolerance / Screen.UnitsPerWorld);

    /// <summary>
    /// Moves the bubble, drawn at its table's place, to where it hides least of <paramref name="keep"/> and reads best: at
    /// widths from <see cref="DlgLeastWidth"/> to <see cref="DlgMostWidth"/> within the screen, each as tall as its words
    /// need, and at the places that stand it beside, or lined up with an edge of, one of the things to keep in view. A table's
    /// place that hides nothing and breaks its words well stays; so does it when no other place costs less.
    /// </summary>
    private void StandClear(List<GuideKeepClear> keep)
    {
        if (!Matrix3x2.Invert(_panelDlg.Entity.Parent!.ToWorldMatrix2D, out var toParent))
            return;

        // The bubble is drawn narrower than its panel, by which it is placed: what it hides whole, its drawn frame must.
        var inset = new Vector2((_panelDlg.Width - _imgDlgBG.Width) / 2 * Math.Abs(_panelDlg.ScaleX), 0);
        var parts = keep.Select(part =>
        {
            var outline = part.Outline.Transformed(toParent);
            return part with
            {
                Outline = part.Hides switch
                {
                    _ when outline.IsEmpty => outline,
                    GuideKeepClear.Rule.Nothing => outline.Grown(new Vector2(DlgClearGap)),
                    GuideKeepClear.Rule.WholeOrNothing => outline.Grown(inset),
                    _ => outline,
                },
                Heading = part.Heading is { } heading ? heading.Transformed(toParent).Grown(inset) : null,
            };
        }).Where(part => !part.Outline.IsEmpty).ToArray();

        var (drawn, here) = (_panelDlg.Width, _panelDlg.Position2D);
        var hidden = Hidden(parts, At(here, DlgSize()), float.MaxValue);
        var drawnFlaws = LineFlaws();
        if (hidden <= 0 && drawnFlaws == 0)
            return;

        // The places beside each thing named, and beside the whole of what stands around it, as a board, rather than beside
        // each of its cells.
        var named = parts.Where(part => part.Weight > GuideKeepClear.Around).ToList();
        var around = parts.Where(part => part.Weight <= GuideKeepClear.Around).Select(part => part.Outline).ToList();
        if (around.Count > 0)
            named.Add(new GuideKeepClear(around.Aggregate((all, part) => all.Union(part))));

        // What weighs most is counted first, so that a place is given up as soon as it hides more than the best so far.
        Array.Sort(parts, (a, b) => b.Weight.CompareTo(a.Weight));

        // The widths nearest the drawn one first: once a width's change alone costs more than the best, so does every one after
        // it. Whether a width's text ends on a lone word takes breaking its lines again, so that is asked only of a width whose
        // height leaves it worth weighing. Besides the even steps, the widths that just fill the room between each thing and
        // the screen's sides, and between each thing and the nearest one level with it on its right, as a lit column of the
        // board and the boosters: a strip beside a pop-up or between two things is seldom as wide as a step, and a step
        // narrower breaks the words into more, shorter lines.
        var edge = DeviceHelper.GetHorizontalEdge() + DlgScreenMargin;
        var most = Math.Min(DlgMostWidth, Container.Width - (2 * edge));
        var side = (Container.Width / 2) - edge;
        var widths = Enumerable.Range(0, DlgWidthSteps + 1).Select(i => DlgLeastWidth + ((most - DlgLeastWidth) * i / DlgWidthSteps))
            .Concat(named.SelectMany(part => (float[])[part.Outline.Min.X + side, side - part.Outline.Max.X]).Select(room => MathF.Floor(room - DlgClearGap) - 1))
            .Concat(named.SelectMany(part => RoomRightOf(part.Outline, named) is { } room ? (float[])[MathF.Floor(room - (2 * DlgClearGap)) - 1] : []))
            .Where(width => width >= DlgLeastWidth && width <= most && Math.Abs(width - drawn) >= 1).Distinct().Prepend(drawn)
            .Select(width => (Width: width, Cost: width > drawn ? (width - drawn) * DlgWideningCost : (drawn - width) * DlgNarrowingCost))
            .OrderBy(width => width.Cost).ToList();
        var (best, bestCost, bestWidth, bestHeight) = (here, float.MaxValue, drawn, 0f);
        var wholes = named.Where(part => part.Hides == GuideKeepClear.Rule.WholeOrNothing).Select(part => part.Outline.Grown(new Vector2(DlgClearGap))).ToList();
        var xs = new List<float>();
        var ys = new List<float>();
        var places = new List<(Vector2 Place, float Cost)>();
        foreach (var (width, change) in widths)
        {
            if (change >= bestCost)
                break;
            Widen(width - _panelDlg.Width);
            FitDlgHeight();
            var size = DlgSize();
            var widthCost = change + (Math.Max(0, _panelDlg.Height - _dlgBaseHeight) * DlgTallCost);
            if (width == drawn)
            {
                widthCost += drawnFlaws;
                (bestCost, bestWidth) = (hidden + widthCost, drawn);
            }

            var reach = new Vector2((Container.Width / 2) - edge - (size.X / 2), (Container.Height / 2) - DlgScreenMargin - (size.Y / 2));
            if (widthCost >= bestCost || reach.X < 0 || reach.Y < 0)
                continue;
            if (width != drawn && (widthCost += LineFlaws()) >= bestCost)
                continue;

            // The nearest places first: once the way there costs more than the best, so does every place after it.
            Beside(xs, named.Select(part => (part.Outline.Min.X, part.Outline.Max.X, part.Hides)), size.X / 2, here.X, reach.X);
            Beside(ys, named.Select(part => (part.Outline.Min.Y, part.Outline.Max.Y, part.Hides)), size.Y / 2, here.Y, reach.Y);
            places.Clear();
            foreach (var x in xs)
                places.AddRange(ys.Select(y => (new Vector2(x, y), widthCost + (Vector2.Distance(new Vector2(x, y), here) * DlgMoveCost))));
            places.Sort((a, b) => a.Cost.CompareTo(b.Cost));
            foreach (var (place, near) in places)
            {
                if (near >= bestCost)
                    break;
                var total = near + Hidden(parts, At(place, size), bestCost - near);
                if (total < bestCost)
                    (best, bestCost, bestWidth, bestHeight) = (place, total, width, 0);
            }

            // A box that may be hidden whole, a little taller than the bubble's words, is hidden by the bubble drawn as tall.
            foreach (var whole in wholes.Where(whole => whole.Width <= size.X && whole.Height >= size.Y && whole.Height - size.Y <= DlgMostStretch))
            {
                var place = whole.Centre with { X = Math.Clamp(here.X, whole.Max.X - (size.X / 2), whole.Min.X + (size.X / 2)) };
                var stretched = size with { Y = whole.Height };
                var total = widthCost + (Vector2.Distance(place, here) * DlgMoveCost);
                if (Math.Abs(place.X) <= reach.X && Math.Abs(place.Y) <= (Container.Height / 2) - DlgScreenMargin - (stretched.Y / 2) && total < bestCost
                    && (total += Hidden(parts, At(place, stretched), bestCost - total)) < bestCost)
                {
                    (best, bestCost, bestWidth, bestHeight) = (place, total, width, stretched.Y / Math.Abs(_panelDlg.ScaleY));
                }
            }
        }

        Widen(bestWidth - _panelDlg.Width);
        FitDlgHeight();
        if (bestHeight > _panelDlg.Height)
        {
            _text.Height += bestHeight - _panelDlg.Height;
            _imgDlgBG.Height = _panelDlg.Height = bestHeight;
        }

        _panelDlg.Position2D = best;
    }

    /// <summary>
    /// How far across it is from <paramref name="part"/> to the nearest of <paramref name="others"/> on its right and level with
    /// it; none when nothing stands there.
    /// </summary>
    private static float? RoomRightOf(Box part, List<GuideKeepClear> others) => others.Select(other => other.Outline)
        .Where(other => other.Min.X >= part.Max.X && other.Min.Y < part.Max.Y && other.Max.Y > part.Min.Y)
        .Min(other => (float?)(other.Min.X - part.Max.X));

    /// <summary>
    /// What the bubble's words, as now laid out, weigh: shrunk well below their size, a line ended inside a phrase, a phrase
    /// alone on a line or a lone last word, lines past three.
    /// </summary>
    private float LineFlaws()
    {
        var words = _text.Text;
        return (words.DrawnFontSize < words.FontSize * DlgLeastShare ? DlgShrunkCost : 0) + (words.PhraseCut >= 0 ? DlgPhraseCutCost : 0)
            + (words.LonePhrase is not null ? DlgLonePhraseCost : words.LoneWord is not null ? DlgLoneWordCost : 0) + (Math.Max(0, words.LineCount - DlgMostLines) * DlgLinePastMostCost)
            + (Math.Max(0, words.LineCount - DlgMostLinesAtAll) * DlgLinePastAllCost);
    }

    private static Box At(Vector2 centre, Vector2 size) => new(centre - (size / 2), centre + (size / 2));

    /// <summary>What a bubble at <paramref name="bubble"/> hides, weighed; once past <paramref name="enough"/> it stops counting.</summary>
    private static float Hidden(GuideKeepClear[] parts, Box bubble, float enough)
    {
        var sum = 0f;
        foreach (var part in parts)
        {
            sum += part.CostOf(bubble);
            if (sum > enough)
                break;
        }

        return sum;
    }

    /// <summary>
    /// The centres along one axis, within <paramref name="reach"/> of the middle, at which a bubble of this half-size stands
    /// just beside each span; over a span that it may stand wholly over or cover whole, also with its edge lined up with the
    /// span's, and over one that it may cover whole, just past its edges; and the table's, the middle and the screen's two edges.
    /// </summary>
    private static void Beside(List<float> into, IEnumerable<(float Min, float Max, GuideKeepClear.Rule Hides)> spans, float half, float here, float reach)
    {
        var all = new HashSet<float>();
        void Add(float at) => all.Add(MathF.Round(Math.Clamp(at, -reach, reach)));
        Add(here);
        Add(0);
        Add(-reach);
        Add(reach);
        foreach (var (min, max, hides) in spans)
        {
            Add(min - DlgClearGap - half);
            Add(max + DlgClearGap + half);
            if (hides != GuideKeepClear.Rule.Nothing)
            {
                Add(min + DlgClearGap + half);
                Add(max - DlgClearGap - half);
            }

            if (hides == GuideKeepClear.Rule.WholeOrNothing)
            {
                Add(min - DlgClearGap + half);
                Add(max + DlgClearGap - half);
            }
        }

        into.Clear();
        into.AddRange(all);
    }

    /// <summary>The bubble as drawn, which a step's narrowing leaves narrower than its panel.</summary>
    private Vector2 DlgSize() => _panelDlg.Entity.Rect!.Size * new Vector2(Math.Abs(_panelDlg.ScaleX), Math.Abs(_panelDlg.ScaleY));
}
