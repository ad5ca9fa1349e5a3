/*
 * Draws two reference sheets, one of the stock motions and one of particle styles. The first poses
 * a small teddy rig at evenly spaced moments of each motion, frozen, so a single picture shows the
 * whole movement. The second derives its emitters from the shared Burst style and films them as
 * they run.
 */
using static Engine.RigKit;

namespace Tool.Gallery.Pages;

/// <summary>What there is to animate with: the stock motions, and what particles can do.</summary>
public sealed class MotionPages : IGalleryPages
{
    /// <summary>
    /// Counts both ends of the motion, so eleven moments make ten steps of 0.1.
    /// </summary>
    private const int Moments = 11;

    private static readonly Color Ground = Color.Hex(0x34406B);

    /// <summary>
    /// The sheet has room for sixteen entries, in two columns of eight; a seventeenth would start a
    /// third column at x 1030.
    /// </summary>
    private static readonly (string Name, Motion Motion)[] Stock =
    [
        ("PopIn", On().PopIn()), ("PopOut", On().PopOut()), ("Flash", On().Flash()), ("SlideIn", On().SlideIn(0, 40)),
        ("Squash", On().Squash()), ("Punch", On().Punch()), ("Shake", On().Shake()), ("Wobble", On().Wobble()),
        ("Hop", On().Hop()), ("FlyOff", On().FlyOff(30, -20, height: 40)), ("Bob", On().Bob()), ("Sway", On().Sway()),
        ("Spin", On().Spin()), ("Pulse", On().Pulse()), ("Twinkle", On().Twinkle()), ("Blink", On("Eyes").Blink(0.44f)),
    ];

    private static readonly ParticleStyle Burst = new()
    {
        Sprites = ["Toy-Twinkle"],
        Colors = [Color.Hex(0xFFD84A), Color.Hex(0xFF7AC8), Color.Hex(0x49D0C8)],
        Burst = 30,
        Life = (0.6f, 1),
        Speed = (200, 800),
        Drag = 4,
        Size = (30, 60),
        Spin = (-200, 200),
    };

    public IEnumerable<GalleryPage> Pages => [new("Motion-Stock", ShowStock), new("Motion-Particles", ShowParticles)];

    private static void ShowStock(Studio studio)
    {
        var canvas = studio.Canvas(Ground);
        foreach (var (index, (name, motion)) in Stock.Index())
        {
            var data = new RigData(
                Part("Head", "Teddy-Head", Part("Eyes", "Teddy-Eyes")).Scale(0.42f), Clip(name, 1, motion).Default());
            // Fills a column of eight before starting the next: index 9 is column 1, row 1, at
            // (80, 320).
            var row = new Entity(name, canvas).At(index / 8 * 950 - 870, 450 - index % 8 * 130)
                .Holding(Entity.Draft("Name").With<Label>(label => (label.Text, label.FontSize) = (name, 28)));
            for (var moment = 0; moment < Moments; moment++)
            {
                // The name label is the row's first child, so the pose just added is found as the
                // last one.
                var rig = row.Holding(data.InUi("Pose").At(110 + moment * 70, 0)).Children[^1].Need<Rig>();
                (rig.TimeScale, rig.Time) = (0, moment / (Moments - 1f));
            }
        }
    }

    private static void ShowParticles(Studio studio)
    {
        var canvas = studio.Canvas(Ground);
        // Burst is set to zero so that particles come only from the rate, over 0.6 seconds.
        var fountain = Burst with { Burst = 0, Rate = 50, Duration = 0.6f, Direction = (75, 105), Drag = 0, Gravity = 1600 };
        var dust = Burst with { Burst = 0, Spacing = 18, Speed = (0, 80), IsLooping = true, InWorldSpace = true, Size = 24 };
        canvas.Holding(
            Burst.InUi("Burst").At(-680, 240),
            (Burst with { Stretch = 0.25f, IsAdditive = true, Spin = 0, Size = 24 }).InUi("Sparks").At(-200, 240),
            (fountain with { Speed = (700, 900), Flutter = (1, 3) }).InUi("Fountain").At(240, 120),
            (Burst with { Shape = EmitterShape.Ring(200), Speed = -700, SizeOverLife = OverLife.Pop }).InUi("Gather").At(680, 240),
            new TrailStyle { Width = 70, EndColor = Color.Hex(0x49D0C8) }.InUi("Comet").At(-800, -400).As(out var comet)
                .Holding(dust.InUi("Dust")));
        // The dust is a child of the comet, so moving the comet carries its emitter along, while
        // world space leaves the particles behind on the path.
        comet.MoveAlong(Route.Bezier(new(800, -200, 0), new(-200, 400, 0), new(200, -900, 0)), 0.8f).Eased(Ease.InOutSine);
        studio.Strip(frames: 6, secondsApart: 0.18f);
    }
}
