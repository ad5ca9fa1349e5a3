namespace Engine;

/// <summary>
/// Ready-made motions. Each fills the current window, holds its first and last pose outside it, and stacks with any other.
/// </summary>
public static class StockMotions
{
    extension(Motion motion)
    {
        /// <summary>Grows from nothing, a little too far, and settles.</summary>
        public Motion PopIn() => motion.Shape(Channel.Scale, (0, 0), (1, 1, Ease.OutBack));

        /// <summary>Swells a little and shrinks to nothing.</summary>
        public Motion PopOut() => motion.Shape(Channel.Scale, (0, 1), (1, 0, Ease.InBack));

        public Motion Grow(float from, float to) => motion.Shape(Channel.Scale, (0, from), (1, to, Ease.OutCubic));

        public Motion FadeIn() => motion.Shape(Channel.Alpha, (0, 0), (1, 1));

        public Motion FadeOut() => motion.Shape(Channel.Alpha, (0, 1), (1, 0));

        /// <summary>Lights up quickly and dies away; invisible outside the window.</summary>
        public Motion Flash() => motion.Shape(Channel.Alpha, (0, 0), (0.2f, 1, Ease.OutQuad), (1, 0));

        /// <summary>Arrives from an offset.</summary>
        public Motion SlideIn(float x, float y, Ease? ease = null) =>
            motion.Shape(Channel.Move, (0, x, y), (1, 0, 0, ease ?? Ease.OutBack));

        /// <summary>Leaves for an offset, and stays there.</summary>
        public Motion SlideOut(float x, float y, Ease? ease = null) =>
            motion.Shape(Channel.Move, (0, 0, 0), (1, x, y, ease ?? Ease.InBack));

        /// <summary>Turns by an angle, and stays there.</summary>
        public Motion Turn(float degrees, Ease? ease = null) =>
            motion.Shape(Channel.Rotate, (0, 0), (1, degrees, ease ?? Ease.OutBack));

        /// <summary>Flattens and springs back like jelly; a negative amount stretches first.</summary>
        public Motion Squash(float amount = 0.2f) =>
            motion.Shape(Channel.Scale, t => Vector2.One + new Vector2(amount, -amount) * Spring(t, 1.5f));

        /// <summary>Swells once and comes back.</summary>
        public Motion Punch(float amount = 0.2f) =>
            motion.Shape(Channel.Scale, (0, 1), (0.3f, 1 + amount, Ease.OutQuad), (1, 1));

        /// <summary>Rattles from side to side, dying down.</summary>
        public Motion Shake(float distance = 6, int times = 4) =>
            motion.Shape(Channel.Move, t => distance * new Vector2(Spring(t, times), 0.3f * Spring(t, times + 1)));

        /// <summary>Rocks about its pivot, dying down.</summary>
        public Motion Wobble(float degrees = 10, int times = 3) =>
            motion.Shape(Channel.Rotate, t => new Vector2(degrees * Spring(t, times)));

        public Motion Hop(float height = 30, int times = 1) =>
            motion.Cycle(Channel.Move, t => new Vector2(0, height * Arc(t * times % 1)));

        /// <summary>Is thrown to an offset in an arc, tumbling, and fades as it gets there.</summary>
        public Motion FlyOff(float x, float y, float spin = 180, float height = 80) => motion
            .Shape(Channel.Move, t => new Vector2(x * t, y * t + height * Arc(t)))
            .Shape(Channel.Rotate, t => new Vector2(spin * t))
            .Shape(Channel.Alpha, (0.65f, 1), (1, 0));

        /// <summary>Floats up and down. A phase is a share of one swing.</summary>
        public Motion Bob(float height = 6, int times = 1, float phase = 0) =>
            motion.Cycle(Channel.Move, t => new Vector2(0, height * Wave(t * times + phase)));

        /// <summary>Floats from side to side.</summary>
        public Motion Drift(float distance = 6, int times = 1, float phase = 0) =>
            motion.Cycle(Channel.Move, t => new Vector2(distance * Wave(t * times + phase), 0));

        public Motion Sway(float degrees = 5, int times = 1, float phase = 0) =>
            motion.Cycle(Channel.Rotate, t => new Vector2(degrees * Wave(t * times + phase)));

        /// <summary>Turns evenly; clockwise for a negative number.</summary>
        public Motion Spin(float turns = 1) => motion.Cycle(Channel.Rotate, t => new Vector2(360 * turns * t));

        /// <summary>Swells and shrinks back.</summary>
        public Motion Pulse(float amount = 0.06f, int times = 1) =>
            motion.Cycle(Channel.Scale, t => new Vector2(1 + amount * Swell(t * times)));

        /// <summary>Grows taller and thinner, and back.</summary>
        public Motion Breathe(float amount = 0.03f, int times = 1) =>
            motion.Cycle(Channel.Scale, t => Vector2.One + new Vector2(-amount / 2, amount) * Swell(t * times));

        /// <summary>Dims to an alpha and brightens again.</summary>
        public Motion Twinkle(float dimmest = 0.3f, int times = 1) =>
            motion.Cycle(Channel.Alpha, t => new Vector2(float.Lerp(1, dimmest, Swell(t * times))));

        /// <summary>Shuts and opens an eye at a time in seconds, whatever the window.</summary>
        public Motion Blink(float at) => motion.ScaleY((at, 1), (at + 0.06f, 0.1f), (at + 0.16f, 1));
    }

    private static float Wave(float turns) => float.SinPi(2 * turns);

    private static float Swell(float turns) => (1 - float.CosPi(2 * turns)) / 2;

    private static float Arc(float t) => 4 * t * (1 - t);

    /// <summary>A swing that dies away, scaled so that its first peak is about 1.</summary>
    private static float Spring(float t, float swings) => Wave(t * swings) * (1 - t) / (1 - 0.25f / swings);
}
