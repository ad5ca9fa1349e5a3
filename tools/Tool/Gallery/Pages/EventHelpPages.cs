/*
 * Makes one page per help pop-up, each in a fresh game that Help starts, shows the pop-up in and
 * then lets run.
 */
namespace Tool.Gallery.Pages;

/// <summary>Every event's help pop-up, once its three lines and the tick are in.</summary>
public sealed class EventHelpPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        Help(() => PigHelpAlert.Create(PigConstant.GetPigCfg(PigConstant.Pig2, 2))),
        Help(NCHelpAlert.Create),
        Help(RaceHelpAlert.Create),
        Help(ULHelpAlert.Create),
        Help(TCHelpAlert.Create),
        Help(DreamPassHelpAlert.Create),
        Help(DWHelpAlert.Create),
        Help(RouletteHelpAlert.Create),
    ];

    /// <summary>
    /// The type argument, inferred from the create function, also names the page, so each pop-up
    /// class can appear once.
    /// </summary>
    private static GalleryPage Help<T>(Func<T?> create)
        where T : EventHelpAlert => new(typeof(T).Name, studio =>
    {
        var game = studio.Game();
        game.Show(create);
        game.Wait(2);
    });
}
