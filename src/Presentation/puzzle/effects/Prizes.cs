/*
 * Registers the rigs of collected goals; each is a Prize around the goal's icon and differs in its
 * clip's name, and the mole alone gets a second clip.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>What leaps out of an obstacle and flies to its goal, looking like that goal's icon.</summary>
public sealed class Prizes : IAssetSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Puzzle/Elements/PhotoSkeleton.prefab", () => WorldRig("Rig", Prize(Icon(GoalID.Camera), "CollectAni")));
        catalog.Tree("Puzzle/Elements/Kite/KiteCollectSkeleton.prefab", () => WorldRig("Rig", Prize(Icon(GoalID.Kite), "animation")));
        catalog.Tree("Puzzle/Elements/FishBox/FishBoxNode.prefab", () => WorldRig("Rig", Prize(Icon(GoalID.FrozenFish), "Collect")));
        catalog.Tree(MoleNode.Address,
            () => Prize(Icon(GoalID.Nest), "StartCollect").With(Flying("Collect")).InWorld("Rig").With<MoleNode>());
    }

    private static string Icon(GoalID goal) => $"Goals-Icon-{(int)goal}";

    /// <summary>
    /// The mole's second clip, after "StartCollect". It finds "Prize", "Thing" and "Halo" by name
    /// in the rig that Prize builds, so those names must agree.
    /// </summary>
    private static Clip Flying(string name) =>
        Clip(name, 0.8f, On("Prize").Grow(1.1f, 1), On("Thing").Sway(14, 2), On("Halo").Hide());
}
