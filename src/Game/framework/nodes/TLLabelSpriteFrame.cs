/*
 * Draws a text from sprites, reusing its child images from one text to the next. Setting the text
 * or a space option goes through Change, which calls UpdateText only when the value differs;
 * OnStart also draws once. UpdateText passes each character it draws to Show, which sets a sprite
 * or sizes a blank, and then switches off the images left over.
 */
namespace Tamblor3D;

/// <summary>A short text drawn with one image for each character. A layout on the same entity lines them up.</summary>
public class TLLabelSpriteFrame : TLNode
{
    private string _text = "";
    private bool _ignoreSpaceCharacter;
    private float _spaceCharacterWidth;

    /// <summary>
    /// Null keeps the present text, so nothing is redrawn.
    /// </summary>
    public string? Text { get => _text; set => Change(ref _text, value ?? _text); }

    public bool IgnoreSpaceCharacter { get => _ignoreSpaceCharacter; set => Change(ref _ignoreSpaceCharacter, value); }

    /// <summary>0 makes a space as wide as the widest glyph before it.</summary>
    public float SpaceCharacterWidth { get => _spaceCharacterWidth; set => Change(ref _spaceCharacterWidth, value); }

    /// <summary>The start of the glyphs' sprite names. A change shows with the next text.</summary>
    public string PrefixString { get; set; } = "";

    public string SeparatorString { get; set; } = "";

    public void UpdateText()
    {
        // Inactive images are included so that hidden ones serve again: after "120", "7" hides
        // two, and "45" then brings one back.
        var glyphs = Entity.AllInSubtree<TLImage>(includeInactive: true);
        var used = 0;
        var largest = Vector2.Zero;
        foreach (var character in _text)
        {
            if (character == '\n' || (character == ' ' && _ignoreSpaceCharacter))
                continue;

            var glyph = used < glyphs.Count ? glyphs[used] : AddGlyph();
            used++;
            Show(glyph, character, ref largest);
        }

        foreach (var spare in glyphs.Skip(used))
            spare.Active = false;
        if (_text.Length == 0)
            ContentSize = Vector2.Zero;
    }

    protected override void OnStart() => UpdateText();

    /// <summary>
    /// With prefix "Num" and separator "_", ':' asks for Num_colon and '7' for Num_7.
    /// </summary>
    private static string Tranliteration(char character) => character switch
    {
        ':' => "colon",
        '∞' => "infinity",
        '+' => "Add",
        '/' => "Slash",
        'x' => "Ride",
        _ => character.ToString(),
    };

    private TLImage AddGlyph() => new Entity(nameof(TLImage), Entity).With<Image>(image => image.IsHitTarget = false).Add<TLImage>();

    private void Show(TLImage glyph, char character, ref Vector2 largest)
    {
        var isSpace = character == ' ';
        glyph.Active = true;
        glyph.Sprite = isSpace ? null : TLSpriteAtlasCache.Instance.GetSpriteAtlas(PrefixString + SeparatorString + Tranliteration(character));
        glyph.Opacity = glyph.Sprite is null ? 0 : 1;
        // A character without a sprite is transparent but still takes up room. After glyphs of up
        // to 20 by 30, a space measures 20 by 30, or 8 by 30 if SpaceCharacterWidth is 8.
        if (glyph.Sprite is not null)
            largest = Vector2.Max(largest, glyph.ContentSize);
        else
            glyph.Image.Rect.SizeDelta = isSpace && _spaceCharacterWidth > 0 ? largest with { X = _spaceCharacterWidth } : largest;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        UpdateText();
    }
}
