namespace Game.Puzzle;

/// <summary>A bomb that rests as a sprite, and is replaced by a rig from when it forms until it has landed.</summary>
public abstract class FormingBombNode(string address) : ElementBombNode
{
    private const float LandingTime = 0.933f;

    private bool _hasLanded;

    /// <summary>The forming animation, while it lasts.</summary>
    public TLSkeletonAnimation? Forming { get; private set; }

    public override void Combine(bool isDown = false)
    {
        HideIdleArea();
        if (Forming is null)
        {
            Forming = this.AddRig(address, BodyRest.X, BodyRest.Y);
            Forming.SetSortingOrder(Layers.SpecialEle, BombOrder());
        }

        NewSequence().Scales(Forming, Ease.InOutSine, (1.2f, 1.2f, 0.16f), (1, 1, 0.17f));
        if (isDown)
            Forming.Play("LoopAni", loop: true);
        else
            ShowLanded();
    }

    public void ShowLanded()
    {
        if (Forming is null)
            return;
        Forming.Play("LandedAni");
        this.Invoke(ShowIdleArea, LandingTime);
    }

    public void ShowIdleArea()
    {
        ShowResting(true);
        Forming?.Active = false;
        Forming?.Entity.Destroy();
        Forming = null;
    }

    public void HideIdleArea() => ShowResting(false);

    protected virtual void ShowResting(bool isShown) => ElementSprite?.Active = isShown;

    protected override void OnLanded()
    {
        if (Forming is null || _hasLanded)
            return;
        _hasLanded = true;
        ShowLanded();
    }
}

/// <summary>The bomb that clears its row.</summary>
public sealed class ElementRowNode() : FormingBombNode("Puzzle/Elements/RowSkeleton.prefab");

/// <summary>The bomb that clears its column.</summary>
public sealed class ElementColNode() : FormingBombNode("Puzzle/Elements/ColSkeleton.prefab");
