/*
 * Supplies what is particular to the jungle ladder's cards on top of LadderStepItem: the prefabs,
 * the icon layout, the box pictures and the movements. JungleTreasureAlert creates the cards and
 * drives them. When the window scrolls, the cards that stay in view slide one place on, the one
 * reaching the first place also unlocks, and the spare grows into the last place.
 */
using Game.ActivityData;

namespace Game;

/// <summary>A step card of the jungle ladder: up to three rewards in a row, or the box that holds more.</summary>
public sealed class JungleTreasureItem : LadderStepItem
{
    public const string Address = "EndlessTreasurePrefab/JungleTreasureItem.prefab";
    public const string LargeIconAddress = "EndlessTreasurePrefab/EndLessTreasureRewardItem.prefab";
    public const string SmallIconAddress = "EndlessTreasurePrefab/EndLessTreasureRewardSmallItem.prefab";

    private const float Settle = 0.2f;
    private const float Overshoot = 1.01f;
    private const float UnlockAfter = 0.4f;
    private const float Fade = 0.2f;
    private const float BgFade = 0.15f;

    /// <summary>The icons' places by key: index + count × 100 + 1.</summary>
    public static IReadOnlyDictionary<int, Vector2> JungleRewardItemPosition { get; } = new Dictionary<int, Vector2>
    {
        [101] = new(0, 0),
        [201] = new(-77, 0),
        [202] = new(77, 0),
        [301] = new(-110, 0),
        [302] = new(0, 0),
        [303] = new(110, 0),
    };

    protected override TreasureLadder Ladder => DataManager.CurrentUser.GetEndLessTreasureData().Jungle;

    protected override string LockedIdle => "IdleRed";

    protected override TLNode IconNode => this.FindNode("ImgItemBg");

    public static JungleTreasureItem? Create(EndlessTreasureItemCfgs? cfgs)
    {
        var item = TLAddressableUtil.InstantiatePrefab<JungleTreasureItem>(Address);
        item?.Init(cfgs);
        return item;
    }

    /// <summary>
    /// The card slides and grows together to slightly over full size, then settles back to exactly
    /// 1, so the whole move takes time plus 0.2 seconds.
    /// </summary>
    public void DoItemScaleIn(Vector2 position, float time) => Tween.Sequence().For(this)
        .Append(Rect.SlideTo(position, time))
        .Join(Entity.ScaleTo(Overshoot, time))
        .Append(Entity.ScaleTo(1, Settle));

    /// <summary>
    /// Runs past the target by the offset, then comes back to it. A time of 0.6 gives 0.8 seconds
    /// in all.
    /// </summary>
    public void DoMoveSetp(Vector2 position, Vector2 offset, float time) => Tween.Sequence().For(this)
        .Append(Rect.SlideTo(position + offset, time))
        .Append(Rect.SlideTo(position, Settle));

    public void DoMoveStepAndLock(Vector2 position, Vector2 offset, float time)
    {
        DoMoveSetp(position, offset, time);
        // The delay is shorter than the 0.6 second slide that the pop-up asks for, so the
        // unlocking begins while the card is still moving.
        this.Invoke(DoUnLock, UnlockAfter);
    }

    public override void DoFadeIn()
    {
        // DoFadeOut takes these three to zero separately from the card, so they must be restored
        // here or they would stay invisible after the card fades in.
        LockSpine.Opacity = TickSpine.Opacity = ImgBgAni.Opacity = 1;
        DOFade(1, Fade);
    }

    public void DoFadeOut()
    {
        LockSpine.DoFadeOut(Fade);
        TickSpine.DoFadeOut(Fade);
        ImgBgAni.DoFadeOut(BgFade);
        DOFade(0, Fade);
    }

    protected override string BoxSprite(int step) => step switch
    {
        6 or 33 => "EndlessTreasure-EndlessTreasureBox2",
        10 or 36 => "EndlessTreasure-EndlessTreasureBox3",
        17 or 44 => "EndlessTreasure-EndlessTreasureBox4",
        48 => "EndlessTreasure-EndlessTreasureBox5",
        _ => "EndlessTreasure-EndlessTreasureBox1",
    };

    protected override RewardItem? CreateIcon(RewardCfg reward, int index, int count)
    {
        var icon = RewardItem.Create(count < 3 ? LargeIconAddress : SmallIconAddress, reward);
        // The second of two rewards has index 1, so its key is 1 + 200 + 1 = 202, which is 77
        // right of the centre. A key that is not in the table gives (0, 0), the centre.
        PlaceIcon(icon, JungleRewardItemPosition.GetValueOrDefault(index + (count * 100) + 1));
        return icon;
    }

    protected override RewardItem? CreateBoxIcon(RewardCfg first, string box)
    {
        var icon = RewardItem.Create(LargeIconAddress, first, box);
        // A box is a single icon whatever it holds, so it takes the place of a lone reward.
        PlaceIcon(icon, JungleRewardItemPosition[101]);
        return icon;
    }
}
