namespace Presentation;

public sealed class SaveFailedAlertTree : IAssetSet
{
    public void Register(AssetCatalog catalog) => catalog.Tree(SaveFailedAlert.Address, () =>
        Popup<SaveFailedAlert>(900, 560, "SaveFailedAlert_Title",
            Body("TextTips", "SaveFailedAlert_Tips").Wrapped(720, 220).At(0, 30),
            Button("ComfirmBtn", Tone.Green, "Common_OK").At(0, -250)));
}
