namespace Harness;

/// <summary>
/// Where a tutorial step's bubble, hand and arrows fall against what the step is about, in world units, as a player sees
/// the step.
/// </summary>
public static class GuideLayout
{
    /// <summary>A card nearer the screen's edge than this, in design units, looks stuck to it.</summary>
    public const float EdgeMargin = 20;

    /// <summary>The soft round light that stands behind a lit control.</summary>
    private const string GlowSprite = "Kit-Glow";

    /// <summary>A part drawn at this opacity or less is not seen.</summary>
    private const float Unseen = 0.01f;

    /// <summary>The hand drawing's finger and fist, as fractions of the picture from its top-left corner.</summary>
    private static readonly Box[] HandParts = [new(25 / 150f, 1 / 190f, 34 / 150f, 63 / 190f), new(3 / 150f, 61 / 190f, 142 / 150f, 130 / 190f)];

    /// <summary>The bubble's outline; null when the step shows none.</summary>
    public static Box? Bubble(GuideAlert alert) =>
        alert.PanelDlg.Active && alert.PanelDlg.Entity.Find("Bubble/ImgBubbleBG")?.Rect is { } rect ? rect.WorldBounds : null;

    /// <summary>Everything that the step lights on the board, a cell at a time, as the game keeps its bubble off it.</summary>
    public static IEnumerable<(string What, Box Cell)> LitCells(TilePageLayer board) => board.GuideLitCells();

    /// <summary>The arrows on screen.</summary>
    public static IEnumerable<Box> Arrows(GuideAlert alert) =>
        alert.Entity.Subtree().Where(part => part.Name is "ImgArrow" or "ImgArrowSmall" && part.Rect is not null).Select(part => part.Rect!.WorldBounds);

    /// <summary>The hand's finger and fist while it shows; the drawing hangs from the fingertip, which is the hand's place.</summary>
    public static IEnumerable<Box> Hand(GuideAlert alert)
    {
        if (!alert.Hand.Active || alert.Hand.Entity.Find("GuidHandAni") is not { } rig || World.Current.Assets.FindSprite("Guide-Hand") is not { } sprite)
            return [];

        var picture = sprite.Bounds;
        return HandParts.Select(part => new Box(
                picture.At(new Vector2(part.Min.X, 1 - part.Max.Y)), picture.At(new Vector2(part.Max.X, 1 - part.Min.Y)))
            .Transformed(rig.ToWorldMatrix2D));
    }

    /// <summary>The hand's finger or fist where it runs past the screen's edge, while it shows.</summary>
    private static string? HandOffScreen(GuideAlert alert) =>
        alert.Entity.Rect?.WorldBounds is { } view && Hand(alert).Where(part => view.Intersect(part) != part).ToList() is [var off, ..]
            ? $"the hand runs off the screen, to {off.Min.Y:0.00}..{off.Max.Y:0.00} up and {off.Min.X:0.00}..{off.Max.X:0.00} across, the screen being {view.Min.Y:0.00}..{view.Max.Y:0.00} by {view.Min.X:0.00}..{view.Max.X:0.00}"
            : null;

    /// <summary>The lit copies of the controls that the step talks about.</summary>
    public static IEnumerable<Entity> Copies(GuideAlert alert) => alert.PanelDlg.Entity.Parent?.Find("PanelTouch")?.Children ?? [];

    /// <summary>
    /// What is wrong with the step on screen: the bubble over a lit piece or copy, over the hand or an arrow, over part of the
    /// title (it may stand in for the whole of it), over the listed goals or buttons of the pop-up under the guide, over the level's settings button, or over part of a level
    /// start's goals; the hand or an arrow over the words of a lit copy; the fingertip off the control that the step asks to
    /// be tapped; the hand past the screen's edge.
    /// </summary>
    public static List<string> Faults(GuideAlert alert, PuzzleScene? scene = null) =>
        Faults(alert, scene is null ? [] :
        [
            .. alert.CurrentStepCfg is { IsPuzzle: true } ? LitCells(scene.Board) : [],
            .. GoalCells(scene.Board),
            MovesAndGoals(scene.Hud),
            ("the settings button", scene.Hud.SettingsButton.Entity.Rect!.WorldBounds),
        ], scene is null ? [] : [scene.Hud.BoosterBar.Column]);

    /// <summary>The same over a pop-up in a level, whose panel of moves and goals stays in view beside it.</summary>
    public static List<string> Faults(GuideAlert alert, PuzzleHud hud) => Faults(alert, [MovesAndGoals(hud)]);

    private static (string, Box) MovesAndGoals(PuzzleHud hud) => ("the level's moves and goals", hud.LevelInfo.MovesAndGoals);

    /// <summary>The pieces that the level's goals other than colours ask for, a cell at a time, as the game keeps its bubble off them.</summary>
    public static IEnumerable<(string What, Box Cell)> GoalCells(TilePageLayer board) => board.GuideGoalCells();

    /// <summary>
    /// The same in a Match3D level, whose lit things are the toys lifted for the guide; the tray, where every tapped toy goes,
    /// stays in view at every step.
    /// </summary>
    public static List<string> Faults(GuideAlert alert, Match3D.Match3DScene scene) =>
        Faults(alert, [.. alert.CurrentStepCfg is { IsPuzzle: true } ? LitToys(scene) : [], .. Tray(scene)]);

    /// <summary>The same at home, where the Level button, the way on to play, stays in view.</summary>
    public static List<string> Faults(GuideAlert alert, MainScene home) =>
        Faults(alert, Drawn(home.Menu.PlayButton.Entity).Select(outline => ("the Level button", outline)));

    /// <summary>Where the toys lifted for the guide show on the overlay: the outline of each one's hull, seen from the camera.</summary>
    public static IEnumerable<(string What, Box Outline)> LitToys(Match3D.Match3DScene scene)
    {
        if (Camera3D.MainOf(scene.World) is not { } camera || scene.TilePageLayer is not { } controller)
            yield break;

        foreach (var toy in controller.ElementLayer.ElementDict.Values.SelectMany(nodes => nodes).Where(node => node.IsGuiding))
        {
            var bounds = toy.MeshCollider.WorldBounds;
            var corners = Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z))
                .Select(corner => camera.WorldToScreen(corner)).Select(seen => scene.World.Screen.ScreenToWorld(new Vector2(seen.X, seen.Y)).XY()).ToList();
            yield return ($"the lit {toy.Entity.Name}", new Box(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)));
        }
    }

    /// <summary>The tray's slots, which are drawn in the same space as the overlay.</summary>
    public static IEnumerable<(string What, Box Outline)> Tray(Match3D.Match3DScene scene)
    {
        if (scene.TilePageLayer is not { } controller)
            yield break;

        var slots = controller.ClearLayer.Entity.Children.ToList();
        var half = slots.Count > 1 ? Vector2.Distance(slots[0].Position.XY(), slots[1].Position.XY()) * 0.4f : 0;
        foreach (var slot in slots)
            yield return ($"the tray's {slot.Name}", Square(slot.Position.XY(), half));
    }

    /// <summary>
    /// What is wrong with the step, against what it lights or names, <paramref name="lit"/>, and what else stays in view beside
    /// the bubble, <paramref name="aside"/>, as a level's boosters: the bubble may hide some of that, but may not be asked to
    /// grow over it to read in fewer lines.
    /// </summary>
    private static List<string> Faults(GuideAlert alert, IEnumerable<(string What, Box Outline)> lit, IEnumerable<Box>? aside = null)
    {
        var faults = new List<string>();
        if (Bubble(alert) is { } card && alert.Entity.Rect?.WorldBounds is { } screen && NearEdge(card, screen) is { } near)
            faults.Add(near);

        // A phrase alone on a line is told once, below, as such.
        if (alert.PanelDlg.Active && alert.PanelDlg.Entity.Find("Bubble/Text")?.Get<Label>() is { LonePhrase: null } tip && tip.LoneWord is { } lone)
            faults.Add($"the bubble's text ends on a lone '{lone}'");
        if (alert.PanelDlg.Active && alert.PanelDlg.Entity.Find("Bubble/Text")?.Get<Label>() is { } said && LabelFit.CutPhrase(said) is { } cut)
            faults.Add($"the bubble's text ends a line inside {cut}");
        if (alert.PanelDlg.Active && alert.PanelDlg.Entity.Find("Bubble/Text")?.Get<Label>() is { } small && small.DrawnFontSize < small.FontSize * LabelFit.ReadableShare)
            faults.Add($"the bubble's text is shrunk to {LabelFit.Percent(small.DrawnFontSize / small.FontSize)} of its size");

        var copies = Copies(alert).ToList();
        List<(string What, Box Outline)> pointers = [.. Arrows(alert).Select(arrow => ("an arrow", arrow)), .. Hand(alert).Select(hand => ("the hand", hand))];
        if (Bubble(alert) is { } bubble)
        {
            IEnumerable<(string What, Box Outline)> shown =
            [
                .. lit,
                .. copies.SelectMany(copy => Drawn(copy).Select(outline => ($"the lit {copy.Name}", outline))),
                .. pointers,
                .. TitleAndGoalsOf(alert.CurrentAlert),
            ];
            faults.AddRange(shown.Where(part => part.Outline.Overlaps(bubble)).Select(part => $"the bubble covers {part.What}").Distinct());
            faults.AddRange(HiddenWholeOrNotAt(alert.CurrentAlert).Where(part => part.Outline.Overlaps(bubble) && bubble.Intersect(part.Outline) != part.Outline)
                .Select(part => $"the bubble covers part of {part.What}"));
            faults.AddRange(((string?[])[HeadingOverNothing(alert.CurrentAlert, bubble), AcrossTheFrame(alert.CurrentAlert, bubble)]).OfType<string>());
        }

        faults.AddRange(WordsGoneBeside(alert.CurrentAlert, Bubble(alert)));
        faults.AddRange(ReadingFaults(alert, [.. lit.Select(part => part.Outline), .. aside ?? []]));

        foreach (var label in copies.SelectMany(copy => copy.AllInSubtree<Label>()).Where(label => label.Text.Length > 0))
        {
            var words = Words(label);
            faults.AddRange(pointers.Where(pointer => pointer.Outline.Overlaps(words)).Select(pointer => $"{pointer.What} covers '{label.Text}'").Distinct());
        }

        if (HandOffScreen(alert) is { } off)
            faults.Add(off);
        if (alert.CurrentStepCfg is { IsPuzzle: false, IsShowFinger: true } && alert.Hand.Active && alert.ClickTarget is { Rect: { } target } control
            && !target.WorldBounds.Contains(alert.Hand.Entity.Position.XY()))
        {
            faults.Add($"the hand points beside {control.Name}");
        }

        return faults;
    }

    /// <summary>
    /// What the open reward bubble of the challenge's path covers, read while it shows: a level or box of the path, the
    /// player's marker, a counter or button of the menu, or the screen's edge; its pointer may touch only the box it names.
    /// The floating video balloon is left out: it drifts over the whole path.
    /// </summary>
    public static List<string> Faults(NCTipBox tip, NCBoxAni box, NCMenuLayer menu)
    {
        var faults = new List<string>();
        var bubble = tip.FindNode("Bg").Entity.Rect!.WorldBounds;
        var pointers = tip.Entity.Children.Where(part => part.Name is "Image" or "Arrow" && part.ActiveInHierarchy && part.Rect is not null)
            .Select(part => part.Rect!.WorldBounds).ToList();
        var path = menu.Path;
        var shown = new List<(string What, Box Outline, bool Named)>();
        foreach (var level in path.LevelItems.Values)
            shown.AddRange(Drawn(level.Entity, activeOnly: true).Select(outline => ($"level {level.LevelID}", outline, false)));
        for (var stage = 1; stage <= NCConstant.StageCount; stage++)
        {
            var other = path.GetNCBoxAni(stage);
            shown.Add(($"box {stage}", other.Entity.Rect!.WorldBounds, other == box));
        }

        shown.AddRange(Drawn(path.Head.Entity, activeOnly: true).Select(outline => ("the marker", outline, false)));
        foreach (var panel in (AnimatedUIPanel[])[menu.Top, menu.Bottom, menu.Left, menu.Right])
        {
            foreach (var part in panel.Entity.Children.Where(part => part.ActiveInHierarchy))
                shown.AddRange(Drawn(part, activeOnly: true).Select(outline => ($"the {part.Name}", outline, false)));
        }

        faults.AddRange(shown.Where(part => part.Outline.Overlaps(bubble)).Select(part => $"the bubble covers {part.What}").Distinct());
        faults.AddRange(shown.Where(part => !part.Named && pointers.Any(pointer => pointer.Overlaps(part.Outline)))
            .Select(part => $"the pointer covers {part.What}").Distinct());
        if (NearEdge(bubble, menu.Entity.World.Screen.WorldBounds) is { } near)
            faults.Add(near);

        return faults;
    }

    /// <summary>How far a bubble stands from each edge of the screen, when it comes nearer one than <see cref="EdgeMargin"/>.</summary>
    private static string? NearEdge(Box card, Box screen)
    {
        var (left, right) = ((card.Min.X - screen.Min.X) * Screen.UnitsPerWorld, (screen.Max.X - card.Max.X) * Screen.UnitsPerWorld);
        var (bottom, top) = ((card.Min.Y - screen.Min.Y) * Screen.UnitsPerWorld, (screen.Max.Y - card.Max.Y) * Screen.UnitsPerWorld);
        return Math.Min(Math.Min(left, right), Math.Min(bottom, top)) < EdgeMargin
            ? $"the bubble stands {left:0}, {right:0}, {bottom:0}, {top:0} from the screen's left, right, bottom and top"
            : null;
    }

    /// <summary>
    /// The outlines of the parts of a control, without the soft light behind it: a glow fades out well inside its square, and a
    /// card over its faint rim hides nothing of the control.
    /// </summary>
    private static IEnumerable<Box> Drawn(Entity control, bool activeOnly = false) =>
        control.Subtree().Where(part => part.Rect is not null && (!activeOnly || part.ActiveInHierarchy) && part.Get<Graphic>() is { } graphic && !IsGlow(graphic))
            .Select(part => part.Rect!.WorldBounds);

    /// <summary>The square of half-side <paramref name="half"/> about <paramref name="centre"/>.</summary>
    private static Box Square(Vector2 centre, float half) => new Box(centre, centre).Grown(new Vector2(half));

    private static bool IsGlow(Graphic graphic) => graphic is Image { Sprite.Name: GlowSprite };

    /// <summary>How opaque a part is drawn, through every group over it.</summary>
    public static float Opacity(Entity part)
    {
        var alpha = 1f;
        for (var above = part; above is not null; above = above.Parent)
            alpha *= above.Get<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }

    /// <summary>Where a label's words are drawn, which may be less than its rectangle.</summary>
    public static Box Words(Label label)
    {
        var rect = label.Rect.Bounds;
        var size = Vector2.Min(label.DrawnSize, rect.Size);
        var shares = label.Alignment.Shares();
        var min = rect.Min + ((rect.Size - size) * new Vector2(shares.X, 1 - shares.Y));
        return new Box(min, min + size).Transformed(label.Entity.ToWorldMatrix2D);
    }

    /// <summary>
    /// What a bubble over the pop-up under the guide may hide, but only whole: its title, which the bubble's words stand in
    /// for; a level's start lists its goals again on the
    /// board, but a row of them cut off at the bubble's edge, or their heading sliced through, reads as a fault; and the
    /// pop-up's words, which a bubble that says them again may stand in for.
    /// </summary>
    private static IEnumerable<(string What, Box Outline)> HiddenWholeOrNotAt(AlertBase? popup)
    {
        if (Title(popup) is { } ribbon)
            yield return ($"the title of {popup!.Entity.Name}", ribbon);
        if (popup?.Entity.Find("Container/PanelBase/TextTips")?.Get<Label>() is { Entity.ActiveInHierarchy: true, Text.Length: > 0 } words)
            yield return ($"the words of {popup.Entity.Name}", Words(words));
        if (popup is null or PlayOnAlert or Match3D.Match3DPlayOnAlert || popup.Entity.Find("Container/PanelBase/PanelGoal") is not { ActiveInHierarchy: true } goals)
            yield break;
        if (goals.Rect is { } well)
            yield return ($"the goals of {popup.Entity.Name}", well.WorldBounds);
        if (goals.Find("GoalText")?.Get<Label>() is { Entity.ActiveInHierarchy: true, Text.Length: > 0 } heading)
            yield return ($"the goals' heading of {popup.Entity.Name}", Words(heading));
    }

    /// <summary>
    /// A level start's goals hidden under the bubble while their heading shows: the heading names a box that the player sees
    /// empty.
    /// </summary>
    private static string? HeadingOverNothing(AlertBase? popup, Box bubble)
    {
        if (popup is null or PlayOnAlert or Match3D.Match3DPlayOnAlert || popup.Entity.Find("Container/PanelBase/PanelGoal") is not { ActiveInHierarchy: true, Rect: { } well } goals
            || goals.Find("GoalText")?.Get<Label>() is not { Entity.ActiveInHierarchy: true, Text.Length: > 0 } heading)
        {
            return null;
        }

        var (words, box) = (Words(heading), well.WorldBounds);
        var shown = new Box(box.Min, new Vector2(box.Max.X, words.Min.Y));
        return bubble.Overlaps(shown) && !bubble.Overlaps(words) ? $"the goals' heading of {popup.Entity.Name} stands over a hidden box" : null;
    }

    /// <summary>
    /// The lines of the pop-up under the guide that are faded out, each on its own, while its parent still shows, where the
    /// bubble does not stand over all of their words: a bubble may stand in for the words it hides, never for those beside it,
    /// nor for any once it has gone.
    /// </summary>
    private static IEnumerable<string> WordsGoneBeside(AlertBase? popup, Box? bubble)
    {
        if (popup is null)
            yield break;

        foreach (var label in popup.Entity.AllInSubtree<Label>().Where(label => label.Entity.ActiveInHierarchy && label.Text.Length > 0))
        {
            if (label.Entity.Parent is not { } parent || Opacity(parent) <= Unseen || Opacity(label.Entity) > Unseen)
                continue;
            var words = Words(label);
            if (bubble is not { } card || card.Intersect(words) != words)
                yield return $"the words '{label.Text}' of {popup.Entity.Name} are faded out beside the bubble";
        }
    }

    /// <summary>
    /// How the bubble reads against the pop-up under it and in its own lines: a card of the pop-up cut at the bubble's edge,
    /// a Japanese or Chinese phrase alone on a line, more lines than the bubble needs at the widest it may take where it
    /// stands, beside what the step leaves in view.
    /// </summary>
    public static List<string> ReadingFaults(GuideAlert alert) => ReadingFaults(alert, []);

    private static List<string> ReadingFaults(GuideAlert alert, IEnumerable<Box> shown)
    {
        var faults = new List<string>();
        if (Bubble(alert) is { } bubble)
        {
            faults.AddRange(CardsOf(alert.CurrentAlert).Where(card => card.Outline.Overlaps(bubble) && bubble.Intersect(card.Outline) != card.Outline)
                .Select(card => $"the bubble covers part of {card.What}"));
        }

        if (alert.PanelDlg.Active && alert.PanelDlg.Entity.Find("Bubble/Text")?.Get<Label>() is { } words)
            faults.AddRange(((string?[])[words.LonePhrase is { } alone ? LonePhraseFault(alone) : null, LinesPastNeed(alert, words, shown)]).OfType<string>());
        return faults;
    }

    /// <summary>The raised cards that this kit draws a pop-up's offers and choices on.</summary>
    private const string CardSprite = "Kit-Card";

    /// <summary>
    /// The raised cards of the pop-up under the guide that show, as a store's packs: each is read as one thing, its picture,
    /// amount and price together, so a bubble over its top half leaves a price under nothing.
    /// </summary>
    private static IEnumerable<(string What, Box Outline)> CardsOf(AlertBase? popup) =>
        popup is null ? [] : popup.Entity.Subtree()
            .Where(part => part.ActiveInHierarchy && part.Rect is not null && part.Get<Image>() is { Sprite.Name: var sprite } && sprite.StartsWith(CardSprite, StringComparison.Ordinal)
                && Opacity(part) > Unseen)
            .Select(card => ($"the card {card.Parent?.Name ?? card.Name} of {popup.Entity.Name}", card.Rect!.WorldBounds));

    /// <summary>The most lines that a bubble reads in at all, when a wider one would take fewer.</summary>
    public const int MostBubbleLines = 4;

    /// <summary>A line of Japanese or Chinese that holds a phrase of a sentence going on beside it: the bubble was too narrow for the phrase and the one after it.</summary>
    private static string LonePhraseFault(string line) => $"the bubble's text has '{line}' alone on a line";

    /// <summary>
    /// A bubble of more than <see cref="MostBubbleLines"/> lines whose words would take fewer at the widest it may take where
    /// it stands: the whole screen, up to the widest a bubble is drawn, or beside the pop-up under the guide, the strip
    /// between the screen's edge and the frame, or over the pop-up, the frame within its margins; and no further across than
    /// the nearest thing beside it, level with it, that the step leaves in view, as a board step's lit pieces, the level's
    /// panel or its boosters. It keeps the room to stand clear of each edge and thing beside it. The words are measured again
    /// at that width and put back.
    /// </summary>
    private static string? LinesPastNeed(GuideAlert alert, Label words, IEnumerable<Box> shown)
    {
        if (words.LineCount <= MostBubbleLines || Bubble(alert) is not { } bubble || alert.Entity.Rect?.WorldBounds is not { } screen)
            return null;

        // Nearer than the margin a bubble looks stuck to an edge; at twice that it stands clear of it.
        var margin = EdgeMargin / Screen.UnitsPerWorld;
        var clear = 2 * margin;
        var (left, right) = (screen.Min.X + clear, screen.Max.X - clear);
        void StandBeside(Box part)
        {
            if (part.Max.X <= bubble.Min.X)
                left = Math.Max(left, part.Max.X + clear);
            else if (part.Min.X >= bubble.Max.X)
                right = Math.Min(right, part.Min.X - clear);
        }

        if (alert.CurrentAlert?.Entity.Find("Container/PanelBase")?.Rect?.WorldBounds is { } frame)
        {
            if (frame.Intersect(bubble) == bubble)
                (left, right) = (frame.Min.X + margin, frame.Max.X - margin);
            else
                StandBeside(frame);
        }

        foreach (var part in shown.Where(part => part.Min.Y < bubble.Max.Y && part.Max.Y > bubble.Min.Y && !part.Overlaps(bubble)))
            StandBeside(part);

        var drawn = words.Rect.WorldBounds.Width;
        var scale = drawn / words.Rect.Width;
        var widest = Math.Min(WidestBubble / Screen.UnitsPerWorld, right - left);
        var (width, height) = (words.Rect.Width, words.Rect.Height);
        words.Rect.Width = (widest - (bubble.Width - drawn)) / scale;
        words.Rect.Height = height * MostBubbleLines * 4;
        var needed = words.LineCount;
        (words.Rect.Width, words.Rect.Height) = (width, height);
        return needed < words.LineCount ? $"the bubble reads in {words.LineCount} lines, where {needed} would do at the widest it may take there" : null;
    }

    /// <summary>The widest that a bubble is drawn, in design units.</summary>
    private const float WidestBubble = 1300;

    /// <summary>
    /// A bubble partly over the frame of the pop-up under the guide, which reads as stuck on its edge; but for one over the
    /// whole of the title, which stands across the frame's edge itself, and which the bubble stands in for.
    /// </summary>
    private static string? AcrossTheFrame(AlertBase? popup, Box bubble) =>
        popup?.Entity.Find("Container/PanelBase")?.Rect?.WorldBounds is { } frame && frame.Overlaps(bubble) && frame.Intersect(bubble) != bubble
            && !(Title(popup) is { } title && bubble.Intersect(title) == title)
            ? $"the bubble stands across the edge of {popup.Entity.Name}"
            : null;

    /// <summary>The ribbon of the pop-up's title, while it shows.</summary>
    private static Box? Title(AlertBase? popup) =>
        popup?.Entity.Find("Container/PanelBase/TitleBG") is { ActiveInHierarchy: true, Rect: { } ribbon } ? ribbon.WorldBounds : null;

    /// <summary>
    /// The words of the pop-up under the guide, the goals or the full tray that a continue offer shows the
    /// player to weigh it by, and the buttons that the player taps next, to play or to close it, once the guide has gone.
    /// </summary>
    private static IEnumerable<(string, Box)> TitleAndGoalsOf(AlertBase? popup)
    {
        if (popup is null)
            yield break;
        // Words that the bubble stands in for are hidden under it: only those still drawn are covered.
        if (popup.Entity.Find("Container/PanelBase/TextTips")?.Get<Label>() is { Entity.ActiveInHierarchy: true, Text.Length: > 0 } words && Opacity(words.Entity) > Unseen)
            yield return ($"the words of {popup.Entity.Name}", Words(words));
        foreach (var play in (string[])["PlayButton", "SmallPlayButton", "BtnPlay", "BtnClose"])
        {
            if (popup.Entity.Find($"Container/PanelBase/{play}") is { ActiveInHierarchy: true } button)
            {
                foreach (var outline in Drawn(button))
                    yield return ($"the {play} of {popup.Entity.Name}", outline);
            }
        }

        // A level's start lists its goals again on the board; a continue offer's are what the player weighs the offer by.
        foreach (var part in popup is PlayOnAlert or Match3D.Match3DPlayOnAlert ? (string[])["TextOops", "PanelGoal"] : [])
        {
            if (popup.Entity.Find($"Container/PanelBase/{part}") is { ActiveInHierarchy: true, Rect: { } goals })
                yield return ($"the goals of {popup.Entity.Name}", goals.WorldBounds);
        }

        // The toy box's offer shows what ran out: the full tray, or the clock.
        foreach (var part in popup is Match3D.Match3DPlayOnAlert ? (string[])["BGImgSpace/Tray", "BGImgTime/Clock"] : [])
        {
            if (popup.Entity.Find($"Container/PanelBase/{part}") is { ActiveInHierarchy: true, Rect: { } shown })
                yield return ($"the {part[(part.IndexOf('/') + 1)..].ToLowerInvariant()} of {popup.Entity.Name}", shown.WorldBounds);
        }
    }
}
