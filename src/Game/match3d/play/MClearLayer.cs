/*
 * Keeps the collected toys in order, finds triples among them and takes them away again.
 * AddElementNode and AddStaticElement both go through Enter, which inserts an entry, shifts the
 * entries to its right and hangs its hidden icon in a slot. On landing, UpdateLayer clears the
 * triple that this entry finished, if any, and lets the rest hop left. The lists and slot IDs
 * change at once, and the animations follow. The entry at index i of _clearList belongs in slot i
 * + 1. Init must run first, since it supplies the puzzle data and the slots.
 */
namespace Match3D;

/// <summary>
/// The bar of seven slots. A tapped toy flies to the slot after the last of its kind, and three of a kind side by side
/// clear once the last of them lands; the icons to the right then hop left one slot at a time.
/// </summary>
public class MClearLayer : TLNode
{
    public const float SlotPitch = 2.4f;
    public const float ClearTime = 1.067f;
    public const float HopTime = 0.2f;
    public const float HopHeight = 0.6f;

    /// <summary>Where a toy ends its flight, in the bar's frame of its slot: a little towards the camera and up the screen.</summary>
    public static readonly Vector3 RestPlace = new(0, 0.5f, 0.3f);

    private const float StaticScale = 0.55f;

    /// <summary>
    /// In bar order. Members of a finished triple stay here until the toy that finished it lands,
    /// so until then they still count against CanCollect.
    /// </summary>
    private readonly List<MClearNode> _clearList = [];
    /// <summary>
    /// Filled as soon as a triple is complete and emptied ClearTime after the landing, so during
    /// the flight its members are in _clearList as well.
    /// </summary>
    private readonly List<MClearNode> _clearingList = [];
    private readonly Dictionary<int, MSlotNode> _slots = [];
    /// <summary>
    /// Entries whose toy is still in flight. Icons that hop left are not among them.
    /// </summary>
    private readonly List<MClearNode> _moveLists = [];
    private MPuzzleData _puzzleData = null!;
    private bool _isPlayTip;

    /// <summary>An entry of a cleared triple left the bar: the pile lets go of one waiting toy of that record.</summary>
    public event Action<MElement>? RemoveClearingNode;

    /// <summary>Entries came or went.</summary>
    public event Action? UpdateClearListEvent;

    /// <summary>The easing of the flight into the bar.</summary>
    public Ease Curve { get; set; } = Ease.OutQuad;

    public IReadOnlyList<MClearNode> ClearList => _clearList;

    public bool CanCollect => _clearList.Count < MatchConstant.BarSlots;

    public bool IsClearing => _clearingList.Count > 0;

    public bool IsMoving => _moveLists.Count > 0;

    public bool IsLastSlot => _clearList.Count == MatchConstant.BarSlots - 1 && _clearingList.Count == 0;

    public bool IsHasClearNode => _clearList.Count > 0;

    public void Init(MPuzzleData puzzleData)
    {
        _puzzleData = puzzleData;
        InitSlotNode();
    }

    public void InitSlotNode()
    {
        foreach (var child in Entity.Children)
        {
            if (child.Get<MSlotNode>() is { } slot)
            {
                slot.Init();
                _slots[slot.ID] = slot;
            }
        }
    }

    /// <summary>A tapped toy flies into the bar.</summary>
    public void AddElementNode(MElementNode node)
    {
        if (Enter(node) is not var (entry, slot, currClears))
            return;

        Fly(node, entry, slot, currClears);
        // Raised as the flight starts: ClearList already holds the entry, though its icon is still
        // hidden.
        InvokeUpdateClearListEvent();
    }

    /// <summary>A toy put straight into the bar, without a flight.</summary>
    public void AddStaticElement(MElementNode node)
    {
        if (Enter(node) is not var (entry, slot, currClears))
            return;

        var toy = node.Entity;
        toy.LocalPosition = MViewSpace.FromBarFrame(slot.Entity, RestPlace);
        toy.LocalRotation = MViewSpace.RestTurn(slot.Entity);
        toy.LocalScale = new Vector3(StaticScale);
        // Enter lists every entry as moving. With no flight to end, that is undone here, and the
        // rest repeats what a landing does.
        _moveLists.Remove(entry);
        toy.Active = false;
        entry.Active = true;
        slot.PlayCollectAni();
        UpdateLayer(currClears);
        InvokeUpdateClearListEvent();
    }

    /// <summary>Puts the entry after the last of its kind; returns its place, and the triple that it finishes, if any.</summary>
    public int AddClearElement(MClearNode entry, List<MClearNode> currClears)
    {
        var key = entry.Key;
        // A kind that is not in the bar gives -1 + 1 = 0, which means append. With A, A, B in the
        // bar, a new A goes to index 2 and pushes B to 3.
        var index = _clearList.FindLastIndex(other => other.Key == key) + 1;
        if (index == 0)
            index = _clearList.Count;
        _clearList.Insert(index, entry);
        _puzzleData.AddSlotElement(entry.Element);

        // The new entry follows the last of its kind, so only its two left neighbours matter.
        // IsSameNode rejects members of a triple that is already finished, so a fourth A behind A,
        // A, A starts a new group.
        if (index >= 2 && _clearList[index - 1].IsSameNode(key) && _clearList[index - 2].IsSameNode(key))
        {
            var (left, centre) = (_clearList[index - 2], _clearList[index - 1]);
            currClears.AddRange([left, entry, centre]);
            foreach (var member in (MClearNode[])[left, centre, entry])
            {
                _clearingList.Add(member);
                // The triple leaves the puzzle's slot record before the toy has even flown;
                // RemoveElement follows only after the clear.
                _puzzleData.RemoveSlotElement(member.Element);
                member.IsClear = true;
            }

            left.IsLeft = true;
            centre.SetCenter();
            entry.IsRight = true;
        }

        return index;
    }

    /// <summary>Entries right of the new one move one slot right at once.</summary>
    public void UpdateClearRight(int index)
    {
        var count = 0;
        // Goes from the right end inwards, so a slot is vacated before the left neighbour moves
        // in. The new entry is skipped because Enter places it.
        for (var i = _clearList.Count - 1; i >= 0; i--)
        {
            if (i != index && i < MatchConstant.BarSlots)
                UpdateMClearNode(i, false, ref count);
        }

        UpdateLastSlot();
    }

    /// <summary>Entries hop left into gaps.</summary>
    public void UpdateClearList()
    {
        var count = 0;
        for (var i = 0; i < _clearList.Count; i++)
            UpdateMClearNode(i, true, ref count);
        UpdateLastSlot();
    }

    /// <summary>
    /// The flag picks the one direction allowed: true lets an entry only hop left, false only shift
    /// right. Members of a finished triple stay put until they clear.
    /// </summary>
    public void UpdateMClearNode(int index, bool isCanRight, ref int count)
    {
        var entry = _clearList[index];
        var (target, current) = (index + 1, entry.SlotID);
        if (index >= MatchConstant.BarSlots || entry.IsClear || current == target)
            return;

        count++;
        if (target < current && isCanRight)
            HopLeft(entry, current, target);
        else if (target > current && !isCanRight && _slots.TryGetValue(target, out var slot))
        {
            slot.SetChild(entry.Entity, worldPositionStays: false);
            entry.SetSlotID(target);
            if (target < MatchConstant.BarSlots)
                slot.PlayMoveRightAni();
        }
    }

    /// <summary>A triple's last toy has landed: the three leave the bar in a clear.</summary>
    public void UpdateLayer(List<MClearNode> currClears)
    {
        if (currClears.Count == 0)
            return;

        foreach (var member in currClears)
            _clearList.Remove(member);
        var centre = currClears.Find(member => member.IsCenter)!;
        var left = currClears.Find(member => member.IsLeft)!;
        var right = currClears.Find(member => member.IsRight)!;
        GetSlot(centre.SlotID)?.PlayClearMidAni();
        GetSlot(left.SlotID)?.PlayClearLeftAni();

        var match = MMatchNode.Create();
        if (match is not null && GetSlot(centre.SlotID) is { } centreSlot)
        {
            match.Entity.SetParent(Entity);
            match.Entity.LocalPosition = centreSlot.Entity.LocalPosition;
            match.UpdateLeftNode(left);
            match.UpdateCenterNode(centre);
            match.UpdateRightNode(right);
            match.PlayClearNode();
        }

        // The callback holds the three entries themselves, so emptying currClears below does not
        // affect it. IsClearing stays true until it has run.
        Tween.After(ClearTime, () =>
        {
            RemoveClearedElement(centre, true);
            RemoveClearedElement(left, true);
            RemoveClearedElement(right, true);
            match?.OnDestory();
        }).For(this);
        currClears.Clear();
        UpdateClearList();
    }

    /// <summary>
    /// The entry leaves _clearingList before the update event, so a listener that asks IsClearing
    /// no longer counts it.
    /// </summary>
    public void RemoveClearedElement(MClearNode entry, bool destroyElement)
    {
        _puzzleData.RemoveElement(entry.Element);
        RemoveClearingNode?.Invoke(entry.Element);
        _clearingList.Remove(entry);
        entry.Destory();
        InvokeUpdateClearListEvent();
    }

    /// <summary>
    /// Takes an entry out without a clear. The puzzle data is not touched, and the entries to the
    /// right keep their slots until UpdateClearList runs.
    /// </summary>
    public void RemoveClearNode(MClearNode entry)
    {
        _clearList.Remove(entry);
        entry.Destory();
        InvokeUpdateClearListEvent();
    }

    public MClearNode? GetMClearNode(int index) => _clearList.ElementAtOrDefault(index);

    public Entity? GetMSlotNode(int slotID) => GetSlot(slotID)?.Entity;

    public List<MClearNode> GetGoalClearNodes() => _clearList.FindAll(entry => _puzzleData.Goal.IsGoal(entry.Key));

    public void UpdateLastSlot()
    {
        // The flag makes the tip start only when the state changes, not on each call.
        // HideLastSlotTip lowers it, so the next call here starts the tip again if one slot is
        // still left.
        if (IsLastSlot && !_isPlayTip)
        {
            _isPlayTip = true;
            GetSlot(MatchConstant.BarSlots)?.PlayTipAni();
        }
        else if (!IsLastSlot && _isPlayTip)
        {
            _isPlayTip = false;
            GetSlot(MatchConstant.BarSlots)?.PlayIdleAni();
        }
    }

    public void HideLastSlotTip()
    {
        _isPlayTip = false;
        GetSlot(MatchConstant.BarSlots)?.PlayIdleAni();
    }

    public void InvokeUpdateClearListEvent() => UpdateClearListEvent?.Invoke();

    private MSlotNode? GetSlot(int slotID) => _slots.GetValueOrDefault(slotID);

    /// <summary>
    /// Null when no icon could be made or the bar has no such slot. CanCollect is not looked at
    /// here; that is the caller's part.
    /// </summary>
    private (MClearNode Entry, MSlotNode Slot, List<MClearNode> CurrClears)? Enter(MElementNode node)
    {
        if (MClearNode.Create(node.Element) is not { } entry)
            return null;

        var currClears = new List<MClearNode>();
        var index = AddClearElement(entry, currClears);
        // Must come before the new icon is hung up, as it frees the slot at index + 1.
        UpdateClearRight(index);
        if (GetSlot(index + 1) is not { } slot)
        {
            Faults.Missing("bar slot", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }

        MViewSpace.MoveUnder(node.Entity, slot.Entity);
        slot.SetChild(entry.Entity, worldPositionStays: false);
        entry.SetSlotID(slot.ID);
        entry.Active = false;
        node.Freezing();
        _moveLists.Add(entry);
        return (entry, slot, currClears);
    }

    private void Fly(MElementNode node, MClearNode entry, MSlotNode slot, List<MClearNode> currClears)
    {
        var toy = node.Entity;
        // In the bar's frame the resting place is near the origin, so scaling the start by 0.6 and
        // 0.8 pulls the middle point towards the slot.
        var start = MViewSpace.ToBarFrame(slot.Entity, toy.LocalPosition);
        var rise = node.IsGuiding ? 0.3f * start.Y : 0.5f;
        var middle = new Vector3(0.6f * start.X, rise, (0.8f * start.Z) + 1.5f);
        var across = Vector2.Distance(new Vector2(middle.X, start.Z), new Vector2(RestPlace.X, RestPlace.Z));
        // The flight takes 0.3 up to a distance of 1 and 0.6 from 11 on; a distance of 6 gives 0.3
        // + 0.3 * 5 / 10 = 0.45.
        var time = 0.3f + (0.3f * Math.Clamp(across - 1, 0, 10) / 10);
        var rest = MViewSpace.RestTurn(slot.Entity);
        // A half turn takes 70% of the flight and a smaller one less: 90 degrees in a flight of
        // 0.4 take 0.14. The last scaling starts then and lasts half of the remaining time, to
        // 0.27, so both are over before the landing.
        var turn = MathF.Min(Rotations.Between(toy.LocalRotation, rest) / 180, 1) * 0.7f * time;
        var endScale = node.Element.Size switch { MSize.Small => 0.55f, MSize.Middle => 0.5f, _ => 0.4f };

        // It first shrinks a little from the size it was seen at in the box, however large the slot's own units are.

        var route = Route.CatmullRom(MViewSpace.FromBarFrame(slot.Entity, middle), MViewSpace.FromBarFrame(slot.Entity, RestPlace));
        Tween.Sequence()
            .Append(toy.MoveAlong(route, time).Eased(Curve))
            .Insert(0, toy.RotateTo(rest, turn).Eased(Ease.OutQuad))
            .Insert(0, toy.ScaleTo(toy.LocalScale * 0.95f, turn).Eased(Ease.Linear))
            .Insert(turn, toy.ScaleTo(endScale, (time - turn) / 2).Eased(Ease.Linear))
            .For(toy)
            .OnComplete(() =>
            {
                _moveLists.Remove(entry);
                toy.Active = false;
                // RemoveClearNode may have destroyed the entry during the flight; the toy must
                // still be hidden and the landing finished.
                if (!entry.IsDestroyed)
                    entry.Active = true;
                slot.PlayCollectAni();
                UpdateLayer(currClears);
                SoundManager.PlayEffect(SoundEffect.ClearDoll);
            });
    }

    private void HopLeft(MClearNode entry, int current, int target)
    {
        if (GetSlot(target) is not { } slot)
            return;

        var steps = current - target;
        slot.SetChild(entry.Entity, worldPositionStays: false);
        // Changes ahead of the picture, so a later UpdateClearList measures from the new slot.
        entry.SetSlotID(target);
        // Already a child of the target slot, the icon is offset back to its old place. Three
        // steps start at 7.2 and land at 4.8, 2.4 and 0.
        if (current < MatchConstant.BarSlots)
            entry.Entity.LocalPosition = new Vector3(SlotPitch * steps, 0, 0);
        for (var j = 0; j < steps; j++)
        {
            // All hops are queued now, each waiting for those before it. On the way from slot 6 to
            // 3 the landings are at slots 5, 4 and 3.
            var (from, step) = (current - 1 - j, j);
            var landing = new Vector3((steps - 1 - j) * SlotPitch, 0, 0);
            Tween.Sequence()
                .Wait(HopTime * j)
                .Append(entry.Entity.JumpTo(landing, HopHeight, HopTime).Eased(Ease.Linear))
                .Call(() =>
                {
                    // The entry may have joined a triple or been destroyed since this hop was
                    // queued, and must then not be moved.
                    if (entry.IsDestroyed || entry.IsClear)
                        return;

                    GetSlot(from)?.PlayMoveAni();
                    entry.Entity.LocalPosition = step == steps - 1 ? Vector3.Zero : landing;
                })
                .For(entry);
        }
    }
}
