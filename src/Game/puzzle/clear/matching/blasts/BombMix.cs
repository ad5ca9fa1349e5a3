namespace Game.Puzzle;

/// <summary>The kinds of bomb in a cluster, which decide what it does. Rainbows come first, then single bombs, then the blast.</summary>
internal sealed class BombMix(List<Element> bombs)
{
    public int Rainbows => Count(BombType.Rainbow);

    public bool HasSingle => Count(BombType.Single) > 0;

    /// <summary>What its line and area bombs make; None when there are fewer than two of them.</summary>
    public MixBombType Blast => (Areas: Count(BombType.Area), Lines: Count(BombType.Row) + Count(BombType.Col)) switch
    {
        ( >= 3, _) => MixBombType.MulArea,
        (2, >= 1) => MixBombType.MixAreaAndRow,
        (2, _) => MixBombType.DoubleArea,
        (1, >= 1) => MixBombType.MulRowAndCol,
        (_, >= 2) => MixBombType.RowAndCol,
        _ => MixBombType.None,
    };

    /// <summary>The kind that a rainbow copies, or that a single bomb carries when there is no <see cref="Blast"/>.</summary>
    public BombType Strongest =>
        new[] { BombType.Area, BombType.Row, BombType.Col }.FirstOrDefault(kind => Count(kind) > 0, BombType.Single);

    /// <summary>The seconds from when the bombs have met until their blast.</summary>
    public static float WindUp(MixBombType blast) => blast switch
    {
        MixBombType.RowAndCol => AnimationConstant.DoubleCombineWaitTime,
        MixBombType.MulRowAndCol => AnimationConstant.BombMulColAndRowAniTime,
        MixBombType.MixAreaAndRow => AnimationConstant.BombRowDoubleAniTime,
        _ => AnimationConstant.BombMulAreaExplodeTime,
    };

    private int Count(BombType kind) => bombs.Count(bomb => bomb.BombType == kind);
}
