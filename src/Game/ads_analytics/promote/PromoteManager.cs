namespace Game.Promote;

/// <summary>The list of the maker's other games; empty when its file is missing or is no list.</summary>
public sealed class PromoteManager
{
    public const string Address = "Configs/Promote/Promotion-GooglePlay.json";

    public static PromoteManager Instance => Services.Get<PromoteManager>();

    public IReadOnlyList<PromoteItem> Items { get; } = [.. CfgBase.FindJsonValue(Address)?.Elements.Select(Read) ?? []];

    private static PromoteItem Read(TLJsonObject game) =>
        new(game["AppID"].AsString(""), game["UrlScheme"].AsString(""), game["Image"].AsString(""));
}
