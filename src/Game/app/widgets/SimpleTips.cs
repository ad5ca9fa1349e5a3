namespace Game;

/// <summary>A short text that rises above a control and fades. A new one replaces the last.</summary>
public sealed class SimpleTips : TLNode
{
    public const string Address = "Common/SimpleTips.prefab";

    private const float Rise = 70;
    private const float HurriedSpeed = 8;

    private Sequence? _sequence;

    public LocalizedUIText Text => field ??= this.FindText("TipsBG/Text");

    /// <param name="rise">How far the bubble rises from where it comes, where the room round the control allows less than most.</param>
    public static SimpleTips? ShowLocalized(Entity target, string localizedKey, float x, float y, float rise = Rise) =>
        Show(target, TextUtility.GetUIText(localizedKey), x, y, rise);

    public static SimpleTips? Show(Entity target, string text, float x, float y, float rise = Rise)
    {
        if (TLAddressableUtil.InstantiatePrefab<SimpleTips>(Address, target) is not { } tip)
            return null;

        tip.Text.TextString = text;
        tip.Position2D = new Vector2(x, y);
        Services.Find<SimpleTips>().OrNull()?.Entity.Destroy();
        Services.Provide(tip).Move(rise);
        return tip;
    }

    /// <summary>How wide the bubble is for its text, laid out now rather than at the end of the frame.</summary>
    public float BubbleWidth
    {
        get
        {
            var bubble = Entity.Need("TipsBG");
            Layout.Rebuild(bubble);
            return bubble.Rect!.Width;
        }
    }

    public void SpeedUp() => _sequence?.TimeScale = HurriedSpeed;

    private void Move(float rise)
    {
        var bubble = this.FindNode("TipsBG");
        bubble.Scale = 0;
        _sequence = Tween.Sequence().For(this)
            .Append(bubble.Entity.ScaleTo(1, 0.2f))
            .Append(bubble.Entity.MoveYTo(rise, 1.63f))
            .Wait(0.87f)
            .Append(bubble.CanvasGroup.FadeTo(0, 0.3f))
            .Call(Entity.Destroy);
    }
}
