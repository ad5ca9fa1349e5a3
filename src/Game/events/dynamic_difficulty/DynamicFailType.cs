namespace Game.ActivityData;

/// <summary>Why levels are being eased. The numbers are saved.</summary>
public enum DynamicFailType
{
    None = 0,

    /// <summary>Failures in a row.</summary>
    NormalFail = 1,

    /// <summary>A long absence.</summary>
    TimeFail = 2,
}
