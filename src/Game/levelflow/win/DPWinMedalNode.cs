namespace Game;

/// <summary>One of the lesser prizes of a win (medals, energy, coins): an icon with its count beside it.</summary>
public sealed class DPWinMedalNode : TLNode
{
    private const float Rise = 40;
    private const float FadeTime = 0.3f;
    private const float DoubleAt = 0.71f;
    private const string DoubledDigits = "MainWinAlert-MedalNum";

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

    /// <summary>Stamps a times two on the prize and, a moment later, flashes and shows the count that it makes in golden digits.</summary>
    public void ShowDoubled(int count)
    {
        Entity.Need("Double").Active = true;
        this.Invoke(() =>
        {
            var light = this.Need<UISpineAni>("CollectLight");
            (light.Active, light.PositionX) = (true, Label.Entity.Parent!.LocalPosition2D.X);
            light.Play("animation");
            Label.PrefixString = DoubledDigits;
            SetCount(count);
        }, DoubleAt);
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
