namespace Match3D;

/// <summary>
/// The scene's side of a level's guide: it opens the overlay at the end of the start with the HUD's targets, and moves it
/// on each time the controller has played a guided tap.
/// </summary>
public sealed partial class Match3DScene
{
    private const float GuideFirstStepDelay = 0.2f;
    private const float GuideDestroyDelay = 0.12f;
    private const float GuideFade = 0.1f;
    private const float GuideFirstGoalStepDelay = 0.1f;

    private bool _isGuiding;
    private GuideCfg? _guideCfg;
    private GuideAlert? _guideAlert;
    private TLImage? _guideShadowNode;
    private float _guideShadowAlpha = 0.7f;

    /// <summary>A guide of this scene's own is running.</summary>
    public bool IsGuiding => _isGuiding;

    public GuideAlert? CurrentGuideAlert => _guideAlert.IsAlive() ? _guideAlert : null;

    /// <summary>
    /// The overlay of a guide, with this scene's targets: the in-level boosters for the booster guides, the goals and
    /// the clock for the first two.
    /// </summary>
    public GuideAlert? ShowGuideAlert(GuideCfg guideCfg)
    {
        if (GuideAlert.Create(guideCfg) is not { } alert)
            return null;

        alert.PuzzleTileScale = GameLayer.LocalScale.X;
        alert.FieldShift = _useBoosterLayer.Field.Offset;
        if (_tilePageLayer is { } controller)
        {
            alert.ShowLightArea = controller.ShowGuideLightArea;
            alert.HasBoardTarget = controller.HasGuidedToyInReach;
            alert.PuzzleToWorld = offset => OverLiftedToy(controller) + new Vector3(offset / Screen.UnitsPerWorld, 0);
        }
        if (_guideShadowNode.IsAlive())
        {
            alert.ShowPuzzleShadow = ShowGuideShadow;
            alert.HidePuzzleShadow = HideGuideShadow;
        }

        switch ((GuideID)guideCfg.ID)
        {
            case GuideID.MatchBooster1 or GuideID.MatchBooster2 or GuideID.MatchBooster3 or GuideID.MatchBooster4:
                alert.GetMatchBoosterUI = _boosterLayer.GetSelectBoosters;
                break;
            case GuideID.MatchItems:
                alert.GetUIGoals = _levelInfoLayer.GetGoals;
                break;
            case GuideID.MatchCountDown:
                alert.GetUITimes = _levelInfoLayer.GetTimes;
                break;
        }

        alert.OnGuideFinished = () =>
        {
            _isGuiding = false;
            _tilePageLayer?.GuideFinish();
        };
        _alertLayer.ShowGuideAlert(alert);
        return alert;
    }

    /// <summary>Asked by the controller once a guided tap has played; false when there is no next step.</summary>
    public bool GuideStep()
    {
        if (CurrentGuideAlert is not { } alert)
            return false;

        if (alert.GuideCheckFinish())
        {
            this.Invoke(DestroyGuide, GuideDestroyDelay);
            _isGuiding = false;
            return false;
        }

        if (alert.GuideCfg.ID == (int)GuideID.MatchItems && alert.Step == 1)
        {
            if (!this.IsInvoking(GuideNextStep))
                this.Invoke(GuideNextStep, GuideFirstGoalStepDelay);
        }
        else
        {
            GuideNextStep();
        }

        return true;
    }

    /// <summary>A guided tap is playing: the overlay and the dimming step aside.</summary>
    public void GuideHide()
    {
        if (CurrentGuideAlert is not { } alert)
            return;

        alert.HideGuideForPuzzle();
        alert.HideShadow(GuideFade, false, -1);
        _tilePageLayer?.HideGuideLightArea();
        if (_guideShadowNode.IsAlive())
            SetShadowAlpha(_guideShadowNode!, 0);
    }

    public void ShowGuideShadow(float time, bool reset, float delay) => FadeGuideShadow(_guideShadowAlpha, time, reset, delay);

    public void HideGuideShadow(float time, bool reset, float delay) => FadeGuideShadow(0, time, reset, delay);

    /// <summary>
    /// Where on the overlay a toy lifted for the guide shows, for the hand of a step in the box: the first such toy still
    /// there; the middle of the screen when there is none.
    /// </summary>
    private Vector3 OverLiftedToy(MTilePageLayer controller)
    {
        var toy = controller.ElementLayer.ElementDict.Values.SelectMany(nodes => nodes).FirstOrDefault(node => node.IsGuiding);
        if (toy is null || Camera3D.MainOf(World) is not { } camera)
            return Vector3.Zero;

        return MViewSpace.Flat(camera, toy.Entity.Position).WithZ();
    }

    /// <summary>At the end of the start: the level's guide, if one is due and none runs yet.</summary>
    private void CheckGuide()
    {
        if (_isGuiding)
            return;

        _guideCfg = User.GuideData.Trigger(GuideScene.Match, _puzzleData.Level.LevelID);
        if (_guideCfg is not { } guide)
            return;

        _isGuiding = true;
        var alert = ShowGuideAlert(guide);
        _guideAlert = alert;
        if (alert is null)
        {
            _isGuiding = false;
            return;
        }

        alert.OnAlertDidDismiss += _ => _guideAlert = null;
        if (guide.ID == (int)GuideID.MatchBooster2)
            _tilePageLayer?.GuideElementToCLearNode();
        _tilePageLayer?.BeginGuide(guide);
        TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.InitFinished, GuideFirstStepDelay);
    }

    private void GuideNextStep()
    {
        if (CurrentGuideAlert is not { IsEnded: false } alert)
            return;

        alert.ShowGuideForPuzzle();
        alert.OnClickArea();
    }

    private void DestroyGuide()
    {
        CurrentGuideAlert?.Entity.Destroy();
        _guideAlert = null;
        if (_guideShadowNode.IsAlive())
            _guideShadowNode!.Entity.Destroy();
    }

    private void FadeGuideShadow(float alpha, float time, bool reset, float delay)
    {
        if (!_guideShadowNode.IsAlive())
            return;

        var shadow = _guideShadowNode!;
        Tween.Kill(shadow.Image);
        if (time <= 0)
        {
            SetShadowAlpha(shadow, alpha);
            return;
        }

        if (reset)
            SetShadowAlpha(shadow, _guideShadowAlpha - alpha);
        shadow.Image.FadeTo(alpha, time).Delayed(Math.Max(delay, 0));
    }

    private static void SetShadowAlpha(TLImage image, float alpha) => image.Image.Color = image.Image.Color with { A = alpha };
}
