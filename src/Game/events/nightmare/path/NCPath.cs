using Game.ActivityData;

namespace Game;

/// <summary>
/// The challenge's path of thirteen levels and three boxes, and the player's marker on it. After a won level the marker
/// hops from the level won to the next, or onto the stage's box, which opens its reward before the marker hops on.
/// </summary>
public sealed class NCPath(NCMenuLayer menu)
{
    private const float HeadLift = 58;
    private const float HopLift = 40;
    private const float HopTime = 0.33f;
    private const float BobHeight = 10;
    private const float TipShowFor = 2;

    /// <summary>The gap that a box's bubble keeps from what it must not cover, and from the screen's edge.</summary>
    private const float TipClearance = 8;
    private const float TipEdgeMargin = 20;

    /// <summary>Smaller than this the bubble's rewards are hard to make out.</summary>
    private const float TipLeastScale = 0.75f;

    private readonly Dictionary<int, NCLevelItem> _levelItems = [];
    private Sequence? _headSeq;
    private Tween? _headLoopSeq;
    private NCTipBox? _tipBox;

    public NCHeadItem Head => menu.Need<NCHeadItem>("NCBox/NCHeadItem");

    public TLNode BoxParent => menu.FindNode("NCBox");

    public IReadOnlyDictionary<int, NCLevelItem> LevelItems => _levelItems;

    /// <summary>The open reward bubble, if any.</summary>
    public NCTipBox? TipBox => _tipBox.OrNull();

    private static NCData Challenge => DataManager.CurrentUser.GetNCData();

    public void Init(Action onLevelTapped)
    {
        var shown = Math.Min(Challenge.CurrentDisplayLevelID, NCConstant.NCStage3);
        foreach (var item in menu.FindNode("NCContent").Entity.AllInSubtree<NCLevelItem>(includeInactive: true))
        {
            item.Init(shown);
            item.ShowMainAlert = onLevelTapped;
            _levelItems[item.LevelID] = item;
        }

        Head.Init();
        for (var stage = 1; stage <= NCConstant.StageCount; stage++)
        {
            var box = GetNCBoxAni(stage);
            box.Init(Challenge.IsClaiimReward(stage));
            box.OnClickedEvent.Set(() => ShowBoxAni(box));
        }
    }

    public NCBoxAni GetNCBoxAni(int stage) => menu.Need<NCBoxAni>($"NCBox/NCBoxAni{Math.Clamp(stage, 1, NCConstant.StageCount)}");

    /// <summary>Stands the marker over the level where it last stood.</summary>
    public void PlaceHead() => Head.Position2D = HeadSpot(Math.Min(Challenge.CurrentDisplayLevelID, NCConstant.NCStage3));

    /// <summary>The marker bobs where it stands.</summary>
    public void DOLoopAni()
    {
        _headLoopSeq?.Kill();
        var head = Head.Entity;
        var y = head.LocalPosition.Y;
        _headLoopSeq = Tween.Sequence().For(Head)
            .Append(head.MoveYTo(y - BobHeight, 0.43f).Eased(Ease.InSine))
            .Append(head.MoveYTo(y, 0.57f).Eased(Ease.OutSine))
            .Loop();
    }

    /// <summary>After a won level: the marker hops to the next, whose start pop-up opens.</summary>
    public void DidSyncLevel()
    {
        var challenge = Challenge;
        var (won, next) = (challenge.CurrentDisplayLevelID, challenge.CurrentLevelID);
        StartArrival(won);
        var target = HeadSpot(next);
        var head = Head.Entity;
        _headSeq = Squash(Tween.Sequence().For(Head))
            .Append(head.ScaleTo(1, 0.5f).Eased(Ease.Linear))
            .Call(menu.PlayAction)
            .Insert(0.1f, Hop(target - new Vector2(0, 10)).OnComplete(() => Head.Invoke(() => LevelItemChange(next), 0.1f)))
            .Insert(0.43f, head.MoveTo(target, 0.57f).Eased(Ease.OutSine).OnComplete(() =>
            {
                Head.Position2D = target;
                DOLoopAni();
                EndArrival();
            }));
        challenge.SynLevel();
    }

    /// <summary>After a finished stage: the marker hops onto its box, which opens the stage's reward, granted here.</summary>
    public void DidSyncReward()
    {
        var challenge = Challenge;
        var stage = challenge.GetStageToClaim();

        // After a restart the marker stands on the level to play, which is not the one that was won.
        StartArrival(Math.Min(challenge.CurrentDisplayLevelID, challenge.CurrentLevelID - 1));
        var box = GetNCBoxAni(stage);
        var onBox = box.Position2D + new Vector2(0, HeadLift);
        var next = challenge.CurrentLevelID;
        var isLast = challenge.IsMaxLevel;
        var beyond = isLast ? onBox : HeadSpot(next);
        _headSeq = Squash(Tween.Sequence().For(Head))
            .Insert(0.1f, Hop(onBox).OnComplete(() =>
            {
                if (!isLast)
                {
                    Head.Position2D = onBox;
                    Hop(beyond).OnComplete(DOLoopAni);
                    _levelItems.GetValueOrDefault(next)?.DidDoing();
                }

                box.ShowCloseAni();
                menu.OpenReward(stage);
                EndArrival();
            }));
        challenge.SynLevel();
        challenge.ClaimReward(stage);
    }

    /// <summary>The new level to play lights up.</summary>
    public void LevelItemChange(int level) => _levelItems.GetValueOrDefault(level)?.DidDoingAni();

    /// <summary>A tap on a box that is still to be won shows what it holds.</summary>
    public void ShowBoxAni(NCBoxAni box)
    {
        TipBox?.Entity.Destroy();
        _tipBox = null;
        if (box.GetStageLevel() < Challenge.CurrentLevelID || NCTipBox.Create(NCConstant.GetRewardCfgs(box.Stage)) is not { } tip)
            return;

        _tipBox = tip;
        tip.Init(show: false);
        tip.Entity.SetParent(BoxParent.Entity);
        PlaceTip(tip, box);
        tip.ShowBubble(TipShowFor);
    }

    /// <summary>
    /// A box's bubble points at it from over or under it, where it covers no level or box of the path, nor the marker as it
    /// bobs, nor anything of the menu, and keeps off the screen's edge; smaller only where the room is short.
    /// </summary>
    private void PlaceTip(NCTipBox tip, NCBoxAni box)
    {
        Layout.Flush();
        if (!Matrix3x2.Invert(BoxParent.Entity.ToWorldMatrix2D, out var toParent))
            return;

        Box Local(Box world) => world.Transformed(toParent);
        var clearance = new Vector2(TipClearance);
        var keepClear = new List<Box>();
        foreach (var level in _levelItems.Values)
            keepClear.AddRange(Drawn(level.Entity));
        for (var stage = 1; stage <= NCConstant.StageCount; stage++)
        {
            if (stage != box.Stage)
                keepClear.Add(AtRest(GetNCBoxAni(stage)));
        }
        foreach (var panel in (AnimatedUIPanel[])[menu.Top, menu.Bottom, menu.Left, menu.Right])
            keepClear.AddRange(Drawn(panel.Entity));

        // The marker bobs down from where it stands.
        var marker = Drawn(Head.Entity).DefaultIfEmpty().Aggregate((all, part) => all.Union(part));
        keepClear.Add(marker with { Min = marker.Min - new Vector2(0, BobHeight) });

        var screen = Local(menu.Entity.World.Screen.WorldBounds.Grown(new Vector2(-TipEdgeMargin / Screen.UnitsPerWorld)));
        tip.StandClearOf(tip.FindNode("Bg"), AtRest(box), [.. keepClear.Select(part => part.Grown(clearance))], screen, TipLeastScale);

        // A box shrinks a little while it is pressed, as the tap that opens its bubble does.
        Box AtRest(NCBoxAni stageBox)
        {
            var outline = Local(stageBox.Entity.Rect!.WorldBounds);
            var half = outline.Size / 2 * (stageBox.OriginalScale / stageBox.ScaleX);
            return new Box(outline.Centre - half, outline.Centre + half);
        }

        IEnumerable<Box> Drawn(Entity part) => TipBubble.Drawn(part).Select(Local);
    }

    private Vector2 HeadSpot(int level) =>
        (_levelItems.TryGetValue(Math.Clamp(level, 1, NCConstant.NCStage3), out var item) ? BoxParent.Entity.ToLocal(item.Entity.Position).XY() : Vector2.Zero)
        + new Vector2(0, HeadLift);

    private void StartArrival(int won)
    {
        menu.IsBusy = true;
        _headSeq?.Kill();
        _headLoopSeq?.Kill();
        menu.DisableMenu(ignoreBalloon: true);
        _levelItems.GetValueOrDefault(won)?.DidCompleteAni();
    }

    private void EndArrival()
    {
        menu.EnableMenu();
        menu.IsBusy = false;
    }

    // The marker crouches, stretches and lands: 0.7 s.
    private Sequence Squash(Sequence sequence)
    {
        var head = Head.Entity;
        return sequence
            .Append(head.ScaleTo(new Vector2(0.9f, 1.1f), 0.1f).Eased(Ease.OutSine))
            .Append(head.ScaleTo(1, 0.167f).Eased(Ease.InOutSine))
            .Append(head.ScaleTo(new Vector2(0.9f, 1.1f), 0.163f).Eased(Ease.InOutSine))
            .Append(head.ScaleTo(new Vector2(1.08f, 0.92f), 0.1f).Eased(Ease.InOutSine))
            .Append(head.ScaleTo(1, 0.17f).Eased(Ease.Linear));
    }

    private Tween Hop(Vector2 end)
    {
        var start = Head.Position2D;
        var top = Math.Max(start.Y, end.Y) + HopLift;
        var dx = end.X - start.X;
        return Head.Entity.MoveAlong(Route.Bezier(
                new Vector3(end, 0), new Vector3(start.X + dx * 0.35f, top, 0), new Vector3(start.X + dx * 0.65f, top, 0)), HopTime)
            .Eased(Ease.Linear);
    }
}
