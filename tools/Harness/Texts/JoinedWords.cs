namespace Harness;

/// <summary>
/// The game's own words of kanji or hanzi, which a line must not cut: a label may end a line between any two of them, so
/// each text writes these with a word joiner (U+2060) between their characters. They are the glossary's terms that the
/// texts use, the words of time, and the words that recur most in each language's texts: the story's places and things,
/// the cast, the board's pieces. Kana in a word only place it; the label already keeps kana endings on their word.
/// </summary>
public static class JoinedWords
{
    private static readonly string[] Japanese =
    [
        // Terms of the glossary.
        "手数", "手数切れ", "目標", "無料", "部屋", "場所", "完成図", "宝探し", "連勝", "毎日", "貯金箱",
        "砂時計", "掃除機", "扇風機", "花火",

        // Time.
        "時間", "時間切れ", "制限時間",

        // Recurring words.
        "追加", "全部", "一度", "最後", "必要", "完成", "修理", "解放", "準備", "購入", "動画", "広告", "賞品", "宝箱",
        "電話", "回転木馬", "桟橋", "灯台", "灯台守", "人形", "舞台", "劇場", "椅子", "屋根", "小鳥", "白鳥", "客室",
    ];

    private static readonly string[] SimplifiedChinese =
    [
        // Terms of the glossary.
        "金币", "星星", "生命", "能量", "步数", "关卡", "无尽关卡", "目标", "道具", "火箭", "炸弹", "彩虹", "锤子", "十字锤",
        "骰子", "魔术帽", "烟花", "沙漏", "吸尘器", "弹簧", "风扇", "冰冻枪", "玩具", "玩具箱", "毛绒玩具", "托盘", "房间",
        "装饰", "款式", "设计图", "商店", "存钱罐", "小猪存钱罐", "通行证", "梦想通行证", "黄金通行证", "玫瑰", "寻宝",
        "特别优惠", "幸运转盘", "连胜", "每日胜利", "贴纸", "卡片", "点击继续", "领取", "免费",
        "雷恩", "奥托", "雨果", "菲利克斯", "伊内斯", "朱诺", "洛特", "娜迪亚", "托宾", "爸爸",

        // Time.
        "时间",

        // Recurring words.
        "消除", "清除", "消耗", "收集", "点击", "打开", "开启", "继续", "完成", "开局", "进度", "视频", "礼包", "礼物",
        "优惠", "宝藏", "黄金", "颜色", "格子", "蛋糕", "面包", "烤箱", "纽扣", "木偶", "小熊", "小鸟", "天鹅", "海鸥",
        "地板", "地毯", "墙面", "窗户", "椅子", "舞台", "剧场", "木马", "旋转木马", "栈桥", "海湾", "妈妈",
    ];

    private static readonly string[] TraditionalChinese =
    [
        // Terms of the glossary.
        "金幣", "星星", "生命", "能量", "步數", "關卡", "無盡關卡", "目標", "道具", "火箭", "炸彈", "彩虹", "鎚子", "十字鎚",
        "骰子", "魔術帽", "煙火", "沙漏", "吸塵器", "彈簧", "風扇", "冰凍槍", "玩具", "玩具箱", "絨毛玩具", "托盤", "房間",
        "裝飾", "款式", "設計圖", "商店", "撲滿", "小豬撲滿", "通行證", "夢想通行證", "黃金通行證", "玫瑰", "尋寶",
        "特別優惠", "幸運轉盤", "連勝", "每日勝利", "貼紙", "卡片", "點一下繼續", "領取", "免費",
        "雷恩", "奧托", "雨果", "菲利克斯", "伊內斯", "朱諾", "洛特", "娜迪亞", "爸爸",

        // Time.
        "時間",

        // Recurring words.
        "消除", "清除", "消耗", "收集", "點選", "開啟", "繼續", "完成", "開局", "進度", "影片", "禮包", "禮物",
        "優惠", "寶藏", "黃金", "顏色", "格子", "蛋糕", "麵包", "烤箱", "木偶", "小熊", "小鳥", "天鵝", "海鷗",
        "地板", "地毯", "牆面", "窗戶", "椅子", "劇場", "木馬", "旋轉木馬", "棧橋", "海灣", "媽媽",
    ];

    /// <summary>The words that the language's texts keep whole; none for a language that puts blanks between its words.</summary>
    public static IReadOnlyList<string> Of(TLLanguageType language) => language switch
    {
        TLLanguageType.Japanese => Japanese,
        TLLanguageType.SimpleChinese => SimplifiedChinese,
        TLLanguageType.TraditionalChinese => TraditionalChinese,
        _ => [],
    };

    /// <summary>The listed words that the text, its tags left out, leaves a place to break inside.</summary>
    public static IEnumerable<string> Unjoined(string text, IReadOnlyList<string> words)
    {
        // The characters without their joiners, and whether a joiner follows each.
        var (shown, joined) = (new System.Text.StringBuilder(text.Length), new List<bool>(text.Length));
        foreach (var c in text)
        {
            if (c == LineBreaks.WordJoiner)
            {
                if (joined.Count > 0)
                    joined[^1] = true;
                continue;
            }

            shown.Append(c);
            joined.Add(false);
        }

        var plain = shown.ToString();
        return words.Where(word => Occurrences(plain, word).Any(start => Enumerable.Range(start, word.Length - 1)
            .Any(i => LineBreaks.IsBetweenKanji(plain[i], plain[i + 1]) && !joined[i])));
    }

    /// <summary>A listed word that one of the lines ends inside, the next carrying on with the rest of it.</summary>
    public static string? CutBetween(IReadOnlyList<string> lines, IReadOnlyList<string> words)
    {
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            var (end, start) = (Shown(lines[i]), Shown(lines[i + 1]));
            foreach (var word in words)
            {
                for (var at = 1; at < word.Length; at++)
                {
                    if (end.EndsWith(word[..at], StringComparison.Ordinal) && start.StartsWith(word[at..], StringComparison.Ordinal))
                        return word;
                }
            }
        }

        return null;
    }

    /// <summary>The text as it shows, without the joiners that only keep its words whole.</summary>
    public static string Shown(string text) => text.Replace(LineBreaks.WordJoiner.ToString(), "", StringComparison.Ordinal);

    /// <summary>The word as a text's XML writes it, a joiner between each two kanji: 時&amp;#x2060;間&amp;#x2060;切れ.</summary>
    public static string Written(string word) =>
        string.Concat(word.Select((c, i) => i > 0 && LineBreaks.IsBetweenKanji(word[i - 1], c) ? "&#x2060;" + c : c.ToString()));

    private static IEnumerable<int> Occurrences(string text, string word)
    {
        for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
            yield return at;
    }
}
