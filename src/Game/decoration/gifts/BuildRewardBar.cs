/*
 * Shows a room's progress and gifts, and opens a bubble under a tapped gift. Init sets up the bar
 * and wires the taps; _explain holds the one open bubble, and opening another first clears it.
 */
namespace Game;

/// <summary>The brush mode's bar. A gift that is still ahead tells, when tapped, what it holds and how far off it is.</summary>
public sealed class BuildRewardBar : GiftBar
{
    private const float CompletedWidth = 761;
    private const float ExplainY = -70;

    private BuildingRewardExplain? _explain;

    /// <summary>A gift's bubble has opened or closed.</summary>
    public event Action? ExplainChanged;

    public bool IsShowingReward => _explain is not null;

    public void Init(RoomData room)
    {
        InitProgress(room);
        Progress.ShowCurrentPercent();
        ShowCount(Progress.CurrentIndex);
        ProgressText.Active = !room.IsAllActived;
        this.FindText("CompletedTip").Active = room.IsAllActived;
        if (room.IsAllActived)
            this.FindNode("RewardBg").Width = CompletedWidth;

        foreach (var index in Enumerable.Range(1, GiftCount))
        {
            // A gift with no slots left to go is hidden, and so can't be tapped for a bubble.
            Gift(index).Active = SlotsTo(index) > 0;
            Gift(index).Entity.Need<UIButton>().OnClickedEvent.Set(() => CreateRewardExplain(index));
        }
    }

    public void CreateRewardExplain(int giftIndex)
    {
        // Raises ExplainChanged with IsShowingReward false; the end of this method raises it again
        // with true.
        ClearRewardExpain();
        _explain = BuildingRewardExplain.Create(SlotsTo(giftIndex), RewardConstant.GetBuildingRewards(giftIndex), Entity.Need("Gifts"));
        _explain.Position2D = new Vector2(Gift(giftIndex).PositionX, ExplainY);
        _explain.Show(ani: true, reset: true);
        ExplainChanged?.Invoke();
    }

    /// <summary>
    /// With no bubble open this destroys nothing, but still raises ExplainChanged.
    /// </summary>
    public void ClearRewardExpain()
    {
        _explain?.Entity.Destroy();
        _explain = null;
        ExplainChanged?.Invoke();
    }
}
