namespace Game;

/// <summary>One of the lesser prizes of a win (medals, energy, coins): an icon with its count beside it.</summary>
public sealed class DPWinMedalNode : TLNode
{
    private const float Rise = 40;
    private const float FadeTime = 0.3f;

    public TLNode Icon => this.FindNode("Icon");

    public TLLabelSpriteFrame Label => this.Need<TLLabelSpriteFrame>("Count/Label");

    public void Init(int count)
    {
        Active = count > 0;
        SetCount(count);
        foreach (var part in (TLNode[])[Icon, Label])
            (part.PositionY, part.CanvasGroup.Alpha) = (-Rise, 0);
    }

    public void SetCount(int count) => Label.Text = TLString.ToString(count);

    public void ShowIcon() => RiseIn(Icon);

    public void ShowLabel() => RiseIn(Label);

    /// <summary>Stamps a times two on the prize, and shows the count that it makes.</summary>
    public void ShowDoubled(int count)
    {
        Entity.Need("Double").Active = true;
        SetCount(count);
    }

    public void Hide()
    {
        Entity.Need("Double").Active = false;
        Icon.CanvasGroup.FadeTo(0, 0.2f);
        Label.CanvasGroup.FadeTo(0, FadeTime);
    }

    private static void RiseIn(TLNode part)
    {
        part.CanvasGroup.FadeTo(1, FadeTime);
        part.Entity.MoveYTo(0, FadeTime);
    }
}
