/*
 * Draws one card of the ladder and supplies the small movements from which the pop-up builds its
 * step to the left. The base class decides what the card shows and calls back here for the icons
 * and the box picture; this class chooses the prefab and the place of an icon. The movements only
 * start tweens or a delayed call and return at once, so the caller has to wait between them.
 */
using Game.ActivityData;

namespace Game;

/// <summary>A step card of the mysterious ladder: its rewards in a triangle, a light that sweeps it, and an arrow to the next card.</summary>
public sealed class MysteriousTreasureItem : LadderStepItem
{
    public const string Address = "EndlessTreasurePrefab/MysteriousTreasureItem.prefab";
    public const string LargeIconAddress = "EndlessTreasurePrefab/MysteriousRewardItem.prefab";
    public const string SmallIconAddress = "EndlessTreasurePrefab/MysteriousRewardSmallItem.prefab";
    public const string LightClip = "MysteriousCardLightAni";

    private const float FirstPop = 1.05f;
    private const float FirstPopTime = 0.1f;
    private const float FirstShrinkTime = 0.2f;
    private const float ArrowFade = 0.1f;
    private const float ArrowReturn = 0.167f;
    private const float ArrowDrift = 20;
    private const float ScaleInTime = 0.4f;
    private const float ScaleInOvershoot = 1.03f;
    private const float Settle = 0.2f;
    private const float QuickFade = 0.03f;
    private const float Fade = 0.2f;
    private const float BgFade = 0.15f;

    /// <summary>The icons' places by key: index + count × 100 + 1.</summary>
    public static IReadOnlyDictionary<int, Vector2> MysteriousRewardItemPosition { get; } = new Dictionary<int, Vector2>
    {
        [101] = new(0, 0),
        [201] = new(-88, 0),
        [202] = new(88, 0),
        [301] = new(0, 92),
        [302] = new(-88, -92),
        [303] = new(88, -92),
    };

    public TLNode ImgArrow => this.FindNode("ImgArrow");

    public UISpineAni? LightSpine2 => this.Find<UISpineAni>("ImgItemBg/LightSkeleton2");

    protected override TreasureLadder Ladder => DataManager.CurrentUser.GetEndLessTreasureData().Mysterious;

    protected override string LockedIdle => "IdlePurple";

    protected override TLNode IconNode => this.FindNode("ImgItemBg/ItemGroup");

    private UISpineAni? LightSpine => this.Find<UISpineAni>("ImgItemBg/LightSkeleton");

    /// <summary>
    /// Gives null when the prefab yields no card. Without a step the card is still made, but Init
    /// leaves it unfilled.
    /// </summary>
    public static MysteriousTreasureItem? Create(EndlessTreasureItemCfgs? cfgs)
    {
        var item = TLAddressableUtil.InstantiatePrefab<MysteriousTreasureItem>(Address);
        item?.Init(cfgs);
        return item;
    }

    /// <summary>
    /// Works through opacity, the same value that the arrow's fades change, so either can follow
    /// the other.
    /// </summary>
    public void SetImgArrowVisible(bool value) => ImgArrow.Opacity = value ? 1 : 0;

    /// <summary>The claimed card swells a little and shrinks away.</summary>
    public void DoMoveFirst() => Tween.Sequence().For(this)
        .Append(Entity.ScaleTo(FirstPop, FirstPopTime))
        .Append(Entity.ScaleTo(0, FirstShrinkTime));

    public void DoArrowFadeOut() => ImgArrow.DOFade(0, ArrowFade);

    /// <summary>The arrow slides back in from the left as it appears.</summary>
    public void DoArrowFadeIn()
    {
        // The resting place is read from the arrow itself, so the previous slide of 0.167 s must
        // be over; a call in the middle of it would take a point further left as the new rest.
        var rest = ImgArrow.AnchoredPosition;
        ImgArrow.AnchoredPosition = rest - new Vector2(ArrowDrift, 0);
        ImgArrow.Opacity = 0;
        ImgArrow.Entity.Rect!.SlideTo(rest, ArrowReturn);
        ImgArrow.DOFade(1, ArrowReturn);
    }

    /// <summary>
    /// Slides and grows together for 0.4 s, slightly past full size, then settles to 1 in another
    /// 0.2 s.
    /// </summary>
    public void DoScaleIn(Vector2 position) => Tween.Sequence().For(this)
        .Append(Rect.SlideTo(position, ScaleInTime))
        .Join(Entity.ScaleTo(ScaleInOvershoot, ScaleInTime))
        .Append(Entity.ScaleTo(1, Settle));

    public void DoMoveSetp(Vector2 position, float time) => Rect.SlideTo(position, time).For(this);

    /// <summary>
    /// The slide and the delay share one time, so the lock opens as the card arrives.
    /// </summary>
    public void DoMoveSetpAndUnLock(Vector2 position, float time)
    {
        DoMoveSetp(position, time);
        DelayUnLock(time);
    }

    /// <summary>
    /// DoUnLock asks the ladder again when the delay ends, and leaves the lock on if the step is
    /// still locked then.
    /// </summary>
    public void DelayUnLock(float time) => this.Invoke(DoUnLock, time);

    /// <summary>The light sweeps the card once.</summary>
    public void SetLightStatus(bool status)
    {
        if (LightSpine2 is not { } light)
            return;

        light.Active = true;
        // Clears the pose left by the previous sweep before the clip plays again.
        light.SetToSetupPose();
        light.Play(LightClip);
    }

    /// <summary>
    /// The lock appears at once instead of fading; whether it is active at all was settled by the
    /// base class when the step was set. The two lights may be missing from the prefab.
    /// </summary>
    public override void DoFadeIn()
    {
        LockSpine.Opacity = 1;
        LightSpine?.DoFadeIn(QuickFade);
        LightSpine2?.DoFadeIn(QuickFade);
        TickSpine.DoFadeIn(QuickFade);
        ImgBgAni.DoFadeIn(QuickFade);
    }

    public void DoFadeOut()
    {
        LockSpine.DoFadeOut(Fade);
        TickSpine.DoFadeOut(Fade);
        ImgBgAni.DoFadeOut(BgFade);
    }

    /// <summary>
    /// The number is the step's ID, and only steps whose rewards come in a box ask for it. Step 22
    /// gets Box2, while a step not listed, such as 8, gets Box1.
    /// </summary>
    protected override string BoxSprite(int step) => step switch
    {
        6 or 22 => "EndlessTreasure-EndlessTreasureBox2",
        7 or 24 => "EndlessTreasure-EndlessTreasureBox3",
        12 or 29 => "EndlessTreasure-EndlessTreasureBox4",
        34 => "EndlessTreasure-EndlessTreasureBox5",
        _ => "EndlessTreasure-EndlessTreasureBox1",
    };

    protected override RewardItem? CreateIcon(RewardCfg reward, int index, int count)
    {
        // A lone reward has room for the large icon; two or more use the small one.
        var icon = RewardItem.Create(count == 1 ? LargeIconAddress : SmallIconAddress, reward);
        // The second of three rewards has index 1, so its key is 1 + 300 + 1 = 302, the lower left
        // corner. A count with no entry, such as four, falls back to (0, 0), and its icons lie on
        // top of one another.
        PlaceIcon(icon, MysteriousRewardItemPosition.GetValueOrDefault(index + (count * 100) + 1));
        return icon;
    }

    protected override RewardItem? CreateBoxIcon(RewardCfg first, string box)
    {
        var icon = RewardItem.Create(LargeIconAddress, first, box);
        // A box counts as a single reward, so it takes the centre place.
        PlaceIcon(icon, MysteriousRewardItemPosition[101]);
        return icon;
    }
}
