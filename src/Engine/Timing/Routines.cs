namespace Engine;

/// <summary>Starts and stops the routines of a component.</summary>
public static class Routines
{
    extension(Component owner)
    {
        /// <summary>Runs the first step at once. On an inactive entity nothing runs.</summary>
        public Routine StartRoutine(IEnumerator<Wait> steps) => new(owner, steps);

        public void StopRoutines()
        {
            foreach (var routine in Timeline.Current.All<Routine>())
            {
                if (routine.Owner == owner)
                    routine.Stop();
            }
        }
    }
}
