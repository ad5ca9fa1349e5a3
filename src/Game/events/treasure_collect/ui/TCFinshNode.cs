using Game;

namespace Game.Puzzle;

/// <summary>
/// The badge of a won level's treasure on the win pop-up, which flies into the progress widget. A doubled level shows "x2".
/// Its count stands beside its icon where the room right of the badge holds it, and under the icon where it does not, the
/// badge then moving left as far as the two need.
/// </summary>
public sealed class TCFinshNode : TLNode
{
    public const float NormalTime = 0.32f;
    public const float DoubleTime = 0.93f;

    private const float DoubledAt = 0.71f;
    private const float LightScale = 0.6f;

    // How far a count under the icon rises into the tile's plain lower edge.
    private const float StackedOverlap = 10;

    private static readonly Color DoubledInk = Color.FromBytes(118, 237, 21);
    private static readonly Color DoubledOutline = Color.FromBytes(38, 82, 9);
    private static readonly Vector2 LightPlace = new(62, -28);

    private int _count;

    // The badge and its count as the tree built them, the count beside the icon.
    private (Vector2 Badge, Vector2 Count, Alignment Alignment)? _beside;

    // Whether the count stands under its icon, as the room beside it was too narrow.
    private bool _isStacked;

    /// <summary>How far right of the badge's place, in design units, it may paint: up to what stands beside it.</summary>
    public float Room { get; set; } = float.PositiveInfinity;

    public LocalizedUIText CountText => this.FindText("Icon/Count");

    private TLNode Double => this.FindNode("Double");

    private TLNode Icon => this.FindNode("Icon");


    private ClipPlayer Clips => Entity.Need<ClipPlayer>();

    public static float GetNormalTime() => NormalTime;

    public static float GetDoubleTime() => DoubleTime;

    public void Init(bool isNormal, int count)
    {
        _count = count;
        if (!isNormal)
            this.FindImg("Icon").ShowFitted(TCIcons.PlanesBadge);
        CountText.TextString = TLString.ToString(count);
        Double.Active = false;
        Arrange();
    }

    public float ShowNormal()
    {
        Clips.Play("TCFinishAni");
        return NormalTime;
    }

    public float ShowDouble()
    {
        Double.Active = true;
        Clips.Play("TCFinishDouble");
        this.Invoke(ShowDoubled, DoubledAt);
        return DoubleTime;
    }

    private void ShowDoubled()
    {
        CountText.TextString = TLString.ToString(_count * 2);
        CountText.Text.Color = DoubledInk;
        CountText.EffectColor = DoubledOutline;
        Arrange();
        if (TLAddressableUtil.InstantiatePrefab<UISpineAni>(TCPlayItem.CardLightAddress, Entity) is not { } light)
            return;

        // The flash glows out from behind the badge, so the doubled count stays readable through it.
        (light.Position2D, light.Scale) = (_isStacked ? CountText.Position2D with { X = 0 } : LightPlace, LightScale);
        light.Entity.SiblingIndex = 0;
        light.Play("animation");
    }

    // Beside the icon where the count's words end within the room; otherwise under the icon and centred on it, and the
    // badge as far left as keeps the wider of the two within the room.
    private void Arrange()
    {
        var (label, count) = (CountText.Text, CountText);
        var (badge, beside, alignment) = _beside ??= (Position2D, count.Position2D, label.Alignment);
        var (box, tile) = (count.Entity.Rect!.Bounds, Icon.Entity.Rect!.Bounds);
        var width = Math.Min(label.DrawnSize.X, box.Width);
        _isStacked = beside.X + box.Min.X + width > Room;
        if (!_isStacked)
        {
            (Position2D, count.Position2D, label.Alignment) = (badge, beside, alignment);
            return;
        }

        var under = tile.Min.Y - (label.DrawnSize.Y / 2) + StackedOverlap;
        (count.Position2D, label.Alignment) = (new Vector2(tile.Centre.X, under), Alignment.MiddleCenter);
        Position2D = badge with { X = badge.X + Math.Min(0, Room - Math.Max(tile.Max.X, width / 2)) };
    }
}
