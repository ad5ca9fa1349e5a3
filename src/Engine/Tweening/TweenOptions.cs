namespace Engine;

/// <summary>
/// The settings and callbacks of a tween, chained after the call that makes it. A callback replaces the one before.
/// </summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>On a sequence, the ease bends the time of all its steps together.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>Waits once, before the first loop. Start values are read after the wait.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = Math.Max(Ticks.From(seconds), 0);
            return tween;
        }

        /// <summary>Plays it <paramref name="count"/> times from the start; without end if no count is given.</summary>
        public T Loop(int count = -1)
        {
            tween.Loops = count == 0 ? 1 : count;
            return tween;
        }

        /// <summary>Like <see cref="Loop"/>, with every second pass running backwards.</summary>
        public T Yoyo(int count = -1)
        {
            tween.IsYoyo = true;
            return tween.Loop(count);
        }

        /// <summary>Ignores the world's time scale.</summary>
        public T Unscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        public T AtSpeed(float timeScale)
        {
            tween.TimeScale = timeScale;
            return tween;
        }

        /// <summary>Pauses at the end in place of being killed, so that it can be restarted or played backwards.</summary>
        public T Kept()
        {
            tween.IsKept = true;
            return tween;
        }

        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Gives it a target to be killed by, and to die with.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Called once, after the delay.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started = callback;
            return tween;
        }

        /// <summary>Called once a frame, after the values are set.</summary>
        public T OnUpdate(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        /// <summary>Called at the end of every loop, the last included.</summary>
        public T OnLoop(Action? callback)
        {
            tween.Looped = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Called however the tween ends, so also right after it completes.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
