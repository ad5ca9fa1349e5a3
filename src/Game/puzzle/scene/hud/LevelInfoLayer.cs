namespace Game.Puzzle;

/// <summary>The HUD's panel: the level's number, the moves, and the goals or the coins.</summary>
public sealed class LevelInfoLayer : TLNode
{
    private readonly Dictionary<GoalID, PuzzleGoalNode> _goalNodes = [];
    private PuzzleData _puzzleData = null!;
    private PuzzleGoalNode? _coinNode;

    // Between the well's rim and the first or last goal in it, when the goals leave room.
    private const float WellMargin = 18;

    // How much height a shorter well gave up at the card's foot.
    private float _givenUp;

    public PuzzleMovesItem Moves => field ??= this.Need<PuzzleMovesItem>("MovesItem");

    private Entity GoalList => Entity.Need(nameof(GoalList));

    /// <summary>Where the moves and the goals show, with their headings, in world units.</summary>
    public Box MovesAndGoals => ((string[])["TxtMoves", "MovesWell", "TxtGoals", "GoalWell"])
        .Select(part => Entity.Need(part).Rect!.WorldBounds).Aggregate((all, part) => all.Union(part));

    /// <summary>The level's pill over the moves and goals: the panel as the player sees it, in world units.</summary>
    public Box Panel => MovesAndGoals.Union(Entity.Need("TitleBG").Rect!.WorldBounds);

    /// <summary>
    /// The panel, for a guide's bubble to leave in view: what the player is playing for, down to where a full well would end.
    /// The height that a shorter well gives up is no room for a bubble: wedged there between the card and the settings
    /// button, too short for its words, it would lie on one or the other.
    /// </summary>
    public GuideKeepClear KeepClear
    {
        get
        {
            var well = Entity.Need("GoalWell").Rect!;
            var full = well.Bounds with { Min = well.Bounds.Min - new Vector2(0, _givenUp) };
            return new(Panel.Union(full.Transformed(well.Entity.ToWorldMatrix2D)));
        }
    }

    public void Init(PuzzleData puzzleData)
    {
        _puzzleData = puzzleData;
        Entity.Need("DecorateImg").Active = puzzleData.IsChallengeLevel;

        var title = this.FindText("LevelLabel");
        if (DifficultySkin.Of(puzzleData.LevelCfg.Difficulty) is { } skin)
        {
            this.FindImg("BG").AtlasName = skin.Frame;
            this.FindImg("TitleBG").AtlasName = skin.TitlePlate;
            title.EffectColor = skin.TitleOutline;
        }

        title.TextString = TextUtility.GetUIText("Common_Level", puzzleData.IsUnlimitedLevel ? puzzleData.ULLevelRound : puzzleData.LevelCfg.LevelID);

        Moves.Init(puzzleData);
        if (puzzleData.IsCoinLevel)
        {
            ShowCoins(0);
            FitWell(Entity.Need("CoinList"), _coinNode?.Entity.Rect!.Height ?? 0);
            return;
        }

        foreach (var goal in puzzleData.Goal.InDisplayOrder)
        {
            if (PuzzleGoalNode.Create(goal, GoalList) is { } node)
                _goalNodes[goal.ID] = node;
        }

        FitGoalList();
    }

    /// <summary>Shows a goal's new count. A goal that its maker can still raise keeps its number at zero.</summary>
    public void UpdateGoalsNode(GoalID goalID)
    {
        if (!_goalNodes.TryGetValue(goalID, out var node))
            return;

        node.UpdateGoalLabel(isAnimation: true, isRelated: goalID switch
        {
            GoalID.Honey or GoalID.Washer => IsOpen(GoalID.LeafBuilder),
            GoalID.Bubble => _goalNodes.ContainsKey(GoalID.Washer) && (IsOpen(GoalID.Washer) || IsOpen(GoalID.Bubble)),
            _ => false,
        });
        if (goalID is GoalID.DiamondBox or GoalID.Peach or GoalID.FrozenFish)
            node.PlayScaleAction();
    }

    public void UpdateCoinsNode(int count)
    {
        _coinNode?.GoalItem.CollectDisplayNum(count);
        _coinNode?.UpdateGoalLabel(isAnimation: true, isRelated: true);
        _coinNode?.PlayScaleAction();
    }

    /// <summary>Swaps the goals for the counter of the end bonus, which starts with the level's own coins.</summary>
    public void ShowGoalFinishUI()
    {
        ShowCoins(_puzzleData.GetDifficultyCoins());
        _coinNode?.CountUp();
    }

    /// <summary>Where a collected piece flies to, in the world.</summary>
    public Vector2 GetGoalNode(GoalID goalID) => (_coinNode ?? _goalNodes.GetValueOrDefault(goalID))?.Icon.Position.XY() ?? GoalList.Position.XY();

    public int GetCoinsCount() => _coinNode?.GoalItem.DisPlayCount ?? 0;

    /// <summary>Silences the coin counter.</summary>
    public void CoinSoundEffect() => _coinNode?.StopRoutines();

    /// <summary>
    /// Four goals fill the well. A level with more shrinks its list to fit rather than spill out of the panel; one with fewer
    /// takes a shorter well, and the card gives up the same height at its foot rather than stand half empty.
    /// </summary>
    private void FitGoalList() => FitWell(GoalList, _goalNodes.Values.Sum(node => node.Entity.Rect!.Height));

    private void FitWell(Entity list, float height)
    {
        var well = Entity.Need("GoalWell");
        var room = well.Rect!.Height;
        list.LocalScale = Vector3.One * (height > room ? room / height : 1);
        var spare = room - Math.Min(room, height + 2 * WellMargin);
        if (spare <= 0)
            return;

        // The well and the frame keep their tops, so the goals' heading and all above stay where they were.
        var frame = Entity.Need("BG");
        _givenUp = spare;
        foreach (var part in (Entity[])[well, frame])
            part.Rect!.Height -= spare;
        foreach (var part in (Entity[])[well, frame, GoalList, Entity.Need("CoinList")])
            part.Rect!.AnchoredPosition += new Vector2(0, spare / 2);
    }

    private bool IsOpen(GoalID goalID) => _puzzleData.Goal.Find(goalID) is { IsDisplayCompleted: false };

    private void ShowCoins(int count)
    {
        GoalList.Active = false;
        this.FindText("TxtGoals").LocalizedKey = "PuzzleUI_Coins";
        _coinNode = PuzzleGoalNode.Create(new GoalItem(GoalID.Coin, count), Entity.Need("CoinList"));
    }
}
