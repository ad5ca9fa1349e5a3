namespace Game;

/// <summary>A control that prepares itself when a guide lights a copy of it.</summary>
public interface IGuideCloneInit
{
    /// <summary>Called on the copy and on the real control. Gives the seconds that the hand must wait; none unless positive.</summary>
    float InitForGuide(bool isClone);
}
