namespace Game;

/// <summary>A room's progress towards its three gifts: a "ProgressBar", a count, and "Gifts/Gift1" to "Gift3" along it.</summary>
public abstract class GiftBar : TLNode
{
    /// <summary>Where the gifts' edges lie, as shares of the bar's length.</summary>
    public const float Gift1Left = 0.235f, Gift1Right = 0.377f, Gift2Left = 0.598f, Gift2Right = 0.727f, Gift3Left = 0.942f;

    protected const int GiftCount = 3;

    public RewardProgressBar Progress => field ??= this.Need<RewardProgressBar>("ProgressBar");

    public TLLabelSpriteFrame ProgressText => this.Need<TLLabelSpriteFrame>(nameof(ProgressText));

    public TLNode Gift(int index) => this.FindNode($"Gifts/Gift{index}");

    /// <summary>How many more slots that gift takes; negative once it lies behind.</summary>
    public int SlotsTo(int index) => index switch
    {
        1 => Progress.IndexGift1,
        2 => Progress.IndexGift2,
        _ => Progress.IndexMax,
    } - Progress.CurrentIndex;

    protected void InitProgress(RoomData room) => Progress.Init(
        Gift1Left, Gift1Right, Gift2Left, Gift2Right, Gift3Left,
        room.RoomCfg?.IndexGift1 ?? 0, room.RoomCfg?.IndexGift2 ?? 0, room.GetTotalSlotsCount(), room.GetActivedSlotsCount());

    protected void ShowCount(int count) => ProgressText.Text = $"{count}/{Progress.IndexMax}";
}
