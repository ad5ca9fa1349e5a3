using Match3D;

namespace Game;

/// <summary>
/// The first Match3D level's guide. Once its vans have gone into the tray, the next step lights the goals at once, where the
/// goal that the vans filled ticks off; the dimming comes back a moment later, and the arrow, the hand and the bubble
/// follow when the tick has had its time.
/// </summary>
public partial class GuideAlert
{
    private const string GoalKey = "Goal";
    private const int StagedFromStep = 3;
    private const float StagedShadowOut = 0.2f;
    private const float StagedRestDelay = 0.5f;
    private const int GoalArrowStep = 4;
    private const float GoalArrowDistance = 60;

    private bool IsMatchItems => _guideCfg.ID == (int)GuideID.MatchItems;

    /// <summary>At the first two vans' steps the overlay stays up, dimming and all, while a van goes into the tray.</summary>
    private bool IsKeptUp => IsMatchItems && Step is > 0 and < StagedFromStep;

    /// <summary>From the last van's step on, the step after it is drawn in stages.</summary>
    private bool IsStagedStep => IsMatchItems && Step >= StagedFromStep;

    private void StagedNextStep()
    {
        if (GuideCheckFinish())
            return;

        RecordFinish(isEnd: false);
        _clicked = false;
        ResetAll(false);
        _currentStepCfg = _guideCfg.GetStepCfg(Step + 1);
        RefreshLightArea();
        HideShadow(StagedShadowOut, false, -1);
        this.Invoke(RefreshShadow, StagedShadowOut);
        this.Invoke(DrawStagedRest, StagedRestDelay);
    }

    private void DrawStagedRest()
    {
        if (_isEnded || _currentStepCfg is not { } step)
            return;

        RefreshClickArea();
        RefreshArrow();
        RefreshFinger();
        RefreshDlg();
        if (step.IsPuzzle && UnlockPuzzle is not null)
            this.Invoke(SafeUnlockPuzzle, UnlockDelay);
    }

    /// <summary>The lit copy of the goals ticks off the goal that is already met.</summary>
    private void TickMetGoal()
    {
        if (_currentStepCfg?.LightArea.Contains(GoalKey) != true
            || GetUIByConfig(GoalKey).FirstOrDefault() is not { OriginObj: { } goals, CloneObj: { } copy })
        {
            return;
        }

        var met = goals.Children.ToList().FindIndex(child => child.Get<MGoalNode>() is { GoalItem.IsCompleted: true });
        if (met >= 0 && copy.Children.ElementAtOrDefault(met)?.Get<MGoalNode>() is { } node)
            node.GuideComplete();
    }

    /// <summary>At the goals' step one large arrow points at the goals from their right.</summary>
    private void RefreshGoalArrow()
    {
        if (Step != GoalArrowStep || GetUIByConfig(GoalKey).FirstOrDefault() is not { CloneObj: { } copy })
            return;

        Activate(_arrow, fade: false);
        _arrow.Scale = LargeArrowScale;
        SetArrow(_arrow, CentreOf(copy), GuideArrowDirection.Left, GoalArrowDistance);
    }
}
