namespace Engine;

/// <summary>The game's files by address. Immutable, and shared by every world of the process.</summary>
public interface IContent
{
    /// <summary>A sprite by its name, whichever atlas holds it.</summary>
    Sprite? FindSprite(string name);

    IReadOnlyList<Sprite>? FindAtlas(string address);

    Texture? FindPicture(string address);

    SoundClip? FindSound(string address);

    /// <summary>The contents of a table, level or text file.</summary>
    string? FindText(string address);
}
