using Presentation;
using static Presentation.Controls;
using static Presentation.Panels;
using static Presentation.Pictures;
using static Presentation.Texts;

namespace Tool.Gallery.Pages;

public sealed class ShellPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        GalleryPage.Of(NetworkAlert.Create),
        new("Kit", studio => studio.Canvas(Color.Hex(0x8FD4F7)).Holding(Kit())),
    ];

    private static Entity Kit() => PanelBase(1700, 900, "Common_Reward",
        Row("Buttons", 20, new[] { Tone.Green, Tone.Red, Tone.Blue, Tone.Orange, Tone.Grey }.Select(tone =>
            Button("Button", tone, "Common_Continue", 290, 112))).At(0, 270),
        Well("Well", 760, 230).At(-390, 60).Holding(Row("Row", 30,
            RoundButton("Round", "Kit-Lock"),
            RoundButton("Round", "Kit-Check", Tone.Gold).Holding(Badge("Badge").At(56, -52).Holding(Body("Count").Saying("3").Tinted(Color.White))),
            Knob("Knob", Tone.Green, "Kit-Plus"),
            Knob("Knob", Tone.Blue, "Kit-Info"))),
        Row("Cards", 24, new Tone?[] { null, Tone.Green, Tone.Gold, Tone.Blue }.Select(tone =>
            Card("Card", 160, 220, tone).Holding(Heading("Count").Saying("120")))).At(410, 60),
        Bar("Bar", 600).At(-450, -140).Set<TLImage>(bar => bar.Need<Image>("Progress").FillAmount = 0.6f),
        Counter("Counter", "Kit-Lock").At(-450, -260).Set<TLImage>(counter => counter.FindText("Text").TextNum = 12500),
        Bubble("Bubble", 700, 190).At(380, -200).Holding(Body("Text", "NetworkAlert_Tips").Wrapped(620, 140)));
}
