namespace Match3D;

/// <summary>
/// Plays the in-level boosters over the screen: the vacuum that swallows three toys, the springs under the bar, the fan,
/// and the ice gun's snowflake with the frost it leaves on the screen and on the clock while the time stands still.
/// </summary>
public sealed class UsedMatchBoosterLayer : TLNode
{
    public const string Name = "UseBoosterLayer";
    public const string aniPrefix = "MUIPrefab/Ani/MatchBoosterAni";
    public const string SnowBombAddress = "MUIPrefab/Ani/SnowBobmPrefab.prefab";
    public const string CountDownAddress = "MUIPrefab/Ani/MatchCountDownAni.prefab";

    public static readonly string[] MouthNames = ["Node1", "Node2", "Node3"];

    /// <summary>From the vacuum's arrival to the toys setting off for its mouths, to the goal counting them, to the end.</summary>
    public const float VacuumGrabAt = 0.7f;

    public const float VacuumCountAt = VacuumGrabAt + 0.7f;
    public const float VacuumBusyFor = VacuumCountAt + 0.3f;

    /// <summary>How large a toy is seen in a mouth: design units to one of the toy's own.</summary>
    public const float MouthToyUnits = 100;

    public const float SpringHold = 0.9f;

    /// <summary>How far the spring sinks, in its slot's units down the screen, as it goes.</summary>
    public const float SpringSink = 1.2f;

    public const float SnowShowAt = 0.2f;

    private const float MouthFlight = 0.3f;
    private const float MouthTurnMost = 0.4f;
    private const float MouthGrow = 0.2f;
    private const float WiggleTime = 0.1f;
    private const float WiggleDegrees = 10;

    /// <summary>A toy in a mouth leans its top away, so that more than its top is seen.</summary>
    private const float MouthTilt = -40;
    private const float SpringSinkTime = 0.2f;
    private const float DesignWidth = 1920;
    private const float DesignHeight = 1080;

    private UISpineAni? _snowScreenAni;
    private UISpineAni? _countDownAni;
    private bool _isSnowPlayHide;
    private SnowData? _snowData;
    private bool _isFreezeStatus;

    /// <summary>A booster's show is over; the scene clears its status.</summary>
    public event Action? UseBoosterComplete;

    /// <summary>
    /// The frost is going because the frozen time ran out. Only the freeze's own status ends with it: a booster that is
    /// still running clears its own.
    /// </summary>
    public event Action? FreezeComplete;

    /// <summary>The snowflake has reached the clock.</summary>
    public Action? SnowFlyComplete { get; set; }

    /// <summary>True while the vacuum must keep the level from ending.</summary>
    public Action<bool>? VacuunShowComplete { get; set; }

    /// <summary>The vacuum's toys from the box count towards their goal.</summary>
    public Action<MElementNode>? DelayUpdateGoalEvent { get; set; }

    /// <summary>The vacuum's entries leave the bar.</summary>
    public Action? DelayUpdateCLearNodes { get; set; }

    public bool IsSnowPlayHide => _isSnowPlayHide;

    public UISpineAni? SnowScreenAni => _snowScreenAni;

    public UISpineAni? CountDownAni => _countDownAni;

    /// <summary>Whether frozen time remains, told every frame; only a change shows or hides the frost.</summary>
    public bool IsFreezeStatus
    {
        get => _isFreezeStatus;
        set
        {
            if (_isFreezeStatus == value)
                return;

            _isFreezeStatus = value;
            if (value)
                OnShowSnowEffect(_snowData);
            else
                OnHideSnowEffect();
        }
    }

    public static string AddressOf(BoosterID boosterID) => $"{aniPrefix}{(int)boosterID}.prefab";

    /// <summary>The vacuum comes over the box and swallows the three toys. It needs three, as the controller gives.</summary>
    public void OnUseBoosterVacuum(List<MElementNode>? elementNodes)
    {
        if (elementNodes is null)
            return;

        VacuunShowComplete?.Invoke(true);
        this.StartRoutine(Vacuum(elementNodes));
        SoundManager.PlayEffect(SoundEffect.EffectRainbowPro);
    }

    /// <summary>
    /// Pairs toys with mouths, each time the nearest toy and mouth that are both still free, as they are seen on the
    /// screen. The result has the toy of mouth 1, 2 and 3 in turn, or none for a mouth that got none.
    /// </summary>
    public List<MElementNode?> SortVacuumCorElement(List<MElementNode> elementNodes, Entity node1, Entity node2, Entity node3)
    {
        Entity[] mouths = [node1, node2, node3];
        var pairs = new List<(float Distance, int Toy, int Mouth)>();
        foreach (var (toy, node) in elementNodes.Take(mouths.Length).Index())
        {
            var seen = SeenAt(node.Entity);
            foreach (var (mouth, entity) in mouths.Index())
                pairs.Add((Vector2.Distance(seen, SeenAt(entity)), toy, mouth));
        }

        var result = new List<MElementNode?>(new MElementNode?[mouths.Length]);
        var (toyTaken, mouthTaken) = (new bool[mouths.Length], new bool[mouths.Length]);

        // A stable sort keeps the earlier pair first among equal distances.
        foreach (var (_, toy, mouth) in pairs.OrderBy(pair => pair.Distance))
        {
            if (toyTaken[toy] || mouthTaken[mouth])
                continue;

            (toyTaken[toy], mouthTaken[mouth]) = (true, true);
            result[mouth] = elementNodes[toy];
        }

        return result;
    }

    /// <summary>A spring jumps up under a slot and sinks away again.</summary>
    public void OnUseBoosterSpring(Entity trans)
    {
        if (LoadSkeletonAnimation(BoosterID.Spring, trans) is { } spring)
            DoBoosterSpringFadeOut(spring);
    }

    public void DoBoosterSpringFadeOut(TLSkeletonAnimation bCSkeleton)
    {
        var spring = bCSkeleton.Entity;
        var sunk = MViewSpace.FromBarFrame(spring.Parent ?? spring, new Vector3(0, 0, -SpringSink));
        Tween.Sequence()
            .Wait(SpringHold)
            .Append(spring.MoveTo(sunk, SpringSinkTime))
            .Call(spring.Destroy)
            .For(spring);
    }

    /// <summary>The fan blows as its rig plays; the scene pushes the pile.</summary>
    public void OnUseBoosterFan()
    {
        SoundManager.PlayEffect(SoundEffect.MatchFan);
        if (LoadUiSpineAni(BoosterID.Fan, Entity) is not { Skeleton: { } rig } fan)
        {
            UseBoosterComplete?.Invoke();
            return;
        }

        rig.Completed += _ =>
        {
            fan.Entity.Destroy();
            UseBoosterComplete?.Invoke();
        };
    }

    /// <summary>A snowflake flies from the button to the clock, and frost follows. Whether time was frozen already makes no odds.</summary>
    public void OnUseBoosterLcegun(Entity parentTrans, Entity startTrans, Entity endTrans, bool isFreezeing)
    {
        _snowData = new SnowData(parentTrans, startTrans, endTrans);
        this.StartRoutine(Ice(_snowData));
    }

    public void DoSnowFlyToCountdown(SnowData snowData)
    {
        SoundManager.PlayEffect(SoundEffect.MatchSnow);
        if (SnowFlying.Create(snowData.ParentTrans) is not { } flake)
        {
            SnowFlyComplete?.Invoke();
            return;
        }

        flake.SnowFlyCallBack = () =>
        {
            SnowFlyComplete?.Invoke();
            if (LoadParticlePrefab(SnowBombAddress, snowData.ParentTrans) is { } burst)
            {
                burst.Position = flake.Entity.Position;
                burst.GetOrAdd<SortingGroup>().SortingLayer = Layers.TopUI;
            }
        };
        flake.StartFly(snowData.StartTrans.Position, snowData.EndTrans.Position);
    }

    /// <summary>The frost on the clock and over the screen; nothing if it is there already.</summary>
    public void OnShowSnowEffect(SnowData? snowData)
    {
        if (_countDownAni.IsAlive() || snowData is null)
            return;

        _countDownAni = LoadUiSpineAni(CountDownAddress, snowData.EndTrans);
        ShowThenIdle(_countDownAni);
        if (Entity.Parent is not { } parent)
            return;

        _snowScreenAni = LoadUiSpineAni(BoosterID.Lcegun, parent);
        if (_snowScreenAni is { Entity: var frost })
        {
            // Just over the boosters' shows, under any pop-up.
            frost.SiblingIndex = Entity.SiblingIndex + 1;
            if (parent.Rect is { } rect)
                frost.LocalScale = new Vector3(rect.Width / DesignWidth, rect.Height / DesignHeight, 1);
        }

        ShowThenIdle(_snowScreenAni);
    }

    /// <summary>The frost melts away; the freeze's status ends at once, not when the melting does.</summary>
    public void OnHideSnowEffect()
    {
        if (!_countDownAni.IsAlive())
            return;

        _isSnowPlayHide = true;
        _countDownAni?.Play("Hide");
        if (_snowScreenAni is { Skeleton: { } rig } screen)
        {
            screen.Play("Hide");
            rig.Completed += name =>
            {
                if (name == "Hide" && _isSnowPlayHide)
                    DestroyFrost();
            };
        }
        else
        {
            DestroyFrost();
        }

        FreezeComplete?.Invoke();
    }

    /// <summary>The level is over: the frost goes at once and every tween of the layer stops.</summary>
    public void CLearAllAni()
    {
        DestroyFrost();
        Entity.KillTweens();
        foreach (var child in Entity.AllInSubtree<Component>(includeInactive: true).Select(component => component.Entity).Distinct())
            child.KillTweens();
        Active = false;
    }

    public UISpineAni? LoadUiSpineAni(BoosterID boosterID, Entity transform) => LoadUiSpineAni(AddressOf(boosterID), transform);

    public TLSkeletonAnimation? LoadSkeletonAnimation(BoosterID boosterID, Entity transform) =>
        TLAddressableUtil.InstantiatePrefab<TLSkeletonAnimation>(AddressOf(boosterID), transform);

    public UISpineAni? LoadUiSpineAni(string url, Entity transform) => TLAddressableUtil.InstantiatePrefab<UISpineAni>(url, transform);

    public Entity? LoadParticlePrefab(string url, Entity transform) => TLAddressableUtil.InstantiatePrefab(url, transform);

    private static void ShowThenIdle(UISpineAni? ani)
    {
        ani?.Play("Show");
        ani?.AddAnimation("Idle", loop: true);
    }

    /// <summary>Where an entity is seen, in the screen's plane: a toy in the box through the camera, a part of a canvas as it is.</summary>
    private static Vector2 SeenAt(Entity entity)
    {
        if (MViewSpace.IsOnCanvas(entity) || Camera3D.MainOf(entity.World) is not { } camera)
            return entity.Position.XY();

        return MViewSpace.Flat(camera, entity.Position);
    }

    /// <summary>
    /// Where the box stands on the screen against where the design has it: shown at <c>Offset + Scale × p</c> for a point
    /// <c>p</c> of the design's screen. The vacuum, which reaches into the box, is placed and sized alike.
    /// </summary>
    public (Vector2 Offset, float Scale) Field { get; set; } = (Vector2.Zero, 1);

    private IEnumerator<Wait> Vacuum(List<MElementNode> nodes)
    {
        var vacuum = LoadUiSpineAni(BoosterID.Vacuum, Entity);
        if (vacuum is { Entity: var over })
        {
            var placed = over.Position;
            over.Position = new Vector3(Field.Offset + (Field.Scale * placed.XY()), placed.Z);
            over.LocalScale *= Field.Scale;
        }

        vacuum?.Play("Show");
        vacuum?.Skeleton?.Completed += name =>
        {
            if (name != "Show")
                return;

            vacuum.Entity.Destroy();
            UseBoosterComplete?.Invoke();
        };
        yield return Wait.Seconds(VacuumGrabAt);

        var mouths = MouthNames.Select(name => vacuum?.Entity.Find(name)).ToList();
        List<MElementNode?> sorted = mouths is [{ } node1, { } node2, { } node3]
            ? SortVacuumCorElement(nodes, node1, node2, node3)
            : [.. nodes];
        foreach (var (index, node) in sorted.Index())
        {
            if (node is null)
                continue;

            node.Freezing();
            if (mouths.ElementAtOrDefault(index) is { } mouth)
                Swallow(node, mouth, index);
            else
                node.Destory();
        }

        DelayUpdateCLearNodes?.Invoke();
        yield return Wait.Seconds(VacuumCountAt - VacuumGrabAt);

        SoundManager.PlayEffect(SoundEffect.PlaneStart);
        if (sorted.FirstOrDefault(node => node is not null) is { } counted)
            DelayUpdateGoalEvent?.Invoke(counted);
        yield return Wait.Seconds(VacuumBusyFor - VacuumCountAt);

        VacuunShowComplete?.Invoke(false);
        if (vacuum is null)
            UseBoosterComplete?.Invoke();
    }

    /// <summary>A toy flies into its mouth, turning to face the player and growing to the mouth's size; the outer two wiggle in.</summary>
    private static void Swallow(MElementNode node, Entity mouth, int index)
    {
        var toy = node.Entity;
        var angle = Rotations.ToAngleAxis(toy.Rotation, out _);
        MViewSpace.MoveUnder(toy, mouth);
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(MouthTilt)) * MViewSpace.RestTurn(mouth);
        var units = mouth.WorldScale.X * Screen.UnitsPerWorld;
        var scale = MouthToyUnits / MathF.Max(units, 1e-4f);
        var sequence = Tween.Sequence()
            .Append(toy.MoveTo(Vector3.Zero, MouthFlight).Eased(Ease.InQuad))
            .Insert(0, toy.RotateTo(rest, MathF.Min(angle / 180 * 0.6f, MouthTurnMost)).Eased(Ease.OutQuad))
            .Join(toy.ScaleTo(scale, MouthGrow));
        if (index != 1)
        {
            var side = index == 0 ? 1 : -1;
            foreach (var degrees in (float[])[side * WiggleDegrees, -side * WiggleDegrees, 0])
                sequence.Append(toy.RotateTo(Roll(rest, degrees), WiggleTime));
        }

        sequence.For(toy);
    }

    /// <summary>A turn in the screen's plane on top of <paramref name="rest"/>.</summary>
    private static Quaternion Roll(Quaternion rest, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees)) * rest;

    private IEnumerator<Wait> Ice(SnowData snowData)
    {
        DoSnowFlyToCountdown(snowData);
        yield return Wait.Seconds(SnowShowAt);

        if (_isSnowPlayHide)
            DestroyFrost();
        OnShowSnowEffect(snowData);
    }

    private void DestroyFrost()
    {
        _snowScreenAni?.Entity.Destroy();
        _countDownAni?.Entity.Destroy();
        (_snowScreenAni, _countDownAni, _isSnowPlayHide) = (null, null, false);
    }
}
