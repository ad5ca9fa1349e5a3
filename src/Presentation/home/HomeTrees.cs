/*
 * Gives the catalog the home scene and three separate trees: the pig's button, the flying star and
 * its burst of light. The scene sets the room's building layer beside a canvas holding the menu
 * and the host for pop-ups. Menu fills two bars and two columns with buttons from MenuButtons and
 * the shared counters. MenuBar and MenuColumn take the edge they belong to and use it twice, to
 * place themselves and to set up their MainMenuAni, so position and animation agree.
 */
using static Engine.RigKit;
using static Game.AnimatedUIPanel;
using static Presentation.MenuButtons;

namespace Presentation;

/// <summary>The home scene, its menu, and the stars that fly from it.</summary>
public sealed class HomeTrees : IAssetSet
{
    /// <summary>The menu lies above the room and its slot buttons, and pop-ups above the menu.</summary>
    public const int MenuOrder = 10_000;

    /// <summary>
    /// Holds only what the star's trail and its burst have in common; each adds its own speed and
    /// emission through a with expression, which works on a copy. A change here shows in both.
    /// </summary>
    private static readonly ParticleStyle Sparkles = new()
    {
        Sprites = ["Fx-Twinkle"],
        Colors = [Color.White, Color.Hex(0xFFE36B)],
        Life = (0.35f, 0.6f),
        Size = (26, 56),
        Spin = (-200, 200),
    };

    /// <summary>
    /// The last rotation key repeats the first, -4 degrees, so the loop closes without a jump. The
    /// keys end at 1.5 s of 3.5, which leaves two seconds of rest between wobbles. It moves the
    /// child named "Icon" of the update reminder.
    /// </summary>
    private static readonly Clip Wobble = Clip("Wobble", 3.5f,
        On("Icon").Rotate((0, -4), (0.2f, -20), (0.4f, 9), (0.7f, -14), (0.9f, 4), (1.1f, -10), (1.3f, 0), (1.5f, -4))
            .Scale((0, 1), (0.2f, 0.9f), (0.4f, 1.1f), (0.7f, 0.98f), (0.9f, 1))).Looping().Default();

    public void Register(AssetCatalog catalog)
    {
        // The pop-up host comes after the menu in the same canvas, so their order as children puts
        // it on top; swapping them would hide pop-ups behind the menu.
        catalog.Scene(SceneNames.Main, () => Node<MainScene>("Main",
            RoomTrees.BuildingLayer(),
            ScreenCanvas("Canvas", Layers.UI, MenuOrder, Menu(), AlertHost<AlertLayer>("MainAlertLayer"))));
        // The same builder fills the pig's place in the right column, so an edit to it changes
        // both.
        catalog.Tree(MainPigItem.Address, Pig);
        // Sparkles live in world space so that they stay behind along the path; otherwise the star
        // would carry them with it. The effect starts hidden.
        catalog.Tree(EffectStar.Address, () => Group<EffectStar>("Star",
            (Sparkles with { Spacing = 22, IsLooping = true, InWorldSpace = true, Speed = (10, 60) }).InUi("Effect").Hidden(),
            Icon("ImgIcon", "Common-Star").Fitted(100)));
        // Unlike the trail, this is a single burst of 16 that starts fast and is slowed by drag.
        catalog.Tree(EffectStar.LightAddress, () => (Sparkles with { Burst = 16, Speed = (200, 460), Drag = 3 }).InUi("Light"));
    }

    /// <summary>A bar across the top or the bottom of a menu.</summary>
    public static Entity MenuBar(string name, AniHideType edge, float height, params IEnumerable<Entity> items)
    {
        // Used for both anchor and pivot, so the bar lies flush inside its edge. Anything but
        // MoveTop lands at the bottom.
        var side = edge == AniHideType.MoveTop ? 1 : 0;
        // The width is fixed and centred, so items anchored to a side keep to the bar's end, not
        // to the screen's.
        return Entity.Draft(name).Sized(1920, height).Anchored(0.5f, side).Pivoted(0.5f, side).With(new MainMenuAni { AniType = edge }).Holding(items);
    }

    /// <summary>A column of feature buttons down one side of a menu.</summary>
    public static Entity MenuColumn(string name, AniHideType edge, params IEnumerable<Entity> items)
    {
        // Anything but MoveRight puts the column on the left.
        var side = edge == AniHideType.MoveRight ? 1 : 0;
        // Starting 166 down clears the top bar, 150 high, by 16. The layout group sets the
        // buttons' positions, packing them from the top: four of 164 with gaps of 6 take 674 of
        // the 800.
        return Entity.Draft(name).Sized(210, 800).Anchored(side, 1).Pivoted(side, 1).At(0, -166)
            .With(new VerticalLayoutGroup { Spacing = 6, ChildAlignment = Alignment.UpperCenter })
            .With(new MainMenuAni { AniType = edge })
            .Holding(items);
    }

    /// <summary>
    /// Later children draw over earlier ones, so the balloon and then the reward flights pass above
    /// the bars and columns. Items on the right are anchored to the bar's right end and so have
    /// negative offsets.
    /// </summary>
    private static Entity Menu() => Group<MainMenuLayer>(nameof(MainMenuLayer))
        .Stretched()
        .Set<MainMenuLayer>(menu => menu.CostStarAnimationCurve = Ease.InOutSine)
        .Holding(
            MenuColumn("UILeft", AniHideType.MoveLeft, Roulette(), DailyWin(), Nightmare(), Race()),
            MenuColumn("UIRight", AniHideType.MoveRight, SpecialOffer(), Pig(), DreamPass(), Jungle(), Mysterious(), Sale()),
            MenuBar("UITop", AniHideType.MoveTop, 150,
                TapArea<MainHeadItem>(nameof(MainHeadItem), 130, 130).Anchored(0, 0.5f).At(100, -6)
                    .Holding(ProfileTrees.HeadItem(0.62f)),
                LivesCounter().Anchored(0, 0.5f).At(372, 4),
                CoinCounter(opensStore: true).Anchored(0, 0.5f).At(728, 4),
                StarCounter(touchable: true).Anchored(0, 0.5f).At(1090, 4),
                EnergyCounter(opensStore: true).Anchored(0, 0.5f).At(1410, 4),
                TapArea<MainUpdateRemindItem>(nameof(MainUpdateRemindItem), 110, 110).Anchored(1, 0.5f).At(-230, 2)
                    .Holding(Icon("Icon", "MainUI-Update")).WithClips(Wobble),
                Knob("MainSettingItem", Tone.Teal, "MainUI-Settings").Anchored(1, 0.5f).At(-100, 2)),
            MenuBar("UIBottom", AniHideType.MoveBottom, 210,
                Place<MainBuildingSelectItem>("MainBuildingItem", "MainUI-Town", Tone.Blue).Anchored(0, 0.5f).At(120, 0),
                Place<UIButton>("MainRoomItem", "MainUI-Brush", Tone.Orange).Anchored(0, 0.5f).At(310, 0),
                Place<MainMatch3DItem>(nameof(MainMatch3DItem), "MainUI-Match3D", Tone.Purple).Anchored(1, 0.5f).At(-770, 0).Holding(
                    Icon("Lock", "Kit-Lock").At(48, 30).Scaled(0.8f),
                    Capsule("ImageTextBack", "Kit-Pill", 130, 46).At(0, -66).Holding(Body("Text", size: 28).At(0, 2))),
                LevelKit.PlayItem().Anchored(1, 0.5f).At(-440, 0)),
            VideoBalloon(),
            Group("AniLayer", RewardFlights()).Stretched());

    /// <summary>
    /// The tone's name becomes part of the sprite's, as Tone.Blue gives "Kit-Button-Blue", so a
    /// tone used here needs a sprite of that name.
    /// </summary>
    private static Entity Place<T>(string name, string icon, Tone tone)
        where T : UIButton, new() => Capsule<T>(name, $"Kit-Button-{tone}", 172, 156).Touchable().Holding(Icon("Icon", icon).At(0, 12), Notice());
}
