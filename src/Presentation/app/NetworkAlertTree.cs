/*
 * Registers a builder under NetworkAlert.Address for a pop-up that stacks an icon in a well, the
 * tips and one green button.
 */
namespace Presentation;

public sealed class NetworkAlertTree : IAssetSet
{
    public void Register(AssetCatalog catalog) => catalog.Tree(NetworkAlert.Address, () =>
        Popup<NetworkAlert>(900, 720, "NetworkAlert_Title",
            Well("Well", 720, 290).At(0, 95).Holding(Icon("Icon", "Common-NoConnection")),
            Body("TextTips", "NetworkAlert_Tips").Wrapped(720, 170).At(0, -155),
            Button("ComfirmBtn", Tone.Green, "Common_OK").At(0, -330)));
}
