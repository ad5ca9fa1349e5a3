using Game.Puzzle;

namespace Game;

/// <summary>The big Play button of a menu. It shows what the next tap starts, and how long rewards still count double.</summary>
public class MainPlayItem : TLNode, IRewardCatcher
{
    private const int FirstLongLevel = 1000;
    private const float LongLevelScale = 0.86f;
    private const float TickInterval = 0.5f;

    private PuzzleData? _finished;
    private Tween? _pulse;
    private bool _beckons;

    /// <summary>The level that the button stands for; null when there is none left.</summary>
    public LevelCfg? LevelCfg { get; private set; }

    protected Entity Face => Entity.Need("Pulse/Face");

    private static UserData User => DataManager.CurrentUser;

    /// <param name="finished">The level just won, on a button that follows one.</param>
    public void Init(PuzzleData? finished, LevelCfg? levelCfg, MainMenuLayer.State state)
    {
        _finished = finished;
        Reload(levelCfg, state);
    }

    /// <param name="levelCfg">Without one, the button stands for the next level of the nightmare challenge or the unlimited levels.</param>
    public void Reload(LevelCfg? levelCfg, MainMenuLayer.State state)
    {
        LevelCfg = levelCfg ?? (state == MainMenuLayer.State.NightmareChallenge
            ? User.GetNCData() is { IsMaxLevel: false } challenge ? challenge.CurrentLevelCfg : null
            : User.ULData.IsOpening ? User.ULData.CurrentLevelCfg : null);
        _pulse?.Kill();
        Face.Need("ImgSandyClock").Active = LevelCfg is null;
        ShowLevel(LevelCfg, state);
        if (LevelCfg is not null && _finished is not { IsDouble: false })
            InitDouble();
    }

    public void PlayHitAni()
    {
        InitDouble();
        this.Need<ClipPlayer>("Pulse").Play("MainPlayItem");
    }

    protected virtual void ShowLevel(LevelCfg? level, MainMenuLayer.State state)
    {
        var showsBox = level?.Type == LevelType.UnlimitedLevels && state != MainMenuLayer.State.UnlimitedLevels;
        _beckons = showsBox || level?.Type == LevelType.NightmareChallenge;
        Face.Need("Level").Active = level is not null && !showsBox;
        Face.Need("Level/ImgULKey").Active = state == MainMenuLayer.State.UnlimitedLevels;

        // A level past the last one is a round, as the pop-up that it opens says.
        Face.Need<LocalizedUIText>("Level/Text").LocalizedKey = level?.Type == LevelType.UnlimitedLevels ? "MainPlayItem_Round" : "MainPlayItem_Level";
        Face.Need("ImgULBox").Active = showsBox;
        Face.Need("Particle").Active = _beckons;
        if (level is not null)
            ShowNumber(level);
        if (_beckons)
            Pulse();
    }

    private void ShowNumber(LevelCfg level)
    {
        var (background, font, number) = level switch
        {
            { Type: LevelType.NightmareChallenge } => ("NCStart", "NC", User.GetNCData().CurrentLevelID),
            { Type: LevelType.UnlimitedLevels } => ("ULStart", "UL", User.ULData.LevelRound),
            { Difficulty: LevelDifficulty.Normal } => ("Start", "Normal", level.LevelID),
            { Difficulty: LevelDifficulty.Hard } => ("Hard/Start", "Normal", level.LevelID),
            _ => ($"{level.Difficulty}/Start", $"{level.Difficulty}", level.LevelID),
        };
        Face.Need<TLImage>("ImgBG").InitWithFileName($"RawImage/MainUI/{background}.png");
        var label = Face.Need<TLLabelSpriteFrame>("Level/LevelLabel");
        label.PrefixString = $"StartNumber{font}";
        label.Text = TLString.ToString(number);
        label.UpdateText();
        label.Scale = number >= FirstLongLevel ? LongLevelScale : 1;
    }

    private void Pulse()
    {
        var body = Entity.Need("Pulse").Scaled(0.95f);
        _pulse = Tween.Sequence().For(body).Loop()
            .Append(body.ScaleTo(1.05f, 0.6f).Eased(Ease.InSine))
            .Append(body.ScaleTo(0.95f, 0.9f).Eased(Ease.OutSine))
            .OnKill(() => body.Scaled(1));
    }

    private void InitDouble()
    {
        if (this.IsInvoking(UpdateDoubleState) || !User.DoubleData.IsUnlimitedDouble || User.GetNCData().IsInNightmareChallenge)
            return;

        this.InvokeRepeating(UpdateDoubleState, TickInterval, TickInterval);
        UpdateDoubleState();
    }

    private void UpdateDoubleState()
    {
        var bonus = User.DoubleData;
        Face.Need("CountBg").Active = bonus.IsUnlimitedDouble;

        // The twinkles that draw the eye to a doubled level go with the bonus, unless the button beckons anyway.
        Face.Find("Particle")?.Active = bonus.IsUnlimitedDouble || _beckons;
        Face.Need<LocalizedUIText>("CountBg/Time").TextString = DateUtility.SecondsToTime(bonus.GetUnlimitedDoubleRemainTime(), autoIgnoreHour: true);
        if (!bonus.IsUnlimitedDouble)
            this.CancelInvoke(UpdateDoubleState);
    }
}
