namespace Engine;

/// <summary>
/// Delayed calls, known by their owner and method. They keep running on an inactive object and die with their owner.
/// To ask after a call or cancel it, pass a method group: two lambdas are never equal.
/// </summary>
public static class TimedCalls
{
    extension(Component owner)
    {
        /// <summary>Calls <paramref name="method"/> once. Calls of the same method that are already pending stay so.</summary>
        public void Invoke(Action method, float delay) => _ = new TimedCall(owner, method, delay);

        public void InvokeRepeating(Action method, float delay, float interval) =>
            _ = new TimedCall(owner, method, delay, interval);

        /// <summary>Whether a call of <paramref name="method"/> is pending; of any method, if none is given.</summary>
        public bool IsInvoking(Action? method = null)
        {
            foreach (var call in Timeline.Current.All<TimedCall>())
            {
                if (call.Matches(owner, method))
                    return !owner.IsDestroyed;
            }

            return false;
        }

        /// <summary>Cancels every pending call of <paramref name="method"/>; of all methods, if none is given.</summary>
        public void CancelInvoke(Action? method = null)
        {
            foreach (var call in Timeline.Current.All<TimedCall>())
            {
                if (call.Matches(owner, method))
                    call.Cancel();
            }
        }
    }

    public static void DestroyAfter(this Entity entity, float seconds) => _ = new TimedCall(entity, entity.Destroy, seconds);
}
