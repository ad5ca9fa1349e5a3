/*
 * Pictures the parts around the game proper: settings, language, about and save messages, the
 * loading and splash screens, and the UI kit. Kit and ShowWidgets build sample panels on a bare
 * canvas, while Loading and Settings make small families of pages that differ by scene or button.
 * NoOpener replaces the URL opener where a page must show what happens when a link can't be
 * opened.
 */
using Game.IAP;
using Presentation;
using static Presentation.Controls;
using static Presentation.Panels;
using static Presentation.Pictures;
using static Presentation.Texts;
using static Presentation.Widgets;

namespace Tool.Gallery.Pages;

public sealed class ShellPages : IGalleryPages
{
    /// <summary>
    /// Each save failure cause gets a page; NoSpace passes a null variant and so takes the plain
    /// name.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        GalleryPage.Of(NetworkAlert.Create),
        .. Enum.GetValues<SaveFailureCause>().Select(cause =>
            GalleryPage.Of(() => SaveFailedAlert.Create(cause), variant: cause == SaveFailureCause.NoSpace ? null : cause.ToString())),
        GalleryPage.Of(() => UnreadableSaveAlert.For("/home/player/.local/share/plush-vortex/files/userdata.bin.unreadable-20261230-031500")),
        new("Kit", studio => studio.Canvas(Color.Hex(0x8FD4F7)).Holding(Kit())),
        new("Widgets", ShowWidgets),
        new("SplashScene", studio => studio.Use(GameDriver.Launch(studio.Setup)).Wait(0.7f)),
        Loading("Splash", SceneNames.Main, isSplash: true),
        Loading("Main", SceneNames.Main),
        Loading("Puzzle", SceneNames.Puzzle),
        GalleryPage.Of(SettingAlert.Create),
        Settings("MoreGames", "BtnMoreGamesOff"),
        Settings("Tip", "SwBGMusic"),
        Settings("NoMail", "BtnContactUs"),
        GalleryPage.Of(LanguageAlert.Create),
        GalleryPage.Of(() => AboutAlert.Create()),
        new($"{nameof(AboutAlert)}-NoBrowser", studio =>
        {
            var game = studio.Game();
            // Provided after the game has started and before the click, so the click meets this
            // opener.
            Services.Provide<IUrlOpener>(new NoOpener());
            game.Show(() => AboutAlert.Create());
            game.Click("BtnTerms");
            game.Wait(0.5f);
        }),
        new(nameof(SystemDialog), studio =>
        {
            var game = studio.Game();
            game.Show(NetworkAlert.Create);
            IAPManager.Instance.Purchase(IAPManager.Instance.AllProducts.Values.First(), null);
            // Raised while the network pop-up is open and a purchase has been asked for, so the
            // dialog is seen over them.
            TLSystemMessage.ShowMessage(TextUtility.GetTLLocalizedText("LocalStore.Failure"));
            game.WaitForAlert<SystemDialog>();
        }),
    ];

    /// <summary>
    /// Creates the loading scene directly and doesn't wait, so the page shows it as it first
    /// appears.
    /// </summary>
    private static GalleryPage Loading(string variant, string scene, bool isSplash = false) => new($"{nameof(LoadingScene)}-{variant}", studio =>
    {
        studio.Game();
        LoadingScene.Create(scene, isSplash);
    });

    /// <summary>
    /// The opener that fails is installed for all variants, but it matters where the button opens
    /// something, as BtnContactUs does in NoMail.
    /// </summary>
    private static GalleryPage Settings(string variant, string button) => new($"{nameof(SettingAlert)}-{variant}", studio =>
    {
        var game = studio.Game();
        Services.Provide<IUrlOpener>(new NoOpener());
        game.Show(SettingAlert.Create);
        game.Click(button);
        game.Wait(0.5f);
    });

    private static void ShowWidgets(Studio studio)
    {
        var game = studio.Game();
        var root = studio.Canvas(Color.Hex(0x8FD4F7)).Holding(PanelBase(1700, 900, "SettingAlert_Title",
            Row("Switches", 40, Switch("On"), Switch("Off"), SymbolSwitch("On", "Kit-Bell"), CheckBox("Box"), RedPoint()).At(-380, 260),
            Row("Times", 50, Countdown("Days"), Countdown("Minutes")).At(440, 260),
            Heading("Arch", "Common_TapToContinue", 72).Within(760).Arched(700).At(-400, 120),
            Heading("Spaced", "Common_Reward", 72).Spaced().At(400, 100),
            Well("Well", 1500, 320).At(0, -190).Holding(ScrollRow("List", 1480, 300))));
        // The widgets are built first and set afterwards, found by their path of entity names, so
        // renaming one above means changing its path here.
        root.Need<UISwitch>("PanelBase/Switches/Off").IsSwitchOn = false;
        root.Need<Toggle>("PanelBase/Switches/Box").IsOn = true;
        // Zip pairs by order in the tree: Days gets 200,000 seconds, which is 2 days, 7 hours, 33
        // minutes and 20 seconds, and Minutes gets 754, which is 12:34. A third countdown would
        // get no value.
        foreach (var (countdown, seconds) in root.AllInSubtree<CountdownPanel>().Zip([200_000, 754]))
        {
            // Returns a constant, so the time shown doesn't depend on when the shot is taken.
            // GetCountdown is set before StartUpdate, which needs it.
            countdown.GetCountdown = () => seconds;
            countdown.StartUpdate();
        }

        // Eight cards of 230 are wider than the 1480 of the row, so it really scrolls. ResetItem
        // has to follow the adding of the cards, and Progress then puts the list at its start.
        var list = root.GetInSubtree<ScrollList>()!;
        for (var i = 1; i <= 8; i++)
            list.ListContent.Entity.Holding(Card("Card", 230, 250).With<ScrollListItem>().Holding(Heading("Number").Saying($"{i}")));
        list.ResetItem();
        list.Progress = 0;
        game.Wait(1);
    }

    /// <summary>
    /// Builds only a tree of entities and needs no running game. The first of the cards has a null
    /// tone, to show the untinted look beside the coloured ones, and the bar and counter get fixed
    /// values of 0.6 and 12,500.
    /// </summary>
    private static Entity Kit() => PanelBase(1700, 900, "Common_Reward",
        Row("Buttons", 20, new[] { Tone.Green, Tone.Red, Tone.Blue, Tone.Orange, Tone.Grey }.Select(tone =>
            Button("Button", tone, "Common_Continue", 290, 112))).At(0, 270),
        Well("Well", 760, 230).At(-390, 60).Holding(Row("Row", 30,
            RoundButton("Round", "Kit-Lock"),
            RoundButton("Round", "Kit-Check", Tone.Gold).Holding(Badge("Badge").At(56, -52).Holding(Body("Count").Saying("3").Tinted(Color.White))),
            Knob("Knob", Tone.Green, "Kit-Plus"),
            Knob("Knob", Tone.Blue, "Kit-Info"))),
        Row("Cards", 24, new Tone?[] { null, Tone.Green, Tone.Gold, Tone.Blue }.Select(tone =>
            Card("Card", 160, 220, tone).Holding(Heading("Count").Saying("120")))).At(410, 60),
        Bar("Bar", 600).At(-450, -140).Set<TLImage>(bar => bar.Need<Image>("Progress").FillAmount = 0.6f),
        Counter("Counter", "Kit-Lock").At(-450, -260).Set<TLImage>(counter => counter.FindText("Text").TextNum = 12500),
        Bubble("Bubble", 700, 190).At(380, -200).Holding(Body("Text", "NetworkAlert_Tips").Wrapped(620, 140)));

    /// <summary>A machine with no browser or mail program.</summary>
    private sealed class NoOpener : IUrlOpener
    {
        /// <summary>
        /// Reports failure at once, within the call, and does nothing if no callback was given.
        /// </summary>
        public void Open(string url, Action? failed) => failed?.Invoke();
    }
}
