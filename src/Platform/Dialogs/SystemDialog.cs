using Presentation;
using static Presentation.Controls;
using static Presentation.Panels;
using static Presentation.Pictures;
using static Presentation.Texts;

namespace Platform;

/// <summary>A question from the platform, over the whole game and across changes of scene. Its buttons are "Button0", "Button1"…</summary>
public sealed class SystemDialog : AlertBase
{
    /// <summary>The answer when the dialog is closed without a button.</summary>
    public const int NoButton = -1;

    private const int SortingOrder = 1000;
    private const float PanelWidth = 1060;
    private const float ButtonGap = 24;
    private const float QuestionDimming = 0.92f;

    private Action<int>? _answer;

    /// <param name="body">Fills a space of 920 by 380.</param>
    /// <param name="answer">Told the index of the button, once.</param>
    public static void Show(string title, Entity body, IReadOnlyList<(string Text, Tone Tone)> buttons, Action<int> answer)
    {
        var width = Math.Min(420, (PanelWidth - 120) / Math.Max(buttons.Count, 1) - ButtonGap);
        var choices = buttons.Select((button, index) => Button($"Button{index}", button.Tone, null, width, 120)).ToList();
        var root = Alert<SystemDialog>(Group("PanelBase",
            Frame("BG", PanelWidth, 720, Tone.Navy),
            Ribbon("TitleBG", 720, Tone.Navy).At(0, 348),
            Heading("TxtTitle", null, 60, Tone.Navy).Within(630).At(0, 355).Saying(title),
            body.At(0, 65),
            Row("Buttons", ButtonGap, choices).At(0, -220),
            CloseButton().At(PanelWidth / 2 - 30, 326)));
        var dialog = root.With<SystemModal>().Need<SystemDialog>();
        dialog._answer = answer;
        root.Need<SystemModal>().OnBack = () => dialog.OnKeyBackAction();
        foreach (var (index, choice) in choices.Index())
        {
            choice.Need("Text").Saying(buttons[index].Text);
            choice.Need<UIButton>().OnClickedEvent.Add(() => dialog.Answer(index));
        }

        var canvas = ScreenCanvas("SystemCanvas", Layers.Overlay, SortingOrder, root);
        canvas.IsPersistent = true;
        canvas.SetParent(null);
        dialog.Init();
        dialog.OnAlertDidDismiss += _ => canvas.Destroy();
        dialog.ShowInNode(canvas.Need<TLNode>());
    }

    public override void CloseAction() => Answer(NoButton);

    // The question stands over whatever the game showed, often another pop-up: that one's buttons must not read as its own.
    protected override float AlertShadowOpacity() => QuestionDimming;

    // A stray tap must not answer for the player.
    protected override void OnAlertClicked(bool insideContainer) { }

    private void Answer(int index)
    {
        var answer = _answer;
        _answer = null;
        Dismiss(AlertAnimation.None);
        answer?.Invoke(index);
    }
}
