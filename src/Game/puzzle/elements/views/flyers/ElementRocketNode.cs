namespace Game.Puzzle;

/// <summary>A rocket, which falls to an exit tile and takes off from there.</summary>
public sealed class ElementRocketNode : RigNode
{
    private Entity _exhaust = null!;

    /// <summary>Looks up the board's tile at a row and a column.</summary>
    public Func<int, int, TileData?>? GetTileData { get; set; }

    public void PrepareFly()
    {
        _exhaust.Active = true;
        _exhaust.PlayParticles();
    }

    protected override void Build()
    {
        var tree = this.AddPart($"{Folder}Rocket/RocketSkeleton.prefab").Entity;
        _exhaust = tree.Need("MatchRocketFlyParticle").Hidden();
        Skeleton = tree.Need("RocketSkeleton").GetOrAdd<TLSkeletonAnimation>();
        Skeleton.Play("Idle", loop: true);
        Raise(22);
    }

    protected override void OnLanded()
    {
        if (GetTileData?.Invoke(Row + Element.Height - 1, Col) is not { TileType: TileType.Exit })
            Skeleton.PlayThen("Shake", "Idle");
    }
}
