using Presentation;
using static Presentation.Controls;
using static Presentation.Panels;
using static Presentation.Pictures;
using static Presentation.Texts;

namespace Platform;

/// <summary>What plays in place of an ad: a few seconds of toy theatre, over the whole game and across changes of scene.</summary>
public sealed class Intermission : Component
{
    private const int SortingOrder = 1100;

    // The game hears of the end a moment late, and must not be clicked before it has.
    private const float FadeOutSeconds = 0.25f;

    private Action<bool>? _ended;

    /// <param name="ended">Told once whether the show was watched to its end.</param>
    public static void Play(string noticeKey, Action<bool> ended)
    {
        var canvas = ScreenCanvas(nameof(Intermission), Layers.Overlay, SortingOrder,
            Veil("Hall", Color.Hex(0x241C45)),
            Icon("Glow", "Kit-Glow").Fitted(1900).Tinted(Color.Hex(0xB070E0).Faded(0.6f)).At(0, 70),
            ToyTheatre.Build("Theatre", "Intermission_Title").At(0, 85),
            Bar("Bar", 760, 44, Tone.Gold).At(0, -395),
            Body("Notice", noticeKey, 38).Tinted(Ink.Cream).Within(1340).At(0, -465),
            CloseButton("BtnSkip").Anchored(1, 1).At(-85, -85));
        canvas.With<CanvasGroup>().With<SystemModal>().With(new Intermission { _ended = ended });
        canvas.IsPersistent = true;
        canvas.SetParent(null);
    }

    protected override void OnCreate()
    {
        Entity.Need<SystemModal>().OnBack = Skip;
        Entity.Need<UIButton>("BtnSkip").OnClickedEvent.Add(Skip);
        var progress = Entity.Need<Image>("Bar/Progress");
        progress.FillAmount = 0;
        progress.FillTo(1, ToyTheatre.ShowSeconds).Eased(Ease.Linear).Unscaled().OnComplete(() => End(wasWatched: true));
    }

    private void Skip() => End(wasWatched: false);

    private void End(bool wasWatched)
    {
        if (_ended is not { } ended)
            return;

        _ended = null;
        Entity.Need<CanvasGroup>().FadeTo(0, FadeOutSeconds).Eased(Ease.InQuad).Unscaled().OnComplete(Entity.Destroy);
        ended(wasWatched);
    }
}
