/*
 * Names the numbers that RoleCfg.Parse casts directly, so order matters.
 */
namespace Game;

/// <summary>The story's characters.</summary>
public enum RoleID
{
    None,
    Wren,
    Otto,
    Hugo,
    Felix,
    Ines,
    Juno,
    Lotte,
    Nadia,
    Tobin,
    Dad,
}
