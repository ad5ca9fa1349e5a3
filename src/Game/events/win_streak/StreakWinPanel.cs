using Game.ActivityData;
using Game.Puzzle;

namespace Game;

/// <summary>
/// The streak on a level's start and failed pop-ups, in place of the goals: five segments, a count out of five and the
/// streak's icon. It shows the streak it last showed, and animates the change since then once its pop-up is up.
/// </summary>
public sealed class StreakWinPanel : TLNode
{
    public const string IconPrefix = "MainPlayAlert-StreakWin-";

    /// <summary>How far into its pop-up's entrance the panel shows the change.</summary>
    public const float UpdateDelay = 0.4f;

    private const float FillTime = 0.467f;
    private const float IconDelay = 0.267f;
    private const float IconPop = 1.2f;
    private const float EmptyStep = 0.067f;

    private readonly SortedDictionary<int, TLImage> _barImgs = [];
    private StreakWinData _streakWinData = null!;

    public LocalizedUIText BarNum => this.FindText("BarText");

    public TLImage Icon => this.FindImg("Icon");

    public IReadOnlyDictionary<int, TLImage> BarImgs => _barImgs;

    private UISpineAni Box => this.Need<UISpineAni>("WSBoxSkeleton");

    private UISpineAni BoxLight => this.Need<UISpineAni>("WSBoxLightSkeleton");

    public static string IconOf(StreakWinType streak) => $"{IconPrefix}{(int)streak}";

    /// <summary>While the streak is open, on a level that can keep it going; a challenge level's start shows its own panel.</summary>
    public static bool IsShownOn(LevelCfg level, bool failed) =>
        DataManager.CurrentUser.GetStreakWinData().IsOpen() && !level.IsCoinLevel() && level.Type != LevelType.NightmareChallenge
        && (failed || level.Difficulty != LevelDifficulty.Challenge);

    /// <summary>Takes the goal background of the level's difficulty, and opens the streak's pop-up when tapped.</summary>
    public void Init(LevelDifficulty difficulty, Action onTap)
    {
        if (difficulty != LevelDifficulty.Challenge)
            DifficultySkin.TintWell(this.FindImg("Bg"), difficulty);
        this.FindBtn("BtnOpen").OnClickedEvent.Set(onTap);
        Init();
    }

    public void Init()
    {
        _streakWinData = DataManager.CurrentUser.GetStreakWinData();
        _barImgs.Clear();
        foreach (var (index, segment) in Entity.Need("Bar").Children.Index())
            _barImgs[index + 1] = segment.Need<TLImage>();

        var shown = _streakWinData.DisplayStreakWinType;
        Box.Play("Idle", loop: true);
        ShowCount((int)shown);
        SetIcon(shown);
        foreach (var (number, segment) in _barImgs)
        {
            segment.Active = number <= (int)shown;
            segment.Image.FillAmount = 1;
        }
    }

    public void ShowPanel() => Box.Active = BoxLight.Active = true;

    public void HidePanel() => Box.Active = BoxLight.Active = false;

    /// <summary>Animates from the streak last shown to the saved one, and remembers it as shown.</summary>
    public void UpdateUI()
    {
        if (_streakWinData.IsSameType)
            return;

        var (from, to) = ((int)_streakWinData.DisplayStreakWinType, (int)_streakWinData.StreakWinType);
        if (to > 0)
            AddStreakWinType(from, to);
        else
            ResetStreakWinType(from);
        _streakWinData.SetDisplayType();
    }

    protected override void OnEnable()
    {
        if (Entity.Find("WSBoxSkeleton") is not null)
            ShowPanel();
    }

    private void AddStreakWinType(int from, int to)
    {
        ShowCount(from);
        Box.Active = false;
        foreach (var (number, segment) in _barImgs)
        {
            segment.Entity.KillTweens();
            segment.Active = number <= to;
            segment.Image.FillAmount = number == to ? 0 : 1;
        }

        if (_barImgs.TryGetValue(to, out var filling))
            filling.Image.FillTo(1, FillTime).Eased(Ease.Linear).For(filling.Entity).OnComplete(() => ShowCount(to));
        Tween.After(IconDelay, () =>
        {
            SetIcon((StreakWinType)to);
            Icon.Scale = IconPop;
            Icon.Entity.ScaleTo(1, FillTime).Eased(Ease.OutSine);
            Box.Active = true;
            Box.Play("Up");
            Box.AddAnimation("Idle", loop: true);
        }).For(this);
    }

    private void ResetStreakWinType(int from)
    {
        ShowCount(from);
        SetIcon((StreakWinType)from);
        Box.Active = false;
        foreach (var (number, segment) in _barImgs)
        {
            segment.Entity.KillTweens();
            segment.Active = number <= from;
            segment.Image.FillAmount = 1;
        }

        for (var number = from; number >= 1; number--)
        {
            var k = number;
            _barImgs[k].Image.FillTo(0, EmptyStep).Eased(Ease.Linear).Delayed((from - k) * EmptyStep).For(_barImgs[k].Entity)
                .OnComplete(() => ShowCount(k - 1));
        }

        Tween.After((from + 1) * EmptyStep, () =>
        {
            Box.Active = true;
            Box.Play("Back");
            Box.AddAnimation("Idle", loop: true);
            SetIcon(StreakWinType.None);
        }).For(this);
    }

    private void ShowCount(int count) => BarNum.TextStringWithClearKey = CountOf((StreakWinType)count);

    /// <summary>How far a streak has come, as its panel and the warnings before it is lost say it: "3/5".</summary>
    public static string CountOf(StreakWinType streak) => $"{(int)streak}/{(int)StreakWinType.StreakWinMax}";

    private void SetIcon(StreakWinType streak) => Icon.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(IconOf(streak));
}
