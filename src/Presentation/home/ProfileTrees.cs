/*
 * Builds the trees of three pop-ups, for choosing a face and frame, for typing a nickname and for
 * getting a premium avatar, and registers each under its alert's address. It also supplies two
 * ways to show a face, both laying the frame over the picture at one scale: PlayerIcon, which can
 * be tapped and serves the editor's preview, and HeadItem, a plain group used by the premium
 * pop-up and the home menu.
 */
namespace Presentation;

/// <summary>The player's face in its frame, and the pop-ups that edit the profile.</summary>
public sealed class ProfileTrees : IAssetSet
{
    private const float Width = 1500;
    /// <summary>
    /// Also places the OK button: -900 / 2 + 10 is -440, so its middle sits 10 above the panel's
    /// bottom edge.
    /// </summary>
    private const float Height = 900;
    /// <summary>
    /// Shared by the off and on tabs, which must lie exactly over each other. The taller ones reach
    /// down to 212, clear of the well's top at 188.
    /// </summary>
    private const float TabY = 268;
    /// <summary>
    /// Sizes both the grid's cells and the template's tap area. Five cells, four gaps of 14 and 27
    /// at each side make 820 + 56 + 54 = 930, exactly the scroller's width, so a wider cell needs
    /// fewer columns or smaller gaps.
    /// </summary>
    private static readonly Vector2 Cell = new(164, 164);
    /// <summary>
    /// On a screen 1080 high the lift is 270, which takes the panel's middle from -200 to 70.
    /// </summary>
    private const float NickPanelY = -200;

    public void Register(AssetCatalog catalog)
    {
        // The panel holds none of the other parts; they are its siblings and line up only because
        // it stays at the middle, so moving it means moving them too. The tabs come as two
        // overlapping sets, the on ones slightly larger so that they cover the off ones. The
        // grid's fitter leaves the width alone and fits the height, so the grid grows with its
        // rows and can scroll.
        catalog.Tree(EditProfileAlert.Address, () => Alert<EditProfileAlert>(
            PanelBase(Width, Height, "EditProfileAlert_Title"),
            Group("PanelPreview",
                PlayerIcon(1.1f).At(0, 60),
                Capsule<UIButton>("ImgNickBG", "Kit-Pill", 330, 92).Touchable().At(-40, -130),
                Body("TextNick", size: 44).Within(270).At(-40, -126),
                Knob("BtnEditNick", Tone.Orange, "Kit-Pencil").Scaled(0.8f).At(178, -130)).At(-520, 0),
            Group("PanelTagsOff", Button("BtnTagAvatarOff", Tone.Teal, "EditProfileAlert_Avatar", 300, 100).At(80, TabY),
                Button("BtnTagFrameOff", Tone.Teal, "EditProfileAlert_Frame", 300, 100).At(420, TabY)),
            Group("PanelTagsOn", Button("BtnTagAvatarOn", Tone.Purple, "EditProfileAlert_Avatar", 320, 112).At(80, TabY),
                Button("BtnTagFrameOn", Tone.Purple, "EditProfileAlert_Frame", 320, 112).At(420, TabY)),
            Well("PanelIcons", 950, 540).At(225, -82).Holding(
                Scroller("Scroll", 930, 520, Axis.Vertical, Group("Grid").Sized(930, 520)
                    .With(new GridLayoutGroup { CellSize = Cell, Spacing = new Vector2(14, 8), Columns = 5, Padding = new Edges(27, 6, 27, 6) })
                    .With(new SizeFitter { FitsWidth = false, FitsHeight = true })
                    .Holding(TapArea("IconTemplate", Cell.X, Cell.Y).Holding(Boxed("Icon", null, 150)))),
                Icon("ImgCheckMark", "Kit-Check").At(58, 58).Hidden()),
            Button("BtnContinue", Tone.Green, "Common_OK").At(0, -Height / 2 + 10)));

        // The editor lifts its container by a quarter of the screen while typing, clear of an on-screen keyboard, so the
        // panel waits below the middle: lifted, it stands a little above it, with its ribbon on screen.
        catalog.Tree(EditNickAlert.Address, () => Alert<EditNickAlert>(PanelBase(1000, 560, "EditNickAlert_Title",
            Body("TextTips", "EditNickAlert_Tips").Wrapped(900, 100).At(0, 115),
            Well("InputField", 700, 120).Touchable().With<UIInputField>().At(0, -20).Holding(
                Body("Placeholder", "EditNickAlert_Placeholder", 46).Tinted(Color.Hex(0xB89A7C)).Within(640),
                Body("Text", size: 52).Within(640).Set<LocalizedUIText>(text => text.Text.IsRichText = false)),
            Button("BtnOk", Tone.Green, "Common_OK").At(0, -200)).At(0, NickPanelY)));

        // The loading sign shares the video button's spot and starts hidden, so the two must move
        // together. The coin button gets no text key because its coin and number take the label's
        // place.
        catalog.Tree(PremiumAvatarAlert.Address, () => Alert<PremiumAvatarAlert>(
            PanelBase(1000, 760, "PremiumAvatarAlert_Title",
                Well("Well", 420, 380).At(0, 90).Holding(HeadItem(1.5f).At(0, 0)),
                Body("TextTips", "PremiumAvatarAlert_Tips").Wrapped(820, 90).At(0, -160),
                Button("CoinBtn", Tone.Green, null, 340, 124).At(-200, -300).Holding(
                    Icon("Coin", "Common-Coin").Fitted(70).At(-60, 8),
                    Heading("Num", size: 56, tone: Tone.Green).At(40, 8)),
                VideoButton().At(200, -300),
                Group("VideoLoading", Icon("Image", "Kit-Clock").Fitted(70).At(-100, 0), Body("Text", "Common_LoadingNoDot", 40).At(40, 0))
                    .At(200, -300).Hidden()),
            CoinCounter().Anchored(0, 1).Pivoted(0, 1).At(60, -40)));
    }

    private static Entity VideoButton()
    {
        // Button makes its own label, a child named "Text", and the icon is added beside it.
        var button = Button("VideoBtn", Tone.Orange, "Common_Watch", 340, 124).Holding(Icon("Icon", "Common-VideoIcon").Fitted(64).At(-100, 8));
        // Narrows and shifts that label to make room: it now starts at -57, while the icon ends at
        // -68.
        button.Need("Text").Within(190).At(38, 7);
        // The chain above ends on the label, so the button is kept in a variable to be returned.
        return button;
    }

    /// <summary>The player's own face in its frame, 220 wide at scale 1.</summary>
    public static Entity PlayerIcon(float scale) => TapArea<UIButton>("PlayerIcon", 220 * scale, 220 * scale)
        .With<PlayerIcon>()
        .Holding(Icon("ImgAvatar").Scaled(scale), Icon("ImgFrame").Scaled(scale));

    /// <summary>Any face in any frame.</summary>
    public static Entity HeadItem(float scale, string name = "HeadItem") => Group<HeadItem>(name, Icon("Head").Scaled(scale), Icon("Frame").Scaled(scale))
        .With<CanvasGroup>();
}
