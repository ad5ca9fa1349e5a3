namespace Presentation;

/// <summary>The "+3" that rises from the board when a clear counts for the treasure hunt. Its icon starts as the yellow piece.</summary>
public sealed class TreasureLabelTree : IAssetSet
{
    public void Register(AssetCatalog catalog) => catalog.Tree(TCCollectNode.Address, () =>
        Node<TCCollectNode>("TCCollectNode",
            Node("UI",
                Icon("Icon", "Goals-Icon-3").Sized(104, 104).At(-62, 0),
                Digits("Text", "CoinNumbers", -12).Pivoted(0, 0.5f).At(-4, 2))
                .With(new Canvas { SortingLayer = Layers.Animation, SortingOrder = AnimationConstant.TopCoverParticleLayer, ReceivesInput = false })
                .With<CanvasGroup>()
                .Scaled(1f / Screen.UnitsPerWorld)));
}
