namespace Tamblor3D;

/// <summary>Carries the four eases of a pop-up's scale-up animation. Each runs from 0 to 1.</summary>
public sealed class TLAlertAnimationCurve : Component
{
    public Ease? ContainerScaleShow { get; set; }

    public Ease? ContainerScaleDismiss { get; set; }

    public Ease? ContainerOpacityShow { get; set; }

    public Ease? ContainerOpacityDismiss { get; set; }
}
