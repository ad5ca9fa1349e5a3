/*
 * Hangs the blades on a rotor, so that one rotation carries them all, while the hub is a child of
 * the fan itself and plays its own clip. Taking a blade drops it from the dictionary at once,
 * which is what IsEmpty and later takes go by. Its node stays on the rotor and only changes
 * picture, either immediately or partway through a new spin.
 */
using System.Collections.Immutable;

namespace Game.Puzzle;

/// <summary>A fan of three or four coloured blades, which spins whenever one is knocked off.</summary>
public sealed class ElementFanNode : HolderNode
{
    /// <summary>
    /// Falls where the first five steps of the turn in Spin end: 0.067 + 0.033 + 0.033 + 0.034 +
    /// 0.1 = 0.267.
    /// </summary>
    private const float KnockOffAt = 0.267f;

    private static readonly ImmutableArray<(float X, float Y, float Angle)> ThreeBlades =
        [(0.015f, 0.25f, 0), (0.257f, -0.164f, -116), (-0.245f, -0.16f, 120)];

    private static readonly ImmutableArray<(float X, float Y, float Angle)> FourBlades =
        [(-0.208f, 0.1785f, 48.88f), (0.195f, 0.1905f, -37.65f), (0.217f, -0.1915f, -133.7f), (-0.1773f, -0.2118f, 142.35f)];

    private readonly Dictionary<int, ElementInsideNode> _blades = [];
    private TLNode _rotor = null!;
    private TLSkeletonAnimation _hub = null!;
    private Tween? _spin;

    public override bool IsEmpty => _blades.Count == 0;

    /// <summary>
    /// Any level but 3 gets the four-blade layout and the hub's FourFan clip.
    /// </summary>
    private bool IsThreeFan => Element.Level == ThreeBlades.Length;

    public override ElementColor HideElementInside(int key)
    {
        if (!_blades.Remove(key, out var blade))
            return ElementColor.None;

        // A running spin is not restarted: a second blade taken during it changes picture at once,
        // without waiting for KnockOffAt.
        if (_spin is { IsActive: true })
            KnockOff(blade);
        else
            Spin(blade);
        _hub.Play(IsThreeFan ? "ThreeFan" : "FourFan");
        return blade.Color;
    }

    protected override void Build()
    {
        LoadSprite(ElementRes.GetElementAlatsName(Element), 0.08f);
        _rotor = this.AddChild<TLNode>(new Vector2(0, 0.03f), "Rotor");
        var layout = IsThreeFan ? ThreeBlades : FourBlades;
        foreach (var (index, item) in Element.InsideElements.Values.Index())
        {
            // Places go by the order of the items, not by their keys. An item beyond the layout
            // gets (0, 0, 0), the rotor's centre, unturned.
            var (x, y, angle) = layout.ElementAtOrDefault(index);
            _blades[item.Key] = ElementInsideNode.Create(_rotor, ElementType.Fan, item);
            _blades[item.Key].Entity.At(x, y).Rotated(angle);
        }

        _hub = this.AddRig("Puzzle/Elements/Fan/FanSkeleton.prefab", y: 0.02f);
        SetSortingOrder(Layers.SpecialEle, 16);
    }

    private static void KnockOff(ElementInsideNode blade) => blade.Sprite.AtlasName = $"Elements-Fan-{(int)blade.Color}1";

    private void Spin(ElementInsideNode blade)
    {
        var rotor = _rotor.Entity;
        _spin = NewSequence()
            .Turns(_rotor, Ease.Linear, (20, 0.067f), (20, 0.033f), (0, 0.033f), (180, 0.034f), (255, 0.1f), (150, 0.066f), (330, 0.134f))
            .Append(rotor.RotateTo(10, 0.166f).Eased(Ease.InOutSine))
            .Append(rotor.RotateTo(350, 0.167f).Eased(Ease.InOutSine))
            .Append(rotor.RotateTo(0, 0.2f).Eased(Ease.InOutSine))
            .Scales(_rotor, Ease.Linear, (1, 1, 0.067f), (1.3f, 1.3f, 0.1f), (1, 1, 0.3f))
            .Insert(KnockOffAt, () => KnockOff(blade));
        SoundManager.PlayEffect(SoundEffect.StarUse);
    }
}
