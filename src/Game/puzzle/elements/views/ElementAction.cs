namespace Game.Puzzle;

/// <summary>What every view of a piece can do with itself: bounce, wobble, shake and slide into a bomb.</summary>
public abstract class ElementAction : TLNode, IMortal
{
    private Tween? _rebound;
    private Tween? _squash;
    private Tween? _wobble;
    private Vector2 _wobbleOrigin;

    public Element Element { get; set; } = null!;

    public int Row => Element.Row;

    public int Col => Element.Col;

    public int Key => Element.Key;

    /// <summary>The main sprite; null on a view that is drawn by a rig.</summary>
    public TLSprite? ElementSprite { get; protected set; }

    /// <summary>True from <see cref="Destory"/> on, though the entity lasts until the end of the frame.</summary>
    public new bool IsDestroyed { get => field || base.IsDestroyed; private set; }

    public bool IsRebounding => _rebound is { IsActive: true };

    /// <summary>The part that bounces on landing, if any.</summary>
    protected TLNode? Body
    {
        get;
        set => (field, BodyRest) = (value, value?.Position2D ?? default);
    }

    protected Vector2 BodyRest { get; private set; }

    /// <summary>The landing bounce, as high as the fall was fast.</summary>
    public void RunReboundAction()
    {
        const float Step = 0.075f;
        if (Body is not { Entity: var body })
            return;
        StopSquash();
        if (IsRebounding)
            return;

        var speedGained = Element.MoveInfo.MoveSpeed - MoveConstant.MoveSpeedStart;
        var force = 0.9f * Math.Max(0.7f, speedGained / (MoveConstant.MoveSpeedMax - MoveConstant.MoveSpeedStart));
        var height = 0.2225f * force * force;
        _rebound = NewSequence()
            .Append(body.MoveYTo(BodyRest.Y + height, Step).Eased(Ease.OutSine))
            .Append(body.MoveYTo(BodyRest.Y, Step).Eased(Ease.InSine))
            .Append(body.MoveYTo(BodyRest.Y + 0.3f * height, Step).Eased(Ease.OutSine))
            .Append(body.MoveYTo(BodyRest.Y, Step).Eased(Ease.InSine));
    }

    public void StopReboundAction()
    {
        if (!IsRebounding)
            return;
        _rebound?.Kill();
        Body?.PositionY = BodyRest.Y;
    }

    /// <summary>The squash of a piece that has been thrown onto its cell.</summary>
    public virtual void DoLoadAni()
    {
        if (Body is null)
            return;
        _squash = NewSequence()
            .Scales(this, Ease.Default, (1.04f, 0.9f, 0.1f), (0.97f, 1.05f, 0.1f), (1, 1, 0.1f))
            .Moves(Body, Ease.Default, BodyRest, (0, -0.2f, 0.1f), (0, 0.02f, 0.1f), (0, 0, 0.1f));
    }

    /// <summary>Backs off and flies into the bomb that its group makes. Returns the seconds to allow, 0 if there is no bomb.</summary>
    public float RunNormalClearAction(float delay)
    {
        const float Leg = 0.1501f;
        if (Element.MatchInfo.CombinePos is not { Position: var bomb })
            return 0;

        NewSequence()
            .Wait(delay)
            .Call(StopReboundAction)
            .Append(Entity.MoveTo(bomb - new Vector2(1.2f, 1.4f) * (bomb - Position2D), Leg).Eased(Ease.Linear))
            .Append(Entity.MoveTo(bomb, Leg).Eased(Ease.Linear));
        return 0.3168667f;
    }

    /// <summary>The seconds that a clear takes when the piece stays where it is.</summary>
    public float RunNormalClearNoAction() => Element.MatchInfo.CombinePos is null ? 0.2333333f : 0.2745333f;

    /// <summary>Backs off and slides to where the bombs meet.</summary>
    public void RunBombMoveAction(MoveTilePos? combinePos)
    {
        if (combinePos is not { Position: var target })
            return;

        var heading = target == Position2D ? Vector2.Zero : Vector2.Normalize(target - Position2D);
        NewSequence()
            .Append(Entity.MoveTo(Position2D - 0.257f * heading, 0.133f).Eased(Ease.OutCubic))
            .Append(Entity.MoveTo(target, 0.15f).Eased(Ease.InCubic));
    }

    /// <summary>The pulse of a bomb that has just formed.</summary>
    public void RunBombCombineAction()
    {
        Scale = 1;
        NewSequence().Scales(this, Ease.InOutSine, (1.3f, 1.3f, 0.07f), (0.98f, 0.98f, 0.1f), (1, 1, 0.07f));
    }

    /// <summary>The seconds of a flight to a goal counter. Like the next three, it moves nothing.</summary>
    public virtual float RunNormalMoveAction(Vector2 target) => FlightTime(target, speed: 50, least: 0.3f);

    public float RunTopMoveAction(Vector2 target) => FlightTime(target, speed: 30, least: 0.3f);

    public float RunDollBoxMoveAction(Vector2 target) => FlightTime(target, speed: 35, least: 0.34f);

    public float RunFishMoveAction(Vector2 target) => RunDollBoxMoveAction(target);

    /// <summary>Trembles until told to stop, while a rainbow bomb is about to take it.</summary>
    public void RunNormalRainbowAction()
    {
        const float Delay = 0.24f;
        if (_wobble is not { IsActive: true })
            _wobbleOrigin = Position2D;
        _wobble?.Kill();
        _wobble = Tween.After(Delay, Wobble).For(Entity);
    }

    public void StopNormalRainbowAction()
    {
        const float Settle = 0.01f;
        if (_wobble is null)
            return;
        _wobble.Kill();
        _wobble = null;
        Entity.ScaleTo(1, Settle);
        Entity.MoveTo(_wobbleOrigin, Settle);
    }

    /// <summary>Refuses a tap.</summary>
    public void RunShakeAction()
    {
        const float Swing = 0.048f;
        const float Settle = 0.0384f;
        var side = TLRandom.RandomBool() ? 1 : -1;
        var (first, second) = (side * TLRandom.RandomFloat(6, 12), -side * TLRandom.RandomFloat(6, 12));
        Scale = 0.88f;
        Rotation2D += first;

        var shake = NewSequence();
        foreach (var angle in (ReadOnlySpan<float>)[second, first, second])
            shake.Append(Entity.RotateTo(0, Swing).Eased(Ease.InSine)).Append(Entity.RotateTo(angle, Swing).Eased(Ease.OutSine));
        shake.Append(Entity.RotateTo(0, Settle).Eased(Ease.InSine)).Join(Entity.ScaleTo(1, Settle).Eased(Ease.InSine));
    }

    public void Destory()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Entity.Destroy();
    }

    public override void StopAllActions()
    {
        base.StopAllActions();
        _wobble = null;
    }

    /// <summary>A sequence that ends with the view.</summary>
    protected Sequence NewSequence() => Tween.Sequence().For(Entity);

    protected float FlightTime(Vector2 target, float speed, float least) => Vector2.Distance(Position2D, target) / speed + least;

    private void StopSquash()
    {
        if (_squash is null)
            return;
        _squash.Kill();
        _squash = null;
        Scale = 1;
        Body?.PositionY = BodyRest.Y;
    }

    private void Wobble()
    {
        const float Step = 0.05f;
        _wobble = NewSequence()
            .Append(Entity.ScaleTo(0.98f, 2 * Step).Eased(Ease.OutSine))
            .Append(Entity.ScaleTo(1, 2 * Step).Eased(Ease.InSine))
            .Insert(0, Entity.MoveTo(Nearby(), Step).Eased(Ease.OutSine))
            .Insert(Step, Entity.MoveTo(Nearby(), Step).Eased(Ease.InOutSine))
            .Insert(2 * Step, Entity.MoveTo(Nearby(), Step).Eased(Ease.InOutSine))
            .Insert(3 * Step, Entity.MoveTo(_wobbleOrigin, Step).Eased(Ease.InSine))
            .Loop();

        Vector2 Nearby() => _wobbleOrigin + new Vector2(TLRandom.RandomFloat(-0.03f, 0.03f), TLRandom.RandomFloat(-0.03f, 0.03f));
    }
}
