using Game.ActivityData;

namespace Game.Puzzle;

/// <summary>
/// The board controller: what the scene, the clear and the refill know the board by.
/// It owns the layers and the locks, and hands every other job to the collaborator named for it.
/// </summary>
public sealed class TilePageLayer : TLNode
{
    private readonly BoardLock _lock = new();
    private readonly BoardTaps _taps;
    private readonly BoardDrive _drive;
    private readonly BonusBombs _bonus;
    private readonly CrystalQueue _crystals;
    private readonly BoardGuideLight _guideLight;
    private BoardShake _shake = null!;

    public TilePageLayer()
    {
        var guide = new GuideGate(this);
        _taps = new BoardTaps(this, guide);
        _bonus = new BonusBombs(this);
        _drive = new BoardDrive(this, guide, _bonus);
        _crystals = new CrystalQueue(this);
        _guideLight = new BoardGuideLight(this);
        Hints = new BoardHints(this);
        Turn = new ObstacleTurn(this);
        Conveyors = new ConveyorBelts(this);
        Treasure = new TreasureCounter(this);
        Boosters = new BoosterActions(this);
        StartBoosters = new StartBoosters(this);
    }

    /// <summary>The idle board was found won or lost.</summary>
    public Signal FinishGame { get; } = new();

    /// <summary>The end-of-level bonus is over. Repeats every idle frame until the status changes.</summary>
    public Signal ShowWinAlert { get; } = new();

    public Signal UpdateMovesEvent { get; } = new();

    public Signal AddMovesOne { get; } = new();

    public Signal StopMovesEvent { get; } = new();

    public Signal ConsumeBoosterEvent { get; } = new();

    public Signal CancelBoosterEvent { get; } = new();

    /// <summary>The selected booster cannot be applied to the tapped tile.</summary>
    public Signal TipBoosterEvent { get; } = new();

    /// <summary>The displayed count of a goal has changed.</summary>
    public Signal<GoalID> UpdateGoalsEvent { get; } = new();

    /// <summary>The coins of a bonus bomb have reached the counter.</summary>
    public Signal<int> UpdateCoinsEvent { get; } = new();

    /// <summary>The level is lost because no reshuffle can make a move; no continue is to be offered.</summary>
    public Action? OnPlayOnCanceled { get; set; }

    /// <summary>Where the icon of a goal is, in world units.</summary>
    public Func<GoalID, Vector2> GoalNodePos { get; set; } = _ => Vector2.Zero;

    /// <summary>Where the moves counter is, in board space.</summary>
    public Func<Vector2> GetMovePos { get; set; } = () => Vector2.Zero;

    /// <summary>The tutorial that is running on the board.</summary>
    public IBoardGuide? GuideCfg { get; set; }

    /// <summary>Moves the tutorial on, and answers whether it has another step.</summary>
    public Func<bool>? CheckGuideStep { get; set; }

    /// <summary>Hides the tutorial's pointers.</summary>
    public Action? GuideHide { get; set; }

    /// <summary>The kinds that the last tutorial light area lit; null before any.</summary>
    public IReadOnlyList<GuideElementType>? GuideElementTypes => _guideLight.Kinds;

    /// <inheritdoc cref="BoardGuideLight.KeepClear"/>
    public IEnumerable<GuideKeepClear> GuideKeepClear() => _guideLight.KeepClear();

    /// <inheritdoc cref="BoardGuideLight.LitCells"/>
    public IEnumerable<(string What, Box Cell)> GuideLitCells() => _guideLight.LitCells();

    /// <inheritdoc cref="BoardGuideLight.GoalCells"/>
    public IEnumerable<(string What, Box Cell)> GuideGoalCells() => _guideLight.GoalCells();

    public BoardHints Hints { get; }

    public ObstacleTurn Turn { get; }

    public ConveyorBelts Conveyors { get; }

    public TreasureCounter Treasure { get; }

    public BoosterActions Boosters { get; }

    public StartBoosters StartBoosters { get; }

    public TCData TCData => DataManager.CurrentUser.TCData;

    public PuzzleData PuzzleData { get; private set; } = null!;

    public TilePage TilePage => PuzzleData.CurrentTilePage;

    /// <summary>The parent of every layer. Its local space is board space.</summary>
    public TLNode Container { get; private set; } = null!;

    public AnimationController AnimationController { get; private set; } = null!;

    public AnimationLayer AnimationLayer { get; private set; } = null!;

    public ClearController ClearController { get; private set; } = null!;

    public RepairController RepairController { get; private set; } = null!;

    public TileBGLayer TileBGLayer { get; private set; } = null!;

    public ElementLayer ElementLayer { get; private set; } = null!;

    /// <summary>Null on a board that has no covers and nothing that makes them.</summary>
    public CoverLayer? CoverLayer { get; private set; }

    /// <summary>Null on a board without curtains.</summary>
    public TopCoverLayer? TopCoverLayer { get; private set; }

    /// <summary>The character that brings the win streak's boosters.</summary>
    public TLSkeletonAnimation StreakWinSkeleton { get; private set; } = null!;

    /// <summary>The effect that brings extra moves.</summary>
    public TLNode MoveSteps { get; private set; } = null!;

    /// <summary>Whether the board takes no taps.</summary>
    public bool IsLock => _lock.Reasons != LockReason.None;

    /// <summary>Whether falling is frozen.</summary>
    public bool IsMoveLock { get; private set; }

    /// <summary>Whether this move has cleared a chocolate, so that none spreads.</summary>
    public bool IsChocClear { get; set; }

    /// <summary>Whether boosters taken into the level still wait to be placed.</summary>
    public bool IsUseBooster { get; set; }

    /// <summary>Whether the magic hat is acting; the no-move test waits for it.</summary>
    public bool IsUseMagicHat { get; set; }

    /// <summary>Whether a blast over the whole board is under way; the no-move test waits for it.</summary>
    public bool IsFullScreen { get; set; }

    /// <summary>Draws the board, and leaves it locked until <see cref="StartGame"/>.</summary>
    public void Init(PuzzleData puzzleData)
    {
        PuzzleData = puzzleData;
        PuzzleData.PriceRewards(DataManager.CurrentUser);
        ContentSize = TilePage.Size;

        // The page's first row and column go where row 0 and column 0 would be.
        Container = Entity.Need<TLNode>("Container");
        Container.Position2D = new Vector2(-TilePage.ColBegin, TilePage.RowBegin) * LevelConstant.TileSize;
        _shake = new BoardShake(this, Container);

        RepairController = new RepairController(this);
        ClearController = new ClearController(this);
        ClearController.CheckGoalEvent += UpdateGoalEvent;
        AnimationLayer = Container.Entity.Need<AnimationLayer>("AnimationLayer");
        AnimationLayer.Init(TilePage);
        AnimationController = new AnimationController(AnimationLayer);
        InitLayers();
        CheckBombMatchHints(null, ElementLayer.CheckInitBombHint());
        Lock(isRainbow: false);
    }

    public void StartGame()
    {
        RepairController.RepairAllElements();
        Unlock(isRainbow: false);
    }

    /// <summary>Advances the board by one frame.</summary>
    public void UpdateTiles(float deltaTime) => _drive.Update(deltaTime);

    /// <summary>Whether anything is falling, clearing or flying to a goal.</summary>
    public bool IsRepairingOrActioning() => _drive.IsBusy();

    /// <summary>Whether the board takes a touch that begins at this point of the world.</summary>
    public bool OnTouchBegan(Vector2 location) => _taps.Begin(CellAt(location));

    public void OnTouchEnded(Vector2 location) => _taps.End(CellAt(location));

    /// <summary>Starts the bonus after a win; <see cref="ShowWinAlert"/> says when it is over.</summary>
    public void CheckBonusBomb() => _bonus.Start();

    public void HideTilePageLayer() => Active = false;

    public float GetOffesetX() => Container.PositionX;

    /// <summary>A point of the world in board space.</summary>
    public Vector2 ToBoard(Vector2 world) => Container.Entity.ToLocal(new Vector3(world, 0)).XY();

    public TilePos CellAt(Vector2 world) => TilePos.GetTilePos(ToBoard(world), TilePage.Size);

    /// <summary>The centre of a cell in the world.</summary>
    public Vector2 ToWorld(TilePos cell) => Container.Entity.ToWorld(TilePage.GetTilePosition(cell)).XY();

    /// <summary>Where the board's tiles and their frame begin on the left, in the world.</summary>
    public float DrawnLeft() => DrawnParts()
        .Select(part => part.Bounds.Min.X)
        .DefaultIfEmpty(Entity.Position.X)
        .Min();

    /// <summary>
    /// The box round the board's content and all that it draws under its tiles, its frame and the exit arrows among them,
    /// in its own units about its centre.
    /// </summary>
    public Box DrawnBounds()
    {
        Matrix3x2.Invert(Entity.ToWorldMatrix2D, out var toBoard);
        var half = ContentSize / 2;
        return DrawnParts()
            .Select(part => part.Bounds.Transformed(toBoard))
            .Aggregate(new Box(-half, half), (drawn, box) => drawn.Union(box));
    }

    /// <summary>The tiles, their frame and the exit arrows that are drawn now.</summary>
    private IEnumerable<SpriteRenderer> DrawnParts() => TileBGLayer.Entity.AllInSubtree<SpriteRenderer>()
        .Where(part => part.Sprite is not null && part.Entity.ActiveInHierarchy);

    public void Lock(bool isRainbow) => _lock.Lock(isRainbow);

    public void Unlock(bool isRainbow) => _lock.Unlock(isRainbow);

    public void Lock(LockReason reason) => _lock.Lock(reason);

    public void Unlock(LockReason reason) => _lock.Unlock(reason);

    public bool IsLockFor(LockReason reason) => (_lock.Reasons & reason) != 0;

    public void LockMove() => IsMoveLock = true;

    public void UnLockMove() => IsMoveLock = false;

    /// <summary>Collected items have landed on their goal's icon.</summary>
    public void UpdateGoalEvent(GoalID goalID, int count)
    {
        PuzzleData.Goal.CheckGoalDisItems(goalID, count);
        UpdateGoalsEvent.Invoke(goalID);
    }

    /// <summary>An obstacle has spread, and there is more to collect.</summary>
    public void AddGoalEvent(GoalID goalID, int count)
    {
        PuzzleData.Goal.AddGoalNum(goalID, count);
        UpdateGoalsEvent.Invoke(goalID);
    }

    /// <summary>The curtain that takes a collected piece before its goal does.</summary>
    public TopCoverCurtainNode? CheckTopCoverGoalID(GoalID goalID) => TopCoverLayer?.CheckGoalID(goalID);

    /// <summary>Rustles the honey on a cell, if there is any.</summary>
    public void DoLeafShake(TilePos pos) => (CoverLayer?.GetCoverNodeAt(pos) as CoverHoneyNode)?.PlayLeafShake();

    public void CheckMatchHints(IEnumerable<MatchHint>? stale, IEnumerable<ElementNode>? pieces) => Hints.CheckMatchHints(stale, pieces);

    public void CheckBombMatchHints(IEnumerable<MatchHint>? stale, IEnumerable<ElementBombNode>? bombs) => Hints.CheckBombMatchHints(stale, bombs);

    public void CheckBombHints(ElementBombNode bomb) => Hints.CheckBombHints(bomb);

    public void CheckNormalElementHint(IReadOnlyList<ElementNode> pieces) => Hints.CheckNormalElementHint(pieces);

    public void CheckSpecialElmentHint(ElementNode piece) => Hints.CheckSpecialElmentHint(piece);

    /// <summary>A crystal has broken here, and leaves a charm that will recolour pieces.</summary>
    public void AddCryStal(TilePos pos) => _crystals.Add(pos);

    public void UpdateCrtStal() => _crystals.Serve();

    /// <summary>Counts yellow pieces for the treasure collect; without a count, those that the view's match record lists.</summary>
    public void PlayTCCollectNode(ElementNode view, int count = 0) =>
        Treasure.CountPieces(view.Element.TilePos, count < 1 ? view.Element.MatchInfo.TCCountElements.Count : count);

    public void PlayTCCollectNode(TilePos pos, int count) => Treasure.CountPieces(pos, count);

    public void AddTCSingleNode(ElementNode bomb) => Treasure.CountSingleBomb(bomb.Element.TilePos);

    public void PlayTCSingleNode(ElementNode bomb) => Treasure.ShowSingleBomb(bomb.Element.TilePos);

    public int TCCollectCount(MatchingGroup group) => Treasure.PiecesIn(group);

    public void AddTCMoves() => Treasure.HandOver();

    public void DoBombShake() => _shake.Start(frames: 9);

    public void BigBombShake() => _shake.Start(frames: 12);

    private void InitLayers()
    {
        TileBGLayer = Container.Entity.Need<TileBGLayer>("TileBGLayer");
        TileBGLayer.Init(TilePage);
        ElementLayer = Container.Entity.Need<ElementLayer>("ElementLayer");
        ElementLayer.Init(PuzzleData, TilePage);
        CoverLayer = TilePage.HasCoverElement() ? Container.AddChild<CoverLayer>() : null;
        CoverLayer?.Init(TilePage);
        TopCoverLayer = TilePage.TopCovers.Count > 0 ? Container.AddChild<TopCoverLayer>() : null;
        TopCoverLayer?.Init(TilePage);

        StreakWinSkeleton = Container.Entity.Need("StreakWinSkeleton").At(-Container.Position2D).Hidden().Need<TLSkeletonAnimation>();
        MoveSteps = Container.Entity.Need("MoveSteps").Hidden().Need<TLNode>();
    }

    /// <summary>Lifts the named kinds above a tutorial's dimming. An empty list changes nothing.</summary>
    public void ShowGuideLightArea(List<string>? lightElements) => _guideLight.Show(lightElements);

    /// <summary>Puts back what the last light area lifted.</summary>
    public void HideGuideLightArea() => _guideLight.Hide();

    /// <summary>The views of every doll, as a tutorial's targets.</summary>
    public List<TLNode> GetElementDollForGuide() => ElementViews(ElementType.Doll);

    public List<TLNode> GetElementRocketForGuide() => ElementViews(ElementType.Rocket);

    private List<TLNode> ElementViews(ElementType type) =>
        [.. ElementLayer.All<ElementNode>().Where(view => view.Element.Type == type)];
}
