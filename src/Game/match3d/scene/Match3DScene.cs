using Game.Puzzle;

namespace Match3D;

/// <summary>
/// The scene of one Match3D level: the box and its bar under the camera, the goals and clock on the left, the level and
/// the boosters on the right. It is entered only through <see cref="EnterMatch3DScene"/>, runs the start of the level,
/// feeds the play controller touches and frames, and turns the controller's end into a win or the continue offer.
/// </summary>
public sealed partial class Match3DScene : SceneBase
{
    public const string GoalsAtlas = "Match3DTexture/MGoals.png";
    public const string SceneAtlas = "Match3DTexture/Match3D.png";

    public const float FullWidth = 1920;
    public const float SideWidth = 520;
    public const float FieldWidth = 1400;
    public const float MinFieldScale = 0.75f;
    public const float NarrowSideScale = 0.8f;
    public const float Gravity = 40;

    private const float StartDelay = 0.1f;
    private const float BoosterGuideDelay = 0.4f;
    private const float EdgeShareLow = 0.5f;
    private const float EdgeShareHigh = 0.75f;
    private const float EdgeFrom = 100;
    private const float EdgeRange = 40;
    private const float ServerTimeTimeout = 20;

    // The near wall's top, where the bar lies, and its inner edge, the top of its bead; and how far the goals keep above that.
    private const string RimPath = $"GameLayer/{MTilePageLayer.ContainerName}/Box/Rim";
    private const string RimEdgePath = $"GameLayer/{MTilePageLayer.ContainerName}/Box/RimEdge";
    private const string SideRimPath = $"GameLayer/{MTilePageLayer.ContainerName}/Box/{MTilePageLayer.SideRimName}";
    private const float GoalsOverRim = 0.12f;

    /// <summary>How far left of the cream bead along the box's left wall the clock and the goals keep, in world units.</summary>
    private const float PanelBesideRim = 0.1f;

    private static readonly Vector2 NarrowSideSize = new(260, 1350);

    private readonly int[] boosterGuideLevel = [2, 3, 5, 7, 9];

    private AlertLayer _alertLayer = null!;
    private bool _isInited;
    private TLNode _puzzleUICanvas = null!;
    private TLNode _gameUIContainer = null!;
    private TLNode _gameLeftUI = null!;
    private (TLNode Side, float Scale, Vector2 Size)[]? _wideSides;
    private (Vector3 Position, Quaternion Rotation)? _designCamera;
    private TLNode _gameRightUI = null!;
    private FlyRewardsLayer _flyRewardsLayer = null!;
    private MLevelInfoLayer _levelInfoLayer = null!;
    private MBoosterLayer _boosterLayer = null!;
    private MTilePageLayer? _tilePageLayer;
    private UsedMatchBoosterLayer _useBoosterLayer = null!;
    private MPuzzleData _puzzleData = null!;
    private MatchData _matchData = null!;
    private MatchBoosterData? _mBoosterData;
    private TLTouch? _touchBegan;
    private bool _isBack;

    /// <summary>The in-level boosters' state.</summary>
    public MatchBoosterStatus boosterStatus;

    /// <summary>Working values of the vacuum.</summary>
    internal int _goalCount = 0;

    internal List<MClearNode> _mClearNodes = [];

    /// <summary>The live scene, from the moment it has its level.</summary>
    public static Match3DScene? Instance => Current as Match3DScene;

    /// <summary>1, or <see cref="MPileScale.Narrow"/> on a narrow window: it scales the gravity and the pile's motions. Set at every start.</summary>
    public static float ScaleFactor { get => Shared.ScaleFactor; private set => Shared.ScaleFactor = value; }

    public override SceneID ID => SceneID.Match3D;

    /// <summary>The last game over was a full bar; read by the guides.</summary>
    public bool IsOutOfSpace { get; private set; }

    /// <summary>The last game over was the clock; read by the guides.</summary>
    public bool IsOutOfTime { get; private set; }

    public bool IsPuzzlePlaying => _puzzleData is { Status: GameStatus.Playing };

    public MPuzzleData PuzzleData => _puzzleData;

    public MTilePageLayer? TilePageLayer => _tilePageLayer;

    public MLevelInfoLayer LevelInfoLayer => _levelInfoLayer;

    /// <summary>The level number, the settings button and the in-level boosters.</summary>
    public MBoosterLayer BoosterLayer => _boosterLayer;

    /// <summary>Where the boosters' shows play, under the pop-ups.</summary>
    public UsedMatchBoosterLayer UseBoosterLayer => _useBoosterLayer;

    public TLNode GameLeftUI => _gameLeftUI;

    public TLNode GameRightUI => _gameRightUI;

    public TLNode GameUIContainer => _gameUIContainer;

    /// <summary>The booster inventory, fetched the first time a booster is used.</summary>
    public MatchBoosterData MBoosterData => _mBoosterData ??= User.GetMatchBoosterData();

    /// <summary>The finger that the play controller is following.</summary>
    public TLTouch? TouchBegan => _touchBegan;

    private static UserData User => DataManager.CurrentUser;

    private static SceneState Shared => Services.Get<SceneState>();

    private Entity GameLayer => Entity.Need("GameLayer");

    /// <summary>
    /// Spends a level's energy, picks the level (a table row, else the level generated for this number, else a new one,
    /// kept), and loads the scene with the attempt. Short of energy, or while an entry is under way, nothing happens.
    /// </summary>
    /// <param name="levelCfg">A level to play in place of the player's next one.</param>
    /// <param name="enterCallBack">Sees the attempt before the scene does; the level pop-up puts its start boosters in.</param>
    public static void EnterMatch3DScene(MLevelCfg? levelCfg, Action<MPuzzleData>? enterCallBack)
    {
        var shared = Shared;
        if (shared.IsEntering)
            return;

        var energy = User.GetBatteryData();
        if (!energy.UseLife())
            return;

        energy.Save();
        shared.IsEntering = true;
        var match = User.GetMatchData();
        levelCfg ??= ChooseLevel(match);
        match.LastSuccess = false;
        var record = new MPuzzleData(levelCfg) { EventLevel = new TAEventLevel(TALevelType.MatchLevels, levelCfg.LevelID) };
        enterCallBack?.Invoke(record);
        TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Match3D), record);
    }

    /// <summary>Shows a pop-up over the live scene; nothing without one.</summary>
    public static void ShowSingleAlert(TLAlertBase? alert) => Instance?.ShowAlert(alert);

    public void ShowAlert(TLAlertBase? alert) => _alertLayer.ShowAlert(alert);

    public void ExitMatch3DScene() => MainScene.EnterCurrentRoom(dontEnterNewRoom: true, isEnterSplash: false);

    public override void PlayBGM() => SoundManager.PlayGameBGM();

    public override void TransitionDidFinish()
    {
        if (!TLDateOnline.IsUpdated && !TLDateOnline.IsUpdating)
            TLDateOnline.UpdateServerTime(ServerTimeTimeout);
    }

    /// <summary>Only while in play: the clock stops and taps are not read, with the pause pop-up when asked.</summary>
    public void PauseGame(bool isNeedShowAlert)
    {
        if (_puzzleData.Status != GameStatus.Playing)
            return;

        _puzzleData.PauseGame();
        if (!isNeedShowAlert)
            return;

        var alert = Match3DPauseAlert.Create();
        alert?.ResumeAction = ResumeGame;
        alert?.QuitAction = () => ShowTryAgainAlert(isExit: true);
        ShowAlert(alert);
    }

    public void ResumeGame()
    {
        if (_puzzleData.Status == GameStatus.Paused)
            _puzzleData.ResumeGame();
    }

    /// <summary>Pop-ups and guides first, the topmost first; with none at all, the pause pop-up.</summary>
    public override bool OnKeyBackAction()
    {
        if (_alertLayer.Entity.GetInSubtree<IBackHandler>() is not null)
            return base.OnKeyBackAction();

        PauseGame(isNeedShowAlert: true);
        return true;
    }

    public override bool OnTouchBegan(TLTouch touch)
    {
        _boosterLayer.HideBubbleUnlockTips();
        // A guide lets its toy be tapped through the pop-up layer, but never through a notice above it.
        if (_alertLayer.IsShowingNotice || _tilePageLayer is not { } controller || !controller.OnTouchBegan(touch))
            return false;

        _touchBegan = touch;
        return true;
    }

    public override void OnTouchMoved(TLTouch touch)
    {
        if (touch.IsSameTouch(_touchBegan))
            _tilePageLayer?.OnTouchMoved(touch);
    }

    public override void OnTouchEnded(TLTouch touch)
    {
        if (touch.IsSameTouch(_touchBegan))
            _tilePageLayer?.OnTouchEnded(touch);
        _touchBegan = null;
    }

    public override void OnTouchCancelled(TLTouch touch) => OnTouchEnded(touch);

    protected override void AwakeWithData(object? dataObject)
    {
        base.AwakeWithData(dataObject);
        _matchData = User.GetMatchData();
        _puzzleData = dataObject as MPuzzleData ?? NewLevel(_matchData.LevelID);
        ResLoader.LoadSpriteAtlasAsset(GoalsAtlas);
        ResLoader.LoadSpriteAtlasAsset(SceneAtlas);
        SwallowTouch = false;
    }

    protected override void OnStart()
    {
        try
        {
            if (_isInited)
                return;

            _isInited = true;
            base.OnStart();
            SetUp();
        }
        finally
        {
            Shared.IsEntering = false;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsPuzzlePlaying)
        {
            if (boosterStatus is not (MatchBoosterStatus.Spring or MatchBoosterStatus.Vacuum))
                UpdateInput();
            _tilePageLayer?.UpdateTiles(World.Time.Delta);
        }

        if (IsPuzzlePlaying && !_isGuiding)
            _levelInfoLayer.StartCountDownAni();
        else
            _levelInfoLayer.StopCountDownAni();

        _useBoosterLayer.IsFreezeStatus = _puzzleData.GetFreezeRemainTime() > 0;
#if DEBUG
        // A developer's push of the pile; a player's build has no such key.
        if (Input.Current.WasPressed(Key.A))
            _tilePageLayer?.TestAddForce();
#endif
    }

    /// <summary>Going to the background pauses the level with its pop-up, unless a guide runs.</summary>
    protected override void OnPause(bool paused)
    {
        if (_isGuiding || !_isInited)
            return;

        PauseGame(isNeedShowAlert: true);
        _tilePageLayer?.HideCurrentObjOutLine();
    }

    private static MPuzzleData NewLevel(int levelID) =>
        new(MLevelRuleCfg.GetLevelCfg(levelID, MLevelRule.None)) { EventLevel = new TAEventLevel(TALevelType.MatchLevels, levelID) };

    private static MLevelCfg ChooseLevel(MatchData match)
    {
        var levelID = match.LevelID;
        if (DataConfig.Instance.GetMLevelCfg(levelID) is { } row)
            return row;
        if (match.LevelCfg is { } saved && saved.LevelID == levelID)
            return saved;

        var made = MLevelRuleCfg.GetLevelCfg(levelID, MLevelRule.None);
        match.SaveLevelCfg(made);
        match.Save();
        return made;
    }

    private void SetUp()
    {
        _alertLayer = AlertLayer;
        _puzzleUICanvas = this.Need<TLNode>("GameUILayer");
        _gameUIContainer = _puzzleUICanvas.Need<TLNode>("Container");
        _gameLeftUI = _gameUIContainer.Need<TLNode>("GameLeftUI");
        _gameRightUI = _gameUIContainer.Need<TLNode>("GameRightUI");
        _flyRewardsLayer = _gameUIContainer.Need<FlyRewardsLayer>("AniLayer/FlyRewardsLayer");
        _flyRewardsLayer.GetRewardTargetPos = GetRewardTargetPos;
        _levelInfoLayer = _gameLeftUI.Need<MLevelInfoLayer>("LevelInfoLayer");
        _boosterLayer = _gameRightUI.Need<MBoosterLayer>(MBoosterLayer.Name);
        _levelInfoLayer.Init(_puzzleData);
        _guideShadowNode = _puzzleUICanvas.Entity.Find<TLImage>("GuideShadow");
        if (_guideShadowNode is { } shadow)
        {
            _guideShadowAlpha = shadow.Image.Color.A;
            SetShadowAlpha(shadow, 0);
        }

        _boosterLayer.Init(_puzzleData);

        _tilePageLayer = GameLayer.GetOrAdd<MTilePageLayer>();
        _tilePageLayer.Init(_puzzleData);
        ConnectController(_tilePageLayer);
        _tilePageLayer.StartGame();

        _useBoosterLayer = _alertLayer.Need<UsedMatchBoosterLayer>(UsedMatchBoosterLayer.Name);
        ConnectBoosters();

        UpdateSpringButton();
        _tilePageLayer.ClearLayer.UpdateClearListEvent += UpdateSpringButton;

#if DEBUG
        ConnectDevLayer();
#endif

        // The start boosters' banner and the guide are for the player to see, not for the loading screen to fade over.
        OnceUncovered(() => this.StartRoutine(StartSequence()));
        _guideCfg = User.GuideData.Trigger(GuideScene.Match, _puzzleData.Level.LevelID);
        DimForLowDevices();
        AnimatedUIPanel.Show(_gameUIContainer, ani: true, reset: true, delay: true);
        FitResolution();
        ResetSceneGravity();
    }

    private void ConnectController(MTilePageLayer controller)
    {
        controller.UpdateTimeNode += _levelInfoLayer.UpdateTimeNode;
        controller.UpdateFreezeTimeNode += _levelInfoLayer.UpdateFreezeTimeNode;
        controller.FinishGame += FinishGame;
        controller.UpdateGoalsEvent += _levelInfoLayer.UpdateGoalsNode;
        controller.CheckGuideStep = GuideStep;
        controller.GuideHide += GuideHide;
    }

    /// <summary>The spring is grey while the bar is empty.</summary>
    private void UpdateSpringButton()
    {
        if (_tilePageLayer is { } controller)
            _boosterLayer.UpdateBoosterItemStatus(BoosterID.Spring, isGray: !controller.ClearLayer.IsHasClearNode);
    }

    private IEnumerator<Wait> StartSequence()
    {
        yield return Wait.Seconds(StartDelay);
        var wait = CheckStartBooster();
        if (wait > 0)
            yield return Wait.Seconds(wait);
        if (boosterGuideLevel.Contains(_puzzleData.Level.LevelID))
            yield return Wait.Seconds(BoosterGuideDelay);

        CheckGuide();
        _puzzleData.Status = GameStatus.Playing;
    }

    /// <summary>On a weak machine the light casts no shadows.</summary>
    private void DimForLowDevices()
    {
        if (DeviceHelper.GetDeviceLevel() == DeviceLevel.Low && Entity.Find<DirectionalLight>(DirectionalLight.MainName) is { } light)
            light.Shadows = false;
    }

    /// <summary>
    /// Below the design's width the field shrinks to fit between the side panels; past three quarters the panels shrink
    /// instead, and the pile's gravity with them. The safe area pushes the panels in. Runs again when the screen changes
    /// shape, from the sizes that the panels were made with.
    /// </summary>
    private void FitResolution()
    {
        _wideSides ??= [.. ((TLNode[])[_gameLeftUI, _gameRightUI]).Select(side => (side, side.Scale, new Vector2(side.Width, side.Height)))];
        ScaleFactor = 1;
        var width = DeviceHelper.GetFitWinWidth();
        var scale = width < FullWidth ? (width - SideWidth) / FieldWidth : 1;
        var isNarrow = scale < MinFieldScale;
        foreach (var (side, wideScale, wideSize) in _wideSides)
        {
            side.Scale = isNarrow ? NarrowSideScale : wideScale;
            (side.Width, side.Height) = isNarrow ? (NarrowSideSize.X, NarrowSideSize.Y) : (wideSize.X, wideSize.Y);
        }

        if (isNarrow)
        {
            scale = MinFieldScale;
            ScaleFactor = MPileScale.Narrow;
        }

        GameLayer.LocalScale = new Vector3(scale, 1, scale);
        PlaceField(scale);
        ShadeAgainstWalls();

        var edge = DeviceHelper.GetHorizontalEdge();
        var inset = edge * float.Lerp(EdgeShareLow, EdgeShareHigh, Math.Clamp((edge - EdgeFrom) / EdgeRange, 0, 1));
        (_gameUIContainer.OffsetLeft, _gameUIContainer.OffsetRight) = (inset, inset);
    }

    /// <summary>
    /// The light shades what lies close against the box's walls and floor, so that the pile reads as toys pressed into a
    /// felt corner; the box is where the fence of the toys' layer holds them, as the field's scale puts it in the world.
    /// It reaches no higher than the near wall's rim, so that the rim's bead and the planks above keep their light.
    /// </summary>
    private void ShadeAgainstWalls()
    {
        if (Entity.Find<DirectionalLight>(DirectionalLight.MainName) is not { } light
            || GameLayer.Find($"{MTilePageLayer.ContainerName}/{MTilePageLayer.ElementLayerName}")?.Get<Fence>() is not { } fence
            || GameLayer.Find($"{MTilePageLayer.ContainerName}/Box/Rim") is not { } rim)
            return;

        var toWorld = fence.Entity.ToWorldMatrix;
        var (one, other) = (Vector3.Transform(fence.Inside.Min, toWorld), Vector3.Transform(fence.Inside.Max, toWorld));
        var (min, max) = (Vector3.Min(one, other), Vector3.Max(one, other));
        light.ContactBox = new Bounds3(min, max with { Y = Math.Clamp(rim.Position.Y, min.Y, max.Y) });
    }

    /// <summary>The field, the panels and the bar follow the window's new shape at once; a fan's gift of gravity keeps its share.</summary>
    protected override void OnScreenResized()
    {
        base.OnScreenResized();
        if (_wideSides is null)
            return;

        var before = ScaleFactor;
        FitResolution();
        var physics = Services.Get<Physics>();
        physics.Gravity *= ScaleFactor / before;
    }

    /// <summary>
    /// A field shrunk for a narrower window shrinks towards the middle of the screen and would leave bare wood under its
    /// tray. The camera moves in with the field, so that it stands as far in front of the near wall, over the box's
    /// narrower opening, as it does at the design's width, and it tilts down until the near rim stands where it does
    /// there, the tray on it, and the box takes the height above. Then the clock and the goals keep left of the left wall's
    /// bead and the goals above the near rim's edge, and the shows that play over the box learn where it stands.
    /// </summary>
    private void PlaceField(float scale)
    {
        KeepBarShape(scale);
        if (Camera3D.MainOf(World) is not { } camera || Entity.Find(RimPath) is not { } rim || Entity.Find(RimEdgePath) is not { } edge)
            return;

        _designCamera ??= (camera.Entity.Position, camera.Entity.Rotation);
        var (position, rotation) = _designCamera.Value;
        (camera.Entity.Position, camera.Entity.Rotation) = (position, rotation);
        var origin = GameLayer.Position;
        var fieldScale = new Vector3(scale, 1, scale);
        var rimAtDesign = MViewSpace.Flat(camera, origin + ((rim.Position - origin) / fieldScale));
        var wanted = Pitch(camera, origin + ((rim.Position - origin) / fieldScale));
        camera.Entity.Position = origin + ((position - origin) * fieldScale);
        var tilt = Pitch(camera, rim.Position) - wanted;
        camera.Entity.Rotation = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);

        KeepBarShape(scale);
        if (Entity.Find(SideRimPath) is { } side)
            _levelInfoLayer.KeepLeftOf(MViewSpace.Flat(camera, side.Position).X - PanelBesideRim);
        _levelInfoLayer.KeepGoalsAbove(MViewSpace.Flat(camera, edge.Position).Y + GoalsOverRim);
        _useBoosterLayer.Field = (MViewSpace.Flat(camera, rim.Position) - (scale * rimAtDesign), scale);
    }

    /// <summary>How far above the camera's line of sight a point lies, as an angle up the screen.</summary>
    private static float Pitch(Camera3D camera, Vector3 world)
    {
        var seen = Vector3.Transform(world, camera.View);
        return MathF.Atan2(seen.Y, -seen.Z);
    }

    /// <summary>
    /// The field's scale is (s, 1, s) for the box seen from above; the bar's canvas lies in the screen's plane, so it is
    /// given back the height that the field's depth took, and moved with the box's near rim.
    /// </summary>
    private void KeepBarShape(float scale)
    {
        var bar = _tilePageLayer!.ClearLayer.Entity;
        bar.LocalScale = bar.LocalScale with { Y = bar.LocalScale.X * scale };
        if (Camera3D.MainOf(World) is not { } camera || Entity.Find(RimPath) is not { } rim)
            return;

        var seen = camera.WorldToScreen(rim.Position);
        var screen = World.Screen;
        bar.Position = bar.Position with { Y = (seen.Y - (screen.Height / 2f)) / screen.PixelsPerWorld };
    }

    private Vector2 GetRewardTargetPos(RewardCfg reward, out Entity? target)
    {
        target = null;
        return _alertLayer.GetAlertRewardTarget(reward, ref target) is { } counter ? _flyRewardsLayer.PointOf(counter) : Vector2.Zero;
    }

    /// <summary>What outlives one scene: an entry under way, and the pile's scale.</summary>
    private sealed class SceneState
    {
        public bool IsEntering { get; set; }

        public float ScaleFactor { get; set; } = 1;
    }
}
