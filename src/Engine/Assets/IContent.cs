namespace Engine;

/// <summary>The game's files by address. Immutable, and shared by every world of the process.</summary>
public interface IContent
{
    /// <summary>A sprite by its name, whichever atlas holds it.</summary>
    Sprite? FindSprite(string name);

    IReadOnlyList<Sprite>? FindAtlas(string address);

    Texture? FindPicture(string address);

    /// <summary>A picture as one sprite, with the border and pivot that its drawing states.</summary>
    Sprite? FindPictureSprite(string address) => FindPicture(address) is { } picture ? new Sprite(picture) : null;

    SoundClip? FindSound(string address);

    /// <summary>The contents of a table, level or text file.</summary>
    string? FindText(string address);
}
