namespace Game;

/// <summary>Marks something that the platform shows over the whole game. While there is one, the back key is the newest one's alone.</summary>
public sealed class SystemModal : Component
{
    public static bool IsShowing => Open.Count > 0;

    public Action? OnBack { get; set; }

    private static Stack Open => Services.Get<Stack>();

    protected override void OnEnable()
    {
        Open.Add(this);

        // The game may have switched input off while it waits for this very answer.
        Input.Current.Events.Entity.Active = true;
    }

    protected override void OnDisable() => Open.Remove(this);

    protected override void OnUpdate()
    {
        if (Input.Current.WasReleased(Key.Escape) && Open[^1] == this)
            OnBack?.Invoke();
    }

    private sealed class Stack : List<SystemModal>;
}
