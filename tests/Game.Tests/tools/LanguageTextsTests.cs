/*
 * Runs LanguageTexts on small XML files held in memory, keyed by topic and language code, and
 * compares the lines that FindProblems returns. Check adds the English files that the others are
 * measured against and gives every language the default font, so a case depends only on its own
 * texts. Entry writes one string element, and most tests build a German or Thai file from it.
 */
using static Tamblor3D.TLLanguageType;

namespace Game.Tests.Tools;

public sealed class LanguageTextsTests
{
    /// <summary>
    /// The tags are escaped because the text stands inside XML: once parsed, it holds a real color
    /// tag round {0}. Every translation of 'Lose' must keep both placeholders and this tag.
    /// </summary>
    private const string Lives = "You will lose &lt;color=#E8392F&gt;{0}&lt;/color&gt; lives in {1}.";
    /// <summary>
    /// The three entries are the "3 texts" that the test of missing topics expects, so adding one
    /// here changes that message.
    /// </summary>
    private const string Names = """<strings><string key="En">English</string><string key="De">Deutsch</string><string key="Th">ไทย</string></strings>""";

    // A character from the private use area, which none of the game's families draws.
    private const string NoGlyph = "\uE000";

    /// <summary>
    /// A null problem means that nothing may be reported; the second such row shows that {1} may
    /// come before {0}. Some rows break two rules at once: "{0} Leben in {1} {2}" has a placeholder
    /// too many and also lacks the color tags.
    /// </summary>
    [Theory]
    [InlineData(Lives, "Spielen", null)]
    [InlineData("{1}: &lt;color=#E8392F&gt;{0}&lt;/color&gt; Leben weg", "Spielen", null)]
    [InlineData(Lives, "", "'Play' is empty")]
    [InlineData(Lives, null, "'Play' is missing")]
    [InlineData("Du verlierst &lt;color=#E8392F&gt;{0}&lt;/color&gt; Leben.", "Spielen", "'Lose' has the placeholders [{0}] where English has [{0} {1}]")]
    [InlineData("Du verlierst {0} Leben in {1}.", "Spielen", "'Lose' has the tags [] where English has [</color> <color=#e8392f>]")]
    [InlineData("{0} {1} &lt;color=#E8392F&gt;Leben", "Spielen", "'Lose' leaves <color> open")]
    [InlineData("&lt;color=#E8392F&gt;{0}&lt;size=30&gt;{1}&lt;/color&gt;&lt;/size&gt;", "Spielen", "'Lose' closes </color> where <size> is open")]
    [InlineData("&lt;b&gt;{0}&lt;/b&gt; {1} &lt;color=#E8392F&gt;&lt;/color&gt;", "Spielen", "'Lose' has <b>, which is not a tag that labels read")]
    [InlineData("{0} Leben in {1} {2}", "Spielen", "placeholders [{0} {1} {2}]")]
    [InlineData("{0} Leben in {1}} &lt;color=#E8392F&gt;&lt;/color&gt;", "Spielen", "[{0} {1} 1 stray braces]")]
    [InlineData(Lives, "Spielen" + NoGlyph, "'Play' has '\uE000' (U+E000), which the Default font of De cannot draw")]
    public void ATextKeepsEnglishsKeysPlaceholdersAndTagsAndCanBeDrawn(string lose, string? play, string? problem)
    {
        // A null leaves the 'Play' entry out and is told as missing, while "" writes an entry
        // without text and is told as empty.
        var german = "<strings>" + Entry("Lose", lose) + (play is null ? "" : Entry("Play", play)) + "</strings>";
        // German gets a full file of language names, so that this topic adds no line about a
        // missing file.
        var problems = Check(new() { ["UIText/UIText-De.xml"] = german, ["TLLanguageText/TLLanguageText-De.xml"] = Names }, [English, German]);
        if (problem is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, line => line.StartsWith("UIText/UIText-De.xml: ", StringComparison.Ordinal) && line.Contains(problem));
    }

    [Fact]
    public void ALanguageWithoutTextsIsOneLineAndMissingTopicsAndKeysAreNamed()
    {
        // German has one of the two topics and French has neither, so French gets a single line
        // for the whole language rather than one for each topic.
        var problems = Check(new()
        {
            ["UIText/UIText-De.xml"] = $"<strings>{Entry("Lose", Lives)}{Entry("Play", "Spielen")}{Entry("Quit", "Aufhören")}</strings>",
        }, [English, German, French]);

        // Sorted by ordinal and then reversed, the lines start with U, T and F, so the test does
        // not depend on the order in which FindProblems returns them.
        Assert.Equal(
            [
                "UIText/UIText-De.xml: 'Quit' is not in English",
                "TLLanguageText/TLLanguageText-De.xml: missing, where English has 3 texts",
                "Fr: there are no texts, where English has 2 topic files",
            ],
            problems.Order(StringComparer.Ordinal).Reverse());
    }

    /// <summary>
    /// The run counts letters without the marks above them: ภาษาที่ counts 5 of its 7 characters,
    /// and the first row comes to 5+3+3+5+2+6 = 24. A tag does not end a run, as the 18 shows, but
    /// a space or a zero-width space (U+200B) does. Zero stands for no problem at all.
    /// </summary>
    [Theory]
    [InlineData("ภาษาที่ยากมากสำหรับคนต่างชาติ {0} {1} &lt;color=#E8392F&gt;&lt;/color&gt;", 24)]
    [InlineData("{0} {1} ภาษาที่&lt;color=#E8392F&gt;ยากมาก&lt;/color&gt;สำหรับคน", 18)]
    [InlineData("ภาษา\u200Bที่\u200Bยาก\u200Bมาก\u200Bสำหรับ\u200Bคน\u200Bต่างชาติ {0} {1} &lt;color=#E8392F&gt;&lt;/color&gt;", 0)]
    [InlineData("ภาษาที่ยาก {0} มากสำหรับ&lt;color=#E8392F&gt; {1}&lt;/color&gt;คนต่างชาติ", 0)]
    [InlineData("เด็กเล็กเล่นเกมเก่งเกินเพื่อนเสมอ {0} {1} &lt;color=#E8392F&gt;&lt;/color&gt;", 26)]
    [InlineData("เด็ก\u200Bเล็ก\u200Bเล่น\u200Bเกม\u200Bเก่ง\u200Bเกิน\u200Bเพื่อน\u200Bเสมอ {0} {1} &lt;color=#E8392F&gt;&lt;/color&gt;", 0)]
    [InlineData("เล่นๆเล่นๆเล่นๆเล่นๆ {0} {1} &lt;color=#E8392F&gt;&lt;/color&gt;", 0)]
    public void AThaiTextMustLeaveRoomToWrap(string lose, int run)
    {
        var thai = $"<strings>{Entry("Lose", lose)}{Entry("Play", "เล่น")}</strings>";
        var problems = Check(new() { ["UIText/UIText-Th.xml"] = thai, ["TLLanguageText/TLLanguageText-Th.xml"] = Names }, [English, Thai]);
        if (run == 0)
            Assert.Empty(problems);
        else
            Assert.Contains($"'Lose' has a run of {run} Thai letters with nowhere to break", Assert.Single(problems));
    }

    [Fact]
    public void EachLanguageNameIsDrawnInThatLanguagesFont()
    {
        // Thai has no files here and may bring lines of its own, so the expected line is looked
        // for among them, though it must match in full.
        var problems = Check(new() { ["TLLanguageText/TLLanguageText-En.xml"] = Names.Replace("ไทย", "ไทย" + NoGlyph) }, [English, Thai], english: false);

        Assert.Contains("TLLanguageText/TLLanguageText-En.xml: 'Th' has '\uE000' (U+E000), which its entry's Default font cannot draw", problems);
    }

    /// <summary>
    /// Writes into the dictionary it is given. The English UIText file is always replaced, and the
    /// English names too unless english is false, which a caller needs to pass names of its own.
    /// </summary>
    private static List<string> Check(Dictionary<string, string> files, TLLanguageType[] languages, bool english = true)
    {
        if (english)
            files["TLLanguageText/TLLanguageText-En.xml"] = Names;
        files["UIText/UIText-En.xml"] = $"<strings>{Entry("Lose", Lives)}{Entry("Play", "Play")}</strings>";
        return [.. new LanguageTexts(files).FindProblems(languages, _ => Font.Default)];
    }

    /// <summary>
    /// The text goes in unescaped, so a caller must write a tag's brackets as entities or the XML
    /// changes its meaning.
    /// </summary>
    private static string Entry(string key, string text) => $"""<string key="{key}">{text}</string>""";
}
