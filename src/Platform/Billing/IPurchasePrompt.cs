namespace Platform;

/// <summary>The local store's question to the player. It must say that the store is simulated and takes no money.</summary>
public interface IPurchasePrompt
{
    /// <summary>Calls <paramref name="answer"/> once, on the main thread: true to buy, false to cancel.</summary>
    void Ask(string productName, string price, Action<bool> answer);
}
