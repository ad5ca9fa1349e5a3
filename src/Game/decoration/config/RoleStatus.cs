/*
 * Names a role text's second number, cast directly, so order matters.
 */
namespace Game;

/// <summary>A character's expression.</summary>
public enum RoleStatus
{
    None,
    Smile,
    Happy,
    LearnRope,
    Think,
    Angry,
    Amazed,
    Lose,
    LetGo,
    Skimming,
    Praise,
    Frown,
}
