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

    private const float BubbleSeconds = 2;

    private readonly Dictionary<BoosterID, MBoosterItem> _boosterItems = new(InLevel.Length);
    private readonly EventSubscriptions _events = new();
    private MPuzzleData? _puzzleData;
    private LocalizedUIText? _levelText;
    private UIButton? _settingBtn;
    private UnlockTipsBubble? _bubbleUnlockTips;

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
    /// there longer.
    /// </summary>
    public void ShowBubbleUnlockTips(MBoosterItem boosterItem)
    {
        if (_bubbleUnlockTips is not { } bubble)
            return;

        if (MathF.Abs(bubble.PositionY - boosterItem.PositionY) < 0.5f)
        {
            bubble.Refresh(BubbleSeconds);
            return;
        }

        bubble.ShowBubble(BubbleSeconds);
        bubble.RefreshText(TextUtility.GetUIText("Common_BoosterUnlockLevel", boosterItem.Booster.Cfgs.UnlockLevel));
        bubble.Position2D = new Vector2(-0.5f * boosterItem.Width, boosterItem.PositionY);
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
