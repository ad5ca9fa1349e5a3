/*
 * Start lays out the whole show on one sequence: for each target SendLight spends a move and
 * TurnIntoBomb swaps the piece for a bomb, and after the last of them SetOffAll runs. SetOffAll
 * gives each bomb on the board its own short sequence, in which SetOff clears it and Pay hands
 * over the coins when their flight ends. IsOver turns true with the last payment.
 */
namespace Game.Puzzle;

/// <summary>The show after a win: the moves left fly onto the board as bombs, and then every bomb goes off and pays its coins.</summary>
internal sealed class BonusBombs(TilePageLayer board)
{
    private const float FirstLightTime = 0.1f;
    private const float LightSeconds = 0.25f;
    /// <summary>
    /// Just longer than the light's flight, so the bomb appears after the light has landed.
    /// </summary>
    private const float FormDelay = LightSeconds + 0.01f;
    private const float PauseAfterForming = 0.34f;
    private const float PauseWithoutLights = 0.5f;
    private const float SecondsBetweenBlasts = 0.02f;
    private const float CoinFlightSeconds = 1.2f;
    private const double CoinSoundGuard = 0.02;

    public bool IsOver { get; private set; }

    public void Start()
    {
        var targets = MatchMatrixTarget.FindBombChangeTarget(board);
        var origin = board.GetMovePos();
        var show = Tween.Sequence().For(board);
        // Stands only when there are no targets; otherwise the loop overwrites it.
        var blastTime = PauseWithoutLights;
        // Each pass removes its target, so the loop ends and no piece is picked twice. Two targets
        // send lights at 0.1 and 0.35, form bombs at 0.36 and 0.61, and the blasts begin at 0.95.
        for (var time = FirstLightTime; targets.Count > 0; time += LightSeconds)
        {
            var target = TLRandom.Pick(targets);
            targets.Remove(target);
            show.Insert(time, () => SendLight(origin, target)).Insert(time + FormDelay, () => TurnIntoBomb(target));
            blastTime = time + FormDelay + PauseAfterForming;
        }

        show.Insert(blastTime, SetOffAll);
    }

    private void SendLight(Vector2 origin, ElementNode target)
    {
        board.PuzzleData.ConsumeMoves();
        board.UpdateMovesEvent.Invoke();
        board.StopMovesEvent.Invoke();
        board.AnimationController.PlayMoveGoalAnimation(origin, target.Position2D, LightSeconds);
        SoundManager.PlayEffect(SoundEffect.BonusMoves);
    }

    private void TurnIntoBomb(ElementNode target)
    {
        // While the treasure collect wants single bombs they all are, but pay as the kind that they would have been.
        var kind = target.Element.BombType;
        var isForTreasure = board.TCData.IsSingleOpen;
        var bomb = board.AddLooseView(new ElementBomb(isForTreasure ? BombType.Single : kind, target.Element), target.Position2D);
        // None means that the bomb pays as the kind it shows.
        bomb.RealBombType = isForTreasure ? kind : BombType.None;
        target.Destory();

        // The bomb has been loose until now; it enters the board only after the old piece is
        // destroyed.
        board.PutIn(bomb, MatchStatus.None);
        bomb.RunBombCombineAction();
        if (bomb is ElementSingleNode single)
        {
            single.Combine();
            board.PlayTCSingleNode(single);
        }

        board.AnimationController.PlayCombineParticles(bomb);
    }

    private void SetOffAll()
    {
        // Takes in bombs that were on the board already, ordered outwards from cell (0, 0).
        var bombs = board.TilePage.WindowCells
            .OrderBy(cell => cell.DistanceTo(default))
            .Select(cell => board.ElementLayer.GetElementAt(cell))
            .OfType<ElementBombNode>()
            .Where(bomb => !bomb.Element.IsEmpty)
            .ToList();
        // Without bombs no Pay would ever run, so the show must end here.
        IsOver = bombs.Count == 0;

        foreach (var (index, bomb) in bombs.Index())
        {
            // The clear knows a bonus bomb by this mark.
            bomb.Element.MatchInfo.TintBomb = BombType.Rainbow;
            // Worked out before the first blast and captured. A rainbow shown as a single still
            // pays as a rainbow.
            var coins = PuzzleData.GetCoins(bomb.RealBombType == BombType.None ? bomb.Element.BombType : bomb.RealBombType);
            Tween.Sequence()
                .Wait(index * SecondsBetweenBlasts)
                .Call(() => SetOff(bomb, coins))
                .Wait(CoinFlightSeconds)
                .Call(() => Pay(coins, isLast: bomb == bombs[^1]))
                .For(board);
        }
    }

    private void SetOff(ElementBombNode bomb, int coins)
    {
        // The group starts with this bomb alone, and CheckBombExploding works on it before Clear
        // takes it.
        var group = new MatchingGroup();
        group.Add(bomb);
        board.ClearController.Locks.ClearGameFinshLock(bomb);
        MatchMatrixBomb.CheckBombExploding(board, group, isBase: false);
        board.ClearController.Clear(group);
        board.AnimationController.PlayCollectCoinFinishAnimation(
            bomb.Position2D, board.GoalNodePos(GoalID.Coin), CoinFlightSeconds, coins, scale: 1, isGaming: false);
        SoundManager.PlayEffect(SoundEffect.Coins1, delay: CoinSoundGuard);
    }

    private void Pay(int coins, bool isLast)
    {
        board.UpdateCoinsEvent.Invoke(coins);
        // Flights are equally long, so payments come in blast order: the third of three bombs pays
        // at 0.04 + 1.2 = 1.24 seconds and ends the show.
        IsOver |= isLast;
    }
}
