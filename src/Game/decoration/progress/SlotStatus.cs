namespace Game;

/// <summary>A slot waits for its prerequisites, can then be bought with stars, and at last is bought.</summary>
public enum SlotStatus
{
    Locking,
    Unlocked,
    Activated,
}
