namespace Game.Puzzle;

/// <summary>A tank that breaks into two upright ones.</summary>
public sealed class ElementFishBoxNode() : LayeredRigNode("FishBox/FishBox", y: 0.098f, loops: false);

/// <summary>An upright tank that breaks into frozen fish.</summary>
public sealed class ElementFishBoxVerNode() : LayeredRigNode("FishBox/FishBoxVer", y: 0.098f, loops: false);

/// <summary>A box that loses its layers and throws out cake.</summary>
public sealed class ElementCakeBoxNode() : LayeredRigNode("CakeBox", y: 0.1f, loops: false);

/// <summary>A suit of armour that only blasts can dent.</summary>
public sealed class ElementKnightNode() : LayeredRigNode("Knight")
{
    protected override void Build()
    {
        base.Build();
        Raise(22);
    }
}

/// <summary>A crystal, which recolours pieces once it is freed.</summary>
public sealed class ElementCryStalNode() : LayeredRigNode("CryStal/MagicHat")
{
    protected override void Build()
    {
        base.Build();
        Skeleton.Scale = 1.44f;
        Raise(GetOrder());
    }
}

/// <summary>A popcorn maker. Unlike the others, it shows its last hit too.</summary>
public sealed class ElementPopcornNode() : LayeredRigNode("Popcorn/Popcorn", y: 0.07f)
{
    public override void UpdateElementSprite()
    {
        if (DisplayLevel == 0)
            Skeleton.Play(ClearClip);
        base.UpdateElementSprite();
        SoundManager.PlayEffect(SoundEffect.ClearPopcorn);
    }

    protected override void Build()
    {
        base.Build();
        Raise(14);
    }
}

/// <summary>A toy chest, whose dolls stir once they show.</summary>
public sealed class ElementDollBoxNode() : LayeredRigNode("DollBox/DollBox", 0.055f, 0.055f)
{
    public override void UpdateElementSprite()
    {
        if (DisplayLevel is >= 1 and <= 4)
            Skeleton.PlayThen(ClearClip, IdleClip, loop: DisplayLevel <= 2);
    }

    public override void ReOrder() => Order = GetOrder() + Col;
}
