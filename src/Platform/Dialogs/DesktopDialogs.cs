/*
 * Builds the platform's alerts, purchase question and short messages as entity trees over the
 * game. Alerts and the question go through SystemDialog, which answers with a button's index. A
 * message gets a canvas of its own that removes itself, and the latest is remembered so that the
 * next one replaces it.
 */
using Presentation;
using static Presentation.Panels;
using static Presentation.Pictures;
using static Presentation.Texts;

namespace Platform;

/// <summary>What a phone would draw itself: alerts, short messages, and the store's question.</summary>
public sealed class DesktopDialogs : ISystemDialogs, IPurchasePrompt
{
    private const int BuyButton = 1;
    /// <summary>
    /// One above SystemDialog's 1000 in the same layer, so a message stays visible over an open
    /// dialog.
    /// </summary>
    private const int MessageOrder = 1001;
    private const float MessageStay = 3;
    private const float MessageFade = 0.3f;

    private Entity? _message;

    public void ShowAlert(string title, string message, IReadOnlyList<string> buttons, Action<int> pressed) => SystemDialog.Show(
        title, Body("Message").Wrapped(900, 360).Saying(message), [.. buttons.Select(text => (text, Tone.Blue))], pressed);

    /// <summary>
    /// Cancel is button 0 and Buy is button 1, the order BuyButton relies on. Closing the dialog
    /// gives -1, which therefore also counts as a cancel.
    /// </summary>
    public void Ask(string productName, string price, Action<bool> answer) => SystemDialog.Show(
        TextUtility.GetUIText("LocalStore_Title"),
        Group("Offer",
            Well("Well", 900, 210).At(0, 80).Holding(
                Body("Product", size: 48).Within(820).At(0, 45).Saying(productName),
                Heading("Price", null, 72).Within(820).At(0, -40).Saying(price)),
            Body("Notice", "LocalStore_Notice", 40).Wrapped(900, 140).Tinted(Ink.Accent).At(0, -115)),
        [(TextUtility.GetUIText("Common_Cancel"), Tone.Red), (TextUtility.GetUIText("LocalStore_Buy"), Tone.Green)],
        button => answer(button == BuyButton));

    public void ShowMessage(string message)
    {
        _message?.Destroy();
        var canvas = _message = ScreenCanvas("SystemMessage", Layers.Overlay, MessageOrder,
            Slice("Plate", "Kit-Plate", 1100, 120).Tinted(Ink.Outline(Tone.Navy).Faded(0.92f)).Anchored(0.5f, 0).At(0, 110).Holding(
                Body("Text", size: 38).Tinted(Color.White).Wrapped(1020, 100).Saying(message)));
        canvas.IsPersistent = true;
        canvas.SetParent(null);
        // Waits 3, fades over 0.3, then destroys the canvas, in unscaled time so that slowed or
        // stopped game time does not hold it up.
        canvas.Add<CanvasGroup>().FadeTo(0, MessageFade).Delayed(MessageStay).Unscaled().OnComplete(canvas.Destroy);
    }
}
