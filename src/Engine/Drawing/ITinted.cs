namespace Engine;

/// <summary>Anything with a colour that can be set or faded.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
