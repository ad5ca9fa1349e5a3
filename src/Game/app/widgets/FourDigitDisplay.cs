namespace Game;

/// <summary>Shows a number with its digits in threes, in the label or the sprite digits on its entity.</summary>
public sealed class FourDigitDisplay : Component
{
    public int OriginalNum
    {
        get;
        set
        {
            field = value;
            if (Entity.Get<Label>() is { } label)
                label.Text = TextUtility.Grouped(value);
            else
                Entity.Get<TLLabelSpriteFrame>()?.Text = TextUtility.Grouped(value);
        }
    }
}
