namespace Game.Puzzle;

/// <summary>
/// The scene's side of a level's tutorial: it asks whether one is due, opens its overlay with the HUD's and the board's
/// targets, dims the board, and moves the tutorial on each time the board has settled after a guided tap.
/// </summary>
public sealed class PuzzleGuides(PuzzleScene scene)
{
    public const string ShadowAddress = "Puzzle/PuzzleUI/GuideShadow.prefab";

    private const float FirstStepDelay = 0.2f;
    private const float DestroyDelay = 0.1f;
    private const float CupStepDelay = 0.34f;
    private const float CupLastStepDelay = 0.46f;
    private const float TouchFade = 0.1f;
    private const float DefaultShadowAlpha = 0.7f;

    private static readonly int[] ItemGuideLevels = [10, 14, 17, 19];

    // At the level where finished tutorials come again, each still shows once an attempt.
    private readonly HashSet<int> _shown = [];
    private TLImage? _guideShadowNode;
    private float _guideShadowAlpha = DefaultShadowAlpha;

    /// <summary>A tutorial is running.</summary>
    public bool IsGuided { get; private set; }

    public GuideAlert? Alert { get; private set; }

    /// <summary>The board's dimming while a tutorial runs.</summary>
    public TLImage? Shadow => _guideShadowNode.IsAlive() ? _guideShadowNode : null;

    private TilePageLayer Board => scene.Board;

    private int LevelID => scene.PuzzleData.LevelCfg.LevelID;

    public static bool IsItemGuideLevel(int levelID) => ItemGuideLevels.Contains(levelID);

    /// <summary>Opens the level's tutorial when one is due; runs after the start and after each tutorial ends.</summary>
    public void DoAutoPop()
    {
        if (IsGuided || scene.PuzzleData.TriggerGuide(GuideScene.Puzzle, LevelID) is not { } cfg
            || !HasWhatItNeeds(cfg)
            || (cfg.GetStepCfg(1) is { } first && !HasTarget(cfg, first))
            || !_shown.Add(cfg.ID))
            return;

        IsGuided = true;
        CreateShadow();
        if (ShowGuideAlert(cfg) is not { } alert)
        {
            Forget();
            return;
        }

        alert.OnAlertDidDismiss += _ =>
        {
            Alert = null;
            DoAutoPop();
        };
        Board.GuideCfg = cfg;
        TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.InitFinished, FirstStepDelay);
    }

    /// <summary>Asked by the board each time it has settled after a guided tap; false ends the board's tutorial mode.</summary>
    public bool GuideStep()
    {
        if (Alert is not { } alert)
            return false;

        // An ending tutorial lets go of the overlay and the dimming through its finish callback.
        if (alert.GuideCheckFinish())
            return false;

        if (alert.GuideCfg.ID == (int)GuideID.Cup)
        {
            Board.Lock(isRainbow: false);
            if (!scene.IsInvoking(GuideNextStep))
                scene.Invoke(GuideNextStep, alert.GuideCfg.CurrStepCfg?.Step == 3 ? CupLastStepDelay : CupStepDelay);
            return true;
        }

        GuideNextStep();
        return true;
    }

    /// <summary>The player touched the board during a tutorial: the pointers step aside.</summary>
    public void GuideHide()
    {
        if (Alert is not { } alert)
            return;

        alert.HideGuideForPuzzle();
        Board.HideGuideLightArea();
        HideGuideShadow(TouchFade, false, -1);
    }

    public void ShowGuideShadow(float withAni, bool reset, float delay) => FadeGuideShadow(_guideShadowAlpha, withAni, reset, delay);

    /// <summary>As <see cref="ShowGuideShadow"/>, but a time of −1 is the fade of a touch.</summary>
    public void HideGuideShadow(float withAni, bool reset, float delay) => FadeGuideShadow(0, withAni < 0 ? TouchFade : withAni, reset, delay);

    /// <summary>Fades the board's dimming to <paramref name="alpha"/>, from the other end with <paramref name="reset"/>; at once with no positive time.</summary>
    private void FadeGuideShadow(float alpha, float withAni, bool reset, float delay)
    {
        if (Shadow is not { } shadow)
            return;

        Tween.Kill(shadow.Image);
        if (withAni <= 0)
        {
            SetAlpha(shadow, alpha);
            return;
        }

        if (reset)
            SetAlpha(shadow, _guideShadowAlpha - alpha);
        shadow.Image.FadeTo(alpha, withAni).Delayed(Math.Max(delay, 0));
    }

    private static void SetAlpha(TLImage image, float alpha) => image.Image.Color = image.Image.Color with { A = alpha };

    private bool HasWhatItNeeds(GuideCfg cfg) => cfg.ID switch
    {
        (int)GuideID.Shoes => scene.PuzzleData.Goal.HasGoal(GoalID.Shoes),
        (int)GuideID.Coconut => scene.PuzzleData.Goal.HasGoal(GoalID.CoconutMilk),
        (int)GuideID.Plane => scene.PuzzleData.Goal.HasGoal(GoalID.Plane),
        (int)GuideID.Generator => Board.TileBGLayer.HasGenerator(),
        (int)GuideID.Portal => Board.TileBGLayer.HasPortal(),
        _ => true,
    };

    /// <summary>Whether a board step that names pieces to tap finds one; without, the player could not go on.</summary>
    private bool HasTarget(GuideCfg cfg, GuideStepCfg step) =>
        !step.IsPuzzle || step.ElementClickArea is null || (cfg.CurrStepCfg == step && Board.ElementLayer.All<ElementNode>().Any(cfg.IsClickEnable));

    private GuideAlert? ShowGuideAlert(GuideCfg cfg)
    {
        if (GuideAlert.Create(cfg) is not { } alert)
            return null;

        alert.PuzzleTileScale = Board.Container.ScaleX;
        alert.PuzzleToWorld = point => Board.Container.Entity.ToWorld(point);
        var bar = scene.Hud.BoosterBar;
        alert.GetBooster = id => bar.GetBooster((BoosterID)id)?.Entity;
        alert.ShowLightArea = Board.ShowGuideLightArea;
        alert.GetSceneKeepClear = () => [.. Board.GuideKeepClear(), scene.Hud.LevelInfo.KeepClear, bar.KeepClear];
        alert.GetPuzzleElementDoll = Board.GetElementDollForGuide;
        alert.GetPuzzleElementRocket = Board.GetElementRocketForGuide;
        alert.LockPuzzle = () => Board.Lock(LockReason.Guide);
        alert.UnlockPuzzle = () => Board.Unlock(LockReason.Guide);
        if (Shadow is { } shadow)
        {
            if (IsItemGuideLevel(LevelID))
            {
                SetAlpha(shadow, 0);
            }
            else
            {
                alert.ShowPuzzleShadow = ShowGuideShadow;
                alert.HidePuzzleShadow = HideGuideShadow;
            }
        }

        if (cfg.ID == (int)GuideID.Cup)
        {
            alert.GetUIMoves = () => scene.Hud.LevelInfo.Moves.Entity;
            alert.GetBombPos = Board.ElementLayer.GetBombGuideNode;
        }

        alert.OnGuideFinished = OnGuideFinished;
        Alert = alert;
        scene.AlertLayer.ShowGuideAlert(alert);
        return alert;
    }

    private void OnGuideFinished()
    {
        Board.GuideCfg = null;
        Board.HideGuideLightArea();

        // A screen-only tutorial ends without a board settle, so nothing else would let go of the overlay.
        if (!scene.IsInvoking(DelayDestoryGuideAlert))
            scene.Invoke(DelayDestoryGuideAlert, DestroyDelay);

        // A booster picked while the tutorial held the board lifts it now.
        if (scene.PuzzleData.IsSelectedBooster)
            Board.Boosters.OnShowBoosterLayer();
    }

    private void GuideNextStep()
    {
        if (Alert is not { IsEnded: false } alert)
            return;

        alert.ShowGuideForPuzzle();
        alert.OnClickArea();
        if (Board.IsLockFor(LockReason.Normal))
            Board.Unlock(isRainbow: false);

        // A board that has nothing left to tap for the step ends the tutorial rather than hold the player.
        if (!alert.IsEnded && alert.CurrentStepCfg is { } step && !HasTarget(alert.GuideCfg, step))
            alert.GuideEndNow();
    }

    private void DelayDestoryGuideAlert()
    {
        if (Shadow is { } shadow)
            shadow.Entity.Destroy();
        _guideShadowNode = null;
        Forget();
    }

    private void Forget()
    {
        IsGuided = false;
    }

    private void CreateShadow()
    {
        if (Shadow is not null)
            return;

        var holder = scene.Entity.Need("PuzzleUILayer");
        _guideShadowNode = TLAddressableUtil.InstantiatePrefab<TLImage>(ShadowAddress, holder);
        if (_guideShadowNode is { } shadow)
        {
            _guideShadowAlpha = shadow.Image.Color.A;
            SetAlpha(shadow, 0);
        }
    }
}
