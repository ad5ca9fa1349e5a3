/*
 * Holds one button per offered slot and reports clicks with the slot's data. Init comes first, as
 * it stores the room that Reload reads; Reload only adds missing buttons, and RemoveSlotButton
 * takes single ones away. Showing and hiding switch all buttons together, with touch allowed only
 * a moment after showing.
 */
namespace Game;

/// <summary>The buttons of the slots that a room offers, shown and hidden together.</summary>
public sealed class MainSlotBuildLayer : TLNode
{
    private const float TouchDelay = 0.2f;
    private const float LightTurnTime = 2.25f;

    private readonly Dictionary<int, SlotButton> _buttons = [];

    // One material for all the buttons, so that one value turns all their lights.
    private readonly Material _light = new("TLUI/ImageRotatableRectMask");
    private RoomData _room = null!;
    private bool _isShown;

    public event Action<IReadOnlySlotData>? OnSlotButtonClick;

    public IReadOnlyDictionary<int, SlotButton> SlotButtons => _buttons;

    public void Init(RoomData room)
    {
        _room = room;
        _light.SetFloat("_CenterWidth", 0.38f);
        _light.SetFloat("_Transition", 0.15f);
        // Loops for the layer's lifetime, turning the light of each button through the shared
        // material.
        _light.FloatTo("_Rotate", -1, LightTurnTime).Eased(Ease.Linear).Loop().For(this);
        HideAllSlotButtons(ani: false);
        Reload();
    }

    /// <summary>Makes a hidden button for each offered slot that has none.</summary>
    public void Reload()
    {
        // Slots that already have a button are passed over, so repeated calls add no duplicates. A
        // null list adds nothing.
        foreach (var slot in _room.GetShowSlots()?.Where(slot => !_buttons.ContainsKey(slot.ID)) ?? [])
        {
            var button = _buttons[slot.ID] = SlotButton.Create(slot, Entity);
            button.OnClickedEvent.Add(() => OnSlotButtonClick?.Invoke(slot));
            button.ImgAvailable.Image.Material = _light;
            // A button added while the layer is shown stays hidden until the layer is hidden and
            // shown again, because ShowAllSlotButtons returns early.
            button.Active = false;
        }
    }

    public void ShowAllSlotButtons()
    {
        if (_isShown)
            return;

        _isShown = true;
        foreach (var button in _buttons.Values)
        {
            button.Active = true;
            button.CheckAndPlayAvailableAni(DataManager.CurrentUser.StarData.Star);
        }

        AnimatedUIPanel.Show(this, ani: true, reset: true);
        this.Invoke(EnableSlotTouch, TouchDelay);
    }

    public void HideAllSlotButtons(bool ani)
    {
        // Without this, a hide within 0.2 seconds of showing would have touch switched back on
        // afterwards.
        this.CancelInvoke(EnableSlotTouch);
        CanvasGroup.BlocksInput = _isShown = false;
        AnimatedUIPanel.Hide(this, ani);
        foreach (var button in _buttons.Values)
            button.Active = false;
    }

    public void RemoveSlotButton(int slotID)
    {
        if (_buttons.Remove(slotID, out var button))
            button.DestroySelf();
    }

    private void EnableSlotTouch() => CanvasGroup.BlocksInput = true;
}
