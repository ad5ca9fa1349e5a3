using static Engine.RigKit;

namespace Presentation;

/// <summary>
/// The live features' buttons: a toy on a stitched ring, over a plate. Every word a button says is on its plate, never over
/// its toy: a feature's name, and under it what the feature counts, or either alone. Every menu shares them.
/// </summary>
public static class MenuButtons
{
    private const float PlateY = -64;
    private const float PlateWidth = 158;
    private const float PlateHeight = 46;
    private const float PlateLineRoom = 118;

    // A plate of two lines keeps the foot of one, so that the buttons stand as far apart, and grows up over the ring's rim.
    private const float TwoLinePlateHeight = 70;
    private const float NameLineY = 14;
    private const float CountLineY = -12;

    private static readonly RigData Wheel = new(
        Part("Disc", "MainUI-Wheel"),
        Part("Pin", "MainUI-WheelPin").At(0, 52),
        Clip("MainRouletteItemNormalAni", 1).Looping().Default(),
        Clip("MainRouletteItemAvailableAni", 3, On("Disc").During(0, 1.8f).Turn(-720, Ease.InOutCubic), On("Pin").During(0.3f, 1.7f).Wobble(14)).Looping());

    private static readonly RigData Racer = new(
        Part("Flag", "MainUI-RaceFlag-{skin}").At(0, 10),
        Skin("Normal"), Skin("Champion"),
        Clip("Idle", 1).Looping().Default(),
        Clip("Fly", 1.6f, On("Flag").Sway(5)).Looping());

    private static readonly RigData Halo = new(
        Part("Rays", "Kit-Rays").Size(250, 250),
        Clip("Idle", 8, On("Rays").Spin(-1)).Looping().Default());

    private static readonly RigData Pass = new(
    [
        Part("Ticket", "MainUI-Pass"),
        .. Enumerable.Range(1, 5).Select(medal => Part($"Medal{medal}", "MainUI-PassMedal").Hidden()),
        Clip("Idle", 2.4f, On("Ticket").Sway(4)).Looping().Default(),
        Clip("Full", 0.45f, On("Ticket").Punch(0.3f)),
        .. Enumerable.Range(1, 5).Select(Collect),
    ]);

    /// <summary>The glow behind the pass, which swells as medals arrive and flares when a level fills.</summary>
    private static readonly RigData PassBack = new(
    [
        Part("Glow", "Kit-Glow").Size(210, 210).Tint(Color.Hex(0xFFE36B)).Alpha(0.5f),
        Clip("Idle", 2.4f, On("Glow").Pulse(0.06f)).Looping().Default(),
        Clip("Full", 0.45f, On("Glow").Grow(1, 1.4f).Flash()),
        .. Enumerable.Range(1, 5).Select(medals => Clip($"Collect{medals}", 1.3f + Math.Max(0, medals - 3) * 0.1f,
            On("Glow").During(0.6f).Pulse(0.15f, times: medals))),
    ]);

    private static readonly RigData Balloon = new(
        Part("Balloon", "MainUI-Balloon"),
        Clip("Idle", 3, On("Balloon").Bob(10).Sway(4)).Looping().Default());

    public static Entity Roulette() => Entry<MainRouletteItem>("MainUI_Roulette", Tone.Purple, [UiRig("Skeleton", Wheel)]);

    public static Entity DailyWin() => Entry<MainDailyWinItem>("DailyWin_Title", Tone.Teal, [Toy("MainUI-DailyWin")]);

    public static Entity Nightmare() => Entry<MainNCItem>(null, Tone.Purple, [Toy("MainUI-Nightmare")]);

    public static Entity SpecialOffer() => Entry<MainSpecialOfferItem>(null, Tone.Red, [Toy("MainUI-Offer")], name: "MainUI_Offer");

    public static Entity Sale() => Entry<MainBuyAllItem>(null, Tone.Red, [Toy("MainUI-Sale")], name: "MainUI_Sale");

    public static Entity Jungle() => Entry<MainJungleTreasureItem>(null, Tone.Green, [Toy("MainUI-Jungle")], name: "MainUI_Jungle");

    public static Entity Mysterious() =>
        Entry<MainMysteriousTreasureItem>(null, Tone.Blue, [Toy("MainUI-Mysterious")], name: "MainUI_Mysterious");

    public static Entity Pig() => Entry<MainPigItem>(null, Tone.Gold, [
        UiRig("LightAni", Halo),
        Group("Base", Icon("BG", "MainUI-Pig-Pig1").At(0, 4)).WithClips(
            Clip("Idle", 1),
            Clip("Full", 4.83f, On("BG").Scale((0, 1, 1), (0.16f, 0.9f, 1.1f), (0.33f, 1.1f, 0.95f), (0.4f, 0.95f, 1.03f), (0.66f, 1.03f, 0.97f), (0.83f, 1, 1)))
                .Looping())]);

    public static Entity DreamPass() => Entry<MainDreamPassItem>(null, Tone.Gold, [
        UiRig("MainDreamPassBackAni", PassBack).At(0, 8),
        UiRig("MainDreamPassAni", Pass).At(0, 8),
        Bar("Bar", 130, 28, Tone.Gold).At(0, -34),
        Heading("TextNum", size: 48, tone: Tone.Gold).At(-130, 20).Hidden()]);

    public static Entity Race() => TapArea<MainRaceItem>(nameof(MainRaceItem), 160, 164).Holding(
        Icon("BG", "MainUI-Race-BG").Scaled(0.86f),
        UiRig("Skeleton", Racer),
        Icon("Mask", "Kit-Lock").Hidden(),
        // The progress bar is the race's name plate: empty at the start line, so it carries the name as well.
        Bar("Bar", 158, 46).At(0, PlateY),
        Heading("Text", "MainUI_Race", 27, Tone.Orange).Within(120).At(6, PlateY + 2),
        Icon("Index", "MainUI-Race-1").At(-52, -22),
        Notice());

    public static Entity VideoBalloon() => Group<MainVideoBalloonItem>(nameof(MainVideoBalloonItem),
            Group("PanelMove", UiRig("Balloon", Balloon)).Sized(170, 250).With<Image>(image => image.Color = Color.Clear).As(out var body))
        .Stretched()
        .Set<MainVideoBalloonItem>(balloon => (balloon.DragTarget, balloon.SelectAni) = (body.Need<TLNode>(), UIButton.SelectAniType.None));

    public static Entity Notice() => RedPoint().Scaled(0.72f).Anchored(1, 1).At(-20, -24).Hidden();

    /// <summary>
    /// A feature's button. <paramref name="key"/> is what its plate says until the feature fills it in; a feature that counts
    /// down beside its <paramref name="name"/> says the name on the plate's first line and the count on its second.
    /// </summary>
    private static Entity Entry<T>(string? key, Tone tone, IEnumerable<Entity> toy, string? name = null)
        where T : FeatureEntry, new()
    {
        var height = name is null ? PlateHeight : TwoLinePlateHeight;
        var middle = PlateY + ((height - PlateHeight) / 2);
        IEnumerable<Entity> lines = name is null
            ? [Body("Text", key, 26).Within(PlateLineRoom).At(0, middle + 2)]
            : [Body("ImgText", name, 24).Within(PlateLineRoom).At(0, middle + NameLineY), Body("Text", key, 24).Within(PlateLineRoom).At(0, middle + CountLineY)];
        return TapArea<T>(typeof(T).Name, 160, 164)
            .Holding(Icon("Ring", $"Kit-Round-{tone}").Scaled(0.86f))
            .Holding(toy)
            .Holding(Capsule("Plate", "Kit-Pill", PlateWidth, height).At(0, middle))
            .Holding(lines)
            .Holding(Notice());
    }

    private static Entity Toy(string sprite) => Icon("Icon", sprite).At(0, 8);

    private static Clip Collect(int medals) => Clip($"Collect{medals}", 1.3f + Math.Max(0, medals - 3) * 0.1f,
        On([.. Enumerable.Range(1, medals).Select(medal => $"Medal{medal}")]).Stagger(0.1f)
            .Move((0, -190, -20), (0.5f, -200, 10), (0.85f, 0, 0, Ease.InBack))
            .Scale((0, 0), (0.25f, 1, Ease.OutBack), (0.8f, 1), (0.9f, 0)),
        On("Ticket").During(0.85f).Punch());
}
