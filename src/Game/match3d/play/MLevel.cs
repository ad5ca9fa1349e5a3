/*
 * Wraps one level configuration and forwards each property to it, keeping no state of its own
 * beyond that reference.
 */
namespace Match3D;

/// <summary>The Match3D level being played.</summary>
public sealed class MLevel(MLevelCfg levelCfg)
{
    public MLevelCfg LevelCfg => levelCfg;

    public int LevelID => levelCfg.LevelID;

    public MLevelType Type => levelCfg.Type;

    public int GameTime => levelCfg.GameTime;

    public MGoalCfg GoalCfg => levelCfg.GoalCfg;
}
