namespace Tamblor3D;

/// <summary>The platform's rating prompt, where there is one.</summary>
public static class TLInAppReview
{
    public static bool IsSupportInAppReview => HostCall.Ask<IInAppReview>(review => review.IsSupported);

    public static void Prepare() => HostCall.Tell<IInAppReview>(review => review.Prepare());

    public static bool TryToShow() => HostCall.Ask<IInAppReview>(review => review.TryToShow());
}
