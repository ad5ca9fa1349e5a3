namespace Game;

/// <summary>A bubble of the treasure hunt, over a step or a tag.</summary>
public abstract class TCMainTip : TipBubble
{
    // Ukrainian lines run long, so they sit closer.
    private const float UkrainianLineSpacing = 0.7f;

    protected static TCData Data => DataManager.CurrentUser.TCData;

    protected static void FitLines(LocalizedUIText tip)
    {
        if (tip.CurrentLanguageType == TLLanguageType.Ukrainian)
            tip.LineSpacing = UkrainianLineSpacing;
    }
}
