namespace Game.Puzzle;

/// <summary>
/// What the rules ask for the effects of play. Each family adds its operations: <see cref="ElementClearEffects"/>,
/// <see cref="BombEffects"/>, <see cref="RainbowEffects"/>, <see cref="GoalFlights"/> and <see cref="BonusFlights"/>.
/// </summary>
public sealed class AnimationController(AnimationLayer layer)
{
    /// <summary>Null once the board is gone, and then every operation does nothing.</summary>
    internal AnimationLayer? Layer => layer.IsAlive() ? layer : null;

    /// <summary>The same sound asked for again within a few frames is dropped, so a big clear does not blare.</summary>
    internal void Sound(SoundEffect effect, float volume = 1)
    {
        if (layer.IsAlive())
            SoundManager.PlayEffect(effect, volume: volume);
    }
}
