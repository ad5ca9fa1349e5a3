namespace Game.Puzzle;

/// <summary>One goal: its icon and what is left of it, or a tick once it is done.</summary>
public sealed class PuzzleGoalNode : TLNode
{
    public const string Address = "Puzzle/PuzzleUI/Goal/GoalNode.prefab";
    public const string SparkleAddress = "Particles/EffectBomb/CollectingParticle.prefab";

    private const float ShrinkSeconds = 0.04f;
    private const float PulseStep = 0.048f;
    private const float CoinPrepareTime = 0.92f;
    private const float CoinClaimTime = 1.2f;
    private const int CoinSounds = 10;
    private const float TickPopSeconds = 0.3f;

    private Tween? _shrink;
    private Tween? _pulse;
    private bool _isTicked;
    private Tween? _countUp;

    public GoalItem GoalItem { get; private set; } = null!;

    public Entity Icon => Entity.Need("Holder/Icon");

    /// <summary>Whether the goal's pieces fly in one by one, so that the icon should flinch at each.</summary>
    private bool IsCollectNode => GoalItem.ID is <= GoalID.Orange
        or GoalID.Doll or GoalID.Camera or GoalID.DiamondBox or GoalID.Peach or GoalID.Nest or GoalID.Cake or GoalID.Shoes or GoalID.MoonStone;

    private LocalizedUIText Label => this.FindText("GoalLabel");

    public static PuzzleGoalNode? Create(GoalItem goalItem, Entity parent)
    {
        var node = TLAddressableUtil.InstantiatePrefab<PuzzleGoalNode>(Address, parent);
        node?.Init(goalItem);
        return node;
    }

    public void Init(GoalItem goalItem)
    {
        GoalItem = goalItem;
        Icon.Need<Image>().Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(ElementRes.GetGoaAlatslName(goalItem.ID));
        UpdateGoalLabel(isAnimation: false, isRelated: goalItem.ID == GoalID.Coin);
    }

    /// <param name="isRelated">Keeps the number even at zero.</param>
    public void UpdateGoalLabel(bool isAnimation, bool isRelated)
    {
        var isDone = !isRelated && GoalItem.IsDisplayCompleted;
        _countUp?.Kill();
        Label.Active = !isDone;
        Label.TextString = $"{GoalItem.DisPlayCount}";
        var tick = Entity.Need("Tick");
        tick.Active = isDone;
        if (isDone)
        {
            // The tick pops in the first time the goal is met; a goal raised again and met again just shows it.
            if (!_isTicked && isAnimation)
            {
                tick.LocalScale = Vector3.Zero;
                tick.ScaleTo(1, TickPopSeconds).Eased(Ease.OutBack);
            }

            _isTicked = true;
            return;
        }

        if (!isAnimation || !IsCollectNode)
            return;

        TLAddressableUtil.InstantiatePrefab(SparkleAddress, Icon.Parent)?.DestroyAfter(0.5f);
        _shrink?.Kill(complete: true);
        if (_pulse is not { IsActive: true })
            _shrink = Icon.ScaleTo(0.87f, ShrinkSeconds).Yoyo(2);
    }

    /// <summary>A throb of the icon; one that is already throbbing carries on undisturbed.</summary>
    public void PlayScaleAction()
    {
        if (_pulse is { IsActive: true })
            return;

        _shrink?.Kill(complete: true);
        _pulse = Tween.Sequence().For(Icon)
            .Append(Icon.ScaleTo(0.68f, PulseStep).Eased(Ease.InSine))
            .Append(Icon.ScaleTo(0.96f, PulseStep).Eased(Ease.OutSine))
            .Append(Icon.ScaleTo(0.78f, PulseStep).Eased(Ease.InSine))
            .Append(Icon.ScaleTo(1, PulseStep).Eased(Ease.OutSine));
    }

    /// <summary>Counts a coin counter up from zero, with a run of chinks.</summary>
    public void CountUp()
    {
        Label.TextString = "0";
        _countUp = Tween.Int(0, GoalItem.DisPlayCount, CoinClaimTime, count => Label.TextString = $"{count}").Delayed(CoinPrepareTime).For(this);
        this.StartRoutine(Chink());
    }

    private static IEnumerator<Wait> Chink()
    {
        yield return Wait.Seconds(CoinPrepareTime);
        for (var i = 0; i < CoinSounds; i++)
        {
            SoundManager.PlayEffect(SoundEffect.Coins, ignoreTime: true);
            yield return Wait.Seconds(CoinPrepareTime / CoinSounds);
        }
    }
}
