namespace Game;

/// <summary>A button with two states, shown by its children "PanelSwitchOn" and "PanelSwitchOff". One that nobody sets starts on.</summary>
public class UISwitch : UIButton
{
    private bool? _isSwitchOn;

    /// <summary>Told the new state when the player, and not code, flips the switch.</summary>
    public event Action<bool>? OnChangedByClick;

    public event Action? OnSwitchToOn;

    public event Action? OnSwitchToOff;

    /// <summary>Whether a click flips the switch by itself.</summary>
    public bool IsAutoSwitch { get; set; } = true;

    public bool IsSwitchOn
    {
        get
        {
            SetSwitch(_isSwitchOn ?? true);
            return _isSwitchOn == true;
        }
        set => SetSwitch(value);
    }

    public virtual void SetSwitch(bool isOn)
    {
        if (_isSwitchOn == isOn)
            return;

        _isSwitchOn = isOn;
        ShowState();
        (isOn ? OnSwitchToOn : OnSwitchToOff)?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnClickedEvent.Add(OnSwitchClicked);
        ShowState();
    }

    protected override void OnStart() => SetSwitch(_isSwitchOn ?? true);

    private void OnSwitchClicked()
    {
        if (!IsAutoSwitch)
            return;

        SetSwitch(!IsSwitchOn);
        OnChangedByClick?.Invoke(IsSwitchOn);
    }

    private void ShowState()
    {
        Entity.Find("PanelSwitchOn")?.Active = _isSwitchOn == true;
        Entity.Find("PanelSwitchOff")?.Active = _isSwitchOn == false;
    }
}
