/*
 * Registers shared assets under the addresses that other code looks them up by. Fonts and the
 * button go in directly or as a small tree, and the pop-up eases travel as a component on an
 * otherwise bare entity.
 */
namespace Presentation;

/// <summary>What every screen draws on: the fonts, the pop-ups' eases and the plain button.</summary>
public sealed class ShellAssets : IAssetSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.Add(LocalizedConstant.SystemFontName, Font.Default);
        catalog.Add(LocalizedConstant.DefaultFontName, Font.Default);
        catalog.Add(LocalizedConstant.FontNameZH, Font.Default);
        catalog.Add(LocalizedConstant.FontNameTh, Font.Default);
        catalog.Add(LocalizedConstant.FontNameZHT, new Font("Japanese", FontFamily.Latin, FontFamily.Cyrillic, FontFamily.Japanese));
        catalog.Add(LocalizedConstant.FontNameKo, new Font("Korean", FontFamily.Latin, FontFamily.Korean));

        catalog.Tree(TLButton.PlainAddress, () => Group<TLButton>("TLButton"));
        // The show curve overshoots to 1.16 at 42 percent of its time, dips to 0.96 at 72 percent
        // and settles at 1, so a pop-up bounces into place.
        catalog.Tree(CurveUtility.Address, () => Entity.Draft("Curves").With(new TLAlertAnimationCurve
        {
            ContainerScaleShow = Curve.Smooth((0, 0), (0.42f, 1.16f), (0.72f, 0.96f), (1, 1)),
            ContainerScaleDismiss = Ease.InBack,
            ContainerOpacityShow = Ease.OutSine,
            ContainerOpacityDismiss = Ease.InSine,
        }));
    }
}
