/*
 * Stands at its slot's configured position with an icon for the slot's type. Create sets SlotData
 * first, as the light and the guide hooks read it. InitForGuide and EndForGuide work as a pair on
 * the original button, joined by _wasBoughtBeforeGuide.
 */
namespace Game;

/// <summary>Marks a slot that can be bought, or that is bought and still needs its skin.</summary>
public sealed class SlotButton : UIButton, IGuideCloneInit, IGuideCloneEnd
{
    public const string Address = "Building/SlotButton.prefab";

    private const float Linger = 1;

    private bool _wasBoughtBeforeGuide;

    public IReadOnlySlotData SlotData { get; private set; } = null!;

    /// <summary>The light that circles the button while the player can afford it.</summary>
    public TLImage ImgAvailable => this.FindImg(nameof(ImgAvailable));

    private AnimatedUIPanel Panel => Entity.Need<AnimatedUIPanel>();

    public static SlotButton Create(IReadOnlySlotData slot, Entity parent)
    {
        var button = TLAddressableUtil.InstantiatePrefab<SlotButton>(Address, parent)!;
        (button.SlotData, button.Position2D) = (slot, slot.SlotCfg!.Postion);
        button.FindImg("Tip").Active = slot.IsUnSelectSkin;
        button.FindImg("TypeImg").AtlasName = SlotLooks.IconOf(slot);
        return button;
    }

    /// <summary>
    /// With a price of 3 the light is on from 3 stars up; a bought slot without a skin stays unlit.
    /// </summary>
    public void CheckAndPlayAvailableAni(int star) => ImgAvailable.Active = !SlotData.IsUnSelectSkin && star >= SlotData.SlotCfg!.Price;

    public void DestroySelf()
    {
        // Hidden at once, while the entity itself lives on for Linger.
        Active = false;
        Entity.DestroyAfter(Linger);
    }

    public float InitForGuide(bool isClone)
    {
        if (isClone)
        {
            Panel.ShowAsCopy();
            Active = true;
            return 0.01f;
        }

        // Read before the guide runs, because the slot's status may change by the time EndForGuide
        // needs it.
        _wasBoughtBeforeGuide = SlotData.Status == SlotStatus.Activated;
        Panel.StepAside();
        return 0;
    }

    public void EndForGuide(bool isClone)
    {
        if (!isClone && !_wasBoughtBeforeGuide)
            Panel.StepBack();
        Active = true;
    }
}
