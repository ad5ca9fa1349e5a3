namespace Game;

/// <summary>A wallet in the top bar or in a pop-up. It is a button, and it bounces when a reward lands on it.</summary>
public abstract class MainCounter : UIButton
{
    private const float Swell = 1.1f;

    /// <summary>Where flying rewards land.</summary>
    public abstract Entity GetIcon();

    public Vector2 GetIconPosition() => GetIcon().Position.XY();

    public void OnChangePlayAni()
    {
        Entity.KillTweens(complete: true);
        var rest = ScaleX;
        Tween.Sequence().For(Entity)
            .Append(Entity.ScaleTo(new Vector2(Swell * rest), 0.08f))
            .Append(Entity.ScaleTo(new Vector2(rest), 0.02f));
    }
}
