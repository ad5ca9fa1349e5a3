namespace Game;

/// <summary>How pop-ups come and go. The sequences run on unscaled time, and the caller appends what follows them.</summary>
internal static class AlertMotion
{
    public const float ShadowIn = 0.4f;
    public const float ShadowOut = 0.3f;
    public const float ReadyForGuide = 0.345f;

    /// <summary>When a popping pop-up is opaque at its place, give or take the last of its swell.</summary>
    public const float PoppedIn = 0.15f;

    /// <summary>When a dropping pop-up has fallen to its place, give or take its rebound.</summary>
    public const float DroppedIn = 0.2f;

    private const float StartScale = 0.75f;
    private const float EndScale = 0.6f;
    private const float Dip = 30;
    private const float Rebound = 7.5f;
    private const float FaintEffect = 0.1f;

    public static Sequence PopIn(AlertBase alert)
    {
        var container = alert.Container;
        var scale = alert.AlertContainerScale();
        container.Opacity = 0;
        container.CanvasGroup.FadeTo(1, PoppedIn).Eased(CurveUtility.OpacityShow);
        container.Scale = StartScale * scale;

        // Outlines would show through their half-faded letters, so they come in last.
        foreach (var effect in alert.Entity.AllInSubtree<Shadow>())
        {
            effect.SetAlpha(0);
            effect.DOFade(FaintEffect, 0.1f).Eased(Ease.InSine);
            effect.DOFade(1, 0.05f).Delayed(0.1f).Eased(Ease.InSine);
        }

        return Begin(alert).Append(container.Entity.ScaleTo(scale, 0.4f).Eased(CurveUtility.ScaleShow));
    }

    public static Sequence PopOut(AlertBase alert)
    {
        foreach (var effect in alert.Entity.AllInSubtree<Shadow>())
        {
            effect.DOFade(FaintEffect, 0.05f).Delayed(0.04f).Eased(Ease.InOutSine);
            effect.DOFade(0, 0.2f).Delayed(0.09f).Eased(Ease.InOutSine);
        }

        return Begin(alert)
            .Append(alert.Container.Entity.ScaleTo(EndScale, 0.3f).Eased(CurveUtility.ScaleHide))
            .Insert(0.05f, alert.Container.CanvasGroup.FadeTo(0, 0.25f).Eased(CurveUtility.OpacityHide))
            .Wait(0.01f);
    }

    public static Sequence DropIn(AlertBase alert, Vector2 rest)
    {
        var container = alert.Container.Entity;
        container.LocalPosition2D = rest with { Y = AboveScreen(alert) };
        return Begin(alert)
            .Append(container.MoveYTo(rest.Y - Dip, DroppedIn).Eased(Ease.InSine))
            .Append(container.MoveYTo(rest.Y + Rebound, 0.15f).Eased(Ease.InOutSine))
            .Append(container.MoveYTo(rest.Y, 0.15f).Eased(Ease.OutSine));
    }

    public static Sequence LiftOut(AlertBase alert)
    {
        var container = alert.Container.Entity;
        return Begin(alert)
            .Append(container.MoveYTo(container.LocalPosition.Y - Dip, 0.1f).Eased(Ease.InOutSine))
            .Append(container.MoveYTo(AboveScreen(alert), 0.2f).Eased(Ease.InOutSine));
    }

    private static float AboveScreen(AlertBase alert) => (alert.Container.Height + alert.ContentSize.Y) / 2;

    // The shadow is the target because it lives exactly as long as the pop-up, and stopping the pop-up's actions spares it.
    private static Sequence Begin(AlertBase alert) => Tween.Sequence().For(alert.ShadowLayer).Unscaled();
}
