/*
 * Draws the engine's features from sample content alone, without the game. Stage swaps in a host
 * with the sample assets and gives back a canvas with a sky, on which both pages build. Show lays
 * the exhibits of the four lists in a grid, while the motion page shoots a strip of the comet and
 * the two rigs. The small builders at the end return draft entities that the lists combine, so an
 * exhibit is added by adding a caption and an entity to a list.
 */
using static Engine.RigKit;
using static Tool.Samples;

namespace Tool.Gallery;

/// <summary>One exhibit of each thing that the engine can draw.</summary>
public sealed class EnginePages : IGalleryPages
{
    /// <summary>
    /// Each of the four lists holds six exhibits, so each fills one row of the grid. A longer list
    /// would push all later exhibits along.
    /// </summary>
    private const int Columns = 6;

    private static readonly Vector2 Cell = new(312, 264);

    /// <summary>
    /// The stars are children of the body, so they follow its sway while spinning themselves. Blue
    /// also tints both stars, so a change of skin must show in the sprite and in the colours.
    /// </summary>
    private static readonly RigData Twirler = new(
        Part("Body", "{skin}", Part("Left", "Star").At(-66, 40).Scale(0.4f), Part("Right", "Star").At(66, 40).Scale(0.4f)),
        Skin("Red"),
        Skin("Blue").Tint("Left", Color.Hex(0xFFD84A)).Tint("Right", Color.Hex(0xFFD84A)),
        Clip("Idle", 2, On("Body").Sway(14), On("Left", "Right").Spin()));

    /// <summary>
    /// Particles in world space stay where they were born, so they scatter behind the moving head
    /// in Comet instead of turning with it.
    /// </summary>
    private static readonly ParticleStyle Sparks = new()
    {
        Sprites = ["Star", "Glow"],
        Colors = [Color.Hex(0xFFD84A), Color.Hex(0xFF7AC8)],
        IsAdditive = true,
        IsLooping = true,
        InWorldSpace = true,
        Rate = 26,
        Speed = (40, 90),
        Size = (14, 36),
    };

    public IEnumerable<GalleryPage> Pages =>
    [
        new("Engine", Show),
        new("Engine-Motion", studio =>
        {
            Stage(studio).Holding(Comet().At(-150, 0), Rigs().At(150, 0));
            // Six frames have five gaps of 0.2 s, so the strip spans 1 s, the length of the
            // comet's clip and half of the rigs' 2 s one. The box reaches 310 to each side and 130
            // up and down from the centre.
            studio.Strip(frames: 6, secondsApart: 0.2f, new Box(-310, -130, 620, 260));
        }),
    ];

    private static Entity Stage(Studio studio)
    {
        // The host must be replaced before the canvas is made, so that the canvas and all it holds
        // belong to the host with the sample assets. The studio's other options are kept.
        studio.Use(new HeadlessHost(studio.Options with { Assets = SampleContent.Assets }));
        return studio.Canvas().Set<Canvas>(canvas => canvas.SortingOrder = -1).Holding(Sky());
    }

    private static void Show(Studio studio)
    {
        var canvas = Stage(studio);
        // Six cells of 312 need a width of 1872. A narrower canvas shrinks the whole grid, to a
        // half at 936, and a wider one leaves it at full size.
        var grid = new Entity("Exhibits", canvas).Scaled(Math.Min(1, canvas.Rect!.Width / (Columns * Cell.X)));
        foreach (var (index, (caption, exhibit)) in Images().Concat(Masks()).Concat(Materials()).Concat(Others()).Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // Column 2.5 is the middle of six, so the centres run from -780 to 780. The four rows
            // lie at about 409, 145, -119 and -383. Index 7 is row 1, column 1, and lands at
            // (-468, 145).
            new Entity(caption, grid).At(new Vector2(column - 2.5f, 1.55f - row) * Cell)
                .Holding(exhibit, Heading(caption, 24).At(0, -124));
        }

        // The trail and the particles need time to pass before there is anything of them to see.
        studio.Host.Wait(0.6f);
    }

    /// <summary>
    /// In the nested sorting, orders compare only within one group. Blue's 3 beats the outer
    /// group's 2; inside that, the inner group's 8 beats yellow's 7; and inside that, red's 900
    /// beats green's 5. From front to back this gives blue, red, green, yellow.
    /// </summary>
    private static (string, Entity)[] Images() =>
    [
        ("Sliced", Group(
            Picture("Panel", 270, 110).At(0, 40), Picture("Panel", 200, 70).At(-35, -58), Picture("Panel", 50, 70).At(110, -58))),
        ("Tiled", Picture("Green", 250, 180, image => (image.Type, image.BorderScale) = (ImageType.Tiled, 0.6f))),
        ("Filled", Group(
            Filled("Red", FillMethod.Horizontal, 0).At(-90, 48), Filled("Green", FillMethod.Vertical, 1).At(0, 48),
            Filled("Yellow", FillMethod.Radial, 0).At(90, 48), Filled("Panel", FillMethod.Horizontal, 1).Sized(260, 76).At(0, -48))),
        ("Shrunk", Group(
            Picture("Blue", 112).At(-80, 0), Picture("Blue", 64).At(16, 0),
            Picture("Blue", 40).At(74, 0), Picture("Blue", 26).At(114, 0))),
        ("Group alpha, added light", Group(
            Picture("Panel", 130, 150).With(new CanvasGroup { Alpha = 0.5f }).At(-72, 0).Holding(Picture("Red", 80)),
            Picture("Red", 112).At(72, 0),
            Picture("Glow", 190, image => (image.IsAdditive, image.Color) = (true, Color.Hex(0xFFC060))).At(72, 0))),
        // The red piece has the highest order of all, but its group's is below the blue one's.
        ("Nested sorting", InWorld(
            WorldSprite("Blue", 3).At(0.75f, -0.35f),
            Group(
                Group(WorldSprite("Red", 900).At(0.25f, -0.1f), WorldSprite("Green", 5).At(-0.25f, 0.15f))
                    .With(new SortingGroup { SortingOrder = 8 }),
                WorldSprite("Yellow", 7).At(-0.75f, 0.4f)).With(new SortingGroup { SortingOrder = 2 }))),
    ];

    /// <summary>
    /// The turned clip rotates its content back by the same 15 degrees, so only the cutting edge is
    /// slanted while the pieces stay upright. The world sprites try both sides of a mask: one is
    /// seen only inside its disc, the other only outside its panel.
    /// </summary>
    private static (string, Entity)[] Masks() =>
    [
        ("Shaped mask", Picture("Star", 210).With(new Mask { ShowGraphic = false }).Holding(Patchwork())),
        ("Sliced, filled mask", Filled("Panel", FillMethod.Horizontal, 0).Sized(260, 150).With<Mask>().Holding(Patchwork())),
        ("Turned clip", Entity.Draft("Clip").With<RectClip>().Sized(190, 120).Rotated(15).Holding(Patchwork().Rotated(-15))),
        ("Inside, outside a mask", InWorld(
            Masked("Disc", WorldSprite("Red", 0, MaskInteraction.VisibleInside).Scaled(1.2f)).At(-0.7f, 0),
            Masked("Panel", WorldSprite("Green", 0, MaskInteraction.VisibleOutside).At(-0.6f, -0.6f)).At(1.3f, 0.6f))),
        ("Scroll list", ScrollList()),
        ("Line", Entity.Draft("Line").Scaled(100).With<LineRenderer>(line =>
        {
            // The entity is scaled by 100, so the points run from -120 to 110 across and the width
            // grows from 6 to 30.
            line.Points.AddRange([new(-1.2f, -0.6f, 0), new(-0.5f, 0.7f, 0), new(0.3f, -0.5f, 0), new(1.1f, 0.6f, 0)]);
            (line.StartWidth, line.EndWidth, line.CapVertices, line.EndColor) = (0.06f, 0.3f, 5, Color.Hex(0xFFBE1E));
        })),
    ];

    /// <summary>
    /// A material is set on one graphic, so the label in the grey exhibit gets a grey material of
    /// its own besides that of the picture under it. The two wipes share one spot, with the blue
    /// one held second.
    /// </summary>
    private static (string, Entity)[] Materials() =>
    [
        ("Grey", Wearing("Red", "TLUI/ImageGray").Holding(Heading("42", 60).Set<Label>(label => label.Material = new("TLUI/ImageGray")))),
        ("Dark and bright", Group(
            Wearing("Green", "TLImage/ImageBright", ("_Bright", -0.2f)).Sized(130, 130).At(-70, 0),
            Wearing("Green", "TLImage/ImageBright", ("_Bright", 0.7f)).Sized(130, 130).At(70, 0))),
        ("Sweep light", Wearing(
            "Blue", "TLImage/SweepLight",
            ("_OffsetX", -90), ("_Rotate", 0.52f), ("_Width", 30), ("_CenterWidth", 12), ("_CenterBright", 30))),
        ("Skin wipe", Group(Wipe("Yellow", turn: 0, offset: -3.5f), Wipe("Blue", turn: 1, offset: -3.57f))),
        // A warm beam laid over a piece, as the rooms' lights lie over their pictures.
        ("Turning light", Group(
            Picture("Blue", 170),
            Wearing("Disc", "TLUI/ImageRotatableRectMask", ("_Rotate", -0.1f), ("_CenterWidth", 0.38f), ("_Transition", 0.15f))
                .Set<Image>(image => (image.IsAdditive, image.Color) = (true, Color.Hex(0xFFC060, 0.6f))))),
        ("Iris", Wearing("Red", "TLImage/ImagePlotTransition", ("_Radius", 0.35f), ("_CenterOpacity", 0.15f))),
    ];

    /// <summary>
    /// The texts mix colour and size tags with line breaks in several scripts, so a missing glyph
    /// or a badly split tag shows at once.
    /// </summary>
    private static (string, Entity)[] Others() =>
    [
        ("Rich text", Heading("Level <color=#FFD84A>25</color>\n<size=30>Tap to <color=#8CF06E>blast!</color></size>", 56)),
        ("Cyrillic, Vietnamese", Heading("Уровень <color=#FFD84A>25</color>\nTuyệt vời quá", 40)),
        ("Chinese, Japanese, Korean", Heading("关卡<color=#FFD84A>完成</color>\nクリア\n레벨 완료", 42)),
        ("Thai", Heading("ยินดี<color=#FFD84A>ด้วย</color>\nเริ่มเล่นที่นี่", 48)),
        ("Rig, skin changed", Rigs()),
        ("Particles, trail", Comet()),
    ];

    private static Entity Group(params Entity[] children) => Entity.Draft("Group").Holding(children);

    /// <summary>
    /// Lets the children be placed in world units, such as 0.75, and still fill a cell measured in
    /// canvas units.
    /// </summary>
    private static Entity InWorld(params Entity[] children) => Group(children).Scaled(Screen.UnitsPerWorld);

    /// <summary>
    /// Shows 0.7 of the sprite: a horizontal fill resized to 260 wide keeps 182. The origin picks
    /// the side from which the fill starts.
    /// </summary>
    private static Entity Filled(string sprite, FillMethod method, int origin) =>
        Picture(sprite, 84, image =>
            (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount) = (ImageType.Filled, method, origin, 0.7f));

    /// <summary>
    /// Five columns by four rows, centred: x runs from -116 to 116 and y from -87 to 87. Pieces of
    /// 60 at steps of 58 overlap by 2, leaving no gaps, and the whole, 292 by 234, is larger than
    /// any mask laid over it here.
    /// </summary>
    private static Entity Patchwork() =>
        Group([.. Enumerable.Range(0, 20).Select(i => Picture(SampleContent.Pieces[i % 4], 60).At(i % 5 * 58 - 116, i / 5 * 58 - 87))]);

    /// <summary>
    /// Each mask sits in a sorting group with its own content, as two of them share one exhibit.
    /// </summary>
    private static Entity Masked(string shape, Entity content) =>
        Group(content).With<SortingGroup>().With(new SpriteMask { Sprite = SampleContent.Shared[shape] });

    private static Entity Wearing(string sprite, string shader, params (string Name, float Value)[] parameters)
    {
        // A new material for each call keeps one exhibit's parameters from changing another's that
        // uses the same shader.
        var material = new Material(shader);
        foreach (var (name, value) in parameters)
            material.SetFloat(name, value);
        return Picture(sprite, 170, image => image.Material = material);
    }

    private static Entity Wipe(string sprite, float turn, float offset) => Wearing(
        sprite, "TLImage/BuildingTiling",
        ("_Radius", 5), ("_OffsetX", offset), ("_OffsetY", offset), ("_SizeRatio", 1), ("_Transition", 0.16f), ("_Turn", turn));

    /// <summary>
    /// Eight rows of 64 make a content 512 high in a panel only 200 high, so the viewport has to
    /// cut most of them off. Row 4 wraps round to the first piece.
    /// </summary>
    private static Entity ScrollList() => Picture("Panel", 250, 200).With(new ScrollArea { Direction = Axis.Vertical }).Holding(
        Entity.Draft("Viewport").With<RectClip>().Stretched(14).Holding(
            Entity.Draft("Content").With<VerticalLayoutGroup>().Sized(220, 8 * 64).At(0, -40).Holding(
                Enumerable.Range(1, 8).Select(row => Entity.Draft("Row").Sized(220, 64).Holding(
                    Picture(SampleContent.Pieces[row % 4], 56).At(-66, 0), Heading($"Row {row}", 32).At(30, 0))))));

    /// <summary>
    /// Both come from the same data and play the same clip. The second gets its skin in a separate
    /// step once InUi has built it, which tests changing a skin on an existing rig.
    /// </summary>
    private static Entity Rigs() => Group(
        Twirler.InUi("Before", rig => rig.Play("Idle", loop: true)).Scaled(0.75f).At(-74, 0),
        Twirler.InUi("After", rig => rig.Play("Idle", loop: true)).Set<Rig>(rig => rig.Skin = "Blue").Scaled(0.75f).At(74, 0));

    /// <summary>
    /// The head sits 70 off the group's centre and the clip turns the group, so the head is carried
    /// round a circle. Without that offset the trail would have no path to draw.
    /// </summary>
    private static Entity Comet() => Group(
        Entity.Draft("Head").At(70, 0)
            .With(new Trail { IsUi = true, Style = new TrailStyle { Life = 0.5f, EndColor = Color.Hex(0x49D0C8) } })
            .With(new ParticleEmitter { IsUi = true, Style = Sparks })
            .Holding(Picture("Star", 48)))
        .WithClips(Clip("Circle", 1, On().Spin()).Looping().Default());
}
