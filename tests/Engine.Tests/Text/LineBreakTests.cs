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
    // A Japanese phrase is a word with the particles and endings after it, and a word of hiragana starts one only after a
    // particle that closes one; compounds of kanji and katakana stay whole, and so do a number and its counter.
    [InlineData("ぬいぐるみをタップする", "ぬいぐるみを|タップする")]
    [InlineData("許可がありません", "許可が|ありません")]
    [InlineData("洗濯機はとなりで消すと壊れて、盤面をシャボン玉でいっぱいにするよ！", "洗濯機はとなりで|消すと|壊れて、|盤面を|シャボン玉で|いっぱいに|するよ！")]
    [InlineData("魚の木箱を壊して中の冷凍魚を出し、集めよう。", "魚の|木箱を|壊して中の|冷凍魚を|出し、|集めよう。")]
    [InlineData("新品みたい！この調子でお店を直していこう。", "新品みたい！|この|調子で|お店を|直していこう。")]
    [InlineData("ライフを気にせず何度でも挑戦！", "ライフを|気に|せず|何度でも|挑戦！")]
    [InlineData("書き込みが許可されていません。フォルダーが読み取り専用になっていないか", "書き込みが|許可されていません。|フォルダーが|読み取り専用に|なっていないか")]
    [InlineData("別のファイルかフォルダーが保存のじゃまをしています。", "別の|ファイルか|フォルダーが|保存の|じゃまを|しています。")]
    [InlineData("まとめて買うとさらにお得！", "まとめて|買うと|さらに|お得！")]
    [InlineData("写真1枚ごとにカウント！", "写真1枚ごとに|カウント！")]
    [InlineData("箱のおもちゃをタップして、時間切れになる前に", "箱の|おもちゃを|タップして、|時間切れに|なる|前に")]
    // の closes a phrase too, after a word, and after か that ends one; a particle that goes on from the one before it
    // stays with it, and so does a lone kana that ends a word cut short.
    [InlineData("どれかのぬいぐるみをタップして盤面をシャッフル。", "どれかの|ぬいぐるみを|タップして|盤面を|シャッフル。")]
    [InlineData("屋根は雨もり。レジの中には何かが巣を作ってる。", "屋根は|雨もり。|レジの|中には|何かが|巣を|作ってる。")]
    [InlineData("花びんを割れるのはボムだけ。", "花びんを|割れるのは|ボムだけ。")]
    [InlineData("時間との勝負！", "時間との|勝負！")]
    [InlineData("騎士をへこませられるのは", "騎士を|へこませられるのは")]
    [InlineData("卵をゆでたの。", "卵を|ゆでたの。")]
    [InlineData("台にいるのかい？", "台に|いるのかい？")]
    // The dictionary makes lone letters of a word of kana that it does not know; the word stays whole, unless a particle
    // that closes a phrase comes before the letter.
    [InlineData("レベルをクリアしてもらおう。", "レベルを|クリアしてもらおう。")]
    [InlineData("オーブン、手なずけたよ！", "オーブン、|手なずけたよ！")]
    [InlineData("やあ、小鳥ちゃん！", "やあ、|小鳥ちゃん！")]
    [InlineData("パン焼きがま", "パン焼きがま")]
    [InlineData("ぬいぐるみたちがさみしがります。", "ぬいぐるみたちが|さみしがります。")]
    [InlineData("土をどけて、下に何が", "土を|どけて、|下に|何が")]
    // A number keeps a counter of kana with the kanji after it, and a word that points a noun of one kanji.
    [InlineData("じゃあ1か月ね。", "じゃあ|1か月ね。")]
    [InlineData("タップすると、その色を全部集めるよ。", "タップすると、|その色を|全部|集めるよ。")]
    [InlineData("あの棚、ひとりでに", "あの棚、|ひとりでに")]
    // A lone kanji at the end of a run of kanji is the noun's; one with a verb's kana after it starts its phrase.
    [InlineData("効果音：オン", "効果音：|オン")]
    [InlineData("全部集めるよ", "全部|集めるよ")]
    [InlineData("もう一度明かりを", "もう一度|明かりを")]
    // Chinese breaks between words, and two lone hanzi that the dictionary did not join stay together.
    [InlineData("点击继续游戏", "点击|继续|游戏")]
    // 的, 了 and 着 go with the word before them, and 第 with its number.
    [InlineData("打破鱼箱，放出里面的冻鱼，再把它们收集起来。", "打破|鱼箱，|放出|里面的|冻鱼，|再把|它们|收集|起来。")]
    [InlineData("你赢得了第一颗星星", "你|赢得了|第一颗|星星")]
    // 第 holds on to a number that the dictionary does not know as one word with it, as a level's number.
    [InlineData("第3颗星", "第3颗星")]
    [InlineData("赢下第12关，参加比赛", "赢下|第12关，|参加|比赛")]
    // A word that points at a number starts its phrase, as 第 does, and is not kept with a lone hanzi before it.
    [InlineData("会从另一扇门里出来。", "会从|另一扇门|里出来。")]
    [InlineData("在木箱紧挨着的地方消除", "在|木箱|紧挨着的|地方|消除")]
    [InlineData("店还开着吗？还是故意的", "店还开着吗？|还是|故意的")]
    // A word joiner makes one word of what the dictionary did not know as one, and leaves the rest to it.
    [InlineData("在木箱紧挨着的地方消除毛绒\u2060玩具，木箱就会碎掉。", "在|木箱|紧挨着的|地方|消除|毛绒\u2060玩具，|木箱|就会碎掉。")]
    [InlineData("呢，菲利\u2060克斯？", "呢，|菲利\u2060克斯？")]
    public void JapaneseAndChineseBreakOnlyBetweenPhrases(string text, string phrases) =>
        Assert.Equal(phrases, Phrased(text));

    [Theory]
    // A verb's stem keeps the verb after it, a noun the noun or suffix after it, a word of kana its letters; in Chinese a
    // number keeps its measure word and what points to it, and a noun stays whole.
    [InlineData("石像を削れるのはボムだけ。すぐそばでふき飛ばそう！", "ふき飛ばそう")]
    [InlineData("ダイヤの箱はボムでこじ開けて、となりで消すとダイヤが取れるよ。", "こじ開けて")]
    [InlineData("モグラの巣のとなりで消して、モグラを追い出そう！", "追い出そう")]
    [InlineData("このゲームは、ひと針ひと針心をこめてぬい上げました。", "ぬい上げました")]
    [InlineData("広告のおかげで、おもちゃ箱はみんな無料で遊べます。", "おもちゃ箱")]
    [InlineData("ボタン湾、ある朝早く。おもちゃ屋は10年も閉まったままだった。", "おもちゃ屋")]
    [InlineData("電球は、近くでその色を消すと光るよ。", "その色")]
    [InlineData("周りのぬいぐるみを消すと、おさいふに入るよ。", "おさいふ")]
    [InlineData("古いビスケットのにおいがする。", "におい")]
    [InlineData("小汽车在传送带上跑。在旁边消除就能清掉它们。", "传送带")]
    [InlineData("清出火箭下方的路。火箭一到底部就会发射！", "底部")]
    [InlineData("十字锤能清除一整行和一整列。退后！", "一整列")]
    [InlineData("毛绒玩具掉进传送门，会从另一扇门里出来。", "另一扇")]
    [InlineData("这一步很关键。", "这一步")]
    [InlineData("选择权在你，随时可以在设置中更改。", "选择权")]
    [InlineData("背景幕", "背景幕")]
    [InlineData("沙漏能给时钟加半分钟。带上一个吧！", "半分钟")]
    public void CompoundsStayWhole(string text, string compound)
    {
        var phrased = Phrased(text);
        Assert.Contains(compound, phrased, StringComparison.Ordinal);
    }

    [Theory]
    // Words that the guides and pop-ups parted at a line end, in Simplified and in Traditional letters: a Traditional word
    // is found as its Simplified one is, a word of time closes its clause, 不 keeps its verb, a verb of one hanzi its
    // direction, and a te form the おく after it.
    [InlineData("夢想\u2060通行證開啟啦！玩關卡推進進度，領取禮物。", "關卡")]
    [InlineData("絨毛\u2060玩具掉進傳送門，會從另一扇門裡出來。", "傳送門")]
    [InlineData("小汽車在傳送帶上跑。在旁邊消除就能清掉它們。", "傳送帶")]
    [InlineData("沙漏能給時鐘加半分鐘。帶上一個吧！", "時鐘")]
    [InlineData("無法儲存你的進度：另一個檔案或資料夾擋住了存檔的位置。", "資料夾")]
    [InlineData("只有炸彈能讓電話響著離開棋盤。炸它！", "離開")]
    [InlineData("魔術\u2060帽能收走同一種顏色的所有絨毛\u2060玩具。", "同一種")]
    [InlineData("獎勵關卡！在步數用完前儘量收集金幣吧。", "用完前")]
    [InlineData("只有飛起來的風箏才能抓住。趁它升空時在旁邊消除！", "升空時")]
    [InlineData("在落地燈旁邊消除就能點亮它。在它變暗前再在旁邊消除一次！", "變暗前")]
    [InlineData("煙火會把你不需要的玩具炸出箱子。", "不需要")]
    [InlineData("把玩具堆吹散，讓藏起來的玩具翻到上面。", "藏起來")]
    [InlineData("每点一次消耗一步。在步数用完前完成目标！", "用完前")]
    [InlineData("和时钟赛跑！在时间用完前收集目标。", "用完前")]
    [InlineData("把玩具堆吹散，让藏起来的玩具翻到上面。", "藏起来")]
    [InlineData("烟花会把你不需要的玩具炸出箱子。带上几个吧！", "不需要")]
    [InlineData("冰箱会轮流开关。趁它开着时在旁边消除！", "开着时")]
    [InlineData("只有飞起来的风筝才能抓住。趁它升空时在旁边消除！", "升空时")]
    [InlineData("在落地灯旁边消除就能点亮它。在它变暗前再在旁边消除一次！", "变暗前")]
    [InlineData("チョコレートのとなりで消そう。1手放っておくと広がっちゃう！", "放っておく")]
    // A verb's volitional ending stays with its stem, and with a particle that ends the sentence.
    [InlineData("灯室へ上がろう、{0}。ガル岬にもう一度明かりをともそう！", "上がろう、")]
    [InlineData("角を曲がろうか。", "曲がろうか。")]
    [InlineData("さあ立ち上がろうよ！", "立ち上がろうよ！")]
    [InlineData("箱をそろえようね！", "そろえようね！")]
    public void WordsPartedOnTheGuidesStayWhole(string text, string word) =>
        Assert.Contains(word, Phrased(text), StringComparison.Ordinal);

    [Fact]
    public void TheLikeliestWordsWinAndAHanziTheDictionaryLacksStandsAlone()
    {
        // 研究生命 is likelier as 研究|生命 than as 研究生|命; 起 and 来 are known only inside words.
        var words = ChineseWords.Of("命 10\n生命 200\n研究 300\n研究生 50\n起来 100\n");
        Assert.Equal([2, 2, 1, 1, 2], words.Cut("研究生命走x起来"));
        Assert.Throws<InvalidDataException>(() => ChineseWords.Of("起来 100\n命 10\n"));
        Assert.Throws<InvalidDataException>(() => ChineseWords.Of("命\n"));
    }

    [Theory]
    // A text of kanji alone is Japanese in a game shown in Japanese: its compounds stay whole there.
    [InlineData("作業台")]
    [InlineData("陳列台")]
    [InlineData("肖像画")]
    public void KanjiAloneInAJapaneseGameIsJapanese(string text)
    {
        var edges = Phrases.EdgesOf(text, kanjiIsJapanese: true)!;
        Assert.All(Enumerable.Range(1, text.Length - 1), at => Assert.False(edges[at], $"{text[..at]}|{text[at..]}"));
    }

    [Theory]
    [InlineData("Tap the rocket")]
    [InlineData("안녕하세요")]
    [InlineData("ฉันชอบ\u200Bสติกเกอร์")]
    public void TextsWithoutKanaOrHanziHaveNoPhrasesToFind(string text) => Assert.Null(Phrases.EdgesOf(text));

    [Fact]
    public async Task TheDictionaryLoadedAheadGivesTheSamePhrases()
    {
        await Phrases.Prepare(japanese: false);
        await Phrases.Prepare(japanese: false);
        var fromOtherThread = await Task.Run(() => Phrased("ぬいぐるみをタップする"));
        Assert.Equal("ぬいぐるみを|タップする", fromOtherThread);
        Assert.Equal(fromOtherThread, Phrased("ぬいぐるみをタップする"));
    }

    [Fact]
    public async Task ALoadThatFailsIsToldOnceAndItsTextsHaveNoPhrases()
    {
        var log = new MemoryLog();
        using var world = new World(new WorldOptions { Log = log });
        var japanese = new Phrases.Source<Phrases.JapaneseModel>(() => throw new IOException("the model is gone"));
        var chinese = new Phrases.Source<ChineseWords>(() => throw new IOException("the dictionary is gone"));

        // Begun ahead, with no text asking for it yet.
        await Assert.ThrowsAsync<IOException>(chinese.Begin);
        Assert.True(SpinWait.SpinUntil(() => log.Lines.Any(), TimeSpan.FromSeconds(5)));
        Assert.Null(Phrases.EdgesOf("点击继续游戏", kanjiIsJapanese: false, japanese, chinese));
        Assert.Null(Phrases.EdgesOf("毛绒玩具", kanjiIsJapanese: false, japanese, chinese));

        // Found by the texts themselves.
        Assert.Null(Phrases.EdgesOf("ぬいぐるみをタップする", kanjiIsJapanese: false, japanese, chinese));
        Assert.Null(Phrases.EdgesOf("作業台", kanjiIsJapanese: true, japanese, chinese));

        Assert.Equal(
            ["Error: Japanese and Chinese lines break anywhere: the dictionary is gone", "Error: Japanese and Chinese lines break anywhere: the model is gone"],
            log.Lines);
    }

    [Fact]
    public void AGameStartedAgainInTheProcessIsToldOfTheFailedLoadToo()
    {
        var chinese = new Phrases.Source<ChineseWords>(() => throw new IOException("the dictionary is gone"));
        var japanese = new Phrases.Source<Phrases.JapaneseModel>(() => throw new IOException("the model is gone"));
        foreach (var _ in Enumerable.Range(0, 2))
        {
            var log = new MemoryLog();
            using (new World(new WorldOptions { Log = log }))
            {
                Phrases.EdgesOf("点击继续游戏", kanjiIsJapanese: false, japanese, chinese);
                Phrases.EdgesOf("毛绒玩具", kanjiIsJapanese: false, japanese, chinese);
            }

            Assert.Equal(["Error: Japanese and Chinese lines break anywhere: the dictionary is gone"], log.Lines);
        }
    }

    // The text with a bar where a line may start at a phrase edge.
    private static string Phrased(string text, bool kanjiIsJapanese = false)
    {
        var edges = Phrases.EdgesOf(text, kanjiIsJapanese)!;
        return string.Concat(text.Select((c, i) => i > 0 && edges[i] && LineBreaks.IsAllowed(text[i - 1], c) ? "|" + c : c.ToString()));
    }
}
