namespace Game;

/// <summary>How an avatar is come by: the hundreds of its id.</summary>
public enum HeadType
{
    Free,
    Normal,
    Activty,
    Pay,
}

/// <summary>One avatar of the catalogue, and whether the player has it yet.</summary>
public sealed class HeadCfg(int id, bool isLock)
{
    private const int IdsPerType = 100;

    public int ID => id;

    public bool IsLock { get; private set; } = isLock;

    public HeadType Type => (HeadType)(id / IdsPerType) is var type && Enum.IsDefined(type) ? type : HeadType.Free;

    public void SetUnLock() => IsLock = false;
}
