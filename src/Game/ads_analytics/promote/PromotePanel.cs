using Game.Promote;

namespace Game;

/// <summary>A game of the more-games list: its picture, and a button that opens it or else its store page.</summary>
public sealed class PromotePanel : TLRawImageWebp
{
    public const string Address = "Alert/SettingAlert/PromotItem.prefab";

    public string PromoteImageKey { get; private set; } = "";

    public static PromotePanel? Create(PromoteItem game)
    {
        if (TLAddressableUtil.InstantiatePrefab<PromotePanel>(Address) is not { } panel)
            return null;

        panel.PromoteImageKey = $"Alert/Setting/MoreGamesPic/{game.Image}.bytes";
        panel.FindBtn("BtnPlay").OnClickedEvent.Add(() => Play(game));
        return panel;
    }

    private static void Play(PromoteItem game)
    {
        if (TLAppHelper.IsInstallApp(game.UrlScheme))
            TLAppHelper.OpenInstalledApp(game.UrlScheme);
        else
            TLAppHelper.ShowStore(game.AppID, openInApp: true);
    }
}
