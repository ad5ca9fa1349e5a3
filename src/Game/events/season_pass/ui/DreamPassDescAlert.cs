/*
 * Init picks between a running countdown and the finished state from the flag that Create sets,
 * then fills the text and wires the button to CloseAction. Closing stops the countdown and passes
 * control to AddOnCloseAction once the base class reports the dismissal.
 */
using Game.ActivityData;

namespace Game;

/// <summary>A short notice that a season has started, with its countdown running, or that it has ended.</summary>
public sealed class DreamPassDescAlert : AlertBase
{
    public const string Address = "DreamPassPrefab/DreamPassDescAlert.prefab";

    private bool _isOpen;
    private DreamPassData _dreamPassData = null!;

    /// <summary>Runs once the notice has closed.</summary>
    public Action? AddOnCloseAction { get; set; }

    public bool IsOpen => _isOpen;

    private CountdownPanel Countdown => Need<CountdownPanel>("PanelBase/CountdownPanel");

    /// <summary>
    /// Init branches on this flag, so it has to be in place before Init runs.
    /// </summary>
    public static DreamPassDescAlert? Create(bool isOpen) => CreateAlert<DreamPassDescAlert>(Address, alert => alert._isOpen = isOpen);

    public override void Init()
    {
        base.Init();
        _dreamPassData = DataManager.CurrentUser.GetDreamPassData();
        Countdown.GetCountdown = _dreamPassData.GetRemainTime;
        if (_isOpen)
            Countdown.StartUpdate();
        else
            Countdown.ShowFinish();
        FindText("PanelBase/TipText").TextStringWithClearKey = TextUtility.GetUIText(_isOpen ? "DreamPass_Start" : "DreamPass_Ending", DreamPassActivityAlert.ColorString);
        FindBtn("PanelBase/EnterBtn").OnClickedEvent.Set(CloseAction);
    }

    /// <summary>
    /// The early return keeps a second tap during an animation from subscribing the continuation
    /// again. The callback is read here, so one assigned after closing has begun is not run.
    /// </summary>
    public override void CloseAction()
    {
        if (IsAnimating)
            return;

        Countdown.StopUpdate();
        if (AddOnCloseAction is { } next)
            OnAlertDidDismiss += _ => next();
        base.CloseAction();
        Countdown.Active = false;
    }

    protected override void LoadResources() => LoadAlertResource("Main/MainUI.png");
}
