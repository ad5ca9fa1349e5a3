using SkiaSharp;

namespace Tool.Gallery;

/// <summary>Where one gallery page is set up and photographed, by the renderer that the game plays with.</summary>
public sealed class Studio(string page, GallerySettings settings, Renderer renderer) : IDisposable
{
    private readonly ScenePainter _rehearsal = new();
    private readonly List<string> _unfitting = [];
    private HeadlessHost? _host;

    /// <summary>The game's content at the gallery's size, for a page that starts a host of its own.</summary>
    public WorldOptions Options => GameHost.Options.At(settings.Size);

    public TLLanguageType Language => settings.Language;

    /// <summary>The game at the gallery's size and in its language, for a page to change and start.</summary>
    public GameSetup Setup => new() { World = Options, Language = Language, Provide = () => World.Current.Faults.AllowMissingContent = true };

    /// <summary>The page's world: an empty one with the game's content, unless <see cref="Use"/> brought another.</summary>
    public HeadlessHost Host => _host ?? StartEmptyWorld();

    public List<string> Files { get; } = [];

    /// <summary>With <see cref="GallerySettings.Fit"/>: the labels of each picture whose words do not sit well, by picture.</summary>
    public List<string> Unfitting { get; } = [];

    /// <summary>Content that the page asked for in vain. It is still shot, so that the gap can be seen.</summary>
    public IEnumerable<string> MissingContent => _host?.World.Faults.MissingContent ?? [];

    /// <summary>Shoots this host from now on, such as one that runs the whole game, and disposes of it afterwards.</summary>
    public T Use<T>(T host)
        where T : HeadlessHost
    {
        _host?.Dispose();
        _host = host;
        host.World.Faults.AllowMissingContent = true;

        // Particles and trails only develop while somebody paints them.
        host.Draw = () => _rehearsal.Paint(host.World, settings.Size.Height);
        return host;
    }

    /// <summary>Loads the game with the progress that <paramref name="prepare"/> gives the player, and shoots it from now on.</summary>
    public GameDriver Game(Action? prepare = null) => Use(GameDriver.Load(Setup with { Prepare = prepare }));

    /// <summary>A canvas over the whole screen. A colour also puts a flat ground behind everything.</summary>
    public Entity Canvas(Color? ground = null)
    {
        Host.World.MakeCurrent();
        if (ground is { } color)
        {
            Engine.Canvas.OverScreen(int.MinValue).Set<Canvas>(canvas => canvas.SortingLayer = Options.SortingLayers[0])
                .Holding(Entity.Draft("Ground").With(new Image { Color = color }).Stretched());
        }

        return Engine.Canvas.OverScreen();
    }

    /// <summary>Steps one frame and saves it, as <c>Page-suffix.png</c> when the page has several pictures.</summary>
    public void Shoot(string? suffix = null)
    {
        using var picture = Capture();
        Save(picture, suffix);
    }

    /// <summary>Saves moments of an animation side by side, the first being the next frame.</summary>
    /// <param name="area">The part to keep, in design units from the screen's centre; all of it by default.</param>
    public void Strip(int frames, float secondsApart, Box? area = null, string? suffix = null)
    {
        var screen = Host.World.Screen;
        using var strip = new FrameStrip(screen, area ?? Box.Around(screen.DesignSize, new Vector2(0.5f)), frames);
        var stride = Math.Max(1, (int)MathF.Round(secondsApart / World.FrameTime));
        for (var i = 0; i < frames; i++)
        {
            Host.Step(i == 0 ? 0 : stride - 1);
            using var frame = Capture();
            strip.Add(frame, $"{i * stride * World.FrameTime:0.00} s");
        }

        using var picture = strip.Finish();
        Save(picture, suffix);
    }

    /// <summary>Saves several subjects side by side. <paramref name="show"/> sets one up and gives its caption.</summary>
    public void Sheet<T>(IReadOnlyList<T> subjects, Box area, Func<T, string> show)
    {
        using var sheet = new FrameStrip(Host.World.Screen, area, subjects.Count);
        foreach (var caption in subjects.Select(show))
        {
            using var frame = Capture();
            sheet.Add(frame, caption);
        }

        using var picture = sheet.Finish();
        Save(picture, suffix: null);
    }

    public void Dispose() => _host?.Dispose();

    private HeadlessHost StartEmptyWorld()
    {
        var host = Use(new HeadlessHost(Options));
        TLLanguageManager.Instance.SupportLanguages = [Language];
        TLLanguageManager.Instance.GameLangauge = Language;
        return host;
    }

    private SKImage Capture()
    {
        SKImage? picture = null;
        var rehearse = Host.Draw;
        Host.Draw = () => picture = renderer.Snapshot(Host.World);
        Host.Step();
        Host.Draw = rehearse;
        if (settings.Fit)
            _unfitting.AddRange(LabelFit.Faults(Host.World));
        return picture!;
    }

    private void Save(SKImage picture, string? suffix)
    {
        var file = Path.Combine(settings.Folder, suffix is null ? $"{page}.png" : $"{page}-{suffix}.png");
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(file, png.AsSpan());
        Files.Add(file);
        Unfitting.AddRange(_unfitting.Distinct().Select(fault => $"{Path.GetFileNameWithoutExtension(file)}: {fault}"));
        _unfitting.Clear();
    }
}
