namespace Game;

/// <summary>A bubble with a few words in it: over a step of the treasure hunt, or as the game's plain text bubble.</summary>
public sealed class TCMainTipNormal : TCMainTip
{
    public const string Address = "TCPrefabs/TCMainTipNormal.prefab";

    private const float PointerMargin = 69;

    public LocalizedUIText Tip => this.FindText("Bg/Tip");

    /// <summary>The bubble over a step that is neither a box nor the double reward.</summary>
    public static TCMainTipNormal? Create()
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<TCMainTipNormal>(Address);
        bubble?.InitStep();
        return bubble;
    }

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

    private void InitStep()
    {
        Init(false);
        Tip.LocalizedKey = Data.IsNormalType() ? "TCTips_OtherReward" : "TCTips_OtherRewardPlanes";
        FitLines(Tip);
    }

    private void Write(string text, int fontSize)
    {
        Init(false);
        Tip.TextStringWithClearKey = text;
        Tip.FontSize = fontSize;
        FitLines(Tip);
    }
}
