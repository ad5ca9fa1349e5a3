/*
 * Registers three builders in the catalog, one each for the settings, the language list and the
 * about page. The settings alert puts two pages, PanelSetting and PanelMore, over one shared
 * frame, with two rows of tabs at its top edge. The constants place the rows of the settings page
 * against each other, so moving one means checking its neighbours. The small helpers below keep
 * switches, buttons and tabs alike wherever they repeat.
 */
namespace Presentation;

/// <summary>The settings, and the language list and about page that open from them.</summary>
public sealed class SettingTrees : IAssetSet
{
    private const float Width = 1240;
    private const float Height = 840;

    // The frame grows down from under the tabs.
    private const float FrameTop = 380;
    /// <summary>
    /// Five units above the frame's top, so the tabs straddle its edge: a 112-unit tab reaches from
    /// 329 to 441.
    /// </summary>
    private const float TabY = 385;
    /// <summary>
    /// The well is 240 high, so it spans from 130 down to -110.
    /// </summary>
    private const float WellY = 10;
    private const float SwitchY = 45;
    /// <summary>
    /// Measured from the switch and not from the page: 45 - 100 puts the captions at -55, still
    /// inside the well.
    /// </summary>
    private const float CaptionDrop = -100;

    // A switch's word comes in the row between the well and the buttons, which stand low enough to leave it the height
    // of its bubble and a gap on either side; it rises the last few units of the way there.
    private const float TipY = -180;
    /// <summary>
    /// A button is 116 high, so its top edge is at -238, which leaves 128 units below the well for
    /// the tip.
    /// </summary>
    private const float ButtonY = -296;
    private const float VersionY = -392;

    /// <summary>
    /// Four columns and three gaps of 20 take 4 * 310 + 3 * 20 = 1300 of the list's 1340 units, so
    /// a wider button needs a wider list or fewer columns.
    /// </summary>
    private static readonly Vector2 LanguageSize = new(310, 120);

    // A long name takes two lines rather than shrinking far below the others.
    private const float LanguageTextHeight = 96;

    public void Register(AssetCatalog catalog)
    {
        // The frame's centre lies at 380 - 420 = -40, which keeps its top at FrameTop if Height
        // changes. The tabs and pages are placed apart from that group, so they do not follow it.
        catalog.Tree(SettingAlert.Address, () => Alert<SettingAlert>(
            Group("PanelBase", Frame("BG", Width, Height), CloseButton().At(Width / 2 - 30, Height / 2 - 34)).At(0, FrameTop - Height / 2),
            Group("PanelTagsOff", Tabs("Off", Tone.Teal, 420, 112)),
            Group("PanelTagsOn", Tabs("On", Tone.Purple, 480, 136).Select(tab => tab.Entering(AnimatedUIPanel.AniHideType.FadeScale, delay: 0))),
            SettingsPage(),
            MoreGamesPage()));

        // The content keeps its width and fits its height to the rows, which gives the vertical
        // scroller its range. The item template stays outside the content, hidden, so that it
        // takes no cell in the grid.
        catalog.Tree(LanguageAlert.Address, () => Popup<LanguageAlert>(1460, 760, "SettingAlert_Language",
            Scroller("ScrollView", 1340, 570, Axis.Vertical, Group("Content").Sized(1340, 570)
                .With(new GridLayoutGroup { CellSize = LanguageSize, Spacing = new Vector2(20), Columns = 4, Padding = new Edges(0, 15, 0, 15) })
                .With(new SizeFitter { FitsWidth = false, FitsHeight = true })).At(0, -25),
            LanguageButton().Hidden()));

        catalog.Tree(AboutAlert.Address, () => Alert<AboutAlert>(
            PanelBase(1100, 840, "SettingAlert_About"),
            Picture("Logo", StartupTrees.Logo).Scaled(0.36f).At(0, 195),
            Body("TextTips", "AboutAlert_Tips").Wrapped(940, 200).At(0, -50),
            Button("BtnTerms", Tone.Blue, "AboutAlert_Terms", 450, 120).At(-240, -245),
            Button("BtnPrivacy", Tone.Blue, "AboutAlert_Privacy", 450, 120).At(240, -245),
            Button("BtnAds", Tone.Orange, "AboutAlert_Ads", 560, 112).At(0, -410),
            // A notice rises from the foot of the page to just below the links, over the ad options if they show.
            Group("TipPlace").At(0, -430)));
    }

    /// <summary>
    /// The state goes into the names, as in "BtnSettingOn", so the two rows can be told apart
    /// although they share their positions. At 480 wide the "On" pair meets exactly in the middle;
    /// at 420 the "Off" pair leaves a gap of 60.
    /// </summary>
    private static Entity[] Tabs(string state, Tone tone, float width, float height) =>
    [
        Button($"BtnSetting{state}", tone, "SettingAlert_Title", width, height).At(-240, TabY),
        Button($"BtnMoreGames{state}", tone, "SettingAlert_MoreGames", width, height).At(240, TabY),
    ];

    private static Entity SettingsPage() => Group<PanelSetting>("PanelSetting",
        ProfileTrees.PlayerIcon(0.74f).At(-330, 220),
        Capsule<UIButton>("ImgNameBG", "Kit-Pill", 500, 104).Touchable().At(20, 220),
        Body("TextPlayerNick", size: 48).Within(420).At(20, 224),
        Knob("BtnEdit", Tone.Orange, "Kit-Pencil").At(345, 220),
        Well("Well", 1100, 240).At(0, WellY),
        Captioned(SymbolSwitch("SwSoundEffect", "Kit-Sound"), "SettingAlert_Sound").At(-440, SwitchY),
        Captioned(SymbolSwitch("SwBGMusic", "Kit-Music"), "SettingAlert_Music").At(-250, SwitchY),
        Captioned(SymbolSwitch("SwHint", "Kit-Hint"), "SettingAlert_Hint").At(-60, SwitchY),
        Captioned(SymbolSwitch("SwShake", "Kit-Shake"), "SettingAlert_Shake").At(130, SwitchY),
        Captioned(Switch("SwNotification"), "SettingAlert_Notification", 290).At(380, SwitchY),
        SymbolButton("BtnLanguage", "Kit-Globe", "SettingAlert_Language").At(-372, ButtonY),
        SymbolButton("BtnContactUs", "Kit-Mail", "SettingAlert_Contact").At(0, ButtonY),
        SymbolButton("BtnAbout", "Kit-Info", "SettingAlert_About").At(372, ButtonY),
        Body("TextVersion", size: 30).At(0, VersionY),
        Group("TipPlace").At(0, TipY));

    /// <summary>
    /// The scroller is smaller than the well by 40 across and 20 down, so that rows are cut off
    /// inside the well's border.
    /// </summary>
    private static Entity MoreGamesPage() => Group<PanelMoreGames>("PanelMore",
        Well("Well", 1100, 620).At(0, -30),
        Scroller("ScrollView", 1060, 600, Axis.Vertical, Column("Content", 20).Sized(1060, 0)).At(0, -32),
        Group("PanelEmpty",
            Picture("Picture", "Alert/Setting/Workbench.bytes").At(0, 50),
            Body("Text", "SettingAlert_NoGames").Wrapped(940, 130).At(0, -245)));

    /// <summary>
    /// The switches with symbols stand 190 apart, so the default width of 176 leaves 14 between
    /// captions. The notification switch has more room and passes 290, from 235 to 525, within the
    /// well's edge at 550.
    /// </summary>
    private static Entity Captioned(Entity control, string key, float width = 176) =>
        control.Holding(Body("Caption", key, 36).Within(width).At(0, CaptionDrop));

    private static Entity SymbolButton(string name, string symbol, string key)
    {
        var button = Button(name, Tone.Blue, key, 356, 116).Holding(Icon("Icon", symbol).Scaled(0.9f).At(-122, 5));
        // The label moves right to clear the symbol: 220 wide around 32, it runs from -78 to 142
        // on a button that ends at 178. This relies on Button naming its label "Text".
        button.Need("Text").Within(220).At(32, 6).Set<LocalizedUIText>(text => text.FontSize = 45);
        return button;
    }

    /// <summary>
    /// Both faces fill the whole button, and each has a "Text" of its own, so a name set on one
    /// does not reach the other.
    /// </summary>
    private static Entity LanguageButton() => TapArea<LanguageItem>("ItemTemplate", LanguageSize.X, LanguageSize.Y).Holding(
        Card("PanelSwitchOff", LanguageSize.X, LanguageSize.Y).Holding(Body("Text", size: 44).Wrapped(260, LanguageTextHeight).At(0, 5)),
        Capsule("PanelSwitchOn", "Kit-Button-Green", LanguageSize.X, LanguageSize.Y)
            .Holding(Heading("Text", null, 48, Tone.Green).Wrapped(250, LanguageTextHeight).At(0, 6)));
}
