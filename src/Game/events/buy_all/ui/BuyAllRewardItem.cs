/*
 * Turns one reward of a pack into a card cell. Create instantiates the prefab under the given
 * parent and hands the reward to Init, which stores it and has UpdateInfo draw the icon and one of
 * two captions. UpdateInfo reads only the stored reward, so it can be called again to redraw.
 */
namespace Game;

/// <summary>One of the goods on a sale card: its icon over "x" and the amount, or over the time that it lasts.</summary>
public sealed class BuyAllRewardItem : TLNode
{
    public const string Address = "BuyAllPrefab/BuyAllRewardItem.prefab";

    private RewardCfg? _rewardCfg;

    private TLImage ImgIcon => this.FindImg("ImgIcon");

    private LocalizedUIText TextNum => this.FindText("TxtItemNum");

    private LocalizedUIText TextTime => this.FindText("TxtItemTimeNum");

    public static BuyAllRewardItem? Create(RewardCfg reward, Entity parent)
    {
        var item = TLAddressableUtil.InstantiatePrefab<BuyAllRewardItem>(Address, parent);
        item?.Init(reward);
        return item;
    }

    public void Init(RewardCfg? rewardCfg)
    {
        _rewardCfg = rewardCfg;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // Without a reward the cell keeps the look it had; the return also lets UpdateTextInfo
        // take the reward as non-null.
        if (_rewardCfg is null)
        {
            Log.Warning("BuyAllRewardItem has no reward");
            return;
        }

        ImgIcon.ShowFitted(GetIconSource());
        UpdateTextInfo();
    }

    public string GetIconSource() => RewardItem.IconOf(_rewardCfg);

    private void UpdateTextInfo()
    {
        var reward = _rewardCfg!;
        // Num has two meanings: minutes for an unlimited reward, otherwise a count, so 3 reads
        // "x3". Both captions are switched, so a redraw leaves no stale one.
        var isUnlimited = reward.IsUnlimited();
        TextTime.Active = isUnlimited;
        TextNum.Active = !isUnlimited;
        if (isUnlimited)
            TextTime.TextStringWithClearKey = DateUtility.MinutesToRewardFormat(reward.Num);
        else
            TextNum.TextStringWithClearKey = $"x{reward.Num}";
    }
}
