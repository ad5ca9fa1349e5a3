namespace Engine;

/// <summary>A switch that a click flips. Setting it from code tells the listeners too.</summary>
public class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public bool IsInteractable { get; set; } = true;

    /// <summary>An entity that is active exactly while the toggle is on.</summary>
    public Entity? CheckMark
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            if (IsRunning)
                field?.Join(this);
        }
    }

    public Signal<bool> ValueChanged { get; } = new();

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected override void OnEnable() => Group?.Join(this);

    protected override void OnDisable() => Group?.Leave(this);

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;

        // The last one on in a strict group stays on, and its listeners hear it chosen again.
        var group = IsRunning ? Group : null;
        _isOn = isOn || group?.MustStayOn(this) == true;
        if (_isOn)
            group?.SwitchOffOthers(this, notify);
        ShowState();
        if (notify)
            ValueChanged.Invoke(_isOn);
    }

    private void ShowState() => CheckMark?.Active = _isOn;
}
