namespace Match3D;

/// <summary>
/// The game layer of the Match3D scene: it turns touches into the toy under the finger and sends it to the bar, counts
/// the clock down, tells when the level is over, drives the guide's taps, and takes toys out of and back into the box
/// for the boosters and the continue offer.
/// </summary>
public class MTilePageLayer : TLNode
{
    public const string ContainerName = "Container";
    public const string ElementLayerName = "ElementLayer";
    public const string ClearLayerName = "ClearLayer";
    public const float ElementLayerY = -90;

    /// <summary>The box's marker at the outer edge of the cream bead along the top of the wall on the screen's left.</summary>
    public const string SideRimName = "SideRimEdge";

    /// <summary>The most that a later beat of the fan blows a toy at a wall back, an impulse a tenth of the push's sideways most.</summary>
    private const int FanDraft = 160;

    /// <summary>
    /// Where, in the box's own space, a toy from the bar comes back in: over the near wall, at the height of the bar,
    /// across from its slot but never past the side walls.
    /// </summary>
    public const float ReturnHeight = 12.5f;

    public const float ReturnLine = -6.5f;
    public const float ReturnLeft = -6;
    public const float ReturnRight = 6.5f;

    /// <summary>From a slot to the place a returning toy starts, and the scale it starts at.</summary>
    public static readonly Vector3 ReturnOffset = new(0.03f, 0.5f, 0.27f);

    /// <summary>A returning toy goes this far into the box, along +z, before it comes to life.</summary>
    public const float ReturnReach = 1.3f;

    private const float ReturnScale = 0.45f;
    private const float ReviveScale = 0.55f;
    private const float HighlightScale = 1.1f;

    private MPuzzleData? _puzzleData;
    private TLNode? _container;
    private MElementLayer _elementLayer = null!;
    private MClearLayer _clearLayer = null!;
    private bool _isGuide;
    private bool _isNextStep;
    private float _roadTime;
    private MElementNode? _touchObj;
    private Vector2 _pointer;
    private List<GuideMatchType> _guideElementTypes = [];

    /// <summary>Asked when a guided tap is done; false once the guide has finished.</summary>
    public delegate bool GuideStep();

    public event Action? FinishGame;

    public event Action? UpdateTimeNode;

    public event Action? UpdateFreezeTimeNode;

    /// <summary>A goal's count changed; the key of its kind.</summary>
    public event Action<int>? UpdateGoalsEvent;

    public event Action? GuideHide;

    public GuideStep? CheckGuideStep { get; set; }

    /// <summary>The guide in progress, or null.</summary>
    public GuideCfg? GuideCfg { get; set; }

    /// <summary>While a booster's show must keep the level from ending.</summary>
    public bool IsUsingBooster { get; set; }

    public MPuzzleData? PuzzleData => _puzzleData;

    public MElementLayer ElementLayer => _elementLayer;

    public MClearLayer ClearLayer => _clearLayer;

    /// <summary>The toy lit under the finger, if any.</summary>
    public MElementNode? TouchObject => _touchObj;

    public bool IsGuiding => _isGuide;

    public void Init(MPuzzleData puzzleData)
    {
        _puzzleData = puzzleData;
        _container = Entity.Need(ContainerName).GetOrAdd<TLNode>();
        _elementLayer = _container.Entity.Need(ElementLayerName).GetOrAdd<MElementLayer>();
        _elementLayer.PositionY = ElementLayerY;
        _elementLayer.Init(puzzleData);
        _clearLayer = _container.Entity.Need(ClearLayerName).GetOrAdd<MClearLayer>();
        _clearLayer.Init(puzzleData);
        _clearLayer.RemoveClearingNode += _elementLayer.RemoveClearingNode;
    }

    public void StartGame() => _elementLayer.UpdateGoalsEvent = key => UpdateGoalsEvent?.Invoke(key);

    /// <summary>Once a frame while the level is in play.</summary>
    public void UpdateTiles(float dt)
    {
        UpdateTime(dt);
        if (IsRepairingOrActioning())
            return;

        if (_puzzleData is { Status: GameStatus.Playing } && CheckGameStatus())
            FinishGame?.Invoke();
        CheckGuideNext();
    }

    public bool IsRepairingOrActioning() => _clearLayer.IsClearing || _clearLayer.IsMoving || IsUsingBooster;

    /// <summary>The next tick is a whole second away.</summary>
    public void ResetRoadTime() => _roadTime = 0;

    /// <summary>A win beats a full bar and a clock at zero.</summary>
    public bool CheckGameStatus()
    {
        if (_puzzleData is not { } data)
            return false;

        if (data.IsGoalsComplate)
        {
            data.Status = GameStatus.Completed;
            return true;
        }

        if (data.IsOutOfSlots || data.IsOutOfTime)
        {
            data.Status = GameStatus.GameOver;
            return true;
        }

        return false;
    }

    public bool OnTouchBegan(TLTouch touch)
    {
        _pointer = touch.LocationOnScreen;
        if (_puzzleData is not { IsGameTouchFinish: false })
            return false;

        if (GuideCfg is not null)
            _isGuide = true;
        if (IsOverUi() && !_isGuide)
            return false;

        if (_isGuide && GuideCfg is { } guide && !_isNextStep && guide.IsClickNullClick())
        {
            GuideHide?.Invoke();
            _isNextStep = true;
            return false;
        }

        CheckOutlineObj();
        return true;
    }

    public void OnTouchMoved(TLTouch touch)
    {
        _pointer = touch.LocationOnScreen;
        if (_puzzleData is not { IsGameTouchFinish: false } || (IsOverUi() && !_isGuide))
            return;

        CheckOutlineObj();
    }

    /// <summary>The toy under the finger when it lifts goes to the bar, whatever was lit before.</summary>
    public void OnTouchEnded(TLTouch touch)
    {
        _pointer = touch.LocationOnScreen;
        if (_puzzleData is not { IsGameTouchFinish: false })
            return;

        HideCurrentOutlineObj();
        if (IsOverUi() && !_isGuide)
            return;

        if (Pick() is not { } picked || !_clearLayer.CanCollect || picked.Get<MElementNode>() is not { } node)
            return;

        if (_isGuide && GuideCfg is { } guide)
        {
            if (guide.IsClickNullClick())
            {
                GuideHide?.Invoke();
                _isNextStep = true;
                return;
            }

            if (_isNextStep || !guide.IsMatch3DClickEnable(node.Element))
                return;

            MoveClearedLayer(node);
            GuideHide?.Invoke();
            _isNextStep = true;
            CheckGuideNext();
            return;
        }

        MoveClearedLayer(node);
    }

    public void HideCurrentOutlineObj()
    {
        HideOutlineObj(_touchObj);
        _touchObj = null;
    }

    public void HideCurrentObjOutLine() => HideCurrentOutlineObj();

    /// <summary>A guide of the scene starts: its steps drive the taps, and the clock stands still until it ends.</summary>
    public void BeginGuide(GuideCfg guide)
    {
        GuideCfg = guide;
        (_isGuide, _isNextStep) = (true, false);
    }

    public void GuideFinish()
    {
        GuideCfg = null;
        (_isGuide, _isNextStep) = (false, false);
    }

    /// <summary>
    /// Whether the guide's step can still be answered: a guided tap is playing out, or a toy that the step takes is in the
    /// picture where the camera's ray meets a toy that the step takes first.
    /// </summary>
    public bool HasGuidedToyInReach()
    {
        if (GuideCfg is not { } guide || _isNextStep || IsRepairingOrActioning())
            return true;

        if (Camera3D.MainOf(World) is not { } camera)
            return false;

        var screen = World.Screen;
        foreach (var toy in _elementLayer.ElementDict.Values.SelectMany(nodes => nodes))
        {
            if (toy.IsConsume || !toy.Entity.ActiveInHierarchy || !guide.IsMatch3DClickEnable(toy.Element))
                continue;

            var seen = camera.WorldToScreen(toy.Entity.Position);
            var pixel = new Vector2(seen.X, seen.Y);
            if (pixel.X >= 0 && pixel.Y >= 0 && pixel.X < screen.Width && pixel.Y < screen.Height
                && PickAt(camera, pixel)?.Get<MElementNode>() is { IsConsume: false } hit && guide.IsMatch3DClickEnable(hit.Element))
                return true;
        }

        return false;
    }

    public void CheckOutlineObj()
    {
        var picked = Pick()?.Get<MElementNode>();
        if (_isGuide && GuideCfg is { } guide && picked is not null && !guide.IsMatch3DClickEnable(picked.Element))
            return;

        if (picked is not null && picked != _touchObj)
        {
            HideOutlineObj(_touchObj);
            ShowOutlineObj(picked);
            _touchObj = picked;
            SoundManager.PlayEffect(SoundEffect.Match1);
        }
        else if (picked is null && _touchObj is not null)
        {
            HideCurrentOutlineObj();
        }
    }

    public void ShowOutlineObj(MElementNode? node)
    {
        if (node is null || node.IsConsume)
            return;

        node.Entity.ScaleTo(HighlightScale * node.OriginScale, 0.02f);
        (node.Entity.Get<MOutLineObject>() ?? node.Entity.Add<MOutLineObject>()).Enabled = true;
    }

    public void HideOutlineObj(MElementNode? node)
    {
        if (node is null || !node.Entity.IsAlive())
            return;

        node.Entity.KillTweens();
        node.Entity.LocalScale = new Vector3(node.OriginScale);
        node.Entity.Get<MOutLineObject>()?.Enabled = false;
    }

    /// <summary>A tapped toy goes to the bar. Its goal counts now, before it lands or clears.</summary>
    public void MoveClearedLayer(MElementNode? node)
    {
        if (node is null || node.IsConsume || _puzzleData is not { IsOutOfSlots: false } data)
            return;

        var key = node.Element.Key;
        if (data.Goal.IsGoal(key))
        {
            data.Goal.CheckGoalItems(key, 1);
            UpdateGoalEvent(key, 1);
            SoundManager.PlayShakeEffect(TLHapticStyle.Light);
        }
        else
        {
            SoundManager.PlayShakeEffect(TLHapticStyle.Button);
            SoundManager.PlayEffect(SoundEffect.BonusMoves);
        }

        _elementLayer.RemoveElementNode(key, node);
        _clearLayer.AddElementNode(node);
    }

    public void ShowGuideLightArea(List<string>? names)
    {
        if (names is not { Count: > 0 })
            return;

        _guideElementTypes = [.. names.Select(name => Enum.TryParse<GuideMatchType>(name, out var type) ? type : (GuideMatchType?)null).OfType<GuideMatchType>()];
        foreach (var type in _guideElementTypes)
        {
            if (type == GuideMatchType.Van)
                _elementLayer.ShowGuideLayer((int)MElementType.Van);
            else if (type == GuideMatchType.Cup)
                _elementLayer.ShowGuideLayer((int)MElementType.Cup);
        }
    }

    public void HideGuideLightArea()
    {
        foreach (var type in _guideElementTypes)
        {
            if (type == GuideMatchType.Van)
                _elementLayer.HideGuideLayer((int)MElementType.Van);
        }
    }

    /// <summary>The guide that starts with three toys in the bar puts them there without a flight.</summary>
    public void GuideElementToCLearNode()
    {
        if (_puzzleData is not { } data)
            return;

        foreach (var node in _elementLayer.GetRandomElement([]))
        {
            var key = node.Element.Key;
            _elementLayer.RemoveElementNode(key, node);
            _clearLayer.AddStaticElement(node);
            if (data.Goal.IsGoal(key))
            {
                data.Goal.CheckGoalItems(key, 1);
                UpdateGoalEvent(key, 1);
            }
        }
    }

    public void UpdateGoalEvent(int key, int count)
    {
        _puzzleData?.Goal.CheckGoalDisItems(key, count);
        UpdateGoalsEvent?.Invoke(key);
    }

    public void AddGoalEvent(int key, int count)
    {
        _puzzleData?.Goal.AddGoalNum(key, count);
        UpdateGoalsEvent?.Invoke(key);
    }

    public void DelayUpdateGoalsEvent(MElementNode? node, int count)
    {
        if (node is null || _puzzleData is not { } data || !data.Goal.IsGoal(node.Element.Key))
            return;

        var key = node.Element.Key;
        data.Goal.CheckGoalItems(key, count);
        data.Goal.CheckGoalDisItems(key, count);
        UpdateGoalsEvent?.Invoke(key);
    }

    /// <summary>The last <paramref name="count"/> toys of the bar go back into the box, the last first.</summary>
    public void ResetSlotNode(int count)
    {
        var entries = _clearLayer.ClearList;
        for (var left = Math.Min(count, entries.Count); left > 0 && entries.Count > 0; left--)
        {
            var entry = entries[^1];
            if (!ResetEntry(entry, _elementLayer.GetClearingNode(entry.Element)))
                break;
        }
    }

    public void ResetSpringLastItemNode(MClearNode? entry)
    {
        if (entry is not null)
            ResetEntry(entry, _elementLayer.GetClearingNodeReverse(entry.Element));
    }

    /// <summary>Hides the entry's icon and puts its toy in the box, over the near wall across from the slot, small.</summary>
    public void ResetElementPosition(MClearNode entry, MElementNode node)
    {
        entry.SetIconVisible(false);
        var layer = _elementLayer.Entity;
        node.Entity.SetParent(layer, keepWorld: true);
        node.Entity.LocalPosition = ReturnStart(entry) + ReturnOffset;
        node.Entity.LocalRotation = Quaternion.Identity;
        node.Entity.LocalScale = new Vector3(ReturnScale);
    }

    public void ResetClearNodeAni(MElementNode node)
    {
        var key = node.Element.Key;
        if (_puzzleData?.Goal.IsGoal(key) == true)
            AddGoalEvent(key, 1);
        node.Entity.Active = true;
        var toy = node.Entity;
        Tween.Sequence()
            .Append(toy.MoveTo(toy.LocalPosition + new Vector3(0, 0, ReturnReach), 0.12f).Eased(Ease.InCubic))
            .Call(() => ResetElementNode(node))
            .For(toy);
    }

    /// <summary>The returning toy comes to life, grows back and is thrown down and into the box.</summary>
    public void ResetElementNode(MElementNode node)
    {
        node.Entity.LocalScale = new Vector3(ReviveScale);
        node.UnFreezing();
        node.Entity.ScaleTo(1, 0.4f * MPileScale.Current).Eased(Ease.OutCubic);
        node.Rigidbody.AddForce(new Vector3(TLRandom.RandomFloat(-50, 50), -1000, TLRandom.RandomFloat(500, 600)), ForceMode.Impulse);
    }

    public bool CheckCanUseBoosterSpring() => _clearLayer.IsHasClearNode;

    /// <summary>The slots of the last three entries, the last first; null for an empty bar.</summary>
    public List<Entity>? GetSpringItemNode() =>
        _clearLayer.IsHasClearNode ? [.. SpringEntries().Select(entry => _clearLayer.GetMSlotNode(entry.SlotID)).OfType<Entity>()] : null;

    public List<MClearNode> GetSpringItemCLearNode() => SpringEntries();

    /// <summary>
    /// Three toys of one open goal kind for the vacuum: those of one kind in the bar first, then from the box.
    /// <paramref name="count"/> is how many came from the box; the bar's entries taken are added to <paramref name="entries"/>.
    /// </summary>
    public List<MElementNode> GetBoosterByVacuum(out int count, List<MClearNode> entries)
    {
        var result = new List<MElementNode>();
        var goalEntries = _clearLayer.GetGoalClearNodes();
        if (goalEntries.Count > 0)
        {
            var chosen = goalEntries[TLRandom.RandomInt(0, goalEntries.Count)];
            TakeForVacuum(chosen, result, entries);
            goalEntries.Remove(chosen);
            for (var i = goalEntries.Count - 1; i >= 0; i--)
            {
                if (goalEntries[i].Key == chosen.Key)
                    TakeForVacuum(goalEntries[i], result, entries);
            }
        }

        var before = result.Count;
        _elementLayer.GetVacummNodes(result);
        count = result.Count - before;
        _clearLayer.UpdateClearList();
        return result;
    }

    public void DelayRemoveCleardNode(List<MClearNode> entries)
    {
        foreach (var entry in entries)
        {
            _clearLayer.RemoveClearNode(entry);
            _puzzleData?.RemoveSlotElement(entry.Element);
        }

        _clearLayer.UpdateClearList();
    }

    /// <summary>The fan's push: every toy in the box thrown up and sideways, with a turn.</summary>
    public void OnBoosterByFan(bool isStart)
    {
        if (!isStart)
            return;

        foreach (var node in ToysInBox())
        {
            node.Rigidbody.AddForce(new Vector3(TLRandom.RandomInt(-1600, 1600), TLRandom.RandomInt(800, 1000), TLRandom.RandomInt(-1600, 1600)), ForceMode.Impulse);
            node.DoSelfRotation();
        }
    }

    /// <summary>
    /// A later beat of the fan, weaker than its push: the air comes back off the walls and blows every toy in the box back
    /// towards the middle, by a random share of <see cref="FanDraft"/>, the harder the nearer it is to a wall, and not at
    /// all in the middle. The push throws most toys sideways faster than the box is wide, and the walls stop them dead;
    /// without the draft they would come down round the walls, over an empty floor. A layer without a fence has no walls
    /// known to blow off.
    /// </summary>
    public void OnBoosterByFanAddForce()
    {
        if (_elementLayer.Entity.Get<Fence>() is not { } fence)
            return;

        var inside = fence.Inside;
        var (middle, half) = (inside.Centre, inside.Size / 2);
        var toWorld = _elementLayer.Entity.ToWorldMatrix;
        foreach (var node in ToysInBox())
        {
            var at = node.Entity.LocalPosition;
            var (x, z) = (Nearness(at.X, middle.X, half.X), Nearness(at.Z, middle.Z, half.Z));
            var draft = new Vector3(-x * TLRandom.RandomInt(0, FanDraft), 0, -z * TLRandom.RandomInt(0, FanDraft));
            node.Rigidbody.AddForce(Vector3.TransformNormal(draft, toWorld), ForceMode.Impulse);
        }

        // From -1 at one wall through 0 in the middle to 1 at the other, squared so that the middle is left nearly alone.
        static float Nearness(float at, float middle, float half)
        {
            var share = Math.Clamp((at - middle) / half, -1, 1);
            return share * MathF.Abs(share);
        }
    }

    public List<MElementNode> GetRocketBooster(int count) => _elementLayer.GetRocketNodes(count);

    /// <summary>A developer's push that throws the whole pile up; it does nothing in a build for players.</summary>
    public void TestAddForce()
    {
#if DEBUG
        foreach (var node in ToysInBox())
        {
            node.Rigidbody.AddForce(new Vector3(0, TLRandom.RandomInt(30, 60), 0), ForceMode.VelocityChange);
            node.DoSelfRotation();
        }
#endif
    }

    /// <summary>A developer's tap on the layer's first toy; it does nothing in a build for players.</summary>
    public void TestCollectNode()
    {
#if DEBUG
        if (_clearLayer.CanCollect && _elementLayer.Entity.Children is [var first, ..])
            MoveClearedLayer(first.Get<MElementNode>());
#endif
    }

    private void UpdateTime(float dt)
    {
        if (_puzzleData is not { Status: GameStatus.Playing } data || _isGuide)
            return;

        _roadTime += dt;
        if (_roadTime < 1)
            return;

        if (data.GetFreezeRemainTime() < 1)
        {
            data.UpdateTime();
            UpdateTimeNode?.Invoke();
        }
        else
        {
            data.UpdateFreezeTime();
            UpdateFreezeTimeNode?.Invoke();
        }

        _roadTime -= 1;
    }

    private void CheckGuideNext()
    {
        if (!_isGuide || !_isNextStep)
            return;

        _isGuide = CheckGuideStep?.Invoke() ?? false;
        _isNextStep = false;
        if (!_isGuide)
            GuideCfg = null;
    }

    private static bool IsOverUi() => EventSystem.Current is { IsPointerOverUi: true };

    /// <summary>The nearest toy that a ray from the camera through the finger meets, if it lies in the box.</summary>
    private Entity? Pick() => Camera3D.MainOf(World) is { } camera ? PickAt(camera, _pointer) : null;

    /// <summary>
    /// The nearest toy that a ray from the camera through a pixel meets, if it lies in the box where the camera sees it:
    /// the ray meets only toys, and goes on through the near wall, that the camera looks down past, to those that lie low
    /// behind it, but a toy that a wall hides is not there to be taken.
    /// </summary>
    public static Entity? PickAt(Camera3D camera, Vector2 pixel)
    {
        var ray = camera.ScreenPointToRay(pixel);
        var physics = Services.Get<Physics>();
        if (!physics.Raycast(ray.Origin, ray.Direction, out var hit, layers: ToyLayers) || hit.Entity.Parent is not { Name: ElementLayerName } layer)
            return null;

        return IsBehindAWall(physics, layer, hit.Point, ray.Direction) ? null : hit.Entity;
    }

    private const int ToyLayers = 1 << MElementNode.PhysicsLayer;

    /// <summary>How far under the box's lid the way back from a toy stops, so that it never touches the lid's underside.</summary>
    private const float UnderLid = 0.05f;

    /// <summary>
    /// Whether anything but a toy lies on the way back from a point of a toy towards the camera, as far as the top of the
    /// box's inside, below its lid, that the way always crosses.
    /// </summary>
    private static bool IsBehindAWall(Physics physics, Entity layer, Vector3 point, Vector3 direction)
    {
        if (layer.Get<Fence>() is not { } fence)
            return false;

        var back = -Vector3.Normalize(direction);
        var top = Vector3.Transform(fence.Inside.Max, layer.ToWorldMatrix).Y - UnderLid;
        if (back.Y <= 0 || top <= point.Y)
            return false;

        return physics.Raycast(point, back, out _, (top - point.Y) / back.Y, ~ToyLayers);
    }

    private IEnumerable<MElementNode> ToysInBox() => _elementLayer.ElementDict.Values.SelectMany(nodes => nodes).ToList();

    private List<MClearNode> SpringEntries()
    {
        var entries = _clearLayer.ClearList;
        return [.. entries.Skip(Math.Max(0, entries.Count - MatchConstant.TripleSize)).Reverse()];
    }

    private void TakeForVacuum(MClearNode entry, List<MElementNode> result, List<MClearNode> entries)
    {
        if (_elementLayer.GetClearingNode(entry.Element) is not { } node)
            return;

        ResetElementPosition(entry, node);
        node.Entity.Active = true;
        node.IsConsume = true;
        result.Add(node);
        entries.Add(entry);
    }

    /// <summary>One bar entry back to the box; false when no toy waits for it.</summary>
    private bool ResetEntry(MClearNode entry, MElementNode? node)
    {
        if (node is null || _puzzleData is not { } data)
            return false;

        ResetElementPosition(entry, node);
        data.RemoveSlotElement(entry.Element);
        _elementLayer.AddElementNode(entry.Key, node);
        _clearLayer.RemoveClearNode(entry);
        ResetClearNodeAni(node);
        return true;
    }

    /// <summary>
    /// The slot's place in the box's space: where the slot stands when the bar lies in the world, or, when it lies on a
    /// canvas, the point of the bar's height that the slot is seen over. Either way it is kept over the near wall.
    /// </summary>
    private Vector3 ReturnStart(MClearNode entry)
    {
        var layer = _elementLayer.Entity;
        var slot = _clearLayer.GetMSlotNode(entry.SlotID);
        var across = 0f;
        if (slot is not null && !MViewSpace.IsOnCanvas(slot))
            across = layer.ToLocal(slot.Position).X;
        else if (slot is not null && Camera3D.MainOf(World) is { } camera)
        {
            var screen = World.Screen;
            var pixel = (slot.Position.XY() * screen.PixelsPerWorld) + new Vector2(screen.Width, screen.Height) / 2;
            var ray = camera.ScreenPointToRay(pixel);
            var height = layer.ToWorld(new Vector3(0, ReturnHeight, 0)).Y;
            if (MathF.Abs(ray.Direction.Y) > 1e-4f)
                across = layer.ToLocal(ray.At((height - ray.Origin.Y) / ray.Direction.Y)).X;
        }

        return new Vector3(Math.Clamp(across, ReturnLeft, ReturnRight), ReturnHeight, ReturnLine);
    }
}
