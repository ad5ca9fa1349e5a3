/*
 * Shows the discount and swings the tag in when ShowAni is called. Init has to come first: it
 * stores the number's height, which RefreshText hands on at each change of discount, and leaves
 * the tag hidden. ShowAni schedules Entrance after 0.15 s. Halt, which both Hide and ShowAni call,
 * cancels that pending call and the running tweens, so two entrances do not overlap.
 */
namespace Game;

/// <summary>The sale tag inside the piggy bank's pop-up. It swings in on a pin.</summary>
public sealed class PigOffPanel : TLNode
{
    private const float EntranceDelay = 0.15f;
    private const float NumberDrop = 20;

    private float _numberY;

    private LocalizedUIText Number => this.FindText("ImgBG/TxtPercentNum");

    private LocalizedUIText Off => this.FindText("ImgBG/TxtPercentOff");

    public void Init(int saleOff)
    {
        InitUI(saleOff);
        Hide();
    }

    public void InitUI(int saleOff)
    {
        _numberY = Number.PositionY;
        RefreshText(saleOff);
    }

    public void RefreshText(int saleOff) => PigSaleTag.Show(saleOff, Number, Off, NumberDrop, _numberY);

    public void ShowAni()
    {
        Halt();
        this.Invoke(Entrance, EntranceDelay);
    }

    public void Hide()
    {
        Halt();
        Opacity = 0;
        Scale = 0;
    }

    protected override void OnDestroy()
    {
        Hide();
        base.OnDestroy();
    }

    private void Entrance()
    {
        Hide();
        const float first = 0.17f;
        DOFade(1, first).Eased(Ease.InOutSine);
        // The labels fade in by tweens of their own, which is why Halt has to stop them one by one
        // as well.
        foreach (var label in Entity.AllInSubtree<LocalizedUIText>())
        {
            label.Opacity = 0;
            label.DOFade(1, first).Eased(Ease.InOutSine);
        }

        Rotation2D = -12;
        // Swing and scale run side by side, and their first three steps last equally long (0.17,
        // 0.33 and 0.43 s), so they change direction together. The scale settles at 0.93 s, while
        // the swing dies down until 1.87 s.
        Tween.Sequence().For(this)
            .Append(Entity.RotateTo(-6, first).Eased(Ease.InOutSine))
            .Append(Entity.RotateTo(9, 0.33f).Eased(Ease.InOutSine))
            .Append(Entity.RotateTo(-4, 0.43f).Eased(Ease.InOutSine))
            .Append(Entity.RotateTo(2.5f, 0.47f).Eased(Ease.InOutSine))
            .Append(Entity.RotateTo(0, 0.47f).Eased(Ease.InOutSine));
        Scale = 0.56f;
        Tween.Sequence().For(this)
            .Append(Entity.ScaleTo(new Vector2(1.06f, 1.04f), first).Eased(Ease.InOutSine))
            .Append(Entity.ScaleTo(new Vector2(0.98f, 0.98f), 0.33f).Eased(Ease.InOutSine))
            .Append(Entity.ScaleTo(Vector2.One, 0.43f).Eased(Ease.InOutSine));
    }

    private void Halt()
    {
        this.CancelInvoke(Entrance);
        this.KillTweens();
        foreach (var label in Entity.AllInSubtree<LocalizedUIText>())
            label.KillTweens();
    }
}
