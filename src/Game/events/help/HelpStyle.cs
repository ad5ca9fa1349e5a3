namespace Game;

/// <summary>How one event's help pop-up enters and leaves; they differ in nothing else.</summary>
/// <param name="TitleRise">How far above the top of the screen the title starts.</param>
/// <param name="TitleScalesWithPad">Whether that start takes the tablet scale into account.</param>
/// <param name="AniDelay">The wait before the little scene starts.</param>
/// <param name="LinesDrop">Whether each line also settles from a little above its place.</param>
/// <param name="FadesToWhite">Whether the scene fades out through white, rather than only growing transparent.</param>
public sealed record HelpStyle(float TitleRise, bool TitleScalesWithPad, float AniDelay, bool LinesDrop, bool FadesToWhite)
{
    public const float HighTitle = 260;
    public const float LowTitle = 220;
}
