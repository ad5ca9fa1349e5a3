namespace Game.ActivityData;

/// <summary>The state of the season. The numbers are saved.</summary>
public enum DreamPassType
{
    None = 0,
    Open = 1,

    /// <summary>Ended, and noticed during the month's last day: the home button still shows.</summary>
    InCD = 2,

    /// <summary>Ended, and noticed only after the month's end.</summary>
    Close = 3,
}
