using Match3D;

namespace Presentation;

/// <summary>
/// The template of every kind of toy, at the address the pile asks for: an entity with the toy's lit mesh and, for the
/// physics, its simplified hull. A model is built the first time its kind is placed, and then shared by every toy of that
/// kind.
/// </summary>
public sealed class ToyTrees : IAssetSet
{
    public void Register(AssetCatalog catalog)
    {
        foreach (var shape in ToyShapes.All)
        {
            foreach (var color in shape.Colors)
            {
                var address = M3AddressableRes.GetAddressable(shape.Type, color);
                if (catalog.All.ContainsKey(address))
                    continue; // a type of one look registers once for all its colours

                var model = new Lazy<ToyModel>(() => ToyShapes.Build(shape, color));
                catalog.Tree(address, () => Toy(model.Value));
            }
        }
    }

    private static Entity Toy(ToyModel model) =>
        Entity.Draft("Toy").With(new MeshRenderer { Mesh = model.Mesh }).With(new MeshCollider { Mesh = model.Hull });
}
