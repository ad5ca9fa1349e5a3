namespace Game.Puzzle;

/// <summary>A toy car on a conveyor: boxed, then bare, then only the place where it stood.</summary>
public sealed class ElementCarNode : ElementNode
{
    private const int BoxedLevel = 2;
    private const int BareLevel = 1;

    private TLSkeletonAnimation _car = null!;
    private TLSkeletonAnimation _box = null!;

    public override void UpdateElementSprite()
    {
        _box.Active = DisplayLevel == BoxedLevel;
        _car.Active = DisplayLevel is not (0 or BoxedLevel);
    }

    /// <summary>The conveyor is moving it.</summary>
    public void CarShakeAni()
    {
        foreach (var rig in (ReadOnlySpan<TLSkeletonAnimation>)[_box, _car])
        {
            if (rig.Active)
                rig.PlayThen("MoveShake", "ClearShake", loop: false);
        }
    }

    public override void ReOrder() { }

    public override void ReOrderGuide()
    {
        base.ReOrderGuide();
        Order = 1;
    }

    protected override void Build()
    {
        LoadSprite("Elements-Car-3", -0.4f).SetSortingOrder(Layers.SpecialEle, 0);
        _car = this.AddRig("Puzzle/Elements/Car/CarSkeleton.prefab");
        _car.SetSortingOrder(Layers.SpecialEle, 1);
        _box = this.AddRig("Puzzle/Elements/Car/CarBoxSkeleton.prefab", y: 0.04f);
        _box.SetSortingOrder(Layers.SpecialEle, 1);

        // A car with more levels than the box and the bare car starts as its place alone, and shows the box at its first hit.
        _box.Active = DisplayLevel == BoxedLevel;
        _car.Active = DisplayLevel == BareLevel;
    }
}
