using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>The process's one native window and its GL context.</summary>
public sealed unsafe class Window : IDisposable
{
    public const string Title = "Plush Vortex";

    private bool _drawnUnshown;

    private Window(PixelSize size, ConfigFlags flags)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryMessage);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);

        // Flags add up over the life of the process, so a window opened after a hidden one would be hidden too.
        if (!flags.HasFlag(ConfigFlags.HiddenWindow))
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        // The library skips setting the mode that it set last, even if that was for an earlier window.
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public PixelSize Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>The player's window: resizable, and in step with the monitor.</summary>
    public static Window ForPlay(PixelSize size) =>
        new(size, ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);

    /// <summary>A window that never waits for the monitor, for measuring.</summary>
    public static Window Unpaced(PixelSize size) => new(size, ConfigFlags.AlwaysRunWindow);

    /// <summary>Just a GL context, for drawing off screen.</summary>
    public static Window Hidden() => new(new PixelSize(64, 64), ConfigFlags.HiddenWindow);

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Shows what was drawn.</summary>
    public void Present()
    {
        _drawnUnshown = false;
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Notes that a frame has been drawn, to be shown later by <see cref="ShowDrawn"/>: by the next frame's step, as the
    /// work it does meanwhile (see <see cref="World.Step"/>), so that the software renderer shades and shows this one
    /// while the solids of the next take their step.
    /// </summary>
    public void PresentLater() => _drawnUnshown = true;

    /// <summary>Whether a frame has been drawn since the last was shown.</summary>
    public bool IsDrawnUnshown => _drawnUnshown;

    /// <summary>Shows the frame drawn, if it has not been shown yet; false when there was none.</summary>
    public bool ShowDrawn()
    {
        if (!_drawnUnshown)
            return false;

        Present();
        return true;
    }

    public void Dispose() => Raylib.CloseWindow();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryMessage(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);

        // The library carries on after these two failures and crashes, so this is the last chance to say why.
        if (message.Contains("Failed to initialize GLFW"))
            Abort("there is no display");
        else if (message.Contains("Failed to initialize Window"))
            Abort("the display does not offer OpenGL 3.3");
        else if (message.StartsWith("SHADER") && message.Contains("error"))
            Console.Error.WriteLine(message);
    }

    private static void Abort(string reason)
    {
        var line = $"{Title} cannot open its window: {reason}.";
        Console.Error.WriteLine(line);
        StartRefusal.Show(line);
        Environment.Exit(1);
    }
}
