using Game.Promote;

namespace Game;

/// <summary>The list of the maker's other games, built the first time that its tab opens.</summary>
public sealed class PanelMoreGames : TLNode
{
    private const int EntriesInView = 3;

    /// <param name="unloader">Takes the pictures that the entries load.</param>
    public void ShowOtherGames(WebpUnloader unloader)
    {
        var content = Entity.Need("ScrollView/Viewport/Content");
        if (content.Children.Count > 0)
            return;

        foreach (var (index, game) in PromoteManager.Instance.Items.Index())
        {
            if (PromotePanel.Create(game) is not { } panel)
                continue;

            if (index < EntriesInView)
                panel.ReloadWebpTextureSync(panel.PromoteImageKey);
            else
                panel.ReloadWebpTexture(panel.PromoteImageKey);
            unloader.AddRes(panel.PromoteImageKey);
            panel.Entity.SetParent(content);
        }

        Entity.Need("PanelEmpty").Active = content.Children.Count == 0;
    }
}
