/*
 * Lays key frames end to end on a sequence, one tween per key. Each method keeps its own running
 * time from zero, so calling two of them on one sequence overlaps their tracks instead of queueing
 * them. The sequence is returned for chaining.
 */
namespace Game.Puzzle;

/// <summary>Key-frame tracks. Each starts at the beginning of its sequence, so several of them play side by side.</summary>
public static class ElementTweens
{
    extension(Sequence sequence)
    {
        // Each key is an offset from the origin, not from the key before it, and its seconds are
        // the length of that leg, not a time stamp. Keys of 0.16 and 0.17 seconds start at 0 and
        // 0.16 and end at 0.33.
        public Sequence Moves(TLNode node, Ease ease, Vector2 origin, params ReadOnlySpan<(float X, float Y, float Seconds)> keys)
        {
            var at = 0f;
            foreach (var (x, y, seconds) in keys)
            {
                sequence.Insert(at, node.Entity.MoveTo(origin + new Vector2(x, y), seconds).Eased(ease));
                at += seconds;
            }

            return sequence;
        }

        public Sequence Scales(TLNode node, Ease ease, params ReadOnlySpan<(float X, float Y, float Seconds)> keys)
        {
            var at = 0f;
            foreach (var (x, y, seconds) in keys)
            {
                sequence.Insert(at, node.Entity.ScaleTo(new Vector2(x, y), seconds).Eased(ease));
                at += seconds;
            }

            return sequence;
        }

        public Sequence Turns(TLNode node, Ease ease, params ReadOnlySpan<(float Degrees, float Seconds)> keys)
        {
            var at = 0f;
            foreach (var (degrees, seconds) in keys)
            {
                sequence.Insert(at, node.Entity.RotateTo(degrees, seconds).Eased(ease));
                at += seconds;
            }

            return sequence;
        }
    }
}
