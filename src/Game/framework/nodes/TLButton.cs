/*
 * Turns pointer events into a pressed look and clicks. A press sets _isPointerDown and calls
 * Selected; sliding off and back while it is set calls Unselected and Selected, and the release
 * clears it. Those two swap the pictures through ShowOnly, then start a scale tween relative to
 * RestScale. A click goes through Activate to OnClickedEvent. The pictures are entities looked up
 * by name on each use, and the setters add one that is not found.
 */
namespace Tamblor3D;

/// <summary>A button that shrinks while pressed, and can swap between a normal, a pressed and a disabled picture.</summary>
public class TLButton : TLNode, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public const string PlainAddress = "Common/TLButton.prefab";

    protected const float PressDuration = 0.1f;

    private const float PressedScale = 0.92f;

    private bool _isEnabled = true;
    /// <summary>
    /// Stays set while the pointer slides off the button, so that OnPointerEnter can show the
    /// pressed look again.
    /// </summary>
    private bool _isPointerDown;

    public enum ClickTransition
    {
        None,
        Scale,
    }

    public ClickTransition Transition { get; set; } = ClickTransition.Scale;

    public Signal OnClickedEvent { get; } = new();

    /// <summary>Whether the pressed look is on.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>The scale that the button returns to after a press; setting it applies it.</summary>
    public virtual float OriginalScale { get => RestScale; set => Scale = RestScale = value; }

    public TLImage? NormalImage => Entity.Find<TLImage>(nameof(NormalImage));

    public TLImage? SelectedImage => Entity.Find<TLImage>(nameof(SelectedImage));

    public TLImage? DisabledImage => Entity.Find<TLImage>(nameof(DisabledImage));

    protected float RestScale { get; set; } = 1;

    private bool Reacts => IsRunning && _isEnabled;

    public static TLButton? Create(string? normalImage, string? selectedImage, string? disabledImage)
    {
        // When the prefab gives no entity, Init is skipped and the caller gets null.
        var button = TLAddressableUtil.InstantiatePrefab(PlainAddress)?.GetOrAdd<TLButton>();
        button?.Init(normalImage, selectedImage, disabledImage);
        return button;
    }

    public void Init(string? normalImage, string? selectedImage, string? disabledImage)
    {
        var sprites = TLSpriteAtlasCache.Instance;
        // A name that yields no sprite leaves that picture as it was, so a button may have only
        // some of the three.
        if (sprites.GetSpriteAtlas(normalImage) is { } normal)
            SetNormalImage(normal);
        if (sprites.GetSpriteAtlas(selectedImage) is { } selected)
            SetSelectedImage(selected);
        if (sprites.GetSpriteAtlas(disabledImage) is { } disabled)
            SetDisabledImage(disabled);
    }

    public bool IsEnabled() => _isEnabled;

    public virtual void SetEnabled(bool enabled)
    {
        _isEnabled = enabled;
        UpdateImagesVisibility();
    }

    public void SetNormalImage(Sprite sprite)
    {
        var image = NormalImage ?? AddImage(nameof(NormalImage), active: true);
        image.Sprite = sprite;
        // The normal picture alone decides the button's size; the pressed and disabled ones leave
        // it as it is.
        Entity.EnsureRect().SizeDelta = ContentSize = image.ContentSize;
    }

    /// <summary>
    /// Added inactive, so that a new pressed picture does not cover the normal one before a press.
    /// </summary>
    public void SetSelectedImage(Sprite sprite) => (SelectedImage ?? AddImage(nameof(SelectedImage), active: false)).Sprite = sprite;

    public void SetDisabledImage(Sprite sprite) => (DisabledImage ?? AddImage(nameof(DisabledImage), active: false)).Sprite = sprite;

    /// <summary>
    /// A disabled button without a disabled sprite keeps showing its normal picture.
    /// </summary>
    public void UpdateImagesVisibility() => ShowOnly(!_isEnabled && DisabledImage is { Sprite: not null } ? DisabledImage : NormalImage);

    /// <summary>Runs the click listeners, as a click would.</summary>
    public virtual void Activate()
    {
        if (Reacts)
            OnClickedEvent.Invoke();
    }

    public void Selected()
    {
        // Repeated calls stop here, so the tween is not started again for a look that is already
        // on.
        if (IsSelected)
            return;

        IsSelected = true;
        // Without a pressed sprite the present picture stays, and only PlaySelectedAni marks the
        // press.
        if (SelectedImage is { Sprite: not null } pressed)
            ShowOnly(pressed);
        PlaySelectedAni();
    }

    public void Unselected()
    {
        if (!IsSelected)
            return;

        IsSelected = false;
        UpdateImagesVisibility();
        PlayUnselectedAni();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!Reacts)
            return;

        _isPointerDown = true;
        Selected();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!Reacts || !_isPointerDown)
            return;

        _isPointerDown = false;
        Unselected();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (Reacts && _isPointerDown)
            Selected();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (Reacts && _isPointerDown)
            Unselected();
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Activate();

    /// <summary>
    /// Takes over the scale that the entity already has, so that a release returns to it and not to
    /// 1.
    /// </summary>
    protected override void OnCreate() => RestScale = ScaleX;

    /// <summary>
    /// Works from the rest scale, not the present one, so quick presses do not add up: a rest scale
    /// of 1.5 gives 1.38 each time.
    /// </summary>
    protected virtual void PlaySelectedAni() => ScaleTowards(RestScale * PressedScale);

    protected virtual void PlayUnselectedAni() => ScaleTowards(RestScale);

    private void ScaleTowards(float scale)
    {
        if (Transition == ClickTransition.Scale)
            Entity.ScaleTo(scale, PressDuration).Unscaled();
    }

    private TLImage AddImage(string name, bool active) => new Entity(name, Entity) { Active = active }.Add<TLImage>();

    private void ShowOnly(TLImage? shown)
    {
        // At most one picture stays active, and null hides those that exist.
        foreach (var image in (ReadOnlySpan<TLImage?>)[NormalImage, SelectedImage, DisabledImage])
            image?.Active = image == shown;
    }
}
