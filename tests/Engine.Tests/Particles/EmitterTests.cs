/*
 * Checks the timing, number and placement of particles and trails. The tests vary the Puff style,
 * let the world run for a known time, and count or measure the quads that Paint returns. Several
 * compare frequent with rare or absent drawing, because drawing must not influence the simulation.
 */
namespace Engine.Tests;

public class EmitterTests : MotionTest
{
    private static readonly ParticleStyle Puff = new() { Sprites = ["Dot"], Burst = 5, Life = 1 };

    private ParticleEmitter Emit(ParticleStyle style) => Thing.Add(new ParticleEmitter { Style = style });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DrawingChangesNeitherTheTimingNorTheWorldsRandomNumbers(bool isDrawn)
    {
        var emitter = Emit(Puff with { Delay = 0.2f, Duration = 0.31f, Rate = 20, Speed = (10, 50) });
        emitter.DestroysWhenDone = true;
        Draw = isDrawn ? () => Paint(emitter) : null;

        WaitUntil(() => Thing.IsDestroyed);
        // Delay 0.2, duration 0.31 and life 1 add up to 1.51 seconds, or 90.6 frames, rounded up.
        // The world's first random number must still be unused.
        Assert.Equal(91, World.Time.Frame);
        Assert.Equal(new Random(1).Next(), World.Random.Next());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(33)]
    public void BurstsAndRateAddUpHoweverRarelyItIsDrawn(int framesPerDraw)
    {
        var emitter = Emit(Puff with { IsLooping = true, Duration = 0.5f, Rate = 10, LaterBursts = [(0.25f, 2)] });
        for (var frame = 0; frame < 99; frame += framesPerDraw)
        {
            Paint(emitter);
            Step(framesPerDraw);
        }

        // After 1.65 seconds, what was born since 0.65 is alive: bursts at 1 and 1.5, later bursts
        // at 0.75 and 1.25, and one second of the rate.
        Assert.Equal(2 * 5 + 2 * 2 + 10, Paint(emitter).Count);
    }

    [Fact]
    public void StoppingLetsParticlesLiveClearingDoesNotAndSwitchingOnStartsOver()
    {
        var emitter = Emit(Puff with { IsLooping = true, Rate = 100, Limit = 8 });
        Wait(0.5f);
        Thing.StopParticles();
        Assert.Equal(8, Paint(emitter).Count);

        Thing.ClearParticles();
        Wait(0.1f);
        Assert.Empty(Paint(emitter));

        Thing.Active = false;
        Thing.Active = true;
        // The one extra is the first particle of the steady rate.
        Assert.Equal(Puff.Burst + 1, Paint(emitter).Count);
    }

    [Theory]
    [InlineData(false, 3, -0.5f)]
    [InlineData(true, 0, -0.5f)]
    public void ParticlesFallDownTheScreenAndStayBehindOnlyInWorldSpace(bool inWorldSpace, float x, float y)
    {
        Thing.Rotated(90);
        var emitter = Emit(Puff with { InWorldSpace = inWorldSpace, Gravity = 400, Size = 50 });
        Paint(emitter);
        Wait(0.5f);
        Thing.At(3, 0);

        var quad = Paint(emitter)[0];
        // The fall is half of 400 * 0.5 * 0.5, or 50 pixels, and ignores the entity's rotation.
        AssertNear(new(x, y), quad.Centre);
        Assert.Equal(0.5f, quad.Width, 0.001f);
    }

    [Fact]
    public void ATrailFollowsItsEntityFadesAwayAndForgetsWhenPooled()
    {
        var trail = Thing.Add<Trail>();
        Draw = () => Paint(trail);
        Thing.MoveXTo(5, 0.5f).Eased(Ease.Linear);
        Wait(0.5f);
        Assert.All(Paint(trail), quad => Assert.InRange(quad.Centre.X, 2, 5.2f));
        Assert.NotEmpty(Paint(trail));

        Thing.Active = false;
        Thing.At(-5, 0).Active = true;
        // Moving while switched off must not leave a streak from the old place to the new one.
        Assert.Empty(Paint(trail));

        Thing.MoveXTo(0, 0.1f);
        Wait(0.5f);
        Assert.Empty(Paint(trail));
    }
}
