namespace Game.ActivityData;

/// <summary>What the treasure collect counts in this part of the week. The numbers are saved.</summary>
public enum TCType
{
    None = 0,

    /// <summary>Yellow pieces cleared, Monday to Thursday.</summary>
    Yellow = 1,

    /// <summary>Single bombs made, Friday to Sunday.</summary>
    Single = 2,
}
