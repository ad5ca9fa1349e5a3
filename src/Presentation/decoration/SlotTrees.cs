/*
 * Registers the trees through which the player picks a slot, sees its price and chooses a skin.
 * The slot and brush buttons are built inline, and the price bubble and the skin panel both take
 * their pointers from Tail. SkinPanel creates one toggle group and passes it to each Skin, which
 * ties the choices together.
 */
using static Engine.RigKit;
using static Game.AnimatedUIPanel;

namespace Presentation;

/// <summary>What the player decorates with: the slots' buttons, the bubble with a price, and the choice of a skin.</summary>
public sealed class SlotTrees : IAssetSet
{
    /// <summary>
    /// Derived from the menu's own order, so the price bubble stays over the home menu if that
    /// order changes.
    /// </summary>
    private const int AboveMenu = HomeTrees.MenuOrder + 1;

    /// <summary>
    /// The wobble and the punch share the first 0.8 seconds, and the icon then rests for 1.8 before
    /// the loop begins again.
    /// </summary>
    private static readonly Clip Beckon = Clip("Idle", 2.6f, On("TypeImg").During(0, 0.8f).Wobble(9).Punch(0.1f)).Looping().Default();

    /// <summary>A bubble's tail, on the middle of the edge that lies in that direction.</summary>
    public static Entity Tail(string name, int x, int y) => Icon(name, "Kit-BubbleTail")
        .Anchored(0.5f + x / 2f, 0.5f + y / 2f).At(x * 13, y > 0 ? 13 : y * 9).Rotated(y > 0 ? 180 : 90 * x);

    public void Register(AssetCatalog catalog)
    {
        // Beckon moves the child named TypeImg, so the ring and the badge keep still.
        catalog.Tree(SlotButton.Address, () => TapArea<SlotButton>("Slot", 140, 148).Entering(AniHideType.Scale, delay: 0).Holding(
            Icon("ImgAvailable", "BuildingUI-Available").Hidden(),
            Icon("Ring", "BuildingUI-Slot"),
            Icon("TypeImg").At(0, 4),
            Icon("Tip", "Kit-Badge-Red").Scaled(0.8f).At(50, 52).Holding(Body("Mark", size: 42).Tinted(Color.White).Within(44).Saying("!")))
            .WithClips(Beckon));

        catalog.Tree(SlotBrushButton.Address, () => Icon<SlotBrushButton>("Brush", "BuildingUI-Slot").Touchable().Scaled(0.85f)
            .With(new UIButton { SelectAni = UIButton.SelectAniType.Color })
            .Entering(AniHideType.Scale)
            .Holding(Icon("TypeImg").At(0, 4), Digits("SlotLabel", "Counter-Number").Scaled(0.8f).At(0, -64)));

        // The background's size of 0 by 0 is only a start, as Stretched fits it to the group's 480
        // by 250. All four tails start hidden, for the bubble can lie on any side of its slot. For
        // the upper one Tail gives an anchor of (0.5, 1), an offset of (0, 13) and a half turn.
        // The group and the capsule inside it are both named Cost, which matters to a search by
        // name.
        catalog.Tree(SlotCostItem.Address, () => Group<SlotCostItem>("Cost").Sized(480, 250).With<TLButton>()
            .Entering(AniHideType.FadeScale, delay: 0, duration: 0.35f)
            .Lifted(Layers.UI, AboveMenu)
            .Holding(
                Slice("BG", "Kit-Bubble", 0, 0).Stretched().Touchable(),
                Tail("IconUp", 0, 1).Hidden(), Tail("IconDown", 0, -1).Hidden(), Tail("IconLeft", -1, 0).Hidden(), Tail("IconRight", 1, 0).Hidden(),
                Body("Name", size: 46).Wrapped(420, 96).At(0, 62),
                Capsule("Cost", "Kit-Button-Green", 280, 108).At(0, -46).Holding(
                    Boxed("Star", "Common-Star", 84).At(-46, 7),
                    Heading("CostNum", size: 62, tone: Tone.Green).Within(100).At(48, 7))));

        catalog.Tree(SelectSkinsLayer.Address, SkinPanel);
        // Over a busy room the words stand on a plate, as the game's other passing words do.
        catalog.Tree(BuildingTipWord.Address, () => Group<BuildingTipWord>("Tip",
            Snug(Slice("Plate", "Kit-Bubble", 300, 112), margin: 50).Holding(Body("TipText", size: 48).Hugging(1200))));
    }

    private static Entity SkinPanel()
    {
        // The group is taken out here, before the skins exist, because each skin needs it when it
        // is made.
        var skins = Group("Skins").With<ToggleGroup>().At(-SelectSkinsLayer.SkinsOffset, 3).As<ToggleGroup>(out var group);
        // Ids 1 to 3 stand at minus one pitch, 0 and plus one pitch. A fourth would land at two
        // pitches and leave the row off its centre.
        return Slice<SelectSkinsLayer>("Choice", "Kit-Bubble", 810, 244).Touchable().Hidden()
            .Entering(AniHideType.FadeScale, delay: 0, duration: 0.3f)
            .Holding(
                Tail("IconUp", 0, 1), Tail("IconDown", 0, -1),
                skins.Holding(Enumerable.Range(1, 3).Select(id => Skin(id, group).At((id - 2) * SelectSkinsLayer.SkinPitch, 0))),
                Group("BtnPanel", IconButton("ConfirmButton", "BuildingUI-Confirm")).At(300, 0),
                CloseButton("BackButton").Scaled(0.72f).Anchored(1, 1).At(-12, -10));
    }

    /// <summary>
    /// The id goes into both the node's name and the SelectSkinNode, so the two agree.
    /// </summary>
    private static Entity Skin(int id, ToggleGroup group) => Icon($"Skin{id}", "BuildingUI-Box-Normal").Touchable()
        .With(new SelectSkinNode { ID = id })
        .Checkable(Icon("CheckedBG", "BuildingUI-Box-Selected"), group)
        .Holding(Picture("Icon").Scaled(0.96f), Boxed("VideoIcon", "Common-VideoIcon", 64).At(58, -62));
}
