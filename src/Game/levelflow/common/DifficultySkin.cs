/*
 * Holds the colour sets for three difficulties and applies them to pop-ups. Of picks the set, and
 * Dress, run from a pop-up's Init, puts on its frame, title plate, close button and title colours.
 * Tips and Caption are left for the pop-ups to use themselves. NameInTitle and TintWell are static
 * and take the difficulty directly, so they need no skin.
 */
using Game.Puzzle;

namespace Game;

/// <summary>How a difficulty colours a level's pop-ups. A normal level has no skin, and keeps the colours of the tree.</summary>
public sealed record DifficultySkin(string Frame, string TitlePlate, string Close, Color TitleText, Color TitleOutline, Color Tips, Color Caption)
{
    private const float TitleLift = 22;
    private const float SubtitleDrop = 56;
    private const float TallPlate = 1.2f;
    private const int TitleSize = 64;
    private const int SubtitleSize = 36;

    private static readonly DifficultySkin Hard = new("Kit-Frame-Purple", "Kit-Button-Purple", "Kit-Knob-Red",
        Color.FromBytes(245, 236, 255), Color.FromBytes(96, 4, 168), Color.FromBytes(122, 29, 130), Color.FromBytes(124, 47, 196));

    private static readonly DifficultySkin SuperHard = new("Kit-Frame-Red", "Kit-Button-Red", "Kit-Knob-Orange",
        Color.FromBytes(255, 236, 243), Color.FromBytes(133, 14, 63), Color.FromBytes(174, 29, 85), Color.FromBytes(183, 34, 101));

    private static readonly DifficultySkin Challenge = new("Kit-Frame-Navy", "Kit-Button-Red", "Kit-Knob-Gold",
        Color.FromBytes(255, 211, 129), Color.FromBytes(132, 17, 0), Color.FromBytes(173, 9, 0), Color.FromBytes(183, 34, 101));

    public static DifficultySkin? Of(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Hard => Hard,
        LevelDifficulty.SuperHard => SuperHard,
        LevelDifficulty.Challenge => Challenge,
        _ => null,
    };

    /// <summary>Makes a pop-up's title two lines, with the difficulty's name below.</summary>
    public static void NameInTitle(AlertBase alert, LevelDifficulty difficulty)
    {
        var (plate, title) = (alert.FindImg("PanelBase/TitleBG"), alert.FindText("PanelBase/TxtTitle"));
        plate.Scale = TallPlate;
        // The width is divided by the same 1.2 as the scale, so the plate grows taller but keeps
        // its drawn width: 600 becomes 500, drawn at 600.
        plate.Width /= TallPlate;
        title.PositionY += TitleLift;
        title.FontSize = TitleSize;
        // Cloned after the title has been lifted by 22, so a drop of 56 leaves it 34 below the
        // title's old place.
        var subtitle = title.Entity.Clone(title.Entity.Parent).Named("TxtDifficulty").Need<LocalizedUIText>();
        subtitle.PositionY -= SubtitleDrop;
        subtitle.FontSize = SubtitleSize;
        // The outline shrinks with the letters, to 36/64 or about 0.56; without the cast, integer
        // division would give 0.
        subtitle.Outline.Width *= (float)SubtitleSize / TitleSize;
        subtitle.LocalizedKey = $"Common_{difficulty}";
    }

    public static void TintWell(TLImage well, LevelDifficulty difficulty)
    {
        // The enum member's name is part of the path, so Hard loads GoalBgHard.png and renaming
        // the member would break the lookup.
        if (difficulty != LevelDifficulty.Normal)
            well.InitWithFileName($"RawImage/MainStartAlert/GoalBg{difficulty}.png");
    }

    public void Dress(AlertBase alert)
    {
        alert.GetBG()?.AtlasName = Frame;
        alert.FindImg("PanelBase/TitleBG").AtlasName = TitlePlate;
        alert.GetBtnClose()?.Entity.Need<Image>().Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(Close);
        alert.GetTextTitle()?.Text.Color = TitleText;
        alert.GetTextTitle()?.EffectColor = TitleOutline;
    }
}
