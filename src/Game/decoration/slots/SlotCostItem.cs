/*
 * Fills a bubble with the slot's name and price and places it once, in Create, by where the slot
 * stands in the view. ShowWithAni then plays its entrance, and DestroySelf removes it without a
 * closing animation. During a guide the original steps aside for a copy and steps back at the end.
 */
namespace Game;

/// <summary>The bubble beside a slot's button, with the slot's name and price. A tap on it buys the slot.</summary>
public sealed class SlotCostItem : TLNode, IGuideCloneInit, IGuideCloneEnd
{
    public const string Address = "Building/SlotCostItem.prefab";

    private const float EdgeMargin = 15;
    private const float SideZone = 150;
    private const float CornerZone = 170;
    private const float GapBelow = 88;
    private const float GapAbove = 96;
    private const float SideGapShare = 0.2f;
    private const float CyrillicLineSpacing = 0.7f;

    public TLButton Button => Entity.Need<TLButton>();

    private AnimatedUIPanel Panel => Entity.Need<AnimatedUIPanel>();

    public static SlotCostItem Create(IReadOnlySlotData slot, Entity parent)
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<SlotCostItem>(Address, parent)!;
        var name = bubble.FindText("Name");
        // Drops the space after a line break, which would indent the next line.
        name.TextString = SlotLooks.NameOf(slot).Replace("\n ", "\n");
        if (TLLanguageManager.CurrentGameLanguage is TLLanguageType.Russian or TLLanguageType.Ukrainian)
            name.LineSpacing = CyrillicLineSpacing;
        bubble.FindText("Cost/CostNum").TextString = $"{slot.SlotCfg!.Price}";
        bubble.PointAt(slot.SlotCfg.Postion);
        return bubble;
    }

    public void ShowWithAni()
    {
        SoundManager.PlayEffect(SoundEffect.ButtonSlot);
        Panel.Show(ani: true, reset: true);
        // Passes the length of the entrance animation along with the event.
        TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.Normal, Panel.GetFullTime(toHide: false));
    }

    public void DestroySelf()
    {
        SoundManager.PlayEffect(SoundEffect.ButtonSlot);
        Active = false;
        Entity.Destroy();
    }

    public float InitForGuide(bool isClone)
    {
        if (!isClone)
        {
            Panel.StepAside();
            return 0;
        }

        // The copy must sort with the guide that holds it.
        Entity.Get<Canvas>()?.RemoveNow();
        Panel.ShowAsCopy();
        Panel.EnableAni = false;
        return -1;
    }

    public void EndForGuide(bool isClone)
    {
        if (!isClone)
            Panel.StepBack();
    }

    /// <summary>Stands on the side of the anchor where the screen has room.</summary>
    private void PointAt(Vector2 anchor)
    {
        // Reach is how far the bubble's centre can go before its edge meets the view's. With a
        // view 1000 wide, a bubble 200 wide and no horizontal edge, reach.X is 400 and border 385,
        // so anchors beyond 235 from the centre get the bubble beside them.
        var reach = (MainSkinsLayer.GetViewSize() - new Vector2(Width, Height)) / 2;
        var border = reach.X - EdgeMargin - DeviceHelper.GetHorizontalEdge();
        if (Math.Abs(anchor.X) > border - SideZone)
        {
            // Near the top most of the bubble lies below the anchor (0.7); elsewhere most lies
            // above it.
            var height = anchor.Y >= reach.Y - CornerZone ? 0.7f : anchor.Y >= CornerZone - reach.Y ? 0.4f : 0.3f;
            // A pivot outside 0 to 1 leaves a gap: 1.2 puts the right edge of a 200 wide bubble 40
            // left of the anchor.
            Pivot = new Vector2(anchor.X > 0 ? 1 + SideGapShare : -SideGapShare, height);
            Position2D = anchor;
            ShowArrow(anchor.X > 0 ? "IconRight" : "IconLeft").PositionY = 0;
            return;
        }

        // Upper slots get the bubble below them and the others above, so it opens towards the
        // middle.
        var hangs = anchor.Y > 0;
        Pivot = new Vector2(0.5f, hangs ? 1 : 0);
        Position2D = anchor + new Vector2(0, hangs ? -GapBelow : GapAbove);
        ShowArrow(hangs ? "IconUp" : "IconDown");
    }

    private TLNode ShowArrow(string name)
    {
        // Other arrows are left as they are, so placing the same bubble twice could show two.
        var arrow = this.FindNode(name);
        arrow.Active = true;
        return arrow;
    }
}
