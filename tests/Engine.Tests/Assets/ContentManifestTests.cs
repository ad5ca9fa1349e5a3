/*
 * Checks that BakedContent, when constructed on a folder, accepts a complete manifest.json and
 * refuses a broken one. The test framework makes a new instance for each case, so each writes its
 * manifest into a temporary folder of its own, which Dispose deletes.
 */
namespace Engine.Tests;

/// <summary>A content folder whose list is not the one that the bake writes is refused whole, saying which file is damaged.</summary>
public sealed class ContentManifestTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("content-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// In turn: no object at all, an object without its lists, JSON cut short, and one list that is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"Pages": [""")]
    [InlineData("""{"Pages":[],"Pictures":[],"Sounds":null,"Texts":[]}""")]
    public void AListThatIsNotTheBakesIsRefusedAsDamaged(string json)
    {
        File.WriteAllText(Path.Combine(_folder, "manifest.json"), json);

        var refusal = Assert.Throws<InvalidDataException>(() => new BakedContent(_folder));
        Assert.StartsWith($"{Path.Combine(_folder, "manifest.json")} is damaged: ", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyListIsContentWithNothingInIt()
    {
        // Empty lists are valid where a null one is not.
        File.WriteAllText(Path.Combine(_folder, "manifest.json"), """{"Pages":[],"Pictures":[],"Sounds":[],"Texts":[]}""");

        Assert.Empty(new BakedContent(_folder).SpriteNames);
    }
}
