namespace Game;

/// <summary>What a pack holds besides coins: boosters by the piece, and hours of unlimited boosters and lives.</summary>
public sealed class PackGoods : TLNode
{
    private const int MinutesPerHour = 60;

    /// <summary>Shows only what the product has, <paramref name="times"/> over.</summary>
    public void Show(IAPProduct product, int times = 1)
    {
        foreach (var cell in Entity.Need("Boosters").Children)
            cell.Active = false;
        foreach (var booster in product.Rewards.Where(reward => reward.Type == RewardType.Booster))
            Fill($"Boosters/ImgItemIcon_{booster.SubType}", "TxtItemNum", $"x{booster.Num * times}");

        ShowHours("Timed/ImgUnlimited", product.Rewards.FirstOrDefault(reward => reward.IsUnLimitedItem())?.Num * times);
        ShowHours("Timed/ImgUnlimitedLife", product.Rewards.FirstOrDefault(reward => reward.IsUnLimitedLife())?.Num * times);
    }

    private void ShowHours(string cell, int? minutes)
    {
        Fill(cell, "TxtUnlimited", DateUtility.HoursShort((minutes ?? 0) / MinutesPerHour));
        Entity.Need(cell).Active = minutes > 0;
    }

    private void Fill(string cell, string label, string text)
    {
        Entity.Need(cell).Active = true;
        this.FindText($"{cell}/{label}").TextString = text;
    }
}
