namespace Game;

/// <summary>Something that the back key can close or cancel.</summary>
public interface IBackHandler
{
    /// <summary>True when the key was used.</summary>
    bool OnKeyBackAction();
}
