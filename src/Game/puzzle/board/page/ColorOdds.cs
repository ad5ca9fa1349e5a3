namespace Game.Puzzle;

/// <summary>Draws the colours of new normal pieces. After repeated failures one colour gets rarer, which makes groups bigger.</summary>
internal sealed class ColorOdds
{
    private readonly LevelCfg _level;
    private readonly LevelDynamicData? _easing;
    private readonly int[] _pageWeights = [];

    public ColorOdds(TilePage page)
    {
        _level = page.LevelCfg;
        if (_level.Type == LevelType.NightmareChallenge
            || DataManager.CurrentUser.GetLevelDynamicData() is not { IsFailOpen: true } easing)
            return;

        if (page.TilePageCfg.IsCurtainLevel())
        {
            easing.ResetFailCount();
            return;
        }

        // Yellow is never made rarer: the treasure collect counts it.
        easing.SetRandomColor([.. ElementColors.All.Where(color => _level.ContainColor(color) && color != ElementColor.Yellow)]);
        _pageWeights = [.. ElementColors.All.Select(color => _level.ContainColor(color) ? LevelDynamicConstant.ColorProb : 0)];
        _easing = easing;
    }

    public ElementColor Draw() => _easing is { IsFailOpen: true } ? Draw(_pageWeights) : _level.RandomNormalColor;

    public ElementColor Draw(IReadOnlyList<int> weights) =>
        _level.GetWeightColor(_easing?.FailElementProbs(_level, weights) ?? weights);
}
