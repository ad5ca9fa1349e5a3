namespace Game;

/// <summary>A step's card: its reward, locked while it is still ahead, and ticked once it is won.</summary>
public sealed class TCCardItem : TLNode
{
    public TCRewardItemCfg? RewardCfg { get; private set; }

    public UIButton CardBtn => Entity.Need<UIButton>();

    public TCCardIcon CardIcon => this.Need<TCCardIcon>("TCCardIcon");

    private TLNode Lock => this.FindNode("Lock");

    private TLNode Tick => this.FindNode("Tick");

    public void Init(TCRewardItemCfg step)
    {
        RewardCfg = step;
        var current = DataManager.CurrentUser.TCData.CurrentLevel;
        if (step.ID < current)
        {
            Lock.Active = CardIcon.Active = false;
            return;
        }

        Lock.Active = step.ID != current;
        Tick.Active = false;
        CardIcon.Init(step);
    }
}
