using System.Reflection;

namespace Engine;

/// <summary>One feature's share of the assets that are written in code. Found by reflection, so it needs no list.</summary>
public interface IAssetSet
{
    void Register(AssetCatalog catalog);
}

/// <summary>
/// The assets written in code, by address: object trees, clips, fonts, materials.
/// Filled once and then shared by every world, so what it holds must be immutable.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, object> _assets = [];

    public IReadOnlyDictionary<string, object> All => _assets;

    public static AssetCatalog Of(params IEnumerable<Assembly> assemblies)
    {
        var catalog = new AssetCatalog();
        foreach (var set in assemblies.SelectMany(Discovery.InstancesOf<IAssetSet>))
            set.Register(catalog);
        return catalog;
    }

    public void Add(string address, object asset)
    {
        if (!_assets.TryAdd(address, asset))
            throw new ArgumentException($"Two assets share the address '{address}'.", nameof(address));
    }

    /// <summary>Registers an object tree. Its root takes the address's file name, which is how the game finds it on stage.</summary>
    public void Tree(string address, Func<Entity> build)
    {
        var name = Path.GetFileNameWithoutExtension(address);
        Add(address, new Template(() => build().Named(name)));
    }

    public void Scene(string name, Func<Entity> build) => Tree(Stage.SceneAddress(name), build);
}
