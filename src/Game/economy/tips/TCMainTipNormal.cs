namespace Game;

/// <summary>A bubble with a few words in it.</summary>
public sealed class TCMainTipNormal : TipBubble
{
    public const string Address = "TCPrefabs/TCMainTipNormal.prefab";

    private const float PointerMargin = 69;

    public LocalizedUIText Tip => this.FindText("Tip");

    public static TCMainTipNormal? Create(string text, int fontSize)
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<TCMainTipNormal>(Address);
        bubble?.Write(text, fontSize);
        return bubble;
    }

    public void UpdateTextInfo(string text, Entity parentsTrans, Vector2 position, float scaleWithPaid, float offsetY, int fontSize)
    {
        Write(text, fontSize);
        PlaceAt(parentsTrans, position, scaleWithPaid, offsetY);
        CheckBubbleInScreen(this.FindNode("Bg").Width, PointerMargin);
    }

    private void Write(string text, int fontSize)
    {
        Init(false);
        Tip.TextStringWithClearKey = text;
        Tip.FontSize = fontSize;
    }
}
