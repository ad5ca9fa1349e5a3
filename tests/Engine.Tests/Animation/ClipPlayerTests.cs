/*
 * Checks how a ClipPlayer moves entities over their resting pose, forwards, backwards, when
 * switched on again and when cloned. Time advances only through Wait, at 60 frames a second, and
 * Story lists each noted name with its frame.
 */
using static Engine.RigKit;

namespace Engine.Tests;

public class ClipPlayerTests : MotionTest
{
    private static readonly Clip Slide = Clip("Slide", 1,
        On("Card").MoveX((0, 0), (1, 100, Ease.Linear)).Value<CanvasGroup>((group, value) => group.Alpha = value, (0, 1), (1, 0)));

    [Fact]
    public void AClipDrivesChildrenFromTheirRestForwardsAndBackwards()
    {
        var card = new Entity("Card", Thing).Sized(10, 10).At(20, 0).With<CanvasGroup>();
        var player = Thing.WithClips(Slide).Need<ClipPlayer>();
        player.Completed += name => NoteFrame(name)();

        player.Play();
        Wait(2);
        // The clip's 100 is added to the resting 20, and the end pose holds after the clip is
        // over.
        Assert.Equal((120, 0), (card.LocalPosition.X, card.Need<CanvasGroup>().Alpha));

        player.Speed = -1;
        player.Play("Slide");
        // Played backwards from its end, the clip stands at 75 after a quarter of a second: 20 +
        // 75 = 95.
        Wait(0.25f);
        Assert.Equal(95, card.LocalPosition.X);
        Wait(1);
        Assert.Equal((20, "Slide@60 Slide@180"), (card.LocalPosition.X, Story));
    }

    [Fact]
    public void ADefaultClipStartsOverWhenSwitchedOnAndACloneKeepsTheRestingPose()
    {
        var original = Entity.Draft("Button").WithClips(Clip("Pulse", 1, On().Pulse(0.5f)).Looping().Default());
        original.SetParent(Thing);
        Wait(1.5f);
        Assert.Equal(1.5f, original.LocalScale.X);

        // Cloned at the pulse's peak: had the twin taken 1.5 for its resting scale, it could not
        // read 1 below.
        var twin = original.Clone();
        original.Active = false;
        original.Active = true;
        Assert.Equal(1, original.LocalScale.X);
        Wait(0.5f);
        Assert.Equal((1.5f, 1), (original.LocalScale.X, twin.LocalScale.X));
    }
}
