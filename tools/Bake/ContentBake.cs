/*
 * Runs the bakers in turn over one shared DrawingReader and gathers their results into a single
 * manifest, while faults collect in one Problems list.
 */
using Bake.Drawings;
using Bake.Output;
using Bake.Rooms;
using Bake.Sounds;
using Bake.Texts;

namespace Bake;

/// <summary>One run of the whole bake. It does nothing while no source has changed since the last clean run.</summary>
public sealed class ContentBake(SourceTree sources, string outputFolder, string cacheFolder)
{
    public Problems Run()
    {
        var problems = new Problems();
        using var output = new ContentFolder(outputFolder, new RenderCache(cacheFolder));
        // Taken before any source is read, so a file edited during the bake no longer matches the
        // published stamp and the next run bakes again.
        var stamp = Fingerprint.OfFolder(sources.Root);
        if (output.IsCurrent(stamp))
            return problems;

        var drawings = new DrawingReader(sources);
        var rooms = new RoomBaker(sources, output, problems).Bake(drawings);
        var manifest = new Manifest(
            Pages: new AtlasBaker(sources, output, problems).Bake(drawings),
            Pictures: [.. new PictureBaker(sources, output, problems).Bake(drawings), .. rooms.Pictures],
            Sounds: new SoundBaker(sources, output, problems).Bake(),
            Texts: [.. new TextBaker(sources, output, problems).Bake(), .. new ConfigBaker(sources, output, problems).Bake(), .. rooms.Tables]);
        // A faulty run publishes neither manifest nor stamp.
        if (!problems.Any)
            output.Publish(manifest, stamp);
        return problems;
    }
}
