namespace Game;

/// <summary>A row that places its children across only: each keeps its own height and its own y.</summary>
public sealed class HorizontalLayout : HorizontalLayoutGroup
{
    public static void ForceRebuildLayoutImmediateAll(Component root)
    {
        foreach (var row in root.Entity.AllInSubtree<HorizontalLayout>())
            row.ForceRebuildLayoutImmediate();
    }

    public void ForceRebuildLayoutImmediate() => Layout.Rebuild(Entity);

    protected override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal)
            base.Arrange(axis);
    }
}
