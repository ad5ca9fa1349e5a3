namespace Bake.Drawings;

/// <summary>The shared definitions of one folder, by id. Ids that it lacks are looked up in the scope around it.</summary>
public sealed class DefinitionScope(IEnumerable<string> files, DefinitionScope? outer)
{
    private readonly ILookup<string, (string File, string Markup)> _definitions = (
        from file in files
        from element in SourceTree.ParseXml(file, File.ReadAllText(file)).Descendants()
        where element.Attribute("id") is not null
        select (Id: element.Attribute("id")!.Value, File: file, Markup: element.ToString(SaveOptions.DisableFormatting)))
        .ToLookup(definition => definition.Id, definition => (definition.File, definition.Markup));

    /// <summary>The definition's markup, placeholders and all: the drawing that uses it fills them in.</summary>
    public string? Find(string id) => _definitions[id].ToArray() switch
    {
        [] => outer?.Find(id),
        [var only] => only.Markup,
        [var first, var second, ..] => throw new BakeException(second.File, $"#{id} is already defined in {first.File}"),
    };
}
