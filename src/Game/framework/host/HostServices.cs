namespace Tamblor3D;

// What the game asks of the machine it runs on. A host provides, through Services, only the ones it supports:
// without one, its actions do nothing and its queries answer false.

/// <summary>Opens web pages and mail drafts outside the game.</summary>
public interface IUrlOpener
{
    /// <summary><paramref name="failed"/> runs, on any thread, when nothing on the machine took the address.</summary>
    void Open(string url, Action? failed);
}

/// <summary>The platform's app store and the other apps installed.</summary>
public interface IAppStore
{
    void ShowStoreRate();

    void ShowStore(string appID, bool openInApp);

    bool IsInstallApp(string urlScheme);

    void OpenInstalledApp(string urlScheme);
}

/// <summary>The platform's rating prompt.</summary>
public interface IInAppReview
{
    bool IsSupported { get; }

    void Prepare();

    bool TryToShow();
}

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    bool IsAvailable { get; }

    void Play(TLHapticStyle style);
}

/// <summary>The platform's own dialogs and short messages.</summary>
public interface ISystemDialogs
{
    /// <summary><paramref name="pressed"/> gets the button's index, on any thread.</summary>
    void ShowAlert(string title, string message, IReadOnlyList<string> buttons, Action<int> pressed);

    void ShowMessage(string message);
}

/// <summary>Tells the game when the player comes back to it.</summary>
public interface IAppLifecycle
{
    /// <summary>Raised on any thread.</summary>
    event Action WillEnterForeground;
}
