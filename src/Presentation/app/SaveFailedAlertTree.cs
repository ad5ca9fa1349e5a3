namespace Presentation;

public sealed class SaveFailedAlertTree : IAssetSet
{
    // Wide enough that its long title, in every language, keeps one line at full size in a ribbon clear of the close button.
    public void Register(AssetCatalog catalog) => catalog.Tree(SaveFailedAlert.Address, () =>
        Popup<SaveFailedAlert>(1160, 560, "SaveFailedAlert_Title",
            Body("TextTips", "SaveFailedAlert_Tips").Wrapped(900, 220).At(0, 30),
            Button("ComfirmBtn", Tone.Green, "Common_OK").At(0, -250)));
}
