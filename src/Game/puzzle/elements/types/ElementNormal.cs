namespace Game.Puzzle;

/// <summary>A coloured piece, tapped in groups.</summary>
public sealed class ElementNormal(ElementBase source) : Element(source)
{
    public override bool IsNormal => true;

    public override bool IsMatch(Element? other) => other is { IsNormal: true } && other.Color == Color && !IsRandomColor;
}
