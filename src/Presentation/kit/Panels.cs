namespace Presentation;

/// <summary>The kit's frames, and the trees that every pop-up and scene starts from.</summary>
public static class Panels
{
    private const float FrameBase = 13;
    private const float RibbonHeight = 136;

    // Two lines of a long title sit within the ribbon's face with room to spare above and below, around the middle that one
    // line has; a title that two lines this low would not make larger keeps to one line.
    private const float TitleHeight = 96;
    private const float TitleMiddle = -61;
    private const float TitleInset = 45;

    // The close button stands this far in from the panel's corner; a widened ribbon keeps a gap from it.
    private const float CloseInset = 30;
    private const float CloseHalfWidth = 56;
    private const float CloseGap = 16;

    // Notices draw over all that the game lifts above its pop-ups, such as a reward that opens, but under a change of
    // scene and the platform's own dialogs.
    private const int NoticeOrder = -1;

    /// <summary>A stitched frame around a cream panel, whose inside is 30 smaller on each side and 43 at the bottom.</summary>
    public static Entity Frame(string name, float width, float height, Tone tone = Tone.Teal) =>
        Slice(name, $"Kit-Frame-{tone}", width, height).Touchable().Holding(
            Slice("Stitches", "Kit-Stitches", width, height).Set<Image>(image => image.Type = ImageType.Rim).Stretched(0, FrameBase, 0, 0));

    /// <summary>The plate behind a title.</summary>
    public static Entity Ribbon(string name, float width, Tone tone = Tone.Purple) => Capsule(name, $"Kit-Button-{tone}", width, RibbonHeight);

    /// <summary>A title of one line on a <see cref="Ribbon"/> of that width, its letters clear of the ribbon's round ends.</summary>
    public static Entity RibbonTitle(string name, string? key, float ribbonWidth, int size, Tone tone = Tone.Purple) =>
        Heading(name, key, size, tone).Within(ribbonWidth - 2 * TitleInset);

    /// <summary>A hollow in a cream panel.</summary>
    public static Entity Well(string name, float width, float height) => Slice(name, "Kit-Well", width, height);

    /// <summary>A raised card: cream, or green, gold, blue or purple.</summary>
    public static Entity Card(string name, float width, float height, Tone? tone = null) =>
        Slice(name, tone is null ? "Kit-Card" : $"Kit-Card-{tone}", width, height);

    /// <summary>A speech bubble with a "Tail" under its middle.</summary>
    public static Entity Bubble(string name, float width, float height) =>
        Slice(name, "Kit-Bubble", width, height).Holding(Icon("Tail", "Kit-BubbleTail").Anchored(0.5f, 0).At(0, -9));

    /// <summary>Makes a plate as wide as what it holds, with <paramref name="margin"/> on either side.</summary>
    public static Entity Snug(Entity plate, float margin) => plate
        .With(new HorizontalLayoutGroup { Padding = new Edges(margin, 8, margin, 0), Spacing = 6, UsesChildScale = true })
        .With<SizeFitter>();

    /// <summary>Children side by side, in a box that grows with them.</summary>
    public static Entity Row(string name, float spacing, params IEnumerable<Entity?> children) =>
        Group(name, children).With(new HorizontalLayoutGroup { Spacing = spacing, UsesChildScale = true }).With<SizeFitter>();

    /// <summary>Children one under the other, in a box that grows with them.</summary>
    public static Entity Column(string name, float spacing, params IEnumerable<Entity?> children) => Group(name, children)
        .With(new VerticalLayoutGroup { Spacing = spacing, UsesChildScale = true })
        .With(new SizeFitter { FitsWidth = false, FitsHeight = true });

    /// <summary>A framed pop-up whose content lies in "Container/PanelBase".</summary>
    public static Entity Popup<T>(float width, float height, string? title, params IEnumerable<Entity?> content)
        where T : AlertBase, new() => Alert<T>(PanelBase(width, height, title, content));

    /// <summary>A pop-up's bare bones: the shadow, and whatever its container holds.</summary>
    public static Entity Alert<T>(params IEnumerable<Entity?> content)
        where T : Component, new() =>
        Group<T>(typeof(T).Name, Veil("ShadowLayer", Color.Black), Group("Container").Stretched().Holding(content)).Stretched();

    /// <summary>
    /// The standard panel: "BG", "TitleBG", "TxtTitle", the content, and "BtnClose" on top. The ribbon widens for a long title,
    /// as far as the close button leaves it room.
    /// </summary>
    public static Entity PanelBase(float width, float height, string? title, params IEnumerable<Entity?> content)
    {
        var ribbonWidth = Math.Clamp(width * 0.62f, 420, 700);
        var ribbon = Ribbon("TitleBG", ribbonWidth).Anchored(0.5f, 1).At(0, -12);
        var widest = width - 2 * (CloseInset + CloseHalfWidth + CloseGap);
        return Group("PanelBase").Sized(width, height).At(0, -20)
            .Holding(
                Frame("BG", width, height).Stretched(),
                ribbon,
                Heading("TxtTitle", title, 68, Tone.Purple).WithinTwoLines(ribbonWidth - 2 * TitleInset, TitleHeight).Anchored(0.5f, 1)
                    .At(0, TitleMiddle + TitleHeight / 2)
                    .With(new TitleRibbon { Plate = ribbon, Inset = TitleInset, MaxWidth = widest }))
            .Holding(content)
            .Holding(CloseButton().Anchored(1, 1).At(-CloseInset, -34));
    }

    /// <summary>
    /// Draws the panel's <paramref name="parts"/> over its frame but under its title's ribbon, in their order: for what
    /// reaches up behind the title, such as the rays round a picture.
    /// </summary>
    public static Entity BehindTitle(Entity panel, params string[] parts)
    {
        foreach (var part in parts)
            panel.Need(part).SiblingIndex = panel.Need("TitleBG").SiblingIndex;

        return panel;
    }

    /// <summary>A canvas over the whole screen.</summary>
    public static Entity ScreenCanvas(string name, string layer, int order, params IEnumerable<Entity?> children) => Group(name)
        .With<Canvas>(canvas =>
        {
            canvas.SetSorting(layer, order);
            canvas.FitScreen();
        })
        .Holding(children);

    /// <summary>
    /// A scene's place for pop-ups, guides and, above all, the game's own notices, over whatever of the scene's own
    /// <paramref name="beneath"/> holds. Put it last in a screen canvas.
    /// </summary>
    public static Entity AlertHost<T>(string name = "AlertLayer", params IEnumerable<Entity> beneath)
        where T : AlertLayer, new() =>
        Group<T>(name, [.. beneath, Group("PanelAlert").Stretched(), Group("PanelGuide").Stretched(), Group("PanelNotice").Stretched().Lifted(Layers.Overlay, NoticeOrder)]).Stretched();
}
