namespace Game;

/// <summary>The bubble over or under a stage's box that lists what is inside, its pointer on the box.</summary>
public sealed class NCTipBox : TipBubble
{
    public const string Address = "NCPrefab/NCTipBox.prefab";

    public static NCTipBox? Create(IEnumerable<RewardCfg> rewardCfgs)
    {
        var tip = TLAddressableUtil.InstantiatePrefab<NCTipBox>(Address);
        tip?.Init(rewardCfgs);
        return tip;
    }

    public void Init(IEnumerable<RewardCfg> rewardCfgs)
    {
        HideArrow();
        var row = Entity.Need("Bg");
        foreach (var reward in rewardCfgs)
            RewardItem.Create(CommonTipBox.ItemAddress, reward)?.Entity.SetParent(row);
        Layout.Rebuild(row);
    }

    public void HideArrow() => this.FindNode("Arrow").Active = false;
}
