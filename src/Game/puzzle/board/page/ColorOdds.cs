namespace Game.Puzzle;

/// <summary>Draws the colours of new normal pieces. After repeated failures one colour gets rarer, which makes groups bigger.</summary>
internal sealed class ColorOdds(TilePage page)
{
    private readonly LevelCfg _level = page.LevelCfg;

    // TODO(dynamic): ease the odds after failures
    public ElementColor Draw() => _level.RandomNormalColor;

    public ElementColor Draw(IReadOnlyList<int> weights) => _level.GetWeightColor(weights);
}
