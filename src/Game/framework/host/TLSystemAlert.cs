/*
 * Builds a platform dialog from a title, a message and a list of buttons, and brings the player's
 * press back to the game. Show hands the host only the button titles. The host answers with an
 * index, which Press looks up in the same list on the main thread.
 */
namespace Tamblor3D;

/// <summary>One button of a system alert. Its callback runs on the main thread.</summary>
public sealed record TLSystemAlertButton(string Title, Action<TLSystemAlert, TLSystemAlertButton>? Callback = null);

/// <summary>A dialog drawn by the platform and not by the game.</summary>
public sealed class TLSystemAlert(string title, string message)
{
    private readonly List<TLSystemAlertButton> _buttons = [];

    public string Title => title;

    public string Message => message;

    public IReadOnlyList<TLSystemAlertButton> Buttons => _buttons;

    public static TLSystemAlert ShowAlert(
        string title, string message, string? button = null, Action<TLSystemAlert, TLSystemAlertButton>? buttonPressed = null)
    {
        var alert = new TLSystemAlert(title, message);
        alert.AddButton(button, buttonPressed);
        alert.Show();
        return alert;
    }

    public void AddButton(string? buttonTitle, Action<TLSystemAlert, TLSystemAlertButton>? buttonPressed = null)
    {
        if (buttonTitle is not null)
            _buttons.Add(new TLSystemAlertButton(buttonTitle, buttonPressed));
    }

    public TLSystemAlertButton? GetButton(int index) => _buttons.ElementAtOrDefault(index);

    public void Show()
    {
        TLThreadReal.Initialize();
        // The titles are copied here while Press reads the live list; an index still finds its
        // button because buttons are only appended.
        string[] titles = [.. _buttons.Select(button => button.Title)];
        HostCall.Tell<ISystemDialogs>(dialogs =>
            dialogs.ShowAlert(title, message, titles, index => TLThreadReal.RunOnMainThread(() => Press(index))));
    }

    private void Press(int index)
    {
        // An index outside the list, such as -1, finds no button and is ignored.
        if (GetButton(index) is { } button)
            button.Callback?.Invoke(this, button);
    }
}
