/*
 * Builds a game setup in which the named scenes are replaced by a bare one with a button and an
 * alert layer, while the other assets stay the game's own. A test launches the game with the
 * result of For, then reads Parameter for the data handed over on waking and Heard for the order
 * in which arrival and the back key came.
 */
using Presentation;
using static Presentation.Panels;
using static Presentation.Pictures;

namespace Game.Tests;

/// <summary>Takes the place of a scene that a test only leads to, and notes what it is given.</summary>
public sealed class StandInScene : SceneBase
{
    public override SceneID ID => SceneID.TestAlert;

    public object? Parameter { get; private set; }

    public List<string> Heard { get; } = [];

    /// <summary>The game's assets, with stand-ins for those scenes.</summary>
    public static GameSetup For(params string[] sceneNames)
    {
        var setup = new GameSetup();
        var catalog = new AssetCatalog();
        foreach (var name in sceneNames)
        {
            catalog.Scene(name, () => Node<StandInScene>(name,
                ScreenCanvas("Canvas", Layers.UI, 0, Controls.Button("Button", Tone.Green), AlertHost<AlertLayer>())));
        }

        foreach (var (address, asset) in setup.World.Assets.Catalog.All.ExceptBy(catalog.All.Keys, entry => entry.Key).ToList())
            catalog.Add(address, asset);
        return setup with { World = setup.World with { Assets = setup.World.Assets with { Catalog = catalog } } };
    }

    public override void TransitionDidFinish() => Heard.Add("arrived");

    public override bool OnKeyBackAction()
    {
        Heard.Add("back");
        return true;
    }

    protected override void AwakeWithData(object? dataObject)
    {
        base.AwakeWithData(dataObject);
        Parameter = dataObject;
    }
}
