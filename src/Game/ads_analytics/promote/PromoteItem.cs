namespace Game.Promote;

/// <summary>One of the maker's other games: its store id, what opens it once installed, and the name of its picture.</summary>
public sealed record PromoteItem(string AppID, string UrlScheme, string Image);
