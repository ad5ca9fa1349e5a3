namespace Match3D;

/// <summary>A number of toys of one kind to collect.</summary>
public class MGoalItemCfg(int id, int num)
{
    /// <summary>The kind's <see cref="MElementBase.Key"/>.</summary>
    public int ID => id;

    public int Num { get; protected set; } = num;
}
