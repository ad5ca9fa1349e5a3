namespace Game.Puzzle;

/// <summary>What the board asks of the tutorial step that is showing.</summary>
public interface IBoardGuide
{
    /// <summary>Whether a tap anywhere ends the step.</summary>
    bool IsClickNullClick();

    /// <summary>Whether the step wants this piece tapped.</summary>
    bool IsClickEnable(ElementNode? piece);

    /// <summary>Whether the step lights this piece.</summary>
    bool IsLightEnable(ElementNode? piece);
}
