/*
 * Duplicates an entity tree in two passes. CopyStructure first builds the entities, components and
 * rects, and records each original with its copy; Copy then fills the components' fields through
 * Translate. The order matters, since a field may point to a part further down the tree, whose
 * copy must exist before the reference can be redirected. Each Cloner serves one copy, while the
 * reflected field lists are shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies a live subtree into a draft, field by field. References to parts of the subtree lead to their copies,
/// and collections are duplicated. Delegates, <see cref="ITransient"/> values and <see cref="NotClonedAttribute"/>
/// fields start afresh; any other object is shared with the original.
/// </summary>
internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>
    /// Compared by reference, so that two distinct objects that count as equal don't share an
    /// entry.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static Entity Copy(Entity source)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyStructure(source);
        foreach (var (from, to) in cloner._components)
        {
            foreach (var field in FieldsByType.GetOrAdd(from.GetType(), FindClonedFields))
                field.SetValue(to, cloner.Translate(field.GetValue(from)));
        }

        return copy;
    }

    /// <summary>
    /// Recurses up to Component, whose own fields are left out. Each level lists just what it
    /// declares, because reflection doesn't return a base class's private fields for a derived
    /// type.
    /// </summary>
    private static FieldInfo[] FindClonedFields(Type type) => type == typeof(Component)
        ? []
        :
        [
            .. FindClonedFields(type.BaseType!),
            .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsDefined(typeof(NotClonedAttribute)) && !StartsAfresh(field.FieldType)),
        ];

    /// <summary>
    /// Looks into array elements and generic arguments too, so a list of delegates is skipped like
    /// a lone delegate.
    /// </summary>
    private static bool StartsAfresh(Type type) =>
        type.IsAssignableTo(typeof(Delegate))
        || type.IsAssignableTo(typeof(ITransient))
        || (type.IsArray && StartsAfresh(type.GetElementType()!))
        || (type.IsAssignableTo(typeof(IEnumerable)) && type.GenericTypeArguments.Any(StartsAfresh));

    private Entity CopyStructure(Entity source)
    {
        var copy = Entity.Draft(source.Name);
        _copies[source] = copy;
        copy.Active = source.Active;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;

        foreach (var component in source.Components)
        {
            // Runs the parameterless constructor, private or not, so fields that aren't cloned
            // keep their initial values.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Adopt(twin);
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        if (source.Rect is { } rect)
        {
            copy.EnsureRect().CopyFrom(rect);
            _copies[rect] = copy.Rect!;
        }

        return copy.Holding(source.Children.Select(CopyStructure));
    }

    /// <summary>
    /// The order of cases counts: known parts of the tree come first, and arrays precede lists,
    /// because an array is an IList too but has no constructor that takes another array.
    /// </summary>
    private object? Translate(object? value) => value switch
    {
        null => null,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        Array { Rank: 1 } array => TranslateItems((Array)array.Clone()),
        IDictionary { IsReadOnly: false } map => TranslateEntries(map),
        IList { IsReadOnly: false } list => TranslateItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        IEnumerable when value.GetType().Namespace == typeof(HashSet<>).Namespace => Activator.CreateInstance(value.GetType(), value),
        _ => value,
    };

    /// <summary>
    /// Overwrites in place, so it must be given a duplicate, not the source's own collection.
    /// </summary>
    private IList TranslateItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Translate(items[i]);
        return items;
    }

    private IDictionary TranslateEntries(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        // Keys are translated too, so a map keyed by child entities finds the copied children.
        foreach (DictionaryEntry entry in source)
            copy[Translate(entry.Key)!] = Translate(entry.Value);
        return copy;
    }
}
