namespace Game.Puzzle;

/// <summary>A piece's fall: the points still ahead of it and its speed. The refill writes it and the view consumes it.</summary>
public sealed class MoveInfo
{
    private MoveTilePos? _target;

    /// <summary>The points still to reach, the nearest first.</summary>
    public List<MoveTilePos> MovePaths { get; } = [];

    /// <summary>The cell where the fall will end.</summary>
    public TilePos? EndTilePos { get; set; }

    public float MoveSpeed { get; private set; } = MoveConstant.MoveSpeedStart;

    public float MoveGravity { get; private set; } = MoveConstant.GravityStart;

    public bool IsEmpty => MovePaths.Count == 0;

    public void Clear()
    {
        MovePaths.Clear();
        EndTilePos = null;
        _target = null;
        SetMoveSpeed(MoveConstant.MoveSpeedStart, MoveConstant.GravityStart);
    }

    /// <summary>Appends the point where <paramref name="element"/> has its pivot on <paramref name="pos"/>.</summary>
    public void AddMovePath(Element element, TilePos pos, Vector2 pageSize) =>
        MovePaths.Add(new MoveTilePos(pos, element.GetCenterAt(pos, pageSize)));

    public void RemoveFrontMovePath()
    {
        if (!IsEmpty)
            MovePaths.RemoveAt(0);
    }

    /// <summary>The point that the piece is heading for, or null at the end of the path.</summary>
    public MoveTilePos? GetNextMoveTilePos()
    {
        if (_target is null)
            MoveToNextTilePos();
        return _target;
    }

    public void MoveToNextTilePos() => _target = IsEmpty ? null : MovePaths[0];

    public void UpdateVelocity(float deltaTime)
    {
        MoveGravity = Math.Min(MoveGravity, MoveConstant.GravityMax);
        MoveSpeed = Math.Min(MoveSpeed + MoveGravity * deltaTime, MoveConstant.MoveSpeedMax);
    }

    public void SetMoveSpeed(float speed, float gravity)
    {
        MoveSpeed = speed;
        MoveGravity = gravity;
    }
}
