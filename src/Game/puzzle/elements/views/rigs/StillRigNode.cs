namespace Game.Puzzle;

/// <summary>A piece that rests as a sprite, and puts its rig in the sprite's place for the length of a clip.</summary>
public abstract class StillRigNode : RigNode
{
    protected void LoadStill(string rigName, float rigY, float? spriteY)
    {
        LoadSprite(ElementRes.GetElementAlatsName(Element), spriteY);
        LoadSkeleton(rigName, y: rigY, bounces: false).Skeleton?.Completed += _ => ShowRig(false);
        ShowRig(false);
    }

    /// <param name="restingArt">The sprite to rest on afterwards, if it changes.</param>
    protected void Perform(string clip, string? restingArt = null)
    {
        ElementSprite?.AtlasName = restingArt;
        ShowRig(true);
        Skeleton.Play(clip);
    }

    private void ShowRig(bool isShown)
    {
        Skeleton.Active = isShown;
        ElementSprite?.Active = !isShown;
    }
}
