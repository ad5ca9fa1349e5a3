/*
 * Builds entity drafts for interface and world scenes, with pictures taken from
 * SampleContent.Shared, so an unknown sprite name throws.
 */
namespace Tool;

/// <summary>Drafts made of the <see cref="SampleContent"/>.</summary>
public static class Samples
{
    public static Entity Sky() => Entity.Draft("Sky").With(new RawImage { Texture = SampleContent.Shared.Sky }).Stretched();

    /// <summary>
    /// The square form. In both, configure comes after the sprite and the sliced type are set, so
    /// it can replace either.
    /// </summary>
    public static Entity Picture(string sprite, float size, Action<Image>? configure = null) => Picture(sprite, size, size, configure);

    /// <summary>An image, sliced if its sprite has a border.</summary>
    public static Entity Picture(string sprite, float width, float height, Action<Image>? configure = null) => Entity.Draft(sprite)
        .With(new Image { Sprite = SampleContent.Shared[sprite], Type = ImageType.Sliced })
        .Set(configure ?? (_ => { }))
        .Sized(width, height);

    public static Entity WorldSprite(string sprite, int order = 0, MaskInteraction masking = MaskInteraction.None) => Entity.Draft(sprite)
        .With(new SpriteRenderer { Sprite = SampleContent.Shared[sprite], SortingOrder = order, MaskInteraction = masking });

    /// <summary>
    /// The outline is a tenth of the font size, divided as a float: size 45 gets 4.5, not 4.
    /// </summary>
    public static Entity Heading(string text, int size) => Entity.Draft("Text")
        .With<Label>(label => (label.Text, label.FontSize) = (text, size))
        .With(new Outline { Color = Color.Hex(0x14284B), Width = size / 10f });
}
