using Game.ActivityData;

namespace Game;

/// <summary>
/// The home screen's word of the nightmare challenge: that a round has opened, with the time it lasts and a way in, or
/// that it is over, with the time until the next.
/// </summary>
public sealed class NCMainAlert : AlertBase
{
    public const string Address = "NCPrefab/NCMainAlert.prefab";

    private bool _isOpen;

    /// <summary>The start pop-up's button: into the challenge.</summary>
    public Action? ShowNCScene { get; set; }

    /// <summary>The finished pop-up's button: the home button goes away.</summary>
    public Action? HideNCItem { get; set; }

    public bool IsOpen => _isOpen;

    public CountdownPanel Countdown => Need<CountdownPanel>("PanelBase/CountdownPanel");

    public UIButton EnterButton => FindBtn("PanelBase/EnterBtn");

    private static NCData Challenge => DataManager.CurrentUser.GetNCData();

    public static NCMainAlert? Create(bool isOpen) => CreateAlert<NCMainAlert>(Address, alert => alert._isOpen = isOpen);

    public override void Init()
    {
        base.Init();
        if (_isOpen)
            Challenge.DidShowOpen();
        else
            Challenge.DidShowOver();
        Challenge.Save();
        Countdown.GetCountdown = Challenge.GetRemainTime;
        Reload();
        EnterButton.OnClickedEvent.Add(PlayAction);
    }

    public void Reload()
    {
        // The tree hides this shared title and carries the challenge's own heading.
        FindText("PanelBase/Title").LocalizedKey = "ComingSoon_Title";
        FindText("PanelBase/EnterBtn/ConfirmText").LocalizedKey = _isOpen ? "Common_PlayNow" : "Common_Continue";
        var tip = FindText("PanelBase/TipText");
        if (_isOpen)
        {
            tip.LocalizedKey = "NCMainAlert_Tip";
            Countdown.StartUpdate();
            return;
        }

        tip.TextStringWithClearKey = TextUtility.GetUIText(
            "NCMainAlert_Tip2", DateUtility.SecondsToTime(Challenge.GetOverRemainTime(), autoIgnoreHour: true, showHourWithDays: true));
        Countdown.ShowFinish();
    }

    public void PlayAction()
    {
        if (!_isOpen)
        {
            HideNCItem?.Invoke();
            CloseAction();
            return;
        }

        DidClickPlay = true;
        ShowNCScene?.Invoke();
    }

    public override void CloseAction()
    {
        base.CloseAction();
        Countdown.StopUpdate();
    }
}
