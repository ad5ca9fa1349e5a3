/*
 * Shows the heroine's rigs, first side by side and then clip by clip. Both kinds of page draw on
 * the Moods table, so a mood added there joins the line-up and gets a page of its own.
 */
using Presentation;

namespace Tool.Gallery.Pages;

/// <summary>Wren in each of her moods, and every clip of hers moment by moment.</summary>
public sealed class HeroinePages : IGalleryPages
{
    private const int Frames = 8;
    private static readonly Color Ground = Color.Hex(0x4A5A78);

    private static readonly (string Name, RigData Rig)[] Moods =
    [
        (nameof(Heroine.Cheering), Heroine.Cheering),
        (nameof(Heroine.Celebrating), Heroine.Celebrating),
        (nameof(Heroine.Pleading), Heroine.Pleading),
        (nameof(Heroine.Drooping), Heroine.Drooping),
    ];

    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(Heroine), LineUp),
        .. Moods.Select(mood => new GalleryPage($"{nameof(Heroine)}-{mood.Name}", studio => ShowClips(studio, mood.Rig))),
    ];

    private static void LineUp(Studio studio)
    {
        var canvas = studio.Canvas(Ground);
        // Puts the four figures at -690, -230, 230 and 690; a fifth would need a new offset to
        // stay centred.
        foreach (var (index, (name, rig)) in Moods.Index())
            canvas.Holding(rig.InUi(name).At(index * 460 - 690, -320));
        studio.Host.Step(70);
        studio.Shoot();
    }

    private static void ShowClips(Studio studio, RigData data)
    {
        studio.Canvas(Ground).Holding(data.InUi("Wren").At(0, -350).As<Rig>(out var wren));
        foreach (var clip in data.Clips)
        {
            // One rig serves all the clips, so each is started just before its strip. Eight frames
            // have seven gaps: a clip of 1.4 s is shot every 0.2 s, both ends included.
            wren.Play(clip.Name);
            studio.Strip(Frames, clip.Length / (Frames - 1), new Box(-240, -380, 480, 770), clip.Name);
        }
    }
}
