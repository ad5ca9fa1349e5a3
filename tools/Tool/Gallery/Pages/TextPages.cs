/*
 * Draws one crowded picture that exercises the text engine. Show fills a canvas with sample rows
 * in several scripts, a block for each alignment, and labels that shrink, truncate, rotate, fade
 * or space their letters, then adds text placed in the world and a field being typed into. Text,
 * Heading and Well are the builders it combines: Heading dresses a Text, and Well puts one on a
 * sand-coloured ground.
 */
namespace Tool.Gallery;

/// <summary>Text in every script, size and dress, and an input field.</summary>
public sealed class TextPages : IGalleryPages
{
    private static readonly Color Cream = Color.Hex(0xFDF0D5), Sand = Color.Hex(0xF0D5A8), Brown = Color.Hex(0x8A5226);

    /// <summary>
    /// The zero-width spaces in the Thai row mark where a line may break, since Thai puts no spaces
    /// between words; the no-break space in the first row keeps 1 500 together.
    /// </summary>
    private static readonly (string Heading, uint Edge, string Body)[] Scripts =
    [
        ("Level 25 ∞", 0x6424A8, "Tap two or more <color=#D9304F>matching cubes</color> to blast them, and win <size=46>1\u00A0500</size> coins!"),
        ("Рівень 25", 0x0C6272, "Натискайте на <color=#D9304F>однакові кубики</color>, щоб їх підірвати та здобути монети!"),
        ("Cấp độ 25", 0x25741C, "Chạm vào các <color=#D9304F>khối cùng màu</color> để làm nổ chúng và nhận phần thưởng!"),
        ("第25关 レベル", 0xA81E22, "点击两个或更多<color=#D9304F>相同颜色的方块</color>，即可消除。ブロックをタップ！ 블록을 누르세요."),
        ("ด่านที่ 25", 0x8A4A1C, "แตะ\u200B<color=#D9304F>บล็อก\u200Bสี\u200Bเดียวกัน</color>\u200Bตั้งแต่\u200Bสอง\u200Bชิ้น\u200Bขึ้นไป\u200Bเพื่อ\u200Bระเบิด\u200Bและ\u200Bรับ\u200Bเหรียญ\u200Bเป็น\u200Bรางวัล\u200Bได้\u200Bทันที"),
    ];

    public IEnumerable<GalleryPage> Pages => [new("EngineText", Show)];

    private static void Show(Studio studio)
    {
        var canvas = studio.Canvas(Cream);
        foreach (var (row, (heading, edge, body)) in Scripts.Index())
        {
            // Rows start at 440, 300, 160, 20 and -120; wells 120 high leave gaps of 20.
            var y = 440 - row * 140;
            canvas.Holding(
                Heading(heading, 74, Color.Hex(edge)).At(-670, y),
                Well(720, 120, Text(body, 34).Set<Label>(label => label.Wraps = true)).At(-20, y));
        }

        foreach (var alignment in Enum.GetValues<Alignment>())
        {
            var text = Text("Two\nlines", 24).Set<Label>(label => label.Alignment = alignment);
            // The alignment also decides the well's place: a share of one half moves it 175 right
            // and 140 down.
            canvas.Holding(Well(160, 120, text).At(new Vector2(480, 440) + alignment.Shares() * new Vector2(350, -280)));
        }

        // The same sentence is used twice, too long for its well on purpose: once to shrink, once
        // to be cut off.
        const string Long = "Collect every crate before the moves run out, and the room is yours";
        canvas.Holding(
            Well(510, 120, Text(Long, 60).Set<Label>(label => (label.Wraps, label.ShrinksToFit) = (true, true))).At(655, 20),
            Well(510, 120, Text(Long, 40).Set<Label>(label => (label.Wraps, label.Truncates) = (true, true))).At(655, -120),
            Heading("Well done!", 150, Color.Hex(0x6424A8)).With(new Outline { Color = Color.Hex(0xFFC93C), Width = 10 })
                .Rotated(4).At(-470, -340),
            Text("<size=14>14 Plush</size> <size=18>18 Plush</size> <size=24>24 Plush</size> 32 Plush", 32).At(250, -270),
            Heading("Half faded", 54, Color.Hex(0x0C6272)).With(new CanvasGroup { Alpha = 0.5f }).At(740, -270),
            Heading("SPACED", 54, Color.Hex(0x25741C)).Set<Label>(label => label.LetterSpacing = 12).At(740, -400),
            Well(460, 100, Text("", 48)).With<InputField>().As<InputField>(out var field).At(280, -400));
        new Entity("World text").At(0, -4.95f).Add(new TextMesh { Text = "World text", Color = Brown, SortingOrder = 1 });

        // The field exists only after the canvas is filled above, and has to be active before the
        // keys arrive. The typed text looks like a size tag, so the picture shows how the field
        // treats markup.
        field.Activate();
        studio.Host.Type("<size=9>Mia");
    }

    private static Entity Text(string text, int size) =>
        Entity.Draft("Text").With(new Label { Text = text, FontSize = size, Color = Brown });

    /// <summary>
    /// Outline and shadow grow with the font: at size 74 they are about 6.2 wide and 5.3 down.
    /// </summary>
    private static Entity Heading(string text, int size, Color edge) => Text(text, size)
        .Set<Label>(label => label.Color = Color.White)
        .With(new Outline { Color = edge, Width = size / 12f })
        .With(new Shadow { Color = edge, Offset = new Vector2(0, -size / 14f) });

    private static Entity Well(float width, float height, Entity text) =>
        Entity.Draft("Well").With(new Image { Color = Sand }).Sized(width, height).Holding(text.Stretched(10));
}
