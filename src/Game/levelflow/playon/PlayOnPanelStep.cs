namespace Game;

/// <summary>The token that tells how many moves a continue gives.</summary>
public sealed class PlayOnPanelStep : TLNode, IGuideCloneInit
{
    private const float GuideFadeTime = 0.1f;
    private const float GuideHandDelay = 0.01f;

    public void SetStep(int step) => this.Need<TLLabelSpriteFrame>("Num").Text = $"+{step}";

    public float InitForGuide(bool isClone)
    {
        if (isClone)
            DOFade(1, GuideFadeTime);
        return GuideHandDelay;
    }
}
