namespace Game;

/// <summary>The rescue pack offered beside a continue: open for a minute from each showing, and never saved.</summary>
public sealed class DesignFavorData
{
    /// <summary>The discount shown, in percent.</summary>
    public const int SaleOff = 60;

    private const int LastLevelWithout = 17;
    private const int Duration = 60;

    private double _endTime;

    public bool CheckIsOpen() => DataManager.CurrentUser.CurrentLevelID > LastLevelWithout;

    public void SetEndTime() => _endTime = TLDate.Timestamp + Duration;

    public int GetRemainTime() => DateUtility.SecondsUntil(_endTime);
}
