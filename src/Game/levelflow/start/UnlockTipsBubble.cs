/*
 * Builds a hidden unlock bubble from its prefab and sets its text, leaving placing, showing and
 * hiding to TipBubble.
 */
namespace Game;

/// <summary>The bubble that tells at which level something unlocks.</summary>
public sealed class UnlockTipsBubble : TipBubble
{
    public const string Address = "Alert/MainPlayAlert/BubbleUnlockTips.prefab";

    public static UnlockTipsBubble? Create()
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<UnlockTipsBubble>(Address);
        bubble?.Init(show: false);
        return bubble;
    }

    public void RefreshText(string tips) => this.FindText("TextUnlockLevel").TextString = tips;

    /// <summary>
    /// The text is set before PlaceAt, so the bubble is placed with its new content.
    /// </summary>
    public void UpdateTextInfo(string tips, Entity parentsTrans, Vector2 position, float scaleWithPaid, float offsetY)
    {
        RefreshText(tips);
        PlaceAt(parentsTrans, position, scaleWithPaid, offsetY);
    }
}
