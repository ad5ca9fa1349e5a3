/*
 * Runs a short routine on the bomb that shows the lower effect at the end of the frame and the
 * upper one 0.3 seconds later. Both are kept after loading, so hiding only deactivates them and
 * the next showing reuses them. The sorting layer is remembered too, because it may change before
 * either effect exists.
 */
namespace Game.Puzzle;

/// <summary>The two effects, one under the bomb and one over it, that show it touches another. Loaded when first shown.</summary>
internal sealed class ClusterGlow(ElementBombNode bomb)
{
    private const string Folder = "Particles/EffectBomb/CombineIdle/";
    private const float UpperDelay = 0.3f;

    private TLNode? _lower;
    private TLNode? _upper;
    private Routine? _showing;
    private string? _layer;

    private BombType Kind => bomb.Element.BombType;

    private bool IsYellow => bomb.Element.Color == ElementColor.Yellow;

    /// <summary>
    /// A call while an earlier showing is still running does nothing, so repeated calls do not
    /// restart the delay.
    /// </summary>
    public void Show()
    {
        if (bomb.IsRunning && _showing is not { IsRunning: true })
            _showing = bomb.StartRoutine(ShowBoth());
    }

    /// <summary>
    /// The routine has to be stopped as well, or the upper effect could still appear after the bomb
    /// was hidden.
    /// </summary>
    public void Hide()
    {
        _showing?.Stop();
        _lower?.Active = false;
        _upper?.Active = false;
    }

    public void MoveTo(string layer)
    {
        _layer = layer;
        _lower?.SortingLayerName = layer;
        _upper?.SortingLayerName = layer;
    }

    private IEnumerator<Wait> ShowBoth()
    {
        yield return Wait.EndOfFrame;
        (_lower ??= LoadLower()).Active = true;
        // A bomb of no kind gets the lower effect only, for which the "Area" one is used.
        if (Kind == BombType.None)
            yield break;

        yield return Wait.Seconds(UpperDelay);
        (_upper ??= LoadUpper()).Active = true;
        if (bomb is FormingBombNode { ElementSprite: { } sprite })
            _upper.Position2D = sprite.Position2D;
    }

    /// <summary>
    /// Row and Col share one effect, which is turned by 90 degrees for a column.
    /// </summary>
    private TLNode LoadLower()
    {
        var name = Kind switch
        {
            BombType.Row or BombType.Col => "RowCol",
            BombType.None => "Area",
            _ => Kind.ToString(),
        };
        var effect = bomb.AddPart($"{Folder}{name}CombineIdleParticle.prefab");
        effect.SortingLayerName = _layer ?? Layers.SpecialEle;
        if (Kind == BombType.Col)
            effect.Rotation2D = 90;
        return effect;
    }

    private TLNode LoadUpper()
    {
        var name = Kind == BombType.Row ? "RowCol" : Kind.ToString();
        var variant = Kind == BombType.Rainbow && IsYellow ? "Yellow" : "";
        var effect = bomb.AddPart($"{Folder}{name}CombineIdleUpParticle{variant}.prefab");
        // The order is relative to the bomb's own: at row 2, column 3 that is 200 - 20 - 3 = 177,
        // so a yellow bomb's effect sorts at 176, just behind it, and others at 277.
        effect.SetSortingOrder(_layer ?? Layers.SpecialEle, bomb.BombOrder() + (IsYellow ? -1 : 100));
        return effect;
    }
}
