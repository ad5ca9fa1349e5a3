namespace Game;

/// <summary>A label that types its text out one character at a time.</summary>
public sealed class AnimatedUIText : LocalizedUIText
{
    private TypedText? _typing;
    private int _shownCount;

    /// <summary>Told true when the typing ran to its end, and false when it was stopped.</summary>
    public Action<bool>? OnAnimationFinish { get; set; }

    /// <summary>
    /// Lays out the whole text from the start and draws only the characters typed so far, so that the text does not reflow
    /// as it grows, and a typed letter costs no layout.
    /// </summary>
    public bool IsTransparentMode { get; set; }

    public bool IsAnimating => _typing is not null;

    public string OriginalString => _typing?.Markup ?? TextString;

    /// <summary>Seconds for each character.</summary>
    public float UpdateRate
    {
        get;
        set
        {
            if (TLMath.NearlyEqual(field, value))
                return;

            field = value;
            if (IsAnimating)
                RestartTicks();
        }
    } = 0.03f;

    /// <summary>A new text during the typing is typed from its start.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public override string TextString
    {
        set
        {
            if (value is null || value == OriginalString)
                return;

            base.TextString = value;
            if (IsAnimating)
                Parse();
        }
    }

    /// <summary>Alphabets type two characters in the time of one ideograph.</summary>
    public static float GetLocalizedUpdateRate(float rate) => TLLanguageManager.CurrentGameLanguage
        is TLLanguageType.SimpleChinese or TLLanguageType.TraditionalChinese or TLLanguageType.Korean or TLLanguageType.Japanese
        ? rate
        : rate / 2;

    /// <summary>False when it is typing already or has nothing to type.</summary>
    public bool StartAnimation()
    {
        if (IsAnimating || TextString.Length == 0)
            return false;

        Parse();
        RestartTicks();
        return true;
    }

    public void FinishAnimation() => End(ranToEnd: true);

    public void StopAnimation() => End(ranToEnd: false);

    /// <summary>Shows the whole text without telling anybody.</summary>
    public void ClearAnimation()
    {
        this.CancelInvoke(Tick);
        base.TextString = OriginalString;
        Text.ShownCharacters = int.MaxValue;
        _typing = null;
    }

    public override void StopAllActions()
    {
        StopAnimation();
        base.StopAllActions();
    }

    private void Parse()
    {
        (_typing, _shownCount) = (new TypedText(TextString, Text.IsRichText), 0);
        Text.ShownCharacters = IsTransparentMode ? 0 : int.MaxValue;
    }

    private void RestartTicks()
    {
        this.CancelInvoke(Tick);
        this.InvokeRepeating(Tick, 0, UpdateRate);
    }

    private void Tick()
    {
        if ((_shownCount = _typing!.Next(_shownCount)) >= _typing.Length)
            FinishAnimation();
        else if (IsTransparentMode)
            Text.ShownCharacters = _shownCount;
        else
            base.TextString = _typing.Take(_shownCount);
    }

    private void End(bool ranToEnd)
    {
        if (!IsAnimating)
            return;

        ClearAnimation();
        OnAnimationFinish?.Invoke(ranToEnd);
    }
}
