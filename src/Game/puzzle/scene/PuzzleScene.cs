/*
 * Runs one level from loading to the hand-over at its end. AwakeWithData settles which level is
 * played, OnStart initialises the board and HUD and wires them together through callbacks, and
 * StartGame later sets the status to Playing. That status, kept in PuzzleData, gates the frame
 * updates, the touches and the back key. When the board raises FinishGame, the status decides
 * whether the win or the loss flow begins.
 */
namespace Game.Puzzle;

/// <summary>
/// The scene of one level. It joins the board to the HUD, starts play, and feeds the board touches and frames.
/// <see cref="WinFlow"/> and <see cref="LossFlow"/> take over when the level ends.
/// </summary>
public sealed class PuzzleScene : SceneBase
{
    private const float StartDelay = 0.06f;
    private const float ItemGuideStartDelay = 0.51f;
    private const float BackgroundScale = 2;

    /// <summary>
    /// Stays false until OnStart has initialised and fitted the board, so a resize that arrives
    /// earlier does not try to lay out a board without its level.
    /// </summary>
    private bool _isFitted;

    public override SceneID ID => SceneID.Puzzle;

    /// <summary>
    /// Set in AwakeWithData; the members that read the level or its status rely on that having run.
    /// </summary>
    public PuzzleData PuzzleData { get; private set; } = null!;

    public TilePageLayer Board => field ??= this.Need<TilePageLayer>(nameof(TilePageLayer));

    public PuzzleHud Hud => field ??= this.Need<PuzzleHud>("PuzzleUILayer/Container");

    public PuzzleSettingLayer Settings => field ??= this.Need<PuzzleSettingLayer>("AlertCanvas/SettingLayer");

    public BoosterSelection Boosters => field ??= new BoosterSelection(this);

    public WinFlow Win => field ??= new WinFlow(this);

    public LossFlow Loss => field ??= new LossFlow(this);

    public PuzzleGuides Guides => field ??= new PuzzleGuides(this);

    /// <summary>
    /// The bonus effect counts as playing too, so tiles keep updating and a tap can still reach
    /// Win.TapSkipAction after normal play has ended.
    /// </summary>
    public bool IsPuzzlePlaying => PuzzleData.Status is GameStatus.Playing or GameStatus.BonusEffect;

    /// <summary>The node for whatever lies above even the pop-ups.</summary>
    public Entity TopUI => Entity.Need("TopUILayer/Container");

    private bool IsItemGuideLevel => PuzzleGuides.IsItemGuideLevel(PuzzleData.LevelCfg.LevelID);

    public static string BackgroundAddress(int index) => $"Textures/GameBG/BG{index}.bytes";

    public override void PlayBGM() => SoundManager.PlayGameBGM();

    public override bool OnTouchBegan(TLTouch touch)
    {
        Hud.BoosterBar.HideBubbleUnlockTips();
        // A locked board or a showing alert refuses the touch in both playing states, so a tap
        // does not skip the bonus effect then either.
        if (!IsPuzzlePlaying || Board.IsLock || AlertLayer.IsHaveShowingAlert)
            return false;
        if (PuzzleData.Status == GameStatus.Playing)
            return Board.OnTouchBegan(touch.Location.XY());

        // Just BonusEffect is left here. The tap asks the win flow to skip, and false is returned
        // because no board gesture has begun.
        Win.TapSkipAction();
        return false;
    }

    public override void OnTouchEnded(TLTouch touch)
    {
        // The board's lock is not tested here, unlike in OnTouchBegan: a touch accepted before the
        // board locked still has its end delivered.
        if (IsPuzzlePlaying)
            Board.OnTouchEnded(touch.Location.XY());
    }

    public override void OnTouchCancelled(TLTouch touch) => OnTouchEnded(touch);

    public override bool OnKeyBackAction()
    {
        if (base.OnKeyBackAction())
            return true;

        // The order matters. Opening the settings locks the board, so the settings must be tested
        // before Board.IsLock, or the back key could not close them. A booster in use is cancelled
        // ahead of either. Quitting comes last and needs normal play, a board that is neither
        // repairing nor acting, and no alert.
        if (Hud.BoosterInUse.Active)
            Boosters.Cancel();
        else if (Settings.IsAnimating)
            return true;
        else if (Settings.IsShow)
            Settings.Hide();
        else if (Board.IsLock)
            return true;
        else if (PuzzleData.Status == GameStatus.BonusEffect)
            Win.TapSkipAction();
        else if (PuzzleData.Status == GameStatus.Playing && !Board.IsRepairingOrActioning() && !AlertLayer.IsHaveShowingAlert)
            Loss.OnQuitClicked();
        // The key counts as handled even when no branch acted, for example while the level is
        // still preparing.
        return true;
    }

    /// <summary>Closes whatever the player had open when the level ended.</summary>
    public void CloseAllForGameOver()
    {
        if (Settings.IsShow)
            Settings.Hide();
        AlertLayer.CloseAllForGameOver();
    }

    public void HideBoardAndHud()
    {
        Hud.Active = false;
        Board.HideTilePageLayer();
    }

    /// <summary>The break between two levels: an interstitial if one is due, and silence.</summary>
    public void ShowInterstitialAds()
    {
        if (!DataManager.CurrentUser.PayData.IsVip)
            DataManager.CurrentUser.AdData.ShowInterstitialAds();
        SoundManager.StopBGM();
    }

    protected override void AwakeWithData(object? dataObject)
    {
        base.AwakeWithData(dataObject);
        // Without a PuzzleData passed in, the scene falls back to the user's current level as a
        // main level.
        PuzzleData = dataObject as PuzzleData ?? new PuzzleData(DataManager.CurrentUser.CurrentLevelID, LevelType.Main);
        ResLoader.LoadSpriteAtlasAsset(AddressableRes.ElementsAtlas);
        ResLoader.LoadSpriteAtlasAsset(AddressableRes.GoalsAtlas);
        SwallowTouch = false;
    }

    /// <summary>The board and the sides follow the window's new shape at once, in the middle of a move too.</summary>
    protected override void OnScreenResized()
    {
        base.OnScreenResized();
        if (!_isFitted)
            return;

        // Refitting comes first, because the entry masks are then refitted to the board's new
        // layout.
        Hud.FitResolution(Board);
        Board.ElementLayer.RefitEntryMasks();
    }

    protected override void OnStart()
    {
        SoundManager.StopAllEffect();
        base.OnStart();
        ShowBackground();
        // The board takes its level before the HUD is fitted to it. ConnectBoard waits until
        // Hud.Init has run, as it hands the board callbacks into the HUD's own nodes.
        Board.Init(PuzzleData);
        Hud.FitResolution(Board);
        _isFitted = true;
        Hud.Init(PuzzleData);
        ConnectBoard();
        ConnectSettings();
        Boosters.Connect();
        TopUI.Need<FlyRewardsLayer>(nameof(FlyRewardsLayer)).GetRewardTargetPos = GetRewardTargetPos;

        PuzzleData.CheckExtraEventLevel();
        // Preparing keeps IsPuzzlePlaying false, which holds back touches and tile updates until
        // StartGame runs.
        PuzzleData.Status = GameStatus.Preparing;

        // The start's boosters and tutorial are for the player to see, not for the loading screen to fade over.
        OnceUncovered(() => this.Invoke(StartGame, IsItemGuideLevel ? ItemGuideStartDelay : StartDelay));
        AnimatedUIPanel.Show(Hud, ani: true, reset: true, delay: true);
        DataManager.CurrentUser.BoosterData.DidUnlockBooster();
        Win.PrepareInAppReview();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsPuzzlePlaying)
            return;

        UpdateInput();
        Board.UpdateTiles(World.Time.Delta);
    }

    private void ShowBackground()
    {
        var background = this.Need<TLRawImageWebp>("BGLayer/Background");
        // The parity of the level picks the picture and its offset: level 12 gives index 0, BG0
        // and x = -10, while level 13 gives index 1, BG1 and x = 0.
        var index = PuzzleData.LevelCfg.LevelID % 2;
        background.ReloadWebpTextureSync(BackgroundAddress(index));
        background.PositionX = index == 0 ? -10 : 0;
        background.Scale = BackgroundScale;
    }

    private void ConnectBoard()
    {
        var info = Hud.LevelInfo;
        Board.FinishGame.Add(FinishGame);
        Board.ShowWinAlert.Add(Win.TapSkipAction);
        // This and the other plain assignments hold one handler each and replace whatever was set,
        // whereas the events filled through Add can take further listeners.
        Board.OnPlayOnCanceled = Loss.OnNoMoveLeft;
        Board.UpdateMovesEvent.Add(info.Moves.UpdateMoves);
        Board.AddMovesOne.Add(info.Moves.UpdateMoveAniOne);
        Board.StopMovesEvent.Add(info.Moves.StopMoves);
        Board.UpdateGoalsEvent.Add(UpdateGoals);
        Board.UpdateCoinsEvent.Add(info.UpdateCoinsNode);
        Board.GoalNodePos = info.GetGoalNode;
        // Worked out on each call rather than stored, so the position still fits after a resize;
        // ToBoard turns the HUD's position into the board's coordinates.
        Board.GetMovePos = () => Board.ToBoard(info.Moves.Entity.Position.XY());
        Board.CheckGuideStep = Guides.GuideStep;
        Board.GuideHide = Guides.GuideHide;
    }

    private void ConnectSettings()
    {
        Settings.OnQuitClicked = Loss.OnQuitClicked;
        // Showing and hiding must stay paired with the same argument, since the hide handler
        // releases the lock taken here.
        Settings.OnSettingShow = () => Board.Lock(isRainbow: false);
        Settings.OnSettingHide = () => Board.Unlock(isRainbow: false);
        Hud.SettingsButton.OnClickedEvent.Add(() =>
        {
            // The same conditions that guard quitting by the back key apply, plus no booster in
            // use, so the settings cannot lock a board in mid-action.
            if (PuzzleData.Status == GameStatus.Playing && !Board.IsLock && !Board.IsRepairingOrActioning() && !Hud.BoosterInUse.Active)
                Settings.Show(Hud.SettingsButton.Entity);
        });
    }

    private void StartGame()
    {
        // Recorded before the board starts, while StartBoosters still shows what was brought into
        // the level. The tutorial comes last because its targets are looked up on the started
        // board.
        Board.IsUseBooster = Board.StartBoosters.Count > 0;
        PuzzleData.Status = GameStatus.Playing;
        Board.StartGame();
        Guides.DoAutoPop();
    }

    private void FinishGame()
    {
        // The status must already be Completed or GameOver when the board raises the event; with
        // another status nothing happens.
        if (PuzzleData.Status == GameStatus.Completed)
            Win.Begin();
        else if (PuzzleData.Status == GameStatus.GameOver)
            Loss.Begin();
    }

    private void UpdateGoals(GoalID goalID)
    {
        if (PuzzleData.IsCoinLevel)
            Hud.LevelInfo.UpdateCoinsNode(1);
        else
            Hud.LevelInfo.UpdateGoalsNode(goalID);

        // The camera check waits for the displayed count to complete, not just the model's, so the
        // cameras close when the player sees the goal met.
        if (goalID == GoalID.Camera && PuzzleData.Goal.Find(goalID) is { IsDisplayCompleted: true })
            Board.ElementLayer.UpdateAllCameraClose();
    }

    private Vector2 GetRewardTargetPos(RewardCfg reward, out Entity? target)
    {
        target = null;
        // The alert layer names the counter and may fill in target. With no counter the point is
        // zero and target may remain null.
        return AlertLayer.GetAlertRewardTarget(reward, ref target) is { } counter
            ? TopUI.Need<FlyRewardsLayer>(nameof(FlyRewardsLayer)).PointOf(counter)
            : Vector2.Zero;
    }
}
