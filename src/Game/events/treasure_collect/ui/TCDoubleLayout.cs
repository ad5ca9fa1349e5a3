namespace Game;

/// <summary>
/// Where the double reward's bubbles put the treasure, the medal and the energy: all three as drawn while both other
/// events are open, and otherwise the treasure beside whichever one is open, or alone in the middle.
/// </summary>
public static class TCDoubleLayout
{
    private static readonly (float Icon, float Mark) Left = (-120, -40);
    private static readonly (float Icon, float Mark) Alone = (-40, 40);

    public static void Apply(TLNode bubble, float rightIcon, float rightMark, string[] treasure, string[] medal, string[] energy)
    {
        var user = DataManager.CurrentUser;
        var (hasEnergy, hasMedal) = (user.GetMatchData().IsOpen, user.GetDreamPassData().IsOpen);
        if (hasEnergy && hasMedal)
            return;

        Show(bubble, medal, hasMedal);
        Show(bubble, energy, hasEnergy);
        var (icon, mark) = hasEnergy || hasMedal ? Left : Alone;
        Place(bubble, treasure, icon, mark);
        if (hasEnergy || hasMedal)
            Place(bubble, hasEnergy ? energy : medal, rightIcon, rightMark);
    }

    // A hidden event hides its marks too; a shown one leaves them as their owner set them.
    private static void Show(TLNode bubble, string[] parts, bool shown)
    {
        foreach (var part in shown ? parts[..1] : parts)
            bubble.FindNode(part).Active = shown;
    }

    // The first part is the icon; the others are the marks beside it.
    private static void Place(TLNode bubble, string[] parts, float icon, float mark)
    {
        for (var index = 0; index < parts.Length; index++)
            bubble.FindNode(parts[index]).PositionX = index == 0 ? icon : mark;
    }
}
