namespace Game;

/// <summary>The list of the maker's other games, built the first time that its tab opens.</summary>
public sealed class PanelMoreGames : TLNode
{
    /// <param name="unloader">Takes the pictures that the entries load.</param>
    public void ShowOtherGames(WebpUnloader unloader)
    {
        var content = Entity.Need("ScrollView/Viewport/Content");
        if (content.Children.Count > 0)
            return;

        // TODO(ads): a PromotePanel under content for each game of PromoteManager.Instance, the first three with their
        // picture loaded at once, and each picture's key added to unloader
        Entity.Need("PanelEmpty").Active = content.Children.Count == 0;
    }
}
