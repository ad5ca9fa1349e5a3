namespace Engine.Tests;

public class LineBreakTests
{
    [Theory]
    // A Thai leading vowel starts syllables inside words as well: สติก|เกอร์, เคาน์|เตอร์, อัป|เดต.
    [InlineData('ก', 'เ', false)]
    [InlineData('น', 'เ', false)]
    [InlineData('ป', 'เ', false)]
    [InlineData('ะ', 'แ', false)]
    [InlineData('\u200B', 'เ', true)]
    [InlineData('ๆ', 'ก', true)]
    [InlineData('ก', 'ๆ', false)]
    // Closing brackets, stops and small kana stay on the line before them.
    [InlineData('字', '』', false)]
    [InlineData('字', '】', false)]
    [InlineData('字', '》', false)]
    [InlineData('字', '〉', false)]
    [InlineData('字', '］', false)]
    [InlineData('字', '｝', false)]
    [InlineData('字', '〕', false)]
    [InlineData('字', '〗', false)]
    [InlineData('字', '｣', false)]
    [InlineData('字', 'ゎ', false)]
    [InlineData('一', 'ヵ', false)]
    [InlineData('一', 'ヶ', false)]
    [InlineData('字', 'ゝ', false)]
    [InlineData('字', '〜', false)]
    // Opening ones stay with what follows.
    [InlineData('［', '字', false)]
    [InlineData('〔', '字', false)]
    [InlineData('｢', '字', false)]
    [InlineData('字', '［', true)]
    [InlineData('字', '字', true)]
    [InlineData('ヶ', '月', true)]
    // A number keeps its digits, full-width ones too, and its counter; it may start a line after an ideograph.
    [InlineData('5', '回', false)]
    [InlineData('３', '個', false)]
    [InlineData('１', '０', false)]
    [InlineData('2', '0', false)]
    [InlineData('と', '5', true)]
    // A small tsu doubles the kana after it, so no line ends on it inside a word; before a stop or a kanji it may.
    [InlineData('っ', 'た', false)]
    [InlineData('ッ', 'プ', false)]
    [InlineData('っ', '雨', true)]
    public void ALineBreaksOnlyWhereEachScriptAllows(char before, char after, bool allowed) =>
        Assert.Equal(allowed, LineBreaks.IsAllowed(before, after));

    [Theory]
    // Katakana words, kana endings and particles hold to what is before them.
    [InlineData('ス', 'タ', true)]
    [InlineData('ー', 'ト', true)]
    [InlineData('ト', 'で', true)]
    [InlineData('揃', 'え', true)]
    [InlineData('そ', 'ろ', true)]
    // A word starts after hiragana, at a change of script and after a stop; kanji run together as in Chinese.
    [InlineData('て', 'ス', false)]
    [InlineData('を', '持', false)]
    [InlineData('ブ', '箱', false)]
    [InlineData('を', '3', false)]
    [InlineData('。', 'あ', false)]
    [InlineData('点', '击', false)]
    [InlineData('a', 'b', false)]
    public void JapaneseWordsAreToldFromTheirKana(char before, char after, bool insideWord) =>
        Assert.Equal(insideWord, LineBreaks.IsInsideWord(before, after));
}
