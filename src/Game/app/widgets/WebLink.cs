namespace Game;

/// <summary>
/// A pop-up's link to a web page. Where no browser opens, a notice rises from the pop-up's "TipPlace" and says so, rather
/// than leave the tap unanswered.
/// </summary>
public static class WebLink
{
    public static void Open(AlertBase page, string? url) => TLAppHelper.OpenUrl(url, () => TellNoBrowser(page));

    private static void TellNoBrowser(AlertBase page)
    {
        if (!page.IsAlive())
            return;

        var place = page.FindNode("TipPlace").Position2D;
        SimpleTips.ShowLocalized(page.Container.Entity, "AboutAlert_NoBrowser", place.X, place.Y);
    }
}
