namespace Game.Puzzle;

/// <summary>The charms left by broken crystals. They recolour pieces one at a time, with the board locked.</summary>
internal sealed class CrystalQueue(TilePageLayer board)
{
    private const float ChangeSeconds = 0.9f;
    private const float AppearAndChangeSeconds = 1.48f;

    private readonly Queue<CryStalNode> _waiting = new();
    private bool _isActing;

    public void Add(TilePos pos)
    {
        if (CryStalNode.Create() is not { } crystal)
            return;

        crystal.Entity.SetParent(board.AnimationLayer.TopCoverParticleLayer.Entity);
        (crystal.Row, crystal.Col) = pos;
        crystal.Position2D = board.TilePage.GetTilePosition(pos);
        crystal.DoShakeAni();
        _waiting.Enqueue(crystal);
    }

    /// <summary>Sets off the next charm, unless one is acting.</summary>
    public void Serve()
    {
        if (!_isActing && _waiting.TryDequeue(out var crystal))
            Start(crystal);
    }

    private void Start(CryStalNode crystal)
    {
        _isActing = true;
        var change = new CrystalChange(board, crystal);
        if (!change.CheckCryStalExploding())
        {
            Finish(crystal);
            return;
        }

        board.Lock(isRainbow: false);
        // Busy meanwhile, or the board could be reshuffled or the level ended under the pieces that the charm has reserved.
        board.ClearController.Fly(crystal, crystal.DoChangeAni() ? ChangeSeconds : AppearAndChangeSeconds, () => Recolor(crystal, change));
    }

    private void Recolor(CryStalNode crystal, CrystalChange change)
    {
        change.ChangeCryStalNormal();
        board.AnimationController.PlayCryStalClearParticles(crystal, crystal.Row, crystal.Col);
        Finish(crystal);
    }

    private void Finish(CryStalNode crystal)
    {
        _isActing = false;
        crystal.Destroy();
        if (_waiting.Count == 0)
            board.Unlock(isRainbow: false);
        else
            Serve();
    }
}
