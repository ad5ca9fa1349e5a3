namespace Game.ActivityData;

/// <summary>How full the piggy bank is. It can be bought from <see cref="Available"/> on.</summary>
public enum PigState
{
    Low = 0,
    Available = 1,
    Full = 2,
}
