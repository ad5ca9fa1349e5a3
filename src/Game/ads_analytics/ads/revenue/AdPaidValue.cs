namespace Game.Ads;

/// <summary>A paid impression of the second mediation, in US dollars.</summary>
public sealed record AdPaidValue(double AdValue, string AdSource = "", string AdFormat = "", string AdUnitName = "");
