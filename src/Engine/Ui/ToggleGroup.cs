/*
 * Tracks the running toggles assigned to it; when one comes on, or joins while on, the rest are
 * switched off through Toggle's own setters, which ask MustStayOn back.
 */
namespace Engine;

/// <summary>Keeps at most one of its running toggles on.</summary>
public sealed class ToggleGroup : Component
{
    [NotCloned]
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the one that is on can be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? Selected => _toggles.Find(toggle => toggle.IsOn);

    public void SwitchAllOff(bool notify = true)
    {
        // Lifted for this call, as MustStayOn would otherwise keep the last toggle on.
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        SwitchOffOthers(null, notify);
        AllowSwitchOff = allowed;
    }

    internal void Join(Toggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffOthers(toggle, notify: true);
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal bool MustStayOn(Toggle toggle) => !AllowSwitchOff && !_toggles.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOffOthers(Toggle? chosen, bool notify)
    {
        // FindAll returns a new list, so listeners may make toggles join or leave during the loop;
        // a null chosen matches every toggle.
        foreach (var other in _toggles.FindAll(toggle => toggle != chosen))
        {
            if (notify)
                other.IsOn = false;
            else
                other.SetSilently(false);
        }
    }
}
