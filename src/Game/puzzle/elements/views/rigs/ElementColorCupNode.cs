/*
 * Changes the cup's colour with two rigs: the main one plays the change, and a second one, dressed
 * in the new colour, plays the pour over it.
 */
namespace Game.Puzzle;

/// <summary>A cup that is refilled with another colour after every move.</summary>
public sealed class ElementColorCupNode : RigNode
{
    private const float PourTime = 0.233f;
    private const float ShakeDelay = 0.1f;

    private TLSkeletonAnimation _pour = null!;

    /// <summary>Pours in the model's colour.</summary>
    public override void UpdateElementSprite()
    {
        if (DisplayLevel == 0)
            return;
        if (Element.Color.IsReal)
            Skeleton.Play($"ChangeTo{Element.Color}");
        _pour.Active = true;
        Dress(_pour).Play("Idle");
        // The main rig is not dressed at once, because the change clip starts from the old skin;
        // Rest puts on the new one 0.233 seconds later and loops the idle clip.
        this.Invoke(Rest, PourTime);
    }

    protected override void Build()
    {
        LoadSkeleton("ColorCup/ColorCup");
        Rest();
        _pour = this.AddRig($"{Folder}ColorCup/ColorCupFallSkeleton.prefab");
        _pour.Active = false;
        Raise(23);
    }

    protected override void OnLanded() => this.Invoke(Shake, ShakeDelay);

    private void Rest() => Dress(Skeleton).Play("Idle", loop: true);

    private void Shake() => Dress(Skeleton).PlayThen("Shake", "Idle");

    /// <summary>
    /// A colour that is not real leaves the rig in the skin it already wears.
    /// </summary>
    private TLSkeletonAnimation Dress(TLSkeletonAnimation rig)
    {
        if (Element.Color.IsReal)
            rig.SetSkin(Element.Color.ToString());
        return rig;
    }
}
