/*
 * Shows a level's rewards as one flying cell, set up in a fixed order. Init stores the rewards and
 * the pass data, ShowIconReward picks the icon and the label for the amount, and SetDreamPassUI
 * may then move that amount to the free track's label. Each step reads what the one before it left
 * behind.
 */
using Game.ActivityData;

namespace Game;

/// <summary>A small cell with the rewards of one pass level and track: its icon and amount, or the box that holds several.</summary>
public sealed class DreamPassUnClaimedItem : FlyingItem
{
    public const string Address = "DreamPassPrefab/DreamPassUnClaimedItem.prefab";

    private IReadOnlyList<RewardCfg> _rewardCfgs = [];
    private DreamPassData _dreamPassData = null!;

    public override Entity Icon => Entity.Need("Icon");

    public LocalizedUIText NumText => this.FindText("NumText");

    public LocalizedUIText NumText2 => this.FindText("NumText2");

    public CanvasGroup Canvas => CanvasGroup;

    public Rect RectTrans => Entity.EnsureRect();

    private TLNode CountBg => this.FindNode("CountBg");

    protected override void PlayLandingSound() => SoundManager.PlayEffect(SoundEffect.Stars);

    public static DreamPassUnClaimedItem? Create(IReadOnlyList<RewardCfg> rewardList, Entity? parent = null)
    {
        var item = TLAddressableUtil.InstantiatePrefab<DreamPassUnClaimedItem>(Address, parent);
        item?.Init(rewardList);
        return item;
    }

    /// <summary>
    /// Must run before ShowIconReward, which needs the pass data fetched here. An empty list is
    /// accepted: Reward is left unset and ShowIconReward then does nothing.
    /// </summary>
    public void Init(IReadOnlyList<RewardCfg> rewardList)
    {
        _rewardCfgs = rewardList;
        if (rewardList.Count > 0)
            Reward = rewardList[0];
        _dreamPassData = DataManager.CurrentUser.GetDreamPassData();
        NumText2.Active = false;
    }

    public override void StartFly(bool isShowTail)
    {
        // The amounts fade while the cell sets off, so that the icon travels on alone.
        foreach (var amount in (TLNode[])[NumText, NumText2, CountBg])
            amount.CanvasGroup.FadeTo(0, 0.2f);
        base.StartFly(isShowTail);
    }

    /// <param name="level">The level before the one whose rewards are shown; -1 for the pass's current level.</param>
    public void ShowIconReward(bool isNormalReward, int level)
    {
        if (_rewardCfgs.Count == 0)
            return;

        // Only the box's name depends on the level: passing 4 asks for the box of level 5, and -1
        // with a current level of 7 asks for that of level 8.
        var shown = (level == -1 ? _dreamPassData.CurrentLevel : level) + 1;
        var icon = this.FindImg("Icon");
        if (_rewardCfgs.Count > 1)
        {
            icon.ShowFitted(_dreamPassData.GetBoxName(shown, isNormalReward));
            NumText.Active = CountBg.Active = false;
            return;
        }

        var reward = _rewardCfgs[0];
        icon.ShowFitted(DreamPassIcons.Of(reward));
        // A timed reward writes its amount on the CountBg plate and any other in NumText, so just
        // one of the two is visible.
        var isTimed = DreamPassIcons.IsTimed(reward);
        NumText.Active = !isTimed;
        CountBg.Active = isTimed;
        (isTimed ? this.FindText("CountBg/CountText") : NumText).TextString = DreamPassIcons.AmountOf(reward);
    }

    /// <summary>The free track writes the amount in its own lettering.</summary>
    public void SetDreamPassUI(bool isNormal)
    {
        if (!isNormal)
            return;

        // An active NumText means a single, untimed reward, whose text moves to NumText2. Boxes
        // and timed rewards have nothing to move. Call this once after each ShowIconReward, since
        // a second call would find NumText off and hide NumText2 as well.
        if (NumText.Active)
        {
            NumText.Active = false;
            (NumText2.Active, NumText2.TextString) = (true, NumText.TextString);
        }
        else
        {
            NumText2.Active = false;
        }
    }
}
