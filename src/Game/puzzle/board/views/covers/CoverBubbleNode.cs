namespace Game.Puzzle;

/// <summary>A bubble around a piece. New ones swell in place from a washer's suds, or wobble over from a fish.</summary>
public sealed class CoverBubbleNode : CoverNode
{
    private const string RestingArt = "Elements-Bubble-1";
    private const float WobblePause = 0.387f;
    private const int WobbleSteps = 7;

    private BubbleCreateAni? _swelling;
    private Tween? _wobble;

    protected override int SortingOrder => 100 - Row + Col;

    /// <summary>Hides the bubble behind the effect that <see cref="ShowBubbleAni"/> plays.</summary>
    public void CreateBubbleAni()
    {
        CoverSprite.Active = false;
        _swelling = BubbleCreateAni.Create(this, OverPiece);
    }

    public void ShowBubbleAni() => _swelling.OrNull()?.Show();

    /// <summary>Swaps the effect for the bubble after that many seconds.</summary>
    public void HideBubbleAni(float time) => this.Invoke(ShowResting, time);

    /// <summary>Wobbles until <see cref="LoadFishBubbleAni"/> lands it.</summary>
    public void CreateFishBubble()
    {
        CoverSprite.AtlasName = "Elements-Bubble-2";
        CoverSprite.Scale2D = new Vector2(0.9f, 1.1f);
        var wobble = Tween.Sequence().Wait(WobblePause);
        for (var i = 0; i < WobbleSteps; i++)
            wobble.Append(i % 2 == 0 ? Squash(1.1f, 0.9f, 0.1f) : Squash(0.9f, 1.1f, 0.1f));
        _wobble = wobble.Loop().For(this);
    }

    public void LoadFishBubbleAni()
    {
        _wobble?.Kill();
        CoverSprite.AtlasName = RestingArt;
        CoverSprite.SetScale2D(0.95f);
        _wobble = Tween.Sequence()
            .Append(Squash(1.2f, 0.9f, 0.033f).Eased(Ease.InSine))
            .Append(Squash(0.95f, 1.2f, 0.1f).Eased(Ease.OutSine))
            .Append(Squash(1.05f, 0.95f, 0.1f))
            .Append(Squash(1, 1.02f, 0.067f))
            .Append(Squash(1, 1, 0.033f))
            .For(this);
    }

    protected override TLSprite AddArt() => this.AddSprite(RestingArt, OverPiece);

    private void ShowResting()
    {
        CoverSprite.Active = true;
        _swelling?.Destory();
    }

    private Tween Squash(float x, float y, float seconds) => CoverSprite.Entity.ScaleTo(new Vector2(x, y), seconds).Eased(Ease.InOutSine);
}
