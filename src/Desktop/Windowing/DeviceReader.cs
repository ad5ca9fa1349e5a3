/*
 * Carries raylib's mouse and keyboard events into the game's InputFeed, once per drawn frame and
 * before its steps. Read polls first, then passes on the mouse, the keys and the typed characters.
 * Button changes and key presses come from queues, so that short ones are not lost between frames.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>Reports the mouse and the keyboard to a world's input.</summary>
internal sealed class DeviceReader(Window window, Screen screen, InputFeed feed) : IDisposable
{
    private static readonly (KeyboardKey Physical, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
    ];

    private readonly LeftMouseButton _button = new();

    /// <summary>Passes on what has happened since the last call.</summary>
    public void Read()
    {
        Raylib.PollInputEvents();
        ReadMouse();
        ReadKeys();
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
            feed.Type(char.ConvertFromUtf32(typed));
    }

    public void Dispose() => _button.Dispose();

    private void ReadMouse()
    {
        while (_button.TryTake(out var change))
        {
            // The pointer moves before the button changes, so a click counts where it happened and
            // not where the mouse is now.
            feed.Pointer = ToGame(change.Position);
            if (change.IsDown)
                feed.Press();
            else
                feed.Release();
        }

        feed.Pointer = ToGame(Raylib.GetMousePosition());
        feed.Scroll(Raylib.GetMouseWheelMove());
    }

    // The queue also holds keys that went down and up between two frames, which the key states never show.
    private void ReadKeys()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (pressed == KeyboardKey.F11)
                window.ToggleFullScreen();
            foreach (var (physical, key) in Keys)
            {
                if (physical != pressed)
                    continue;

                feed.KeyDown(key);
                // A key already up again, with no release to report, was tapped between two polls;
                // its KeyUp is sent here because the loop below would miss it.
                if (!Raylib.IsKeyDown(physical) && !Raylib.IsKeyReleased(physical))
                    feed.KeyUp(key);
            }
        }

        foreach (var (physical, key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(physical))
                feed.KeyDown(key);
            if (Raylib.IsKeyReleased(physical))
                feed.KeyUp(key);
        }
    }

    private Vector2 ToGame(Vector2 fromTopLeft)
    {
        var size = window.Size;
        // Fits the screen as the renderer does, so the pointer matches the picture. Y is turned to
        // run upwards and the half aims at the pixel's middle: in a window 720 high, row 0 becomes
        // 719.5 and row 719 becomes 0.5.
        return Viewport.Fit(screen, size).ToGame(new Vector2(fromTopLeft.X + 0.5f, size.Height - fromTopLeft.Y - 0.5f), screen);
    }
}
