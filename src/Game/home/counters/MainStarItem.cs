/*
 * Init builds the digits at the current star count, and later calls roll them to the new one.
 */
namespace Game;

/// <summary>The star counter. Its owner calls <see cref="UpdateStarCount"/> when the stars change.</summary>
public sealed class MainStarItem : MainCounter
{
    private RollingDigits? _digits;

    public bool DisableTouch { get; set; } = true;

    private static int Stars => DataManager.CurrentUser.StarData.Star;

    public void Init()
    {
        _digits = new RollingDigits(Entity.Need("StarLabel"), spaceWidth: 14, TextUtility.GroupedOnce, Stars);
        Reload();
    }

    public override Entity GetIcon() => Entity.Need("StarIcon");

    public void UpdateStarCount() => _digits?.RollTo(Stars);

    public void Reload()
    {
        // Enabling can come before Init, when there are no digits to roll yet.
        if (_digits is null)
            return;

        // DisableTouch is read only here, so a change to it takes effect at the next Reload or
        // enabling.
        CanvasGroup.BlocksInput = !DisableTouch;
        UpdateStarCount();
    }

    protected override void OnEnable() => Reload();
}
