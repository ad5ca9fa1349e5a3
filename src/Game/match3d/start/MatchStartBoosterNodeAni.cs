namespace Match3D;

/// <summary>
/// One booster of the start banner: a firework, whose rockets each blow one toy out of the box, or a sandglass, whose
/// time flies to the clock. Rockets fly in the plane of <see cref="RocketSpace"/>, whose origin is the screen's middle.
/// </summary>
public sealed class MatchStartBoosterNodeAni : TLNode
{
    public const float GlowDelay = 0.2f;
    public const float RocketGap = 0.08f;
    public const float GrowTime = 0.15f;
    public const float ShrinkTime = 0.15f;
    public const float ShrinkScale = 0.5f;
    public const float TurnLow = 500;
    public const float TurnHigh = 530;
    public const float TurnClearance = 200;
    public const int TurnDraws = 15;

    /// <summary>How long the flying clock takes to melt into the level's clock once it is there.</summary>
    public const float TimeLandFade = 0.25f;

    private const float ClimbTimePerUnit = 0.0002f;
    private const float ArcTimePerUnit = 0.0007f;
    private const float RadiansToDegrees = 57.29578f;

    private TLNode _root = null!;
    private TLNode _icon1 = null!;
    private TLNode _icon2 = null!;
    private TLNode _showParticle = null!;
    private RocketFlyAni _rocketFlyParticle = null!;
    private TLNode _timeFlyParticle = null!;
    private TLNode _matchItemFlying = null!;
    private bool _isFirework;

    /// <summary>Told when a rocket has reached its toy.</summary>
    public Action<MElementNode>? OnMElementBomb { get; set; }

    /// <summary>Where rockets are made and fly: a node at the screen's middle, in design units.</summary>
    public Entity RocketSpace { get; set; } = null!;

    public bool IsFireWork => _isFirework;

    /// <summary>The rockets made so far; they stay where they burst until the scene ends.</summary>
    public List<RocketFlyAni> Rockets { get; } = [];

    public void Init()
    {
        _root = this.Need<TLNode>("Root");
        _icon1 = _root.Need<TLNode>("Icon1");
        _icon2 = _root.Need<TLNode>("Icon2");
        _showParticle = _root.Need<TLNode>("MatchRocketShowParticle");
        _rocketFlyParticle = _root.Need<RocketFlyAni>("MatchRocketFlyAni");
        _timeFlyParticle = _root.Need<TLNode>("TimeFlyParticleNode");
        _matchItemFlying = _icon1.Need<TLNode>("MatchItemFlying");
        foreach (var part in (TLNode[])[_showParticle, _rocketFlyParticle, _timeFlyParticle, _matchItemFlying])
            part.Active = false;
        RocketSpace ??= Entity.Parent!;
    }

    /// <summary>Shows the firework's icon, whose glow lights a moment later, or the sandglass's.</summary>
    public void SetBoosterType(bool isFirework)
    {
        _isFirework = isFirework;
        _icon1.Active = isFirework;
        _icon2.Active = !isFirework;
        if (isFirework)
            Tween.After(GlowDelay, () => _matchItemFlying.Active = true).For(this);
    }

    public void SetIconActive(bool active) => (_icon1.Active, _icon2.Active) = (active, active);

    /// <summary>The icons leave in a burst.</summary>
    public void DoShowParticleAni()
    {
        SetIconActive(false);
        _showParticle.Active = false;
        _showParticle.Active = true;
    }

    public void DoRocketFlyAni(List<MElementNode> targets) => this.StartRoutine(FlyRockets(targets));

    /// <summary>
    /// The time goes to the clock from the banner's height, in the world, over <paramref name="time"/> seconds, and fades
    /// there: left on, it would hide the time left.
    /// </summary>
    public void DoTimeFlyParticle(Entity parentTrans, Entity endTrans, float time)
    {
        var particle = _timeFlyParticle.Entity;
        particle.SetParent(parentTrans, keepWorld: true);
        particle.Position = particle.Position with { Y = endTrans.Position.Y };
        particle.Active = true;
        var (a, b) = (particle.Position, endTrans.Position);
        var near = a + ((b - a) * 0.5f);
        var far = b + ((b - a) * new Vector3(-0.1f, -0.8f, 0));
        particle.MoveWorldAlong(Route.Bezier(b, near with { Z = 0 }, far with { Z = 0 }), time)
            .OnComplete(() => _timeFlyParticle.DOFade(0, TimeLandFade).OnComplete(() => particle.Active = false));
    }

    /// <summary>
    /// The turning point of a rocket: high over the middle, drawn again while it lies too near the toy, and the last
    /// draw kept after <see cref="TurnDraws"/>.
    /// </summary>
    public Vector3 GetRandomTargetPos(Vector3 end)
    {
        var turn = Vector3.Zero;
        for (var draw = 0; draw < TurnDraws; draw++)
        {
            turn = new Vector3(0, TLRandom.RandomFloat(TurnLow, TurnHigh), 0);
            if (Vector3.Distance(turn, end) >= TurnClearance)
                break;
        }

        return turn;
    }

    /// <summary>Where a point of the world shows, in design units from the screen's middle.</summary>
    public Vector3 ScreenPointOf(Vector3 world)
    {
        var camera = Camera3D.MainOf(World);
        var screen = World.Screen;
        var seen = camera?.WorldToScreen(world) ?? new Vector3(screen.WorldToScreen(world), 0);
        var design = Screen.DesignHeight / screen.Height;
        return new Vector3((seen.X - MathF.Floor(screen.Width / 2f)) * design, (seen.Y - MathF.Floor(screen.Height / 2f)) * design, 0);
    }

    private IEnumerator<Wait> FlyRockets(List<MElementNode> targets)
    {
        foreach (var target in targets)
        {
            if (target is null || !target.Entity.IsAlive())
                continue;

            Launch(target);
            yield return Wait.Seconds(RocketGap);
        }
    }

    private void Launch(MElementNode target)
    {
        var rocket = _rocketFlyParticle.Entity.Clone(RocketSpace).Get<RocketFlyAni>()!;
        rocket.Init();
        rocket.Active = true;
        Rockets.Add(rocket);
        var body = rocket.Entity;
        var p = RocketSpace.ToLocal(Entity.Position) with { Z = 0 };
        body.LocalPosition = p;
        body.LocalScale = Vector3.Zero;

        var e = ScreenPointOf(target.Entity.Position);
        var r = GetRandomTargetPos(e);
        var c = (r + e) / 2;
        var climb = Vector3.Distance(r, p) * ClimbTimePerUnit;
        var arc = Vector3.Distance(e, c) * MathF.PI * ArcTimePerUnit;
        var near = p + ((r - p) * 0.5f);
        var far = new Vector3(r.X - ((r.X - p.X) * 0.1f), r.Y - ((r.Y - p.Y) * 0.8f), 0);
        var sweep = r.X > e.X ? 180f : -180f;
        var last = p;

        body.ScaleTo(1, GrowTime);
        Tween.Sequence()
            .Append(body.MoveAlong(Route.Bezier(r, near, far), climb).Eased(Ease.InCirc))
            .Append(Tween.Float(0, sweep, arc, degrees =>
            {
                var turned = RotateAbout(r, c, degrees);
                var step = turned - last;
                body.LocalPosition = turned;
                if (step.LengthSquared() > 0)
                    body.LocalAngle = (MathF.Atan2(step.Y, step.X) * RadiansToDegrees) + 90;
                last = turned;
            }).Eased(Ease.OutCirc))
            .Insert(Math.Max(0, climb + arc - ShrinkTime), body.ScaleTo(ShrinkScale, ShrinkTime))
            .OnComplete(() =>
            {
                body.LocalPosition = e;
                rocket.RocketBompAni();
                OnMElementBomb?.Invoke(target);
            })
            .For(body);
    }

    private static Vector3 RotateAbout(Vector3 point, Vector3 centre, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var offset = point - centre;
        return centre + new Vector3((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos), 0);
    }
}
