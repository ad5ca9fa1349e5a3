/*
 * Registers the pop-up for UnreadableSaveAlert, in which TextPath is the one text built without a
 * key, so it has no localized words of its own.
 */
namespace Presentation;

public sealed class UnreadableSaveAlertTree : IAssetSet
{
    public void Register(AssetCatalog catalog) => catalog.Tree(UnreadableSaveAlert.Address, () =>
        Popup<UnreadableSaveAlert>(900, 640, "UnreadableSaveAlert_Title",
            Body("TextTips", "UnreadableSaveAlert_Tips").Wrapped(720, 170).At(0, 100),
            Body("TextPath", size: 34).Wrapped(760, 120).At(0, -70),
            Button("ComfirmBtn", Tone.Green, "Common_OK").At(0, -290)));
}
