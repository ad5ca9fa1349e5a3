namespace Game;

/// <summary>Rolls a whole number towards a target. It draws nothing: its owner shows each value that it reports.</summary>
public sealed class AnimatedUINum : TLNode
{
    private const float UnitsPerSecond = 60;

    private Tween? _roll;

    public Action<int>? OnValueChanged { get; set; }

    /// <summary>Told true when a roll reached its target, and false when it was stopped.</summary>
    public Action<bool>? OnAnimationFinish { get; set; }

    /// <summary>The longest that a roll may take.</summary>
    public float Duration { get; set; } = 0.3f;

    public bool IsAnimating => _roll is not null;

    /// <summary>The value that shows now.</summary>
    public int CurrentNum { get; private set; }

    /// <summary>The target. A roll under way turns towards a new one.</summary>
    public int Num
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsAnimating)
                ResetAnimation();
        }
    }

    public void SetShowNum(int num)
    {
        CurrentNum = num;
        OnValueChanged?.Invoke(num);
    }

    public float GetDuration() => Math.Clamp(Math.Abs((float)CurrentNum - Num) / UnitsPerSecond, 0, Math.Max(Duration, 0));

    /// <summary>False when it is rolling already. With no way to go, the target shows at once and no finish is reported.</summary>
    public bool StartAnimation()
    {
        if (IsAnimating)
            return false;

        if (GetDuration() is > 0 and var seconds)
            _roll = Tween.Int(CurrentNum, Num, seconds, SetShowNum).OnComplete(FinishAnimation);
        else
            SetShowNum(Num);
        return true;
    }

    public void FinishAnimation()
    {
        if (ClearAnimation())
            OnAnimationFinish?.Invoke(true);
    }

    public void StopAnimation(bool doFinish)
    {
        if (ClearAnimation() && doFinish)
            OnAnimationFinish?.Invoke(false);
    }

    /// <summary>Ends a roll on its target without reporting a finish; false when there was none.</summary>
    public bool ClearAnimation()
    {
        if (!IsAnimating)
            return false;

        Halt();
        SetShowNum(Num);
        return true;
    }

    /// <summary>Rolls afresh from the value that shows.</summary>
    public void ResetAnimation()
    {
        Halt();
        StartAnimation();
    }

    public override void StopAllActions()
    {
        ClearAnimation();
        base.StopAllActions();
    }

    private void Halt()
    {
        _roll?.Kill();
        _roll = null;
    }
}
