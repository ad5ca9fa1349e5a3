namespace Harness;

/// <summary>
/// Words and compounds of the Japanese and Chinese texts that a line must not end inside, found by reading the texts: a
/// compound verb, a noun with the noun or suffix after it, a word of kana, a number with its measure word. They are
/// checked against the lines as laid out, whatever the line breaker thinks a phrase is.
/// </summary>
public static class Compounds
{
    public static readonly string[] Japanese =
    [
        // A verb's stem and the verb after it.
        "ふき飛ば", "ふき取", "こじ開け", "追い出", "ぬい上げ", "吸い込", "持ち帰", "取り出", "押し戻", "まき散ら", "起き上が",
        "回り出", "巻き終わ", "消し続け", "見違え", "払っと", "見てもら", "もらおう",
        // Nouns that make one.
        "おもちゃ箱", "おもちゃ屋", "おもちゃ棚", "おもちゃ職人", "その色", "売り場", "作業台", "陳列台", "食器棚", "肖像画",
        "洗面台", "化粧台", "流し台", "背景幕", "気圧計", "冷凍魚", "シャボン玉", "読み取り専用", "時間切れ", "制限時間",
        "ひじかけ椅子", "パン焼きがま", "エビかご", "手こぎボート", "あやつり人形",
        // Words of kana, and words with a kana in them, that a model of letters may part.
        "ぬいぐるみ", "おさいふ", "においが", "ちょうつがい", "にぎやか", "まちがい", "ちがいない", "手なずけ", "ほやほや",
        "まるごと", "じゃあ", "やあ", "なおさら", "かみつく", "日誌", "ひと言", "もう一度", "1か月",
        // A te form and the おく that goes with it.
        "放っておく", "取っておい",
    ];

    public static readonly string[] Chinese =
    [
        // Nouns the dictionary may not know whole, in Simplified and in Traditional letters.
        "传送带", "傳送帶", "传送门", "傳送門", "底部", "选择权", "選擇權", "爆米花", "小汽车", "小汽車", "玩具箱", "展示台", "展示臺",
        "工作台", "工作臺", "所有人", "时钟", "時鐘", "关卡", "關卡", "资料夹", "資料夾",
        // Verbs, with what says not, when and which way.
        "挑选", "挑選", "更改", "掉进", "掉進", "清出", "离开", "離開", "用完", "藏起来", "藏起來", "不需要",
        // A number with its measure word, and what points to it.
        "一整列", "一整行", "另一扇", "这一步", "這一步", "半分钟", "半分鐘", "一颗", "一顆", "一个", "一個", "第一", "同一种", "同一種",
    ];

    /// <summary>The first compound that one of the lines ends inside, with a bar at the cut: "おもちゃ|箱".</summary>
    public static string? CutIn(IReadOnlyList<string> lines)
    {
        for (var i = 1; i < lines.Count; i++)
        {
            var (above, below) = (Plain(lines[i - 1]), Plain(lines[i]));
            foreach (var compound in Japanese.Concat(Chinese))
            {
                for (var cut = 1; cut < compound.Length; cut++)
                {
                    if (above.EndsWith(compound[..cut], StringComparison.Ordinal) && below.StartsWith(compound[cut..], StringComparison.Ordinal))
                        return $"{compound[..cut]}|{compound[cut..]}";
                }
            }
        }

        return null;
    }

    // A word joiner is shown as nothing, and joins what the texts know as one word already.
    private static string Plain(string line) => line.Replace("\u2060", "", StringComparison.Ordinal);
}
