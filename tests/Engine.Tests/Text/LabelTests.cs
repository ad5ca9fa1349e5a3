namespace Engine.Tests;

public class LabelTests : UiTest
{
    private readonly ScenePainter _painter = new();

    [Theory]
    [InlineData("a<color=#FF0000>b<size=35>c</size></color>d", "abcd")]
    [InlineData("1 < 2 <color=#00000000>></color>", "1 < 2 >")]
    [InlineData("<color=#12>a</color><size=-1><b>", "<color=#12>a</color><size=-1><b>")]
    public void OnlySoundTagsAreRead(string markup, string shown) => Assert.Equal(shown, RichText.Strip(markup));

    [Theory]
    [InlineData("one two ", "three")]
    [InlineData("a ", "10\u00A0coins")]
    [InlineData("super-", "duper")]
    [InlineData("点击", "方块。")]
    [InlineData("ฉันชอบ\u200B", "สติกเกอร์")]
    [InlineData("안녕 ", "하세요")]
    public void ALineOneUnitTooLongBreaksAtTheLastGoodPlace(string firstLine, string rest)
    {
        var label = Text(firstLine + rest);
        label.Rect.Width = label.PreferredWidth;
        Assert.Equal(1, label.LineCount);

        label.Rect.Width--;

        Assert.Equal(firstLine.Count(c => !LineBreaks.IsBlank(c)), FirstLineGlyphs(label));
    }

    [Theory]
    // Each width ends just inside the last word, where any break between characters would cut it.
    [InlineData("毎回無料ブースターを", "持ってスタートできる。", "持ってスター")]
    [InlineData("トレイで同じものを3つ", "そろえよう！", "そろ")]
    [InlineData("消せるよ。この黄色い7個を", "タップしてみて！", "タップしてみ")]
    public void JapaneseEndsALineAtTheWordEdgeBeforeACutWord(string firstLine, string rest, string fits)
    {
        var label = Text(firstLine + fits);
        label.Rect.Width = label.PreferredWidth;
        label.Text = firstLine + rest;

        Assert.Equal(firstLine.Length, FirstLineGlyphs(label));
    }

    [Fact]
    public void JapaneseEndsAShortLineAtAWordEdgeWhenTheRestFitsTheNextLine()
    {
        // Room for "パズルに勝てばた": cutting "たまる" would take no fewer lines than ending at the phrase before it.
        var label = Text("パズルに勝てばた");
        label.Rect.Width = label.PreferredWidth;
        label.Text = "パズルに勝てばたまる！";

        Assert.Equal(["パズルに", "勝てばたまる！"], label.Lines);
    }

    [Fact]
    public void BalancedJapaneseLinesKeepTheirBreaksAtWordEdges()
    {
        // Evened out, the lines would end inside "なくなっちゃった" and "もらおう"; their stops end them as well.
        var label = Text("スターがなくなっちゃった！レベルを");
        label.Rect.Width = label.PreferredWidth;
        label.Text = "スターがなくなっちゃった！レベルをクリアしてもらおう。「プレイ」をタップ！";
        label.BalancesLines = true;

        Assert.Equal(["スターがなくなっちゃった！", "レベルをクリアしてもらおう。", "「プレイ」をタップ！"], label.Lines);
    }

    [Fact]
    // Broken line by line, "おもちゃを箱の" fills its line and leaves "外へ" alone under it; at as many lines and no wider,
    // the phrase can go down with it.
    public void BalancedLinesShareTheirPhrasesEvenly()
    {
        var label = Text("花火はいらない");
        label.Rect.Width = label.PreferredWidth + 20;
        (label.Text, label.BalancesLines) = ("<color=#FF0000>花火</color>はいらないおもちゃを箱の外へふき飛ばすよ。持っていこう！", true);

        Assert.Equal(["花火はいらない", "おもちゃを", "箱の外へ", "ふき飛ばすよ。", "持っていこう！"], label.Lines);
        Assert.Null(label.LonePhrase ?? label.LoneWord);
    }

    [Theory]
    // Balanced at any width that gives two lines, a coloured term stays on one of them where the words allow it.
    [InlineData("Seven or eight at once leave an <color=#00AA00>area bomb</color>. Tap it to blast everything around it!", "area bomb")]
    [InlineData("Pop beside the <color=#00AA00>ice cubes</color> to melt them, and they fly to your goal.", "ice cubes")]
    public void BalancedLinesKeepAColouredTermWhole(string markup, string term)
    {
        var label = Text(RichText.Strip(markup));
        label.BalancesLines = true;
        var (full, judged) = (label.PreferredWidth, 0);
        for (var width = full * 0.5f; width < full; width += 4)
        {
            (label.Rect.Width, label.Text) = (width, RichText.Strip(markup));
            if (label.LineCount != 2)
                continue;

            label.Text = markup;
            if (label.LineCount != 2)
                continue;
            judged++;
            Assert.True(label.Lines.Any(line => line.Contains(term, StringComparison.Ordinal)), $"At {width}: {string.Join(" / ", label.Lines)}");
        }

        Assert.True(judged > 5);
    }

    [Theory]
    // A coloured term longer than a line is parted between its own words, which reads as any wrapped line; parted inside
    // a Japanese phrase, it is a line cut inside a phrase all the same.
    [InlineData("So close! Take <color=#00AA00>five more moves</color> and finish the job.", "five more moves", false)]
    [InlineData("<color=#00AA00>ぬいぐるみ</color>をあつめよう！", "ぬいぐるみ", true)]
    public void AColouredTermTooLongForALineIsPartedAtItsOwnBreaks(string markup, string term, bool cutsAPhrase)
    {
        var label = Text(term);
        label.Rect.Width = label.PreferredWidth - 10;
        (label.Text, label.BalancesLines) = (markup, true);

        Assert.DoesNotContain(label.Lines, line => line.Contains(term, StringComparison.Ordinal));
        Assert.Equal(cutsAPhrase, label.PhraseCut >= 0);
    }

    [Fact]
    public void AColouredTermOfJapanesePhrasesIsPartedBetweenThemRatherThanInsideTheNext()
    {
        // Kept whole, "手数を5回" would end its line inside the phrase "5回追加して".
        var label = Text("手数を5回追加して");
        label.Rect.Width = label.PreferredWidth - 10;
        (label.Text, label.BalancesLines) = ("<color=#00AA00>手数を5回</color>追加して、最後までやりきろう。", true);

        Assert.Equal(-1, label.PhraseCut);
        Assert.Equal("手数を", label.Lines[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWordOfKanjiJoinedInTheTextStaysWhole(bool balances)
    {
        // Room for the first line to end inside "時間切れ", which its text joins up.
        var label = Text("箱のおもちゃをタップして、時間");
        label.Rect.Width = label.PreferredWidth;
        label.BalancesLines = balances;
        label.Text = "箱のおもちゃをタップして、時\u2060間\u2060切れになる前にトレイで同じものを3つそろえよう！";

        Assert.Equal("箱のおもちゃをタップして、", label.Lines[0]);
        Assert.StartsWith("時\u2060間\u2060切れ", label.Lines[1], StringComparison.Ordinal);
        Assert.DoesNotContain(label.Arranged.Glyphs, glyph => glyph.Id == 0);
    }

    [Theory]
    // Only a text that breaks into lines needs its phrases, and with them what finds them.
    [InlineData(1000, false)]
    [InlineData(150, true)]
    public void OnlyAWrappedTextLooksForItsPhrases(float width, bool phrased)
    {
        var label = Text("日本語と简体中文");
        label.Rect.Width = width;

        Assert.Equal(phrased, label.LineCount > 1);
        Assert.Equal(phrased, label.Arranged.IsPhrased);
    }

    [Fact]
    public void JapaneseCutsAWordRatherThanLeaveAShortLine()
    {
        var label = Text("あいうえおかきくけこ");
        label.Rect.Width = label.PreferredWidth;
        label.Text = "雨でもタップしてみてくださいね";

        Assert.Equal(10, FirstLineGlyphs(label));
        Assert.False(label.Arranged.SplitsWord);
    }

    [Fact]
    public void HeightFollowsLineSpacingAndTheLargestSizeOnALine()
    {
        var label = Text("a\nb\nc");
        label.LineSpacing = 0.5f;
        Assert.Equal(96, label.PreferredHeight, 0.01f);

        label.Text = "a<size=80>b</size>";
        Assert.Equal(96, label.PreferredHeight, 0.01f);
    }

    [Theory]
    [InlineData("Tap a toy to put it in the tray, and start with the ", "van!")]
    [InlineData("Collect every <color=#0A7409>goal</color> before your moves run ", "out")]
    [InlineData("打破鱼箱，放出里面的冻鱼，再把它们收集", "起来")]
    public void BalancedLinesShareTheWordsEvenlyInAsManyLines(string allButLast, string last)
    {
        // As wide as all but the last word, which a greedy break leaves alone on a line of its own.
        var label = Text(allButLast.TrimEnd());
        var width = label.PreferredWidth + 1;
        label.Text = allButLast + last;
        label.Rect.Width = width;
        Assert.Equal(last, label.Lines[^1]);

        label.BalancesLines = true;
        var lines = label.Lines;

        Assert.Equal(2, lines.Count);
        Assert.Equal(RichText.Strip(label.Text).Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.True(Math.Abs(lines[0].Length - lines[1].Length) <= 8, $"Balanced lines: {string.Join(" / ", lines)}");
        Assert.InRange(label.DrawnSize.X, width / 2, width);

        label.Text = allButLast.TrimEnd();
        Assert.Single(label.Lines);
    }

    [Theory]
    // Two sentences that share the lines fairly keep a line each.
    [InlineData("This Dream Pass season is over.", "Thank you for playing!", new[] { "This Dream Pass season is over.", "Thank you for playing!" })]
    [InlineData("Our next game is still on the sewing table.", "Do look in again!", new[] { "Our next game is still on the sewing table.", "Do look in again!" })]
    [InlineData("もうすぐ新しいシーズン。", "また遊びに来てね！", new[] { "もうすぐ新しいシーズン。", "また遊びに来てね！" })]
    // A short sentence left alone on the last line is evened out with the one before it.
    [InlineData("All wrapped up, and all yours.", "Enjoy!", new[] { "All wrapped up, and", "all yours. Enjoy!" })]
    public void BalancedLinesEndAtTheEndsOfSentencesWhereTheyShareTheWordsFairly(string first, string second, string[] lines)
    {
        // As wide as the first sentence, at which a greedy break puts the second on a line of its own.
        var label = Text(first);
        label.Rect.Width = label.PreferredWidth + 1;
        label.Text = first + (first.EndsWith('。') ? "" : " ") + second;
        label.BalancesLines = true;

        Assert.Equal(lines, label.Lines);
    }

    [Theory]
    // A word alone under a line of three or more that could lend it one and stay no wider.
    [InlineData("Tap the lit toy to put it in the tray and", "go!", "go!")]
    [InlineData("Juste pour cette fois, vide-le", "gratuitement.", "gratuitement.")]
    // A long word at the foot of a narrow column: with the word above, it would be the widest line.
    [InlineData("minute de plus", "gratuitement.", null)]
    public void ALastLineIsALoneWordOnlyWhenTheLineAboveCouldLendItOne(string before, string last, string? lone)
    {
        // As wide as all but the last word, which stands alone under it.
        var label = Text(before);
        label.Rect.Width = label.PreferredWidth + 1;
        label.Text = $"{before} {last}";
        Assert.Equal(last, label.Lines[^1]);

        Assert.Equal(lone, label.LoneWord);
    }

    /// <summary>
    /// Japanese and Chinese lines as wide as their first phrase: a phrase of a few letters pushed onto a line of its own by
    /// the long one after it is a lone phrase, last line or not; a short sentence that is a paragraph of its own is not.
    /// </summary>
    [Theory]
    [InlineData("花火はいらない", "花火はいらないおもちゃを箱の外へふき飛ばすよ。", "外へ")]
    [InlineData("用烟花把不需要的", "用烟花把不需要的玩具炸出盒子吧！", null)]
    [InlineData("花火はいらない", "よし！\n花火はいらない", null)]
    public void AShortPhraseAloneOnAJapaneseOrChineseLineIsALonePhrase(string width, string text, string? lone)
    {
        var label = Text(width);
        label.Rect.Width = label.PreferredWidth + 1;
        label.Text = text;

        Assert.Equal(lone, label.LonePhrase);
    }

    [Fact]
    public void BalancedLinesAreThoseOfTryingEveryWidthInTurn()
    {
        // Words of every script the game writes, some run together as Japanese and Chinese are, a few long enough to be cut.
        string[] words =
        [
            "Tap", "the", "golden", "<color=#0A7409>rocket</color>", "to", "blast", "a", "whole", "row!", "Unbelievably",
            "Заведённый", "самолётиком,", "фишку!", "ぬいぐるみを", "がっちり", "捕まえているよ。", "スタートできる", "時間切れ",
            "点击方块。", "一二三四五六七八九十", "ฉันชอบ\u200B", "สติกเกอร์", "super-duper", "10\u00A0coins", "\n",
        ];
        var random = new Random(7);
        var (fast, everyWidth) = (new TextLines(), new TextLines());
        for (var text = 0; text < 300; text++)
        {
            var joins = random.Next(2) == 0 ? " " : "";
            var markup = string.Join(joins, Enumerable.Range(0, random.Next(3, 16)).Select(_ => words[random.Next(words.Length)]));
            var glyphs = TextShaper.Shape(markup, Font.Default, readTags: true, out var plain);
            TextShaper.Phrase(glyphs, plain);
            var format = new TextFormat(random.Next(30, 60), Alignment.MiddleCenter) { Wraps = true, LetterSpacing = random.Next(3) };
            var (width, scale) = (random.Next(120, 900) + random.NextSingle(), 1 - (random.Next(4) * 0.07f));

            fast.BreakBalanced(glyphs, format, width, scale);
            BreakTryingEveryWidth(everyWidth, glyphs, format, width, scale);

            Assert.True(
                Enumerable.Range(0, everyWidth.Count).Select(i => everyWidth[i]).SequenceEqual(Enumerable.Range(0, fast.Count).Select(i => fast[i])),
                $"{markup} at {width} wide, {scale} of {format.FontSize}");
        }
    }

    [Fact]
    public void AShownBeginningDrawsOnlyItsLettersAndWhereTheWholeTextPutsThem()
    {
        var label = Text("<color=#FF0000>Ab</color> cd\nef");
        label.BalancesLines = true;
        var whole = Paint();

        label.ShownCharacters = 4;
        var shown = Paint();

        // "A", "b", the blank that draws nothing, "c": three letters, each where it stands in the whole text.
        Assert.Equal(whole[..(3 * 6)], shown);
        label.ShownCharacters = 0;
        Assert.Empty(Paint());
    }

    [Fact]
    public void TruncatingKeepsWholeLinesAndAlwaysTheFirst()
    {
        var label = Text("a\nb\nc");
        label.Truncates = true;

        label.Rect.Height = 120;
        Assert.Equal(2, label.LineCount);

        label.Rect.Height = 5;
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void ShrinkingPrefersASmallerSizeToACutWord()
    {
        var label = Text("Einstellungen");
        label.Rect.Width = label.PreferredWidth * 0.75f;
        Assert.Equal(2, label.LineCount);

        label.ShrinksToFit = true;

        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.DrawnFontSize, 29.5f, 30.01f);
    }

    [Theory]
    // One line would take it down to 56%: two take it larger.
    [InlineData("Прогресс не сохранён", 0.56f, 112, new[] { "Прогресс", "не сохранён" })]
    [InlineData("Прогресс не сохранён", 0.56f, 96, new[] { "Прогресс", "не сохранён" })]
    // At 80% on one line, a title is not broken for a little more.
    [InlineData("Progress Not Saved", 0.8f, 112, new[] { "Progress Not Saved" })]
    // At 70% it would be broken into a tall box, but two lines in a low one would be no larger.
    [InlineData("Progress Not Saved", 0.7f, 112, new[] { "Progress", "Not Saved" })]
    [InlineData("Progress Not Saved", 0.7f, 96, new[] { "Progress Not Saved" })]
    [InlineData("Einstellungen", 0.5f, 112, new[] { "Einstellungen" })]
    // Japanese wraps between its phrases as Russian does between its words.
    [InlineData("進行状況を保存できません", 0.56f, 112, new[] { "進行状況を", "保存できません" })]
    // Its only two lines would part two hanzi, so it stays whole on one line, shrunk.
    [InlineData("无法保存你的进度", 0.56f, 112, new[] { "无法保存你的进度" })]
    public void ATitleWrapsOnlyWhenOneLineWouldShrinkItFar(string title, float share, float height, string[] lines)
    {
        var label = Text(title);
        label.FontSize = 68;
        var width = label.PreferredWidth * share;
        (label.Rect.Width, label.Rect.Height) = (width, height);
        (label.ShrinksToFit, label.BalancesLines, label.LineSpacing, label.OneLineDownTo) = (true, true, 0.8f, 0.72f);

        Assert.Equal(lines, label.Lines);
        var scale = label.DrawnFontSize / 68;
        Assert.InRange(scale, lines.Length > 1 ? share + 0.03f : Math.Min(share, 0.72f) - 0.01f, lines.Length > 1 ? 1 : share + 0.01f);
        Assert.InRange(label.DrawnSize.X, 0, width + 0.01f);
        Assert.InRange(label.DrawnSize.Y, 0, height + 0.01f);
    }

    [Fact]
    public void ATitleThatMayNotShrinkFarEnoughOnOneLineTakesTwo()
    {
        var label = Text("Progress Not Saved");
        label.FontSize = 68;
        var width = label.PreferredWidth * 0.6f;
        (label.Rect.Width, label.Rect.Height) = (width, 112);
        (label.ShrinksToFit, label.BalancesLines, label.LineSpacing, label.OneLineDownTo, label.MinFontSize) = (true, true, 0.8f, 0.72f, 49);

        Assert.Equal(["Progress", "Not Saved"], label.Lines);
        Assert.InRange(label.DrawnSize.X, 0, width + 0.01f);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, -1, 1)]
    [InlineData(Alignment.MiddleCenter, 0, 0)]
    [InlineData(Alignment.LowerRight, 1, -1)]
    public void AlignmentPlacesTheInk(Alignment alignment, int x, int y)
    {
        var label = Text("H");
        label.Alignment = alignment;

        var corners = Paint();

        var centre = (corners[0].Position + corners[2].Position) / 2 * Screen.UnitsPerWorld;
        Assert.True(Vector2.Distance(centre, new Vector2(x, y) * (label.Rect.Size - label.DrawnSize) / 2) < 2, $"Ink at {centre}");
    }

    [Fact]
    public void EffectsLieBehindTheLettersAndVanishWithThem()
    {
        Text("I<color=#00000000>I</color>").Entity
            .With<Outline>(outline => (outline.Color, outline.Width) = (new Color(1, 0, 0), 5))
            .With<Outline>(outline => (outline.Color, outline.Width) = (new Color(0, 1, 0), 5))
            .With<Shadow>(shadow => shadow.Color = new Color(0, 0, 1));

        var quads = Paint().Chunk(6).ToArray();

        Assert.Equal([0xFFFF0000, 0xFF00FF00, 0xFF0000FF, 0xFFFFFFFF], quads.Select(quad => quad[0].Color));
        var widths = quads.Select(quad => (quad[2].Position.X - quad[0].Position.X) * Screen.UnitsPerWorld).ToArray();
        Assert.All(widths.Zip([20, 20, 10, 0]), pair => Assert.Equal(widths[^1] + pair.Second, pair.First, 1.5f));
    }

    [Fact]
    public void MeshEffectsReachImagesAndText()
    {
        Text("A b").Entity.With<Lift>();
        Panel("Image", 10, 10).With<Lift>();

        var corners = Paint();

        Assert.Equal(3 * 6, corners.Length);
        Assert.All(corners, corner => Assert.True(corner.Position.Y > 3));
    }

    [Fact]
    public void TheGlyphCacheIsUntouchedUntilDrawnAndStaysWithinItsBudget()
    {
        var label = Text("Well done");
        label.Entity.With<SizeFitter>();
        Host.Step();
        Assert.Null(Services.Find<GlyphCache>());

        label.FontSize = 200;
        for (var frame = 0; frame < 50; frame++)
        {
            label.Text = string.Concat(Enumerable.Range(0, 4).Select(i => (char)('一' + frame * 4 + i)));
            label.Entity.Scaled(1 + frame / 100f);
            Host.Step();
            Assert.Equal(4 * 6, Paint().Length);
        }

        Assert.Equal(GlyphCache.PageBudget, Services.Get<GlyphCache>().PageCount);
    }

    [Fact]
    public void DrawingUnchangedTextAllocatesNothing()
    {
        Text("Level <color=#FF0000>25</color>").Entity.With<Outline>().With<Shadow>().With<SizeFitter>().With<Lift>();
        Host.Draw = () => _painter.Paint(Host.World, 1080);
        Host.Step(3);

        // A frame that allocates does so every time; code not yet recompiled from its first, quick form may box a few
        // times on a busy machine and then stops, so the quietest of a few runs is the one that counts.
        var least = long.MaxValue;
        for (var run = 0; run < 5 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(10);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void AnAbsentFamilyFallsBackTheSameWayOnEveryThread()
    {
        const string Mixed = "Aя ệ 字 한 ไทย ∞";
        var expected = Text(Mixed).PreferredWidth;
        var font = new Font("Odd", new FontFamily("No Such Family"));

        Parallel.For(0, 16, _ =>
        {
            using var host = new HeadlessHost();
            var label = new Entity("Text").Add<Label>(label => (label.Text, label.Font) = (Mixed, font));
            Assert.Equal(expected, label.PreferredWidth);
            Assert.DoesNotContain(label.Arranged.Glyphs, glyph => glyph.Id == 0);
        });
    }

    private Label Text(string text) => new Entity("Text", Root).Sized(600, 400).Add<Label>(label =>
        (label.Text, label.Wraps, label.Alignment) = (text, true, Alignment.UpperLeft));

    // The search as it first was: every width, one unit narrower each time, down to an even share of the widest line; the
    // narrowest whose lines each end a sentence, the last of two words or more filling a third of the widest, before the
    // narrowest of all, whose lines are then evened out.
    private static void BreakTryingEveryWidth(TextLines lines, ShapedGlyph[] glyphs, TextFormat format, float maxWidth, float scale)
    {
        lines.Break(glyphs, format, maxWidth, scale);
        if (lines.Count < 2)
            return;

        bool EndsSentences()
        {
            var last = lines[lines.Count - 1];
            return last.Width >= lines.Size.X / 3
                && glyphs[(last.Start + 1)..Math.Max(last.Start + 1, last.End)].Any(glyph => glyph.Is(GlyphTraits.MayStartLine) && !glyph.Is(GlyphTraits.InsideWord))
                && Enumerable.Range(1, lines.Count - 1)
                    .All(i => glyphs[lines[i].Start - 1].Is(GlyphTraits.LineFeed) || glyphs[lines[i].Start].Is(GlyphTraits.AfterSentence));
        }

        var (count, splits, whole, widest) = (lines.Count, lines.SplitsWord, lines.WordCuts == 0, lines.Size.X);
        var (best, bySentence) = (widest, EndsSentences() ? widest : float.NaN);
        for (var width = widest - 1; width >= widest / count; width--)
        {
            lines.Break(glyphs, format, width, scale);
            if (lines.Count <= count && lines.SplitsWord == splits && (!whole || lines.WordCuts == 0))
                (best, bySentence) = (width, EndsSentences() ? width : bySentence);
        }

        lines.Break(glyphs, format, float.IsNaN(bySentence) ? best : bySentence, scale);
        if (float.IsNaN(bySentence))
            lines.EvenOut(glyphs);
    }

    private static int FirstLineGlyphs(Label label) =>
        label.Arranged.Glyphs.Count(glyph => glyph.Origin.Y > -Font.LineHeight * label.FontSize);

    private DrawVertex[] Paint() => _painter.Paint(Host.World, 1080).Vertices.ToArray();

    private sealed class Lift : MeshEffect
    {
        public override void ModifyMesh(Span<MeshQuad> quads)
        {
            foreach (ref var quad in quads)
                quad.Move(new Vector2(0, 320));
        }
    }
}
