using static Engine.RigKit;

namespace Presentation;

/// <summary>The kit's switches, lists, countdowns and notification dots.</summary>
public static class Widgets
{
    private static readonly RigData Clock = new(
        Part("Body", "Kit-Clock", Part("Hand", "Kit-ClockHand").At(0, -4).Pivot(0.5f, 0.2f)),
        Clip("Idle", 4, On("Hand").Spin(-1), On("Body").During(0, 0.6f).Wobble(9)).Looping().Default());

    /// <summary>
    /// The clock's drawn height, with room for its wobble, and how far in from the pill's left end its middle stands: the
    /// clock keeps within the pill's height, so that words laid out round the pill's rectangle stay clear of it.
    /// </summary>
    private const float ClockHeight = 100;
    private const float ClockInset = 0.46f;

    private static readonly RigData Dot = new(
        Bone("Node", Part("Dot", "Kit-Badge-Red")),
        Clip("Idle", 2, On("Node").During(0, 0.6f).Punch(0.25f)).Looping().Default());

    /// <summary>A sliding switch, 170 by 84.</summary>
    public static Entity Switch(string name) => TapArea<UISwitch>(name, 170, 84).Holding(
        Icon("PanelSwitchOn", "Kit-Switch-On"),
        Icon("PanelSwitchOff", "Kit-Switch-Off"));

    /// <summary>A switch that is a knob with a symbol: green when on, grey and struck through when off.</summary>
    public static Entity SymbolSwitch(string name, string symbol, float size = 130) => TapArea<UISwitch>(name, size, size).Holding(
        Icon("PanelSwitchOn", "Kit-Knob-Green").Fitted(size).Holding(Icon("Icon", symbol).At(0, 4)),
        Icon("PanelSwitchOff", "Kit-Knob-Grey").Fitted(size).Holding(Icon("Icon", symbol).At(0, 4), Icon("Strike", "Kit-Strike").At(0, 4)));

    /// <summary>A box with a "CheckMark".</summary>
    public static Entity CheckBox(string name, float size = 84) =>
        Well(name, size, size).Touchable().Checkable(Icon("CheckMark", "Kit-Check").Fitted(size));

    /// <summary>A clipped window on "Viewport/Content", which starts at its left or top. Give the content a size, or a layout and a fitter.</summary>
    public static Entity Scroller(string name, float width, float height, Axis direction, Entity content)
    {
        var start = direction == Axis.Horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        return Window<ScrollView>(name, width, height, direction, content.Anchored(start, start).Pivoted(start.X, start.Y));
    }

    /// <summary>A <see cref="ScrollList"/>: a row that code fills with items, centred while it is short.</summary>
    public static Entity ScrollRow(string name, float width, float height, float spacing = 20, float padding = 40) =>
        Window<ScrollList>(name, width, height, Axis.Horizontal, Group<ScrollListContent>("Content").Sized(width, height)
            .Set<ScrollListContent>(row => (row.Space, row.PaddingHead, row.PaddingTail) = (spacing, padding, padding)));

    /// <summary>
    /// A <see cref="CountdownPanel"/> on a cream pill, with its clock at the left end, no taller than the pill. With
    /// <paramref name="digits"/>, its last day shows in those sprite digits.
    /// </summary>
    public static Entity Countdown(string name, float width = 280, float height = 72, string? digits = null) =>
        Capsule(name, "Kit-Pill", width, height).With<CountdownPanel>().Holding(
            digits is null ? null : Digits("Label", digits).At(height * 0.3f, 3),
            Body("Text", size: (int)(height * 0.52f)).Within(width - height * 1.3f).At(height * 0.3f, 3),
            UiRig("ClockAni", Clock).Scaled(height / ClockHeight).At((height * ClockInset) - (width / 2), 0));

    /// <summary>A throbbing dot that asks for attention. Its label "Node/RemindNum" says "!" until code gives it a count.</summary>
    public static Entity RedPoint(string name = "RedPointAni") => UiRig(name, Dot).Holding(
        Group("Node", Body("RemindNum", size: 38).Tinted(Color.White).Within(44).Saying("!")).Riding());

    extension(Entity entity)
    {
        /// <summary>Makes something touchable a <see cref="Toggle"/> that shows <paramref name="mark"/> while it is on.</summary>
        public Entity Checkable(Entity mark, ToggleGroup? group = null) => entity.Holding(mark).With(new Toggle { CheckMark = mark, Group = group });

        /// <summary>Makes the entity an <see cref="AnimatedUIPanel"/>. Anchor one that slides to the edge that it comes from.</summary>
        public Entity Entering(AnimatedUIPanel.AniHideType kind, float delay = 0.1f, float duration = 0.2f) =>
            entity.With(new AnimatedUIPanel { AniType = kind, Delay = delay, Duration = duration });

        /// <summary>Sweeps a gleam over the entity's graphic every so many seconds.</summary>
        public Entity Gleaming(float seconds = 5) => entity.With<UISweepLightImage>(light =>
        {
            light.MoveDuration = seconds;
            light.AddTarget(entity.Need<Drawable>());
        });
    }

    private static Entity Window<T>(string name, float width, float height, Axis direction, Entity content)
        where T : ScrollView, new() => Group(name).Sized(width, height)
        .With(new T { Direction = direction })
        .Holding(Veil("Viewport", Color.Clear).With<RectClip>().Holding(content.Named("Content")));
}
