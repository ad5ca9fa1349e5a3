namespace Game;

/// <summary>
/// The fill of a bar with three gifts. It reaches a gift's left edge one step before the gift, and its centre on the gift's own step.
/// Pivot it on its left end; a glow "WinAlertStarLightAni" and sparkles "BuildingProgressParticle" may follow its tip.
/// </summary>
public sealed class RewardProgressBar : TLImage
{
    private const float ShortestFill = 57;
    private const float StepTime = 0.2f;

    private (float Left, float Centre) _gift1 = (0.254f, 0.33f);
    private (float Left, float Centre) _gift2 = (0.592f, 0.66f);
    private float _gift3Left = 0.865f;
    private float _fullLength = 580;
    private bool _isMeasured;

    public int IndexGift1 { get; private set; } = 7;

    public int IndexGift2 { get; private set; } = 13;

    public int IndexMax { get; private set; } = 20;

    /// <summary>The steps done.</summary>
    public int CurrentIndex { get; private set; }

    public float CurrentPercent => GetPercent(CurrentIndex);

    public float PrevPercent => GetPercent(CurrentIndex - 1);

    public TLNode? Particle => field ??= this.Find<TLNode>("BuildingProgressParticle");

    /// <summary>Maps a number from one range onto another; an empty range gives <paramref name="desMax"/>.</summary>
    public static float GetMixed(float oriNum, float srcMin, float srcMax, float desMin, float desMax) =>
        srcMax == srcMin ? desMax : float.Lerp(desMin, desMax, (oriNum - srcMin) / (srcMax - srcMin));

    /// <summary>Positions are shares of the bar's length.</summary>
    public void Init(
        float posGift1Left, float posGift1Right, float posGift2Left, float posGift2Right, float posGift3Left,
        int indexGift1, int indexGift2, int indexMax, int currentIndex)
    {
        _gift1 = (posGift1Left, (posGift1Left + posGift1Right) / 2);
        _gift2 = (posGift2Left, (posGift2Left + posGift2Right) / 2);
        _gift3Left = posGift3Left;
        (IndexGift1, IndexGift2, IndexMax, CurrentIndex) = (indexGift1, indexGift2, indexMax, currentIndex);

        // Later on the width is that of the fill, not of the whole bar.
        if (!_isMeasured)
            (_fullLength, _isMeasured) = (Width, true);
        ShowPercentParticle(PrevPercent);
    }

    public float GetPercent(int num)
    {
        var (step, least) = (Math.Min(num, IndexMax), ShortestFill / _fullLength);
        if (num < 1)
            return 0;
        if (step < IndexGift1)
        {
            return least > _gift1.Left / IndexGift1
                ? step == 1 ? least : GetMixed(step, 1, IndexGift1 - 1, least, _gift1.Left)
                : GetMixed(step, 0, IndexGift1 - 1, 0, _gift1.Left);
        }

        if (step < IndexGift2)
            return GetMixed(step, IndexGift1, IndexGift2 - 1, _gift1.Centre, _gift2.Left);
        return step < IndexMax ? GetMixed(step, IndexGift2, IndexMax - 1, _gift2.Centre, _gift3Left) : 1;
    }

    public void ShowCurrentPercent() => SetShowPercentNormalized(CurrentPercent);

    public void ShowPrevPercent() => SetShowPercentNormalized(PrevPercent);

    public void SetShowPercentNormalized(float normalizedPercent)
    {
        Width = _fullLength * normalizedPercent;
        ShowPercentParticle(normalizedPercent);
    }

    public void ShowPercentParticle(float percent) => Particle?.PositionX = _fullLength * percent;

    /// <summary>Fills the last step, and returns how long that takes.</summary>
    public float PlayPercentAni(float delay)
    {
        if (this.Find<TLNode>("WinAlertStarLightAni") is { } light)
            (light.Active, light.PositionX) = (false, _fullLength * PrevPercent);
        Tween.Float(PrevPercent, CurrentPercent, StepTime, SetShowPercentNormalized).Delayed(delay).Eased(Ease.Linear).For(this);
        return StepTime;
    }
}
