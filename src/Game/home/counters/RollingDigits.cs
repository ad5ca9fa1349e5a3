namespace Game;

/// <summary>Sprite digits that count towards each new value.</summary>
internal sealed class RollingDigits : ITransient
{
    private readonly AnimatedUINum _number;

    /// <summary>Shows the first value at once.</summary>
    public RollingDigits(Entity label, float spaceWidth, Func<int, string> format, int value)
    {
        var digits = label.Need<TLLabelSpriteFrame>();
        digits.SpaceCharacterWidth = spaceWidth;
        _number = label.Need<AnimatedUINum>();
        _number.OnValueChanged = shown => digits.Text = format(shown);
        _number.Num = value;
        _number.SetShowNum(value);
    }

    public void RollTo(int value)
    {
        _number.Num = value;
        _number.StartAnimation();
    }
}
