namespace Game;

/// <summary>The sorting layers that the board, the UI and their effects share.</summary>
public static class Layers
{
    public const string Background = "Background";
    public const string TileBG = "TileBGLayer";
    public const string Default = SortedComponent.DefaultLayer;
    public const string SpecialEle = "SpecialEleLayer";
    public const string Lock = "LockLayer";
    public const string Cover = "CoverLayer";
    public const string TopCover = "TopCoverLayer";
    public const string Animation = "AnimationLayer";
    public const string UI = "UI";

    /// <summary>What is lifted above a dimming overlay.</summary>
    public const string Top = "Top";

    public const string TopUI = "TopUI";

    /// <summary>Above the whole game: scene transitions and the platform's own dialogs.</summary>
    public const string Overlay = "Overlay";

    public static IReadOnlyList<string> BackToFront { get; } =
        [Background, TileBG, Default, SpecialEle, Lock, Cover, TopCover, Animation, UI, Top, TopUI, Overlay];
}
