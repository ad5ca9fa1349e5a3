namespace Match3D;

/// <summary>
/// The right-hand column of a Match3D level: the level's number, the pause button, the four in-level boosters and the
/// bubble that names a locked booster's level. The scene hears its taps and decides.
/// </summary>
public sealed class MBoosterLayer : TLImage
{
    public const string Name = "BoosterLayer";
    public const string SettingName = "Setting";
    public const string LevelTextName = "LevelText";
    public const string BubbleName = "BubbleUnlockTips";

    public static readonly BoosterID[] InLevel = [BoosterID.Vacuum, BoosterID.Spring, BoosterID.Fan, BoosterID.Lcegun];

    public const string BubbleCardName = "Bg";
    public const string BubbleTailName = "Tail";

    private const float BubbleSeconds = 2;

    /// <summary>The gap kept round a bubble moved off the bar, as a share of its height.</summary>
    private const float BubbleMargin = 0.08f;

    /// <summary>How far a bubble may shrink to fit under the bar; below it, it goes over the bar.</summary>
    private const float BubbleLeast = 0.8f;

    private readonly Dictionary<BoosterID, MBoosterItem> _boosterItems = new(InLevel.Length);
    private readonly EventSubscriptions _events = new();
    private MPuzzleData? _puzzleData;
    private LocalizedUIText? _levelText;
    private UIButton? _settingBtn;
    private UnlockTipsBubble? _bubbleUnlockTips;
    private MBoosterItem? _bubbleFor;

    /// <summary>The pause button was tapped; true asks for the pause pop-up.</summary>
    public event Action<bool>? PauseGame;

    public event Action<MBoosterItem>? OnBoosterClicked;

    public IReadOnlyDictionary<BoosterID, MBoosterItem> BoosterItems => _boosterItems;

    public UnlockTipsBubble? Bubble => _bubbleUnlockTips;

    public void Init(MPuzzleData puzzleData)
    {
        _puzzleData = puzzleData;
        _levelText = this.Find<LocalizedUIText>(LevelTextName);
        _settingBtn = this.Find<UIButton>(SettingName);
        _settingBtn?.OnClickedEvent.Add(() => PauseGame?.Invoke(true));
        _bubbleUnlockTips = this.Find<UnlockTipsBubble>(BubbleName);
        _bubbleUnlockTips?.Init(show: false);
        _bubbleUnlockTips?.PositionY = 0;

        _boosterItems.Clear();
        foreach (var id in InLevel)
        {
            if (this.Find<MBoosterItem>($"{MBoosterItem.NamePrefix}{(int)id}") is not { } item)
            {
                Faults.Missing("booster button", $"{MBoosterItem.NamePrefix}{(int)id}");
                continue;
            }

            item.Init(puzzleData.LevelCfg, id);
            item.OnClickedEvent.Add(() => OnBoosterClicked?.Invoke(item));
            _boosterItems[id] = item;
        }

        _events.Add(GameEvents.BoosterAdded, (object id) => OnBoosterAdded(id));
        _events.IsListening = Entity.ActiveInHierarchy;
        Reload();
    }

    public void Reload() =>
        _levelText?.TextStringWithClearKey = TextUtility.GetUIText("Common_Level", _puzzleData?.LevelCfg.LevelID ?? 0);

    public void OnBuyBoosterSucceed(BoosterID boosterID) => GetItem(boosterID)?.ReloadNum();

    public void OnBoosterAdded(object boosterIdObj)
    {
        if (boosterIdObj is BoosterID id)
            OnBuyBoosterSucceed(id);
    }

    /// <summary>
    /// A tap on a locked button names its unlock level beside it for two seconds; another tap on the same button keeps it
    /// there longer. The bubble covers none of <paramref name="keepClear"/>, the boxes in the world of the bar's slots:
    /// where beside the button it would, it stands under the bar, smaller if the room there asks for it, or else over it,
    /// its tail still pointing at the button.
    /// </summary>
    public void ShowBubbleUnlockTips(MBoosterItem boosterItem, IReadOnlyList<Box>? keepClear = null)
    {
        if (_bubbleUnlockTips is not { } bubble)
            return;

        if (bubble.Active && _bubbleFor == boosterItem)
        {
            bubble.Refresh(BubbleSeconds);
            return;
        }

        // Placed at its full size first, and only then popped in.
        _bubbleFor = boosterItem;
        bubble.RefreshText(TextUtility.GetUIText("Common_BoosterUnlockLevel", boosterItem.Booster.Cfgs.UnlockLevel));
        bubble.Position2D = new Vector2(-0.5f * boosterItem.Width, boosterItem.PositionY);
        (bubble.OriScale, bubble.Entity.LocalScale) = (1, Vector3.One);
        if (bubble.Entity.Find(BubbleTailName) is { } tail)
            (tail.LocalPosition2D, tail.LocalAngle) = (tail.LocalPosition2D with { Y = 0 }, 90);
        if (keepClear is { Count: > 0 })
            KeepClear(bubble, boosterItem, keepClear);
        bubble.ShowBubble(BubbleSeconds);
    }

    /// <summary>The bubble's box in the world, as its card is drawn.</summary>
    public Box BubbleBox() =>
        _bubbleUnlockTips?.Entity.Find(BubbleCardName)?.Rect is { } card ? card.WorldBounds : default;

    /// <summary>Moves the bubble off the slots, under the bar or over it, and turns its tail towards the button.</summary>
    private void KeepClear(UnlockTipsBubble bubble, MBoosterItem boosterItem, IReadOnlyList<Box> keepClear)
    {
        var box = BubbleBox();
        if (box.IsEmpty || !keepClear.Any(slot => slot.Overlaps(box)))
            return;

        // The gap kept round the bubble, and the room under the bar down to the screen's edge, in the world.
        var bar = keepClear.Aggregate((a, b) => a.Union(b));
        var world = Entity.World.Screen.WorldSize;
        var margin = box.Height * BubbleMargin;
        var below = bar.Min.Y - margin - ((-world.Y / 2) + margin);
        var under = below >= box.Height * BubbleLeast;
        var scale = under ? Math.Clamp(below / box.Height, BubbleLeast, 1) : 1;

        var height = box.Height * scale;
        var centre = under ? bar.Min.Y - margin - (height / 2) : bar.Max.Y + margin + (height / 2);
        var entity = bubble.Entity;
        (bubble.OriScale, entity.LocalScale) = (scale, new Vector3(scale, scale, 1));
        var local = entity.Parent is { } parent ? parent.ToLocal(new Vector3(0, centre, 0)).Y : centre;
        bubble.PositionY = local;

        // The tail at the bubble's right edge, as near the button's height as the card lets it, pointing at the button.
        if (entity.Find(BubbleTailName) is not { } tail)
            return;

        var reach = (BubbleBox().Height / 2) - (margin * 2);
        var toButton = entity.ToLocal(boosterItem.Entity.ToWorld(Vector2.Zero)).XY();
        var along = Math.Clamp(toButton.Y, -reach / entity.WorldScale.Y, reach / entity.WorldScale.Y);
        tail.LocalPosition2D = new Vector2(tail.LocalPosition2D.X, along);
        var aim = toButton - tail.LocalPosition2D;
        tail.LocalAngle = float.RadiansToDegrees(MathF.Atan2(aim.X, -aim.Y));
    }

    public void HideBubbleUnlockTips() => _bubbleUnlockTips?.HideBubble();

    public void UpdateBoosterItemStatus(BoosterID ID, bool isGray) => GetItem(ID)?.UpdateItemStatus(isGray);

    /// <summary>Where the ice gun's snowflake sets off.</summary>
    public Entity? Booster4Trans() => GetItem(BoosterID.Lcegun)?.Entity;

    /// <summary>A button for the guide to point at; none for 0 or an id without a button.</summary>
    public Entity? GetSelectBoosters(int ID) => GetBooster(ID);

    public Entity? GetBooster(int id) => GetItem((BoosterID)id)?.Entity;

    protected override void OnEnable() => _events.IsListening = true;

    protected override void OnDisable() => _events.IsListening = false;

    private MBoosterItem? GetItem(BoosterID id) => id == BoosterID.None ? null : _boosterItems.GetValueOrDefault(id);
}
