namespace Game.ActivityData;

/// <summary>The pass as a view last showed it, so that the view can animate from there. All zero before the first showing.</summary>
/// <param name="RemindCount">The number on the home button's red point.</param>
public readonly record struct DreamPassSnapshot(
    bool IsActivated, int MedalCount, int Level, int Progress, int MaxProgress, int CoinsNum, int RemindCount);
