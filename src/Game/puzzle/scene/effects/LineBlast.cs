using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>The sweep of a line bomb along one axis: whole, or as two halves when something stops it.</summary>
/// <param name="BackHalf">The half that flies towards the smaller rows or columns.</param>
internal sealed record LineBlast(bool IsRow, string Whole, string BackHalf, string OnwardHalf, float PrepareTime, float TileDelay)
{
    private const string Impact = "Particles/EffectBomb/RowAndColBoomParticle.prefab";

    public static LineBlast Row { get; } = new(
        IsRow: true,
        "Particles/EffectBomb/RowClearParticle.prefab",
        "Particles/EffectBomb/RowLeftClearParticle.prefab",
        "Particles/EffectBomb/RowRightClearParticle.prefab",
        BombRowExplodePrepareTime,
        BombRowExplodeTileDelay);

    public static LineBlast Col { get; } = new(
        IsRow: false,
        "Particles/EffectBomb/ColClearParticle.prefab",
        "Particles/EffectBomb/ColUpClearParticle.prefab",
        "Particles/EffectBomb/ColDownClearParticle.prefab",
        BombColExplodePrepareTime,
        BombColExplodeTileDelay);

    /// <param name="stops">What stopped any of the bomb's lines. Of those on one side of this line, the last counts.</param>
    public void Show(AnimationLayer layer, TilePos from, List<Element> stops)
    {
        if (stops.Count == 0)
        {
            layer.Show(Whole, layer.NormalParticleLayer, layer.Tile(from.Row, from.Col));
            return;
        }

        var inLine = stops.FindAll(stop => IsRow ? stop.Row == from.Row : stop.Col == from.Col);
        ShowHalf(layer, BackHalf, from, inLine.FindLast(stop => TilesTo(stop, from) < 0));
        ShowHalf(layer, OnwardHalf, from, inLine.FindLast(stop => TilesTo(stop, from) >= 0));
    }

    private int TilesTo(Element stop, TilePos from) => IsRow ? stop.Col - from.Col : stop.Row - from.Row;

    private void ShowHalf(AnimationLayer layer, string address, TilePos from, Element? stop)
    {
        float? stopTime = stop is null ? null : Math.Abs(TilesTo(stop, from)) * TileDelay + PrepareTime;
        layer.Show(address, layer.NormalParticleLayer, layer.Tile(from.Row, from.Col), stopTime);
        if (stop is not null && stopTime is { } seconds)
            layer.Invoke(() => layer.Show(Impact, layer.NormalParticleLayer, layer.Tile(stop.Row, stop.Col)), seconds);
    }
}
