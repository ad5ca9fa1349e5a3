namespace Game;

/// <summary>How the room's controls trade places with the copies that a guide lights.</summary>
internal static class GuidePanels
{
    extension(AnimatedUIPanel panel)
    {
        /// <summary>Shows a copy at full size, however far its original had come in.</summary>
        public void ShowAsCopy(bool ani = false)
        {
            (panel.EnableAni, panel.Param) = (true, 1);
            panel.Show(ani, reset: false, delay: false);
        }

        /// <summary>Hides the original, and keeps it hidden.</summary>
        public void StepAside()
        {
            panel.Hide(ani: false);
            panel.EnableAni = false;
        }

        public void StepBack()
        {
            panel.EnableAni = true;
            panel.Show(ani: false);
        }
    }
}
