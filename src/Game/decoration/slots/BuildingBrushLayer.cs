/*
 * Puts a brush button on each configured slot of a room and passes taps on through SlotAction.
 * Init builds the set anew, while HideBrushLayer plays the hiding animation and removes the
 * buttons after a delay.
 */
namespace Game;

/// <summary>The brush mode's buttons, one on every slot of the room.</summary>
public sealed class BuildingBrushLayer : TLNode
{
    private const float GuideDelay = 0.6f;
    private const float HideTime = 0.4f;

    private readonly Dictionary<int, SlotBrushButton> _buttons = [];

    public event Action<SlotBrushButton>? SlotAction;

    public void Init(RoomData room)
    {
        // Drops a Clear still waiting from an earlier hide, which would otherwise remove the new
        // buttons.
        this.CancelInvoke();
        Clear();
        foreach (var cfg in room.RoomCfg?.SlotCfgs.Values ?? [])
        {
            var button = _buttons[cfg.ID] = SlotBrushButton.Create(room.GetSlotData(cfg), Entity);
            button.Button.OnClickedEvent.Add(() => OnTapped(button));
        }

        AnimatedUIPanel.Show(this, ani: true, reset: true);
        this.Invoke(() => TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.Normal), GuideDelay);
    }

    public void HideBrushLayer()
    {
        // Hiding again restarts the wait instead of leaving two clears pending.
        this.CancelInvoke(Clear);
        this.Invoke(Clear, HideTime);
        AnimatedUIPanel.Hide(this, ani: true, reset: true);
    }

    public Entity? GetBrushSlotButton(int slotId) => _buttons.GetValueOrDefault(slotId)?.Entity;

    /// <summary>Where the buttons stand, in world space.</summary>
    public IEnumerable<Box> ButtonBounds => _buttons.Values.Select(button => button.Entity.Rect!.WorldBounds);

    private void OnTapped(SlotBrushButton button)
    {
        // A pending Clear means the layer is on its way out, so taps on its buttons are ignored.
        if (!this.IsInvoking(Clear))
            SlotAction?.Invoke(button);
    }

    private void Clear()
    {
        RemoveAllChildren();
        _buttons.Clear();
    }
}
