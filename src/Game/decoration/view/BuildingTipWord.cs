namespace Game;

/// <summary>A line of text that shows for a moment. Its owner keeps one, and reloads it for every further tip.</summary>
public sealed class BuildingTipWord : TLNode
{
    public const string Address = "Building/BuildingTipWord.prefab";

    private const float Stay = 1.2f;
    private const float FadeOut = 0.6f;

    public static BuildingTipWord? Create(string? textValue, Entity? parent = null)
    {
        var tip = TLAddressableUtil.InstantiatePrefab<BuildingTipWord>(Address, parent);
        tip?.Reload(textValue);
        return tip;
    }

    /// <param name="textValue">Null shows the last text again.</param>
    public void Reload(string? textValue)
    {
        this.FindText("TipText").TextString = textValue;
        CanvasGroup.KillTweens();
        Opacity = 1;
        CanvasGroup.FadeTo(0, FadeOut).Delayed(Stay);
    }
}
