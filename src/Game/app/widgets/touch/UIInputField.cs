namespace Game;

/// <summary>An input field that reports when editing begins.</summary>
public sealed class UIInputField : InputField
{
    public event Action? OnBeganEdit;

    public override void OnSelect()
    {
        base.OnSelect();
        OnBeganEdit?.Invoke();
    }
}
