using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The left button's presses and releases. The window library only shows the button's state once a frame, which loses
/// a quick tap on a touchpad; under X11 the events are therefore noted as they come off the connection.
/// </summary>
internal sealed unsafe class LeftMouseButton : IDisposable
{
    private const int PressEvent = 4;
    private const int ReleaseEvent = 5;
    private const int LeftButton = 1;

    private readonly Queue<(bool IsDown, Vector2 Position)> _changes = new();
    private readonly nint _display = OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
    private readonly Decoder _listener;
    private readonly nint _standardDecoder;
    private bool _wasDown;

    public LeftMouseButton()
    {
        _listener = Listen;
        if (_display != 0)
            _standardDecoder = Install(Marshal.GetFunctionPointerForDelegate(_listener));
    }

    private delegate int Decoder(nint display, nint decoded, WireEvent* wire);

    /// <summary>The oldest change not yet taken, and where it happened, in pixels from the window's top-left corner.</summary>
    public bool TryTake(out (bool IsDown, Vector2 Position) change)
    {
        if (_display == 0 && Raylib.IsMouseButtonDown(MouseButton.Left) != _wasDown)
            _changes.Enqueue((_wasDown = !_wasDown, Raylib.GetMousePosition()));
        return _changes.TryDequeue(out change);
    }

    public void Dispose()
    {
        if (_display != 0)
            Install(_standardDecoder);
        GC.KeepAlive(_listener);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nint XESetWireToEvent(nint display, int eventType, nint decoder);

    private nint Install(nint decoder)
    {
        XESetWireToEvent(_display, PressEvent, decoder);
        return XESetWireToEvent(_display, ReleaseEvent, decoder);
    }

    private int Listen(nint display, nint decoded, WireEvent* wire)
    {
        // The top bit of the type only says that another program sent the event.
        if (wire->Button == LeftButton)
            _changes.Enqueue(((wire->Type & 0x7F) == PressEvent, new Vector2(wire->X, wire->Y)));
        return ((delegate* unmanaged<nint, nint, WireEvent*, int>)_standardDecoder)(display, decoded, wire);
    }

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct WireEvent
    {
        [FieldOffset(0)]
        public readonly byte Type;

        [FieldOffset(1)]
        public readonly byte Button;

        [FieldOffset(24)]
        public readonly short X;

        [FieldOffset(26)]
        public readonly short Y;
    }
}
