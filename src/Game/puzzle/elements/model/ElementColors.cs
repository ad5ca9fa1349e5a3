using System.Collections.Immutable;

namespace Game.Puzzle;

/// <summary>The colours that a normal piece can have.</summary>
public static class ElementColors
{
    public static ImmutableArray<ElementColor> All { get; } =
        [ElementColor.Red, ElementColor.Green, ElementColor.Yellow, ElementColor.Blue, ElementColor.Purple, ElementColor.Orange];

    extension(ElementColor color)
    {
        /// <summary>Whether it is one of <see cref="All"/>.</summary>
        public bool IsReal => color is >= ElementColor.Red and <= ElementColor.Orange;
    }
}
