/*
 * Builds a masked plank for each of three directions and a looping saw animation to go with each.
 * Plank lays out everything along one outward axis: the tip leads, the boards trail behind it, and
 * a mask window cuts off what lies behind the saw. The window is a sibling of the plank, so
 * sliding the plank does not move the window.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>The plank, which its view slides by the tip, and the saw that it disappears into.</summary>
public sealed class WoodTrees : IAssetSet
{
    private const float Cell = 1.12f;
    private const int LongestPlank = 11;
    private const float SawSeconds = 0.25f;

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Puzzle/Elements/WoodHorNode.prefab", () => Plank(Vector2.UnitX, reach: 11.28f, sawAt: 0));
        catalog.Tree("Puzzle/Elements/WoodUpNode.prefab", () => Plank(Vector2.UnitY, reach: 8.56f, sawAt: -0.64f));
        catalog.Tree("Puzzle/Elements/WoodDownNode.prefab", () => Plank(-Vector2.UnitY, reach: 8.41f, sawAt: -0.77f));

        catalog.Tree("Particles/Elements/Wood/WoodShakeHorAni.prefab", () => Saw("WoodShakeHorAni", new Vector2(0.04f, -0.01f)));
        catalog.Tree("Particles/Elements/Wood/WoodShakeUpAni.prefab", () => Saw("WoodShakeUpAni", new Vector2(0, 0.03f)));
        catalog.Tree("Particles/Elements/Wood/WoodShakeDownAni.prefab", () => Saw("WoodShakeDownAni", new Vector2(0, -0.02f)));
    }

    /// <param name="reach">How far out the middle of the tip is when the view leaves it at zero.</param>
    /// <param name="sawAt">How far out the middle of the saw is; the plank shows only beyond it.</param>
    private static Entity Plank(Vector2 outwards, float reach, float sawAt)
    {
        var angle = Angles.Of(outwards);
        var length = (LongestPlank + 1) * Cell;
        // The parent already stands at reach, so reach is subtracted to place the window from the
        // saw. Its length is 12 * 1.12 = 13.44, one cell more than the plank, and its inner edge
        // falls exactly on sawAt. For the horizontal plank the centre is 0 + 6.72 - 11.28 = -4.56.
        var window = Entity.Draft("Window")
            .With<SpriteMask>(mask => mask.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas("Elements-TileBG"))
            .At(outwards * (sawAt + length / 2 - reach)).Rotated(angle).Scaled(length / Cell, 1);
        var plank = Board("TLSprite", "Wood-PlankTip").Rotated(angle)
            .Holding(Enumerable.Range(1, LongestPlank - 1).Select(cell => Board("Length", "Wood-Plank").At(-cell * Cell, 0)));

        // The judder moves Mod, above both window and plank, so the cut edge shakes along and the
        // plank's own position stays free for the slide. Its period is half the saw's, two judders
        // to each saw loop.
        return Node("Plank", Node("Mod", Node("MaskNode", window, plank).With<SortingGroup>().At(outwards * reach)))
            .WithClips(Clip("WoodNode", SawSeconds / 2, On("Mod").Cycle(Channel.Move, t => Judder(outwards, t))).Looping());
    }

    /// <summary>
    /// Swapping X and Y gives the sideways direction only for a vector along an axis: (1, 0)
    /// becomes (0, 1), but (1, 1) would stay as it is. The full sine starts and ends at zero, so
    /// the loop has no jump.
    /// </summary>
    private static Vector2 Judder(Vector2 outwards, float t) => new Vector2(outwards.Y, outwards.X) * 3 * float.SinPi(2 * t);

    private static Entity Board(string name, string sprite) =>
        WorldSprite(name, sprite).Set<SpriteRenderer>(board => board.MaskInteraction = MaskInteraction.VisibleInside);

    private static Entity Saw(string clip, Vector2 offset) =>
        Node("Saw",
            Node("Case",
                WorldSprite("Shell", "Wood-Saw", order: 1),
                WorldSprite("Blade", "Wood-Blade", order: 2).At(0, 0.02f)).At(offset))
            .WithClips(Clip(clip, SawSeconds, On("Case").Drift(2.5f, 3).Breathe(0.06f), On("Case/Blade").Spin(-1)).Looping());
}
