using static Game.AnimatedUIPanel;

namespace Presentation;

/// <summary>The room selection: the buildings' tabs on the left, and the carousel of room cards with its page dots.</summary>
public sealed class SelectTrees : IAssetSet
{
    private const float LeftWidth = 530;
    private const float TabWidth = 460;
    private const float TabHeight = 236;

    // A place's name sits on the tab's cream band under its picture, in two lines when they read larger than one. The box
    // is lower than the band by the letters' outline and drop, so that two lines keep off the picture and the rim.
    private const float TabNameY = -62;
    private const float TabNameHeight = 70;
    private const float TabNameInset = 30;
    private const float TabLockY = 20;
    private const float CardHeight = 820;
    private const float PictureWidth = 1000;
    private const float PictureHeight = 562;
    private const float PictureY = 10;

    // A room's name keeps to the cream band between the stitching round the card's top, 30 inside its edge, and the rim of
    // the picture's well: its box is that band, and its letters shrink to the band's height rather than cross either.
    private const float StitchedTop = (CardHeight / 2) - 30;
    private const float WellTop = PictureY + ((PictureHeight + 30) / 2);
    private const float NameY = (StitchedTop + WellTop) / 2;
    private const float NameHeight = StitchedTop - WellTop;
    private const float ListWellSide = 28;
    private const float ListWellTop = 196;
    private const float ListWellBottom = 34;
    private const float ListWellRim = 10;
    private const float ListWellSideRim = 3;

    // The tabs' panel stands clear of the screen's edges, as the pop-ups' frames do.
    private const float LeftMargin = BuildingSelectAlert.LeftMargin;

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(BuildingSelectAlert.Address, Select);
        catalog.Tree(BuildingRoomItem.Address, () => Card<BuildingRoomItem>(
            CardName(),
            Group("LockIcon").At(0, 40).Holding(Boxed("Lock", "Kit-Lock", 170)),
            Group("Slot").At(-380, -330).Holding(
                Capsule("Plate", "Kit-Pill", 250, 88),
                Boxed("Star", "Common-Star", 96).At(-100, 4),
                Heading("SlotCount", size: 50, tone: Tone.Navy).Within(140).At(30, 4)),
            Group("SlotCompleted").At(-300, -330).Holding(
                Capsule("Plate", "Kit-Button-Gold", 420, 96),
                Boxed("Tick", "Kit-Check", 70).At(-165, 6),
                Heading("CompleteText", size: 40, tone: Tone.Gold).Within(300).At(30, 6)),
            Group("NewTip").At(-450, 300).Rotated(14).Holding(
                Badge("Plate", Tone.Red, 170),
                Heading("NewText", size: 44, tone: Tone.Red).Within(140).At(0, 3)),
            EnterButton()));
        catalog.Tree(BuildingULRoomItem.Address, () => Card<BuildingULRoomItem>(
            CardName(),
            EnterButton()));
        catalog.Tree(BuildingComingSoonRoom.Address, () => Card<BuildingComingSoonRoom>(
            CardName(),
            Body("TipText", size: 44).Within(900).At(0, -330)));
        catalog.Tree(RoomSubscript.Address, () => Group<RoomSubscript>("RoomSubscript",
            Boxed("Dot", "Kit-Round-Grey", 34),
            Boxed("Icon", "Kit-Round-Gold", 40).Hidden()).Sized(48, 48));
        catalog.Tree(BuildingToggle.Address, () => Tab(1, new ToggleGroup()));
    }

    private static Entity Select()
    {
        var buildings = DataConfig.Instance.GetStoryBuildingCfg(StoryBuildingType.Main)?.BuildingCfgs.Select(cfg => cfg.ID) ?? [];
        var list = Column("Content", 24).Set<VerticalLayoutGroup>(column => column.Padding = new Edges(0, 20, 0, 20))
            .With<ToggleGroup>().As<ToggleGroup>(out var group);
        list.Holding(buildings.Append(0).Select(id => Tab(id, group)));
        return Alert<BuildingSelectAlert>(
            // The buildings' tabs lie over the carousel, so that the cards scrolled past the left go under them.
            Group("UIRight").Anchored(1, 0.5f).Pivoted(1, 0.5f).Sized(1920 - LeftWidth, 1080).Holding(
                Group<BuildingRoomSlider>("RoomList").Anchored(0, 0.5f).Pivoted(0, 0.5f).Sized(1920, 1080).At(0, 20)
                    .With(new ScrollView { Direction = Axis.Horizontal, IsElastic = true })
                    .Holding(Group("Viewport").Stretched().Holding(
                        Group("Content").Anchored(0, 0.5f).Pivoted(0, 0.5f).Sized(1160, CardHeight)
                            .With(new HorizontalLayoutGroup { UsesChildScale = false, ChildAlignment = Alignment.MiddleCenter })
                            .With(new SizeFitter { FitsWidth = true, FitsHeight = false }))),
                Row("RoomSubscripts", 14).Anchored(0.5f, 0).At(0, 60).Entering(AniHideType.FadeScale, delay: 0.2f),
                CloseButton().Anchored(1, 1).At(-70, -70).Entering(AniHideType.MoveTop, delay: 0.1f)),
            Group("UILeft").Anchored(0, 0.5f).Pivoted(0, 0.5f).Sized(LeftWidth, 1080 - 2 * LeftMargin).At(LeftMargin, 0)
                .Entering(AniHideType.MoveLeft, delay: 0, duration: 0.3f)
                .Holding(
                    Slice("ThemeBg", "Kit-Frame-Teal", LeftWidth, 1080 - 2 * LeftMargin).Anchored(0, 0.5f).Pivoted(0, 0.5f).Touchable(),
                    Ribbon("TitleBG", 400, Tone.Purple).Anchored(0, 1).At(LeftWidth / 2, -90).Holding(
                        RibbonTitle("Title", "BuildingSelectAlert_Title", 400, 60).At(0, 6)),
                    // The tabs scroll in a hollow of their own, so that one half scrolled away is seen going into it, well
                    // below the title, rather than under the title.
                    Well("ListWell", TabWidth + 40, 900).Stretched(ListWellSide, ListWellBottom, ListWellSide, ListWellTop),
                    Scroller("BuildingList", TabWidth + 20, 860, Axis.Vertical, list)
                        .Stretched(ListWellSide + ListWellSideRim, ListWellBottom + ListWellRim, ListWellSide + ListWellSideRim, ListWellTop + ListWellRim)));
    }

    private static Entity Tab(int id, ToggleGroup group) => Icon("BuildingToggle").With(new BuildingToggle { ID = id })
        .Sized(TabWidth, TabHeight).Touchable().With(new Toggle { Group = group })
        .Holding(
            TabName("Name", Tone.Wood),
            TabName("NameLight", Tone.Gold),
            Slice("Mask", "Kit-Card", TabWidth - 12, TabHeight - 12).At(0, -3).Tinted(Color.Black.Faded(0.3f)),
            Boxed("Lock", "Kit-Lock", 96).At(0, TabLockY));

    private static Entity TabName(string name, Tone tone) =>
        Heading(name, size: 48, tone: tone).WithinTwoLines(TabWidth - 2 * TabNameInset, TabNameHeight).At(0, TabNameY);

    private static Entity CardName()
    {
        var name = Heading("Name", size: 60, tone: Tone.Wood).Within(700);
        return name.Sized(name.Rect!.Width, NameHeight).At(0, NameY);
    }

    private static Entity Card<T>(params IEnumerable<Entity?> content)
        where T : BuildingRoomItemBase, new() => TapArea<T>(typeof(T).Name, BuildingRoomItemBase.ItemWidth, CardHeight).Holding(
        Group("Root").Sized(BuildingRoomItemBase.ItemWidth, CardHeight).Entering(AniHideType.FadeScale, delay: 0, duration: 0.3f).Holding(
            [
                Frame("BG", BuildingRoomItemBase.ItemWidth - 40, CardHeight, Tone.Gold).Stretched(20, 0, 20, 0),
                Well("PictureWell", PictureWidth + 30, PictureHeight + 30).At(0, PictureY),
                Picture("Icon").Scaled(PictureWidth / 1152).At(0, PictureY),
                .. content,
            ]));

    // A kit button, whose words keep to its face; the card sets its open or locked art.
    private static Entity EnterButton() => Button("EnterButton", Tone.Green, width: 340, height: 132).At(380, -330);
}
