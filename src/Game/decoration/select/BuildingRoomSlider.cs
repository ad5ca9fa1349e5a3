/*
 * Keeps a strip of cards in a scroll view and one index, the centred card, on which focus, page
 * dots and snaps all depend. UpdateRoomList and UpdateComingSoonAlert take back the cards on show,
 * list the new ones and end in Settle, which selects a card and jumps to it. After that, scrolling
 * reaches SetCurrentRoomIndex through OnValueChanged, and the end of a drag or a tap leads to
 * FocusOnItem, which tweens the scroll position. Init must run before any list is built, since it
 * supplies the parent of the dots.
 */
namespace Game;

/// <summary>
/// The snapping carousel of a building's rooms, with a page dot for each card. After the released rooms of the last
/// building come the unlimited levels' card, while they are open, and the coming-soon card.
/// </summary>
public sealed class BuildingRoomSlider : Component
{
    /// <summary>
    /// Negative, so neighbours overlap: centres lie 1160 − 54.13 = 1105.87 apart.
    /// </summary>
    private const float Spacing = -54.133327f;

    /// <summary>
    /// Room cards by position, kept for reuse from one building to the next; the two extra cards
    /// have fields of their own.
    /// </summary>
    private readonly List<BuildingRoomItem> _roomItemCache = [];
    private readonly List<BuildingRoomItemBase> _showRoomList = [];
    /// <summary>
    /// Dot i belongs to position i of the shown list. Surplus dots from a longer list stay here,
    /// inactive.
    /// </summary>
    private readonly List<RoomSubscript> _subscriptsList = [];
    private BuildingComingSoonRoom? _comingSoonRoomItemCache;
    private BuildingULRoomItem? _ulRoomItemCache;
    private Entity _subscriptsContent = null!;
    /// <summary>
    /// The centred index when the drag began, or −1 once a drag has ended.
    /// </summary>
    private int _roomIndexDragFrom = -1;
    /// <summary>
    /// Set to null only by the tween's OnKill callback, so IsFocusMoving depends on that callback
    /// running.
    /// </summary>
    private Tween? _focusTween;

    /// <summary>How long a snap to a card takes.</summary>
    public float ToCenterTime { get; set; } = 0.5f;

    /// <summary>A card closer to the middle than this is not moved by a snap.</summary>
    public float CenterTolerance { get; set; } = 50;

    public float CenterOffsetX { get; private set; }

    public float ScrollViewCenterX { get; private set; } = BuildingRoomItemBase.ItemWidth / 2;

    /// <summary>
    /// Card width over the distance between centres: 1160 / 1105.87, about 1.049 after
    /// InitAlertScale.
    /// </summary>
    public float ItemRealScale { get; private set; } = 1;

    public bool IsShowComingSoonRoom { get; private set; }

    public bool IsFocusMoving => _focusTween is not null;

    public int CurrentRoomIndex { get; private set; }

    public int RoomCount { get; private set; } = 1;

    public IReadOnlyList<BuildingRoomItemBase> ShowRoomList => _showRoomList;

    public IReadOnlyList<RoomSubscript> Subscripts => _subscriptsList;

    /// <summary>The centred card's index + 1; setting it selects that card.</summary>
    public int CurrentRoomID { get => CurrentRoomIndex + 1; set => SetCurrentRoomIndex(value - 1); }

    /// <summary>
    /// Null while the index is −1 or nothing is listed.
    /// </summary>
    public BuildingRoomItemBase? CurrentRoomItem => _showRoomList.ElementAtOrDefault(CurrentRoomIndex);

    public RoomSubscript? CurrentRoomSubscript => _subscriptsList.ElementAtOrDefault(CurrentRoomIndex);

    public ScrollView RoomScroll => Entity.Need<ScrollView>();

    public Rect RoomContent => RoomScroll.Content!;

    /// <summary>A room was chosen: its id, 0 for the unlimited levels, −1 for a locked room.</summary>
    public event Action<int>? OnRoomSelected;

    private HorizontalLayoutGroup LayoutGroup => RoomContent.Entity.Need<HorizontalLayoutGroup>();

    /// <summary>
    /// Call once: each call subscribes the scroll handlers again.
    /// </summary>
    public void Init(Entity subscriptsContent)
    {
        _subscriptsContent = subscriptsContent;
        RoomScroll.ValueChanged.Add(OnValueChanged);
        RoomScroll.OnScrollBeginDrag += _ => _roomIndexDragFrom = CurrentRoomIndex;
        RoomScroll.OnScrollEndDrag += OnEndDrag;
        RoomScroll.OnScrollEndTouch += (_, isDragging) =>
        {
            // A touch that became a drag is settled by OnEndDrag; this one only re-centres the
            // current card.
            if (!isDragging)
                FocusOnItem(ani: true);
        };
    }

    /// <summary>Lays the cards out so that card i is in the middle at position i / (count − 1).</summary>
    public void InitAlertScale(float centerOffsetX)
    {
        CenterOffsetX = centerOffsetX;
        var width = Entity.Rect!.Width;
        ScrollViewCenterX = width / 2;
        LayoutGroup.Spacing = Spacing;
        ItemRealScale = BuildingRoomItemBase.ItemWidth / (BuildingRoomItemBase.ItemWidth + Spacing);
        // The paddings add up to the width less one card, so the scroll range is count − 1 steps
        // and progress maps evenly to cards. Their difference moves the resting middle left by
        // half the offset: width 2400 and offset 400 give 420 and 820, so the first card's centre
        // lies at 1000 instead of 1200.
        var left = MathF.Ceiling((width - BuildingRoomItemBase.ItemWidth - centerOffsetX) / 2);
        var right = MathF.Ceiling((width - BuildingRoomItemBase.ItemWidth + centerOffsetX) / 2);
        LayoutGroup.Padding = LayoutGroup.Padding with { Left = left, Right = right };
    }

    /// <summary>How far card <paramref name="index"/> is from the middle, in card widths of 1160: 0 when it is centred.</summary>
    public float CenterDistance(int index) => (RoomScroll.Progress * Math.Max(0, RoomCount - 1) - index) * BuildingRoomItemBase.ItemWidth;

    /// <summary>
    /// The room id counts from 1, and anything lower picks the first card. The id is turned into a
    /// position by subtracting 1, which relies on the rooms being listed in id order from 1.
    /// </summary>
    public void UpdateRoomList(BuildingData buildingData, int specifiedRoomId)
    {
        IsShowComingSoonRoom = false;
        PutBackCards();
        var position = 0;
        foreach (var cfg in buildingData.BuildingCfg?.RoomCfgs ?? [])
        {
            // The first room past the maximum ends the list, so configurations must come in
            // ascending id. With a maximum of 3 and five rooms, cards 1 to 3 are followed by the
            // extras. A building with no room past the maximum gets no extras.
            if (cfg.ID > buildingData.MaxRoomID)
            {
                var unlimited = DataManager.CurrentUser.ULData;
                unlimited.CheckState();
                if (unlimited.IsOpening && (_ulRoomItemCache ??= MakeExtra(BuildingULRoomItem.Create)) is { } ul)
                    List(ul, ref position);
                if ((_comingSoonRoomItemCache ??= MakeExtra(BuildingComingSoonRoom.Create)) is { } soon)
                    List(soon, ref position);
                break;
            }

            // In a locked building no room data is looked up, and the card is filled from the ids
            // alone.
            var room = buildingData.IsUnlock ? buildingData.ContainRoomData(cfg.ID) : null;
            // The position does not advance here, so the next room takes this place and no gap is
            // left.
            if (CardAt(position) is not { } card)
                continue;

            if (room is not null)
                card.Reload(room);
            else
                card.Reload(buildingData.ID, cfg.ID);
            List(card, ref position);
        }

        Settle(position, specifiedRoomId < 1 ? 0 : specifiedRoomId - 1);
    }

    /// <summary>The coming-soon tab: its card alone, without a page dot.</summary>
    public void UpdateComingSoonAlert()
    {
        if (IsShowComingSoonRoom)
            return;

        IsShowComingSoonRoom = true;
        PutBackCards();
        var position = 0;
        if ((_comingSoonRoomItemCache ??= MakeExtra(BuildingComingSoonRoom.Create)) is { } soon)
            List(soon, ref position);
        // Listing the card has just switched its dot on, so the dots go off afterwards.
        // SetCurrentRoomIndex then leaves them alone, as it only changes active ones.
        foreach (var dot in _subscriptsList)
            dot.Active = false;

        Settle(position, 0);
    }

    public void ShowWithAni(float duration) => PlayCards(duration, show: true);

    public void HideWithAni(float duration) => PlayCards(duration, show: false);

    /// <summary>
    /// A card that is not listed gives −1, which the clamp turns into the first card.
    /// </summary>
    public void FocusOnItem(bool ani, BuildingRoomItemBase roomItem) => FocusOnItem(ani, _showRoomList.IndexOf(roomItem));

    /// <summary>Brings a card to the middle: the centred one when no index is given.</summary>
    public void FocusOnItem(bool ani, int? targetIndex = null)
    {
        // A request during a snap is dropped, even one without animation; a caller that must get
        // through calls StopMovement first.
        if (IsFocusMoving)
            return;

        var index = Math.Clamp(targetIndex ?? CurrentRoomIndex, 0, Math.Max(0, RoomCount - 1));
        StopMovement();
        // Card 2 of 5 gives 2 / 4 = 0.5. With fewer than two cards the division would be by zero
        // or less, so the target is 0.
        var target = RoomCount < 2 ? 0 : (float)index / (RoomCount - 1);
        if (!ani)
        {
            RoomScroll.Progress = target;
            return;
        }

        if (RoomCount < 2 || Math.Abs(CenterDistance(index)) < CenterTolerance)
            return;

        _focusTween = Tween.Float(() => RoomScroll.Progress, target, ToCenterTime, value => RoomScroll.Progress = value)
            .OnKill(() => _focusTween = null)
            .For(this);
    }

    public void StopMovement()
    {
        RoomScroll.StopMovement();
        _focusTween?.Kill();
    }

    protected override void OnDestroy() => _focusTween?.Kill();

    private void OnValueChanged(Vector2 position)
    {
        // With no cards the upper bound of the clamp below would be −1, under its lower bound, and
        // Math.Clamp would throw.
        if (RoomCount < 1 || CurrentRoomIndex < 0 && _showRoomList.Count == 0)
            return;

        // Rounds to the nearest card: among 5, position 0.4 gives 1.6 + 0.5 = 2.1, so card 2. The
        // clamp covers scrolling past either end.
        SetCurrentRoomIndex(Math.Clamp((int)MathF.Floor(position.X * (RoomCount - 1) + 0.5f), 0, RoomCount - 1));
        CurrentRoomItem?.SetRoomScaleWithCenterDistance(CenterDistance(CurrentRoomIndex));
    }

    private void OnEndDrag(PointerEvent e)
    {
        var target = CurrentRoomIndex;
        // A drag that already brought another card to the middle stays with it. Only one that
        // ended on its starting card is read as a flick, worth one card at most.
        if (CurrentRoomIndex == _roomIndexDragFrom)
        {
            var velocity = RoomScroll.Velocity.X;

            // A finger that rested before letting go has no speed left: its travel tells the way instead.
            var heading = velocity != 0 ? velocity : e.Position.X - e.PressPosition.X;
            // Moving right brings in the previous card, moving left the next; at either end the
            // target stays.
            if (heading > 0 && CurrentRoomIndex > 0)
                target = CurrentRoomIndex - 1;
            else if (heading < 0 && CurrentRoomIndex < RoomCount - 1)
                target = CurrentRoomIndex + 1;
        }

        FocusOnItem(ani: true, target);
        _roomIndexDragFrom = -1;
    }

    private void SetCurrentRoomIndex(int index)
    {
        // Settle sets the index to −1 beforehand so that this check cannot skip its selection.
        if (index == CurrentRoomIndex)
            return;

        // The old card and dot are found through the index, so they must lose focus before it
        // changes.
        if (CurrentRoomItem is { } old)
            old.OnFocusLost();
        if (CurrentRoomSubscript is { Active: true } oldDot)
            oldDot.ChangeStatus(false);
        CurrentRoomIndex = index;
        CurrentRoomItem?.OnFocusGet();
        if (CurrentRoomSubscript is { Active: true } dot)
            dot.ChangeStatus(true);
    }

    private void PutBackCards()
    {
        foreach (var card in _showRoomList)
        {
            // Moved out of the scroll content, so that the layout there holds only cards listed
            // afterwards.
            card.Entity.SetParent(Entity);
            card.Active = false;
        }

        _showRoomList.Clear();
        foreach (var dot in _subscriptsList)
            dot.Active = false;
    }

    private BuildingRoomItem? CardAt(int position)
    {
        if (position < _roomItemCache.Count)
        {
            _roomItemCache[position].Active = true;
            return _roomItemCache[position];
        }

        if (BuildingRoomItem.Create(RoomContent.Entity) is not { } card)
            return null;

        // Handlers are attached only on creation; a reused card returns above, so one tap is not
        // reported twice.
        card.OnRoomSelected += id => OnRoomSelected?.Invoke(id);
        card.OnClickedEvent.Add(() => FocusOnItem(ani: true, card));
        _roomItemCache.Add(card);
        return card;
    }

    private T? MakeExtra<T>(Func<Entity?, T?> create)
        where T : BuildingRoomItemBase
    {
        var card = create(RoomContent.Entity);
        if (card is null)
            return null;

        // The coming-soon card selects nothing and gets only the tap that centres it.
        if (card is BuildingULRoomItem ul)
            ul.OnRoomSelected += id => OnRoomSelected?.Invoke(id);
        card.OnClickedEvent.Add(() => FocusOnItem(ani: true, card));
        return card;
    }

    private void List(BuildingRoomItemBase card, ref int position)
    {
        if (DotAt(position) is { } dot)
        {
            dot.Active = true;
            dot.ChangeStatus(false);
        }

        card.Active = true;
        card.ResetFocus();
        _showRoomList.Add(card);
        card.Entity.SetParent(RoomContent.Entity);
        // Reused cards come back in any order, so each goes last to make the order on screen
        // follow the list.
        card.Entity.MoveToLastSibling();
        position++;
    }

    private RoomSubscript? DotAt(int position)
    {
        if (position < _subscriptsList.Count)
            return _subscriptsList[position];

        // Without a dot the card is still listed; the callers that light dots accept null.
        if (RoomSubscript.Create(_subscriptsContent) is not { } dot)
            return null;

        _subscriptsList.Add(dot);
        return dot;
    }

    private void Settle(int count, int index)
    {
        // Forces a fresh selection even at the same index, and keeps the new card there from being
        // told that it lost focus.
        CurrentRoomIndex = -1;
        RoomCount = count;
        SetCurrentRoomIndex(Math.Clamp(index, 0, Math.Max(0, count - 1)));
        // Must come before FocusOnItem, which would do nothing while a snap is still running.
        StopMovement();
        FocusOnItem(ani: false);
        CurrentRoomItem?.Root.SetScale2D(1);
    }

    private void PlayCards(float duration, bool show)
    {
        StopMovement();
        for (var i = _showRoomList.Count - 1; i >= 0; i--)
        {
            var card = _showRoomList[i];
            // Cards start in a wave from the middle to the right: with card 2 centred, cards 0 and
            // 1 wait 0, card 2 waits 0.03 and card 3 waits 0.06.
            card.Delay = Math.Max(0, (i + 1 - CurrentRoomIndex) * 0.03f);
            // Zero or less keeps the duration each card already has.
            if (duration > 0)
                card.Duration = duration;
        }

        if (show)
            AnimatedUIPanel.Show(this, ani: true, reset: true);
        else
            AnimatedUIPanel.Hide(this, ani: true);
    }
}
