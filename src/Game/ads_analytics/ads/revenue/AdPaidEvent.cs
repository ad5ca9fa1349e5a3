/*
 * Turns the paid callbacks of both mediations into log events for the host. Each entry point first
 * checks the service, then reports the single impression and adds its revenue to the sum kept in
 * AdPaidData, which is saved so that small amounts survive a restart.
 */
namespace Game.Ads;

/// <summary>Reports each paid impression, and their sum whenever it reaches a cent.</summary>
public static class AdPaidEvent
{
    private const string Currency = "USD";
    private const float Cent = 0.01f;
    private const double MicrosPerDollar = 1_000_000;

    /// <summary>
    /// The position is the precision number that the first mediation reports, so the order matters.
    /// </summary>
    private static readonly string[] Precisions = ["UNKNOWN", "ESTIMATED", "PUBLISHER_PROVIDED", "PRECISE"];

    public static void OnPaidEventAdmob(long micros, int precision)
    {
        if (!IsServiceReady())
            return;

        var revenue = micros / MicrosPerDollar;
        // A precision of 1 gives "ESTIMATED"; a number outside the array, such as 7 or -1, gives
        // "Invalid" instead of throwing.
        ReportImpression(revenue, Precisions.ElementAtOrDefault(precision) ?? "Invalid");
        if (micros != 0)
            Accumulate(revenue);
    }

    public static void OnPaidEventIronSource(AdPaidValue paid)
    {
        if (!IsServiceReady())
            return;

        Send("ad_impression", new TAProperties()
            .With("ad_platform", "ironSource")
            .With("ad_source", paid.AdSource, paid.AdSource != "")
            .With("ad_format", paid.AdFormat, paid.AdFormat != "")
            .With("ad_unit_name", paid.AdUnitName, paid.AdUnitName != "")
            .With("currency", Currency)
            .With("value", paid.AdValue));
        // AdPaidValue carries no precision, so these impressions go out as "UNKNOWN".
        ReportImpression(paid.AdValue, Precisions[0]);
        Accumulate(paid.AdValue);
    }

    // A report that comes too early starts the service, and is lost.
    private static bool IsServiceReady()
    {
        FirebaseManager.Init();
        return FirebaseManager.IsInitialized;
    }

    private static void ReportImpression(double revenue, string precision) =>
        Send("Ad_Impression_Revenue", Amount(revenue).With("precisionType", precision));

    private static void Accumulate(double revenue)
    {
        var data = Services.Get(FileRecord.Load<AdPaidData>);
        // With 0.004 stored, an impression of 0.003 makes 0.007, which is only kept; one of 0.007
        // makes 0.011, which is sent whole and leaves 0.
        var total = (float)(revenue + data.TaichiTroasCache);
        if (total >= Cent)
            Send("Total_Ads_Revenue_001", Amount(total));

        data.TaichiTroasCache = total >= Cent ? 0 : total;
        data.Save();
    }

    private static TAProperties Amount(object value) => new TAProperties().With("value", value).With("currency", Currency);

    private static void Send(string name, TAProperties parameters) => HostCall.Tell<IAdRevenueLog>(log => log.LogEvent(name, parameters));
}
