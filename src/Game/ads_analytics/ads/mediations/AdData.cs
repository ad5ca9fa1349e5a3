/*
 * Keeps a start-up rating for each of the two mediations, with the time of its last critical one,
 * and saves both. ConvertToANRRate turns a blocking time into a rating, SetRate stores it, and
 * Choose reads the stored ratings to pick a mediation and the rate to start it with. A critical
 * rating counts against a mediation until the configured cool-down has passed.
 */
namespace Game.Ads;

/// <summary>How badly each mediation's start-up has frozen the game on this device, and so which one to start.</summary>
public sealed class AdData : FileRecord
{
    private const float SlowAbove = 0.8f;
    private const float SuspectedFrom = 2;
    private const float CriticalFrom = 5.1f;
    private const double SecondsOneHour = 3600;

    /// <summary>
    /// The strings are the save keys, rate first and then time; changing them would lose touch with
    /// ratings already saved.
    /// </summary>
    private readonly Rating _admob = new("1", "2");
    private readonly Rating _ironSource = new("3", "4");

    protected override SaveFile File => FileConfigNew.AdDataFile;

    /// <summary>
    /// The arms are tried in order, so each takes over where the last one ends: 0.8 is Normal, 1.9
    /// Slow, 2 Suspected and 5.1 Critical.
    /// </summary>
    public static AdUserANRRate ConvertToANRRate(float blockTime) => blockTime switch
    {
        <= SlowAbove => AdUserANRRate.Normal,
        < SuspectedFrom => AdUserANRRate.Slow,
        < CriticalFrom => AdUserANRRate.Suspected,
        _ => AdUserANRRate.Critical,
    };

    public AdUserANRRate GetRate(AdMediation mediation) => Of(mediation).Rate;

    /// <summary>Stores a rating. Each critical one starts the mediation's cool-down anew.</summary>
    public void SetRate(AdMediation mediation, AdUserANRRate rate)
    {
        var rating = Of(mediation);
        // A repeated critical rating still goes through, because its new time must be stored; any
        // other repeat changes nothing.
        if (rate == AdUserANRRate.Critical)
            rating.DetectTime = TLDate.Timestamp;
        else if (rate == rating.Rate)
            return;

        rating.Rate = rate;
        DataChanged();
    }

    /// <summary>The wanted mediation, or the other while that one cools down. A critical rating means no ads in this run.</summary>
    public (AdMediation Mediation, AdUserANRRate Rate) Choose(AdMediation wanted, bool isAdmobSupported)
    {
        var other = wanted == AdMediation.Admob ? AdMediation.IronSource : AdMediation.Admob;
        // Switches only if the other one is usable. When both are cooling down the wanted one
        // stays, and its critical rate is returned.
        var chosen = IsCoolingDown(wanted) && !IsCoolingDown(other) ? other : wanted;
        if (!isAdmobSupported && !IsCoolingDown(chosen))
            chosen = AdMediation.IronSource;

        // After the cool-down a critical rating is returned as Unknow, which gives the mediation
        // another try. The stored rating stays until SetRate replaces it.
        var isForgiven = GetRate(chosen) == AdUserANRRate.Critical && !IsCoolingDown(chosen);
        return (chosen, isForgiven ? AdUserANRRate.Unknow : GetRate(chosen));
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        foreach (var rating in new[] { _admob, _ironSource })
        {
            coder.EncodeUnlessDefault((int)rating.Rate, rating.RateKey);
            coder.EncodeIfPositive(rating.DetectTime, rating.TimeKey);
        }
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        foreach (var rating in new[] { _admob, _ironSource })
        {
            rating.Rate = (AdUserANRRate)decoder.DecodeIntForKey(rating.RateKey);
            rating.DetectTime = decoder.DecodeDoubleForKey(rating.TimeKey);
        }
    }

    private Rating Of(AdMediation mediation) => mediation == AdMediation.IronSource ? _ironSource : _admob;

    /// <summary>
    /// With a cool-down of 24 hours, a critical rating counts up to and including 86400 seconds
    /// after DetectTime.
    /// </summary>
    private bool IsCoolingDown(AdMediation mediation) =>
        GetRate(mediation) == AdUserANRRate.Critical
        && TLDate.Timestamp - Of(mediation).DetectTime <= FirebaseConfig.GetAdANRUserCoolTimeHours() * SecondsOneHour;

    private sealed record Rating(string RateKey, string TimeKey)
    {
        public AdUserANRRate Rate { get; set; }

        /// <summary>When it was last rated critical.</summary>
        public double DetectTime { get; set; }
    }
}
