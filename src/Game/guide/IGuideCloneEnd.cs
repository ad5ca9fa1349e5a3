namespace Game;

/// <summary>A control that has something to undo when a guide is done with its copy.</summary>
public interface IGuideCloneEnd
{
    /// <summary>Called on the copy and on the real control.</summary>
    void EndForGuide(bool isClone);
}
