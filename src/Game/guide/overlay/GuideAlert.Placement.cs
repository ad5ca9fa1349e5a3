namespace Game;

/// <summary>Where a step's bubble stands: at its place by the step's table, unless that hides what the step is about.</summary>
public partial class GuideAlert
{
    /// <summary>The narrowest and widest that a bubble is drawn to stand clear; its words keep their size.</summary>
    private const float DlgLeastWidth = 330;
    private const float DlgMostWidth = 1300;

    /// <summary>How many widths between those, and how finely the places over the screen, are weighed.</summary>
    private const int DlgWidthSteps = 6;
    private const float DlgPlaceStep = 30;

    /// <summary>
    /// What a unit of distance from the table's place, and of width off the drawn width, weighs against what is hidden: a
    /// narrower bubble breaks its words into more, shorter lines.
    /// </summary>
    private const float DlgMoveCost = 1;
    private const float DlgWideningCost = 1;
    private const float DlgNarrowingCost = 6;

    /// <summary>How far an arrow hops, and the hand presses, about its place.</summary>
    private const float PointerPlay = 18;

    private const string GlowSprite = "Kit-Glow";

    /// <summary>What the board asks the bubble to leave in view, in world units; board scenes only.</summary>
    public Func<IEnumerable<GuideKeepClear>>? GetBoardKeepClear { get; set; }

    /// <summary>
    /// What the step on screen asks its bubble to leave in view, in world units: the lit copies, the arrows and the hand, the
    /// board's lit and goal pieces, and the title, words, goals and button of the pop-up under the guide, whose frame it
    /// stands wholly over or wholly beside.
    /// </summary>
    public List<GuideKeepClear> KeepClear()
    {
        var keep = new List<GuideKeepClear>();
        foreach (var copy in _panelTouch.Entity.Children)
        {
            keep.AddRange(copy.Subtree().Where(part => part.ActiveInHierarchy && part.Rect is not null && part.Get<Graphic>() is { } graphic && !IsGlow(graphic))
                .Select(part => new GuideKeepClear(part.Rect!.WorldBounds)));
        }

        var play = new Vector2(PointerPlay / Screen.UnitsPerWorld);
        foreach (var arrow in (Entity[])[_arrow.Entity, .. _panelArrow.Entity.Children])
        {
            keep.AddRange(arrow.Subtree().Where(part => part.ActiveInHierarchy && part.Name is "ImgArrow" or "ImgArrowSmall" && part.Rect is not null)
                .Select(part => new GuideKeepClear(part.Rect!.WorldBounds.Grown(play))));
        }

        if (_hand.Active && _hand.Entity.Find("GuidHandAni") is { } rig && World.Current.Assets.FindSprite("Guide-Hand") is { } hand)
            keep.Add(new GuideKeepClear(hand.Bounds.Transformed(rig.ToWorldMatrix2D).Grown(play)));
        if (_currentStepCfg is { IsPuzzle: true } || _guideCfg.Scene == GuideScene.Puzzle)
            keep.AddRange(GetBoardKeepClear?.Invoke() ?? []);
        if (CurrentAlert is { } popup)
            keep.AddRange(KeepClearOf(popup));
        return keep;
    }

    /// <summary>
    /// The title, words, goals and play button of a pop-up, and its frame. A level's start lists its goals under a heading:
    /// hidden, the heading would stand over an empty box, so the two are kept in view together.
    /// </summary>
    private static IEnumerable<GuideKeepClear> KeepClearOf(AlertBase popup)
    {
        if (popup.Entity.Find("Container/PanelBase") is not { } panel)
            yield break;
        if (panel.Rect is { } frame)
            yield return new GuideKeepClear(frame.WorldBounds, GuideKeepClear.Named, EdgeOnly: true);
        foreach (var name in (string[])["TitleBG", "TextTips", "TextOops", "PanelGoal", "PanelGoal/GoalText", "PlayButton", "SmallPlayButton", "BtnPlay", "BGImgSpace/Tray", "BGImgTime/Clock"])
        {
            if (panel.Find(name) is { ActiveInHierarchy: true, Rect: { } part })
                yield return new GuideKeepClear(part.WorldBounds);
        }
    }

    private static bool IsGlow(Graphic graphic) => graphic is Image { Sprite.Name: GlowSprite };

    /// <summary>
    /// Moves the bubble, drawn at its table's place, to where it hides least of <paramref name="keep"/>: over the screen at a
    /// step's spacing, at widths from <see cref="DlgLeastWidth"/> to <see cref="DlgMostWidth"/> within the screen, each as tall
    /// as its words need. A place that hides nothing stays; so does the table's place when none hides less.
    /// </summary>
    private void StandClear(List<GuideKeepClear> keep)
    {
        var parent = _panelDlg.Entity.Parent!;
        Box Local(Box world)
        {
            var (a, b) = (parent.ToLocal(world.Min.WithZ()).XY(), parent.ToLocal(world.Max.WithZ()).XY());
            return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        var parts = keep.Select(part => part with { Outline = Local(part.Outline) }).ToList();
        Box At(Vector2 centre, Vector2 size) => new(centre - (size / 2), centre + (size / 2));
        float Cost(Box bubble) => parts.Sum(part => part.CostOf(bubble));
        var (drawn, here) = (_panelDlg.Width, _panelDlg.Position2D);
        var drawnCost = Cost(At(here, DlgSize()));
        if (drawnCost <= 0)
            return;

        var edge = DeviceHelper.GetHorizontalEdge() + DlgScreenMargin;
        var (best, bestCost, bestWidth) = (here, drawnCost, drawn);
        var most = Math.Min(DlgMostWidth, Container.Width - (2 * edge));
        for (var i = 0; i <= DlgWidthSteps; i++)
        {
            var width = DlgLeastWidth + ((most - DlgLeastWidth) * i / DlgWidthSteps);
            Widen(width - _panelDlg.Width);
            FitDlgHeight();
            var size = DlgSize();
            var (reachX, reachY) = ((Container.Width / 2) - edge - (size.X / 2), (Container.Height / 2) - DlgScreenMargin - (size.Y / 2));
            if (reachX < 0 || reachY < 0)
                continue;

            foreach (var x in Steps(-reachX, reachX))
            {
                foreach (var y in Steps(-reachY, reachY))
                {
                    var place = new Vector2(x, y);
                    var cost = Cost(At(place, size)) + (Vector2.Distance(place, here) * DlgMoveCost) + (width > drawn ? (width - drawn) * DlgWideningCost : (drawn - width) * DlgNarrowingCost);
                    if (cost < bestCost)
                        (best, bestCost, bestWidth) = (place, cost, width);
                }
            }
        }

        Widen(bestWidth - _panelDlg.Width);
        FitDlgHeight();
        _panelDlg.Position2D = best;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> at <see cref="DlgPlaceStep"/>, both ends included.</summary>
    private static IEnumerable<float> Steps(float from, float to)
    {
        for (var at = from; at < to; at += DlgPlaceStep)
            yield return at;
        yield return to;
    }

    private Vector2 DlgSize() => _panelDlg.Entity.Rect!.Size * new Vector2(Math.Abs(_panelDlg.ScaleX), Math.Abs(_panelDlg.ScaleY));
}
