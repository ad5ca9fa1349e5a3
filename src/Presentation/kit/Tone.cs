namespace Presentation;

/// <summary>The kit's colours. Green means go, red means leave or lose, teal is furniture.</summary>
public enum Tone
{
    Green,
    Red,
    Blue,
    Purple,
    Teal,
    Orange,
    Gold,
    Pink,
    Grey,
    Navy,
    Wood,
}
