namespace Game;

/// <summary>
/// The keys on their way to the box, on the win pop-up of an unlimited level in place of the stars: it opens one short,
/// and ticks up with a bump when the won key lands.
/// </summary>
public sealed class ULKeyItem : TLNode
{
    public const string Address = "ULPrefabs/ULKeyItem.prefab";

    private const float RollSeconds = 0.3f;
    private const float Bump = 1.1f;

    private AnimatedUINum? _animatedNum;

    private TLLabelSpriteFrame Label => this.Need<TLLabelSpriteFrame>("CoinLabel");

    private static ULData Keys => DataManager.CurrentUser.ULData;

    public Rect GetIcon() => Entity.Need("CoinIcon").EnsureRect();

    public Vector3 GetIconPosition() => Entity.Need("CoinIcon").Position;

    public void Init()
    {
        _animatedNum = Entity.Find<AnimatedUINum>("CoinLabel");
        if (_animatedNum is null)
            return;

        Label.SpaceCharacterWidth = 8;
        _animatedNum.OnValueChanged = value => Label.Text = TextUtility.Grouped(value);
        _animatedNum.Duration = -1;
        Reload();
        _animatedNum.Duration = RollSeconds;
    }

    /// <summary>Shows the count before the won key has landed.</summary>
    public void Reload() => RollTo(Math.Max(0, Keys.UnlockingCount - 1));

    public void UpdateUnlockingCount() => RollTo(Keys.UnlockingCount);

    public void OnChangePlayAni()
    {
        Entity.KillTweens();
        var scale = ScaleX;
        Tween.Sequence().For(Entity)
            .Append(Entity.ScaleTo(Bump * scale, 0.08f))
            .Append(Entity.ScaleTo(scale, 0.02f))
            .OnComplete(() => Scale = scale);
    }

    protected override void OnEnable()
    {
        if (_animatedNum is not null)
            UpdateUnlockingCount();
    }

    protected override void OnDestroy()
    {
        Entity.KillTweens();
        base.OnDestroy();
    }

    private void RollTo(int num)
    {
        if (_animatedNum is null)
            return;

        _animatedNum.Num = num;
        _animatedNum.StartAnimation();
    }
}
