/*
 * Keeps one reusable bubble of each kind and shows it on request. A getter makes its bubble when
 * the field holds no usable one, then hands it to Show, which hides the bubbles, fills the wanted
 * one and starts its stay. Callers share these instances, so a returned bubble is refilled by the
 * next request of its kind.
 */
namespace Game;

/// <summary>The game's shared bubbles, of which one shows at a time, for two seconds. Positions are the world's.</summary>
public sealed class CommonShowTips
{
    private const float Stay = 2;
    private const int DefaultFontSize = 34;

    private CommonTipBox? _box;
    private TCMainTipNormal? _text;
    private UnlockTipsBubble? _unlock;

    private static CommonShowTips Instance => Services.Get<CommonShowTips>();

    private static TCMainTipNormal? TextBubble => Instance._text = Instance._text.OrNull() ?? TCMainTipNormal.Create("", DefaultFontSize);

    public static CommonTipBox? GetRewardBubble(
        IEnumerable<RewardCfg> rewards, Entity parentsTrans, Vector2 position, float scaleWithPaid, float offsetY) => Show(
        Instance._box = Instance._box.OrNull() ?? CommonTipBox.Create(),
        box => box.UpdateRewardsInfo(rewards, parentsTrans, position, scaleWithPaid, offsetY));

    /// <summary>
    /// The size is written on each call, so one caller's size does not carry over to the next.
    /// </summary>
    public static TCMainTipNormal? GetTextBubble(
        string text, Entity parentsTrans, Vector2 position, float scaleWithPaid, float offsetY, int fontSize = DefaultFontSize) =>
        Show(TextBubble, bubble => bubble.UpdateTextInfo(text, parentsTrans, position, scaleWithPaid, offsetY, fontSize));

    public static UnlockTipsBubble? GetUnLockTip(string text, Entity parentsTrans, Vector2 position, float scaleWithPaid, float offsetY) => Show(
        Instance._unlock = Instance._unlock.OrNull() ?? UnlockTipsBubble.Create(),
        bubble => bubble.UpdateTextInfo(text, parentsTrans, position, scaleWithPaid, offsetY));
    public static void HideAllBubbles(bool needClearFont = false)
    {
        // Reads the fields, not the getters, so hiding does not create a bubble.
        Instance._box.OrNull()?.HideBubble();
        Instance._text.OrNull()?.HideBubble();
        Instance._unlock.OrNull()?.HideBubble();
        if (needClearFont)
            Instance._text.OrNull()?.Tip.ClearLanguageFontSize();
    }

    public static void SetLanguageFontSize(TLLanguageType languageType, int fontSize) =>
        TextBubble?.Tip.SetLanguageFontSize(languageType, fontSize);

    private static T? Show<T>(T? bubble, Action<T> fill)
        where T : PanelBubble
    {
        HideAllBubbles();
        // By now the earlier bubble is hidden, so a failed creation leaves none showing and the
        // caller gets null.
        if (bubble is null)
            return null;

        fill(bubble);
        bubble.ShowBubble(Stay);
        return bubble;
    }
}
