namespace Game.Tests;

public sealed class ElementArtRangeTests
{
    private const int HighestLevelInAFile = 12;

    /// <summary>
    /// The validator lets a level file give a piece any level up to its type's top, or any level at all where the look
    /// does not go by the level; the art must be there for each of them.
    /// </summary>
    [Fact]
    public void EveryLevelThatAFileMayGiveAPieceHasItsArt()
    {
        using var game = BoardDriver.Start("goals Red:9 / R R G");
        var faults = game.Game.World.Faults;
        faults.AllowMissingContent = true;

        foreach (var type in Enum.GetValues<ElementType>().Where(type => type != ElementType.None))
        {
            for (var level = 1; level <= (ElementFacts.TopLevel(type) ?? HighestLevelInAFile); level++)
                ElementNode.Create(ElementFactory.Create(new ElementCfg(default, type, level, ElementColor.Blue))).Entity.Destroy();
        }

        Assert.Empty(faults.MissingContent);
    }
}
