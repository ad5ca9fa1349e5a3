namespace Game;

/// <summary>The moves that earlier failures add to a continue: a second token rises out of the offer's own and dives back into it.</summary>
public static class ExtraMovesFlight
{
    private const float Delay = 0.1f;
    private const float WindUp = 0.25f;

    // The token waits just above the offer's, at its size, clear of the goals and the words over them.
    private static readonly Vector2 Rise = new(0, 10);

    /// <param name="light">Flashes where the tokens meet. The flight takes place beside it.</param>
    public static void Play(PlayOnPanelStep step, Entity light, int moves, int extraMoves)
    {
        var target = light.LocalPosition2D = light.Parent!.ToLocal(step.Entity.Position).XY();
        var (token, size) = (step.Entity, step.Scale);
        var copy = token.Clone(light.Parent).Named("ExtraStep").Scaled(0);
        var start = copy.LocalPosition2D = target + Rise;
        copy.SiblingIndex = light.SiblingIndex;
        copy.Need<PlayOnPanelStep>().SetStep(extraMoves);

        Tween.Sequence().For(copy).Wait(Delay + 0.7f)
            .Append(copy.MoveTo(start - (target - start) * WindUp, 0.233f).Eased(Ease.OutSine))
            .Append(copy.MoveTo(target, 0.2f).Eased(Ease.InSine))
            .Call(() => copy.Active = false)
            .Wait(0.034f)
            .Call(() =>
            {
                step.SetStep(moves + extraMoves);
                light.Active = true;
                copy.Destroy();
            });
        Tween.Sequence().For(copy).Wait(Delay)
            .Append(copy.ScaleTo(1.1f * size, 0.2f).Eased(Ease.OutSine))
            .Append(copy.ScaleTo(0.9f * size, 0.3f).Eased(Ease.InOutSine))
            .Append(copy.ScaleTo(size, 0.533f).Eased(Ease.InOutSine))
            .Append(copy.ScaleTo(size / 2, 0.1f).Eased(Ease.InOutSine));
        Tween.Sequence().For(copy).Wait(Delay + 0.3f)
            .Append(copy.RotateTo(20, 0.2f).Eased(Ease.InOutSine))
            .Append(copy.RotateTo(-20, 0.2f).Eased(Ease.InOutSine))
            .Append(copy.RotateTo(0, 0.433f).Eased(Ease.InOutSine));

        var bump = Tween.Sequence().For(token).Wait(Delay + 1.1f).Call(() => token.Scaled(0.6f * size)).Wait(0.033f);
        foreach (var (scale, seconds) in (ReadOnlySpan<(float, float)>)[(1.3f, 0.067f), (0.95f, 0.1f), (1.05f, 0.1f), (1, 0.1f)])
            bump.Append(token.ScaleTo(scale * size, seconds).Eased(Ease.InOutSine));
    }
}
