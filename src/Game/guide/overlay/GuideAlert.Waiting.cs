namespace Game;

/// <summary>
/// A step that waits for an event. A pop-up that opens over the game meanwhile, such as the offer of a premium look, is the
/// player's to answer: the guide lets taps through to it. Closed by the player without the awaited event having come, it
/// leaves the guide nothing to wait for, so the guide ends and is recorded as seen.
/// </summary>
public partial class GuideAlert
{
    private const float BusyPoll = 0.2f;

    /// <summary>Long enough for a late drawing to find its target.</summary>
    private const float TargetGrace = 1;

    // The pop-ups that were up before the guide began, which are not its to watch.
    private readonly HashSet<AlertBase> _alertsBefore = [];
    private AlertBase? _interruption;
    private bool _leftUnanswered;
    private float _withoutTarget;

    /// <summary>The scene is in the middle of something; a guide that ended unanswered leaves the screen once it is not.</summary>
    public Func<bool>? IsSceneBusy { get; set; }

    /// <summary>A pop-up opened while the step waited, and the guide lets the player answer it.</summary>
    public bool IsGivingWay => _interruption.IsAlive();

    /// <summary>The guide ended because a pop-up that it waited on was closed without the awaited event.</summary>
    public bool IsLeftUnanswered => _leftUnanswered;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsTargetMissing())
        {
            _withoutTarget = 0;
        }
        else if ((_withoutTarget += World.Time.Delta) > TargetGrace)
        {
            // Nothing on screen could answer the step, and the overlay would hold every tap for ever.
            Log.Warning($"Guide {_guideCfg.ID} ended at step {Step}: there is no '{_currentStepCfg!.ClickArea}' to tap.");
            EndUnanswered();
            return;
        }

        if (_waitingNextType is GuideNextType.None or GuideNextType.AlertDidShow || _isEnded || _interruption is not null)
            return;

        if (PopUps().FirstOrDefault(alert => !_alertsBefore.Contains(alert) && alert != CurrentAlert && alert.IsAlertEnabled) is { } popup)
            GiveWay(popup);
    }

    /// <summary>
    /// Whether the board holds what a board step wants tapped where the player can tap it, or a tap on it is playing out.
    /// Without this test a board step never counts as missing its target.
    /// </summary>
    public Func<bool>? HasBoardTarget { get; set; }

    /// <summary>The step on screen wants a control or a piece tapped, and there is none to tap.</summary>
    private bool IsTargetMissing() =>
        _currentStepCfg is { IsFreeClick: false } step && _waitingNextType == GuideNextType.None && !_clicked && !_isEnded
        && (step.IsPuzzle ? HasBoardTarget?.Invoke() == false : ClickTarget is null);

    /// <summary>Notes the pop-ups already up when the guide begins.</summary>
    private void NoteAlertsBefore() => _alertsBefore.UnionWith(PopUps());

    private void BeginWait(GuideNextType type)
    {
        EndWait();
        _waitingNextType = type;
    }

    private void EndWait()
    {
        _interruption = null;
        SetBlocksInput(true);
    }

    private void GiveWay(AlertBase popup)
    {
        _interruption = popup;
        SetBlocksInput(false);
        popup.OnAlertDidDismiss += _ =>
        {
            if (_interruption != popup || _isEnded)
                return;

            if (popup.IsClosedByPlayer && _waitingNextType != GuideNextType.None)
            {
                EndUnanswered();
                return;
            }

            // Answered: the awaited event is on its way, and stray taps wait with the guide again.
            _interruption = null;
            SetBlocksInput(true);
        };
    }

    private void EndUnanswered()
    {
        _leftUnanswered = true;
        DataManager.CurrentUser.GuideData.DidFinishGuide(_guideCfg.ID);
        GuideEnd();
        SetBlocksInput(false);
    }

    private IEnumerable<AlertBase> PopUps() =>
        Entity.GetInParents<AlertLayer>()?.PanelAlert.Entity.Children.Select(child => child.Get<AlertBase>()).OfType<AlertBase>() ?? [];

    private void SetBlocksInput(bool blocks)
    {
        if (!blocks)
            Entity.GetOrAdd<CanvasGroup>().BlocksInput = false;
        else if (Entity.Get<CanvasGroup>() is { } group)
            group.BlocksInput = true;
    }
}
