namespace Game;

/// <summary>
/// The game's label: bound to a key of the UI texts or given its text by code, in the font and size of its language from
/// the moment it is live, so that whatever it says measures as it will be drawn. It does not follow a change of language by
/// itself; a screen that stays open calls <see cref="Reload"/>.
/// </summary>
public class LocalizedUIText : TLText
{
    // Each pass can only lower the shared size, and a word that cannot part is met within a pass or two.
    private const int SharePasses = 4;

    private Dictionary<TLLanguageType, int>? _localizedFontSize;
    private int _baseFontSize;

    /// <summary>Keeps the designed size in every language but Thai.</summary>
    public bool IgnoreFontScale { get; set; }

    /// <summary>
    /// For lines set closer than usual, as a heading's two: their spacing, which opens as far as the language's characters
    /// need (the language's smaller size leaves the room for it). Zero leaves the label's spacing alone.
    /// </summary>
    public float CloseLineSpacing { get; set; }

    public bool UseSystemFont { get; set; }

    /// <summary>Pins the font and size to one language, whatever the game's is.</summary>
    public TLLanguageType SpecifiedLanguageType { get; set; }

    public TLLanguageType CurrentLanguageType =>
        SpecifiedLanguageType == TLLanguageType.None ? TLLanguageManager.CurrentGameLanguage : SpecifiedLanguageType;

    /// <summary>Empty for a label whose text comes from code.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string LocalizedKey
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value ?? "";
            RefreshLocalizedLabel();
        }
    } = "";

    public string TextStringWithClearKey
    {
        set
        {
            LocalizedKey = "";
            TextString = value;
        }
    }

    public int TextNum { set => TextString = TextUtility.Grouped(value); }

    /// <summary>The designed size, before the language's factor.</summary>
    public override int FontSize
    {
        get => _baseFontSize > 0 ? _baseFontSize : Text.FontSize;
        set
        {
            _baseFontSize = Math.Max(0, value);
            UpdateLocalizedFontSize();
        }
    }

    public override string FontName
    {
        set
        {
            if (!UseSystemFont)
                base.FontName = value;
            RefreshLocalizedLabel();
        }
    }

    /// <summary>Setting it fades the outlines and shadows too, keeping them faint until the letters are nearly solid.</summary>
    public override float Opacity
    {
        set
        {
            base.Opacity = value;
            var weight = 0.1f + Effects.Sum(effect => effect is Engine.Outline ? 5 : 2);
            var faint = 1 / weight;
            var knee = 1 - faint;
            var alpha = value >= 0.99f ? 1 : value > knee ? float.Lerp(faint, 1, (value - knee) / faint) : faint * Math.Max(0, value) / knee;
            foreach (var effect in Effects)
                effect.SetAlpha(alpha);
        }
    }

    /// <summary>The colour of the outlines and shadows.</summary>
    public Color EffectColor
    {
        get => (Effects.FirstOrDefault(effect => effect.Enabled) ?? Effects.LastOrDefault())?.Color ?? Color.White;
        set
        {
            foreach (var effect in Effects)
                effect.Color = value;
        }
    }

    public float RendererAlpha { get => Text.RendererAlpha; set => Text.RendererAlpha = value; }

    public bool IsFlipX { get => Text.IsFlipX(); set => Text.SetFlipX(value); }

    public bool IsFlipY { get => Text.IsFlipY(); set => Text.SetFlipY(value); }

    /// <summary>Added on first use.</summary>
    public TLContentSizeFitter Fitter => Entity.GetOrAdd<TLContentSizeFitter>();

    /// <summary>The width that the label is scaled down to; 0 for none.</summary>
    public float PerfectWidth
    {
        get => Entity.Get<TLContentSizeFitter>()?.PerfectWidth ?? 0;
        set => (value > 0 ? Fitter : Entity.Get<TLContentSizeFitter>())?.PerfectWidth = value;
    }

    private IEnumerable<Shadow> Effects => Entity.Components.OfType<Shadow>();

    public Tween DOFadeRendererAlpha(float endValue, float duration) =>
        Tween.Float(() => RendererAlpha, endValue, duration, alpha => RendererAlpha = alpha).For(this);

    /// <summary>This label's own size in one language other than English, from the next <see cref="Reload"/> on.</summary>
    public void SetLanguageFontSize(TLLanguageType languageType, int fontSize)
    {
        if (languageType != TLLanguageType.English)
            (_localizedFontSize ??= [])[languageType] = fontSize;
    }

    /// <summary>
    /// Labels side by side, as the buttons of one row, read as a row only at one size: each takes the size that the longest of
    /// them shrinks to in the current language, and keeps it when reloaded. Each is put in its language's font and size first,
    /// so that the fit is measured as it will be drawn. A label that may take a second line takes it at the shared size
    /// rather than shrink on one, and where one still shrinks (a word that cannot part) the others follow it down.
    /// </summary>
    public static void ShareOneSize(params ReadOnlySpan<LocalizedUIText> labels)
    {
        var size = int.MaxValue;
        foreach (var label in labels)
        {
            if (label.Text.OneLineDownTo > 0)
                label.Text.OneLineDownTo = 1;
            // A least size that follows the label's size is held where it stands for the size it was designed at, so that
            // following the others down does not lower it too.
            if (label.Text.ShrinksDownTo > 0)
                (label.Text.MinFontSize, label.Text.ShrinksDownTo) = ((int)MathF.Ceiling(label.FontSize * label.Text.ShrinksDownTo), 0);
            label.Reload();
            size = Math.Min(size, (int)MathF.Floor(label.Text.DrawnFontSize));
        }

        for (var pass = 0; pass < SharePasses; pass++)
        {
            var shrunk = size;
            foreach (var label in labels)
            {
                var language = label.CurrentLanguageType;
                if (language == TLLanguageType.English)
                    label.FontSize = size;
                else
                    label.SetLanguageFontSize(language, size);
                label.UpdateLocalizedFontSize();
                shrunk = Math.Min(shrunk, (int)MathF.Floor(label.Text.DrawnFontSize));
            }

            if (shrunk == size)
                return;
            size = shrunk;
        }
    }

    public void UnsetLanguageFontSize(TLLanguageType languageType) => _localizedFontSize?.Remove(languageType);

    public void ClearLanguageFontSize() => _localizedFontSize = null;

    public void Reload()
    {
        UpdateLocalizedFontSize();
        UpdateLocalizedFont();
    }

    public void UpdateLocalizedFontSize()
    {
        var language = CurrentLanguageType;
        var font = LanguageFont.Of(language);
        var scale = IgnoreFontScale && language != TLLanguageType.Thai ? 1 : font.Scale;
        _baseFontSize = FontSize;
        Text.FontSize = _localizedFontSize?.TryGetValue(language, out var size) == true ? size : (int)MathF.Ceiling(scale * _baseFontSize);
        if (CloseLineSpacing > 0)
            Text.LineSpacing = MathF.Max(CloseLineSpacing, font.LeastCloseSpacing);
    }

    public void UpdateLocalizedFont() => FontName = LanguageFont.Of(CurrentLanguageType).Address;

    public virtual void RefreshLocalizedLabel()
    {
        if (LocalizedKey.Length > 0)
            TextString = TextUtility.GetUIText(LocalizedKey);
    }

    // Code may measure a label in the same frame that it makes it or gives it words, so it is in its language's font and size
    // as soon as it is live; it takes them again on its first frame, for what was set on it since, such as a language to keep.
    protected override void OnCreate() => Reload();

    protected override void OnStart() => Reload();
}
