namespace Game;

/// <summary>The bubble over a row's box that says what its rank would win.</summary>
public sealed class RaceBoxTip : PanelBubble
{
    private const float AboveRow = 100;
    private const float AutoHide = 1;

    private BuildingRewardNode RewardNode => Entity.Need<BuildingRewardNode>("Bg/RewardNode");

    public void Show(RewardCfg reward, float rowY, int rank)
    {
        RewardNode.Init(reward);
        UpdateCountPosY(rank == 1 ? -30 : -19.6f);
        PositionY = rowY + AboveRow;
        ShowBubble(AutoHide);
    }

    /// <summary>Places the amount, or the plate of a duration, under the icon.</summary>
    public void UpdateCountPosY(float posY)
    {
        RewardNode.FindText("Num").PositionY = posY;
        RewardNode.FindNode("CountBg").PositionY = posY;
    }
}
