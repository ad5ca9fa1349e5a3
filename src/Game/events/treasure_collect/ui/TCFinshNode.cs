using Game;

namespace Game.Puzzle;

/// <summary>The badge of a won level's treasure on the win pop-up, which flies into the progress widget. A doubled level shows "x2".</summary>
public sealed class TCFinshNode : TLNode
{
    public const float NormalTime = 0.32f;
    public const float DoubleTime = 0.93f;

    private const float DoubledAt = 0.71f;
    private const float LightScale = 0.6f;

    private static readonly Color DoubledInk = Color.FromBytes(118, 237, 21);
    private static readonly Color DoubledOutline = Color.FromBytes(38, 82, 9);
    private static readonly Vector2 LightPlace = new(62, -28);

    private int _count;

    public LocalizedUIText CountText => this.FindText("Icon/Count");

    private TLNode Double => this.FindNode("Double");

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
        if (TLAddressableUtil.InstantiatePrefab<UISpineAni>(TCPlayItem.CardLightAddress, Entity) is not { } light)
            return;

        // The flash glows out from behind the badge, so the doubled count stays readable through it.
        (light.Position2D, light.Scale) = (LightPlace, LightScale);
        light.Entity.SiblingIndex = 0;
        light.Play("animation");
    }
}
