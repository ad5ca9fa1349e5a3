namespace Game;

/// <summary>What the two pop-ups about a new version share: a message, and the coins that updating pays.</summary>
public abstract class UpdateAlert : AlertBase
{
    public const int RewardCoins = 100;

    /// <summary>What the messages colour their key words with.</summary>
    protected const string Highlight = "#0A7409";

    protected LocalizedUIText Tip => FindText("PanelBase/Tip");

    public override void Init()
    {
        base.Init();
        FindText("PanelBase/Reward/RewardTip").TextStringWithClearKey = $"{TextUtility.GetUIText("Common_Reward")}:";
        Layout.Rebuild(FindNode("PanelBase/Reward").Entity);
    }
}
