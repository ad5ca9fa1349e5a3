/*
 * Runs the loaded game against scripted ad networks and records what the ad manager announces. The
 * constructor loads the game, puts Networks behind four ad services, waits for the remote
 * configuration, then adds listeners that write to Heard. Tests call Ads as the game would and
 * answer as a network through FromNetwork, which uses another thread and then lets game time pass.
 * Services have to be in place before a test first starts the ads.
 */
namespace Game.Tests.Ads;

/// <summary>The real game on scripted networks, which answer from threads that know no world.</summary>
public abstract class AdFixture : IDisposable
{
    protected AdFixture()
    {
        Game = GameDriver.Load(new GameSetup
        {
            Settings = GameSettings.Parse("""
                { "AdmobRewardVideoID": "A", "AdmobRewardVideoIDHigh": "B", "AdmobRewardVideoIDExtra": "C", "AdmobInterstitialID": "I" }
                """),
        });
        Services.Provide<IMobileAds>(Networks);
        Services.Provide<IAdPlugin>(Networks);
        Services.Provide<IConsentPlatform>(Networks);
        Services.Provide<IAdNetworks>(Networks);
        Game.WaitUntil(() => FirebaseConfig.IsUpdated);

        var mainThread = Thread.CurrentThread;
        // An event raised off the main thread is written as "wrong thread", so any comparison of
        // Heard also checks the thread.
        foreach (var type in Enum.GetValues<AdListenerType>())
            Ads.AddListener(type, () => Heard.Add(Thread.CurrentThread == mainThread ? type.ToString() : "wrong thread"));
        Ads.AddListenerVideoCompleted(token => Heard.Add($"Reward({token.VideoID},{token.UserObject})"));
    }

    protected static AdManager Ads => AdManager.Instance;

    protected GameDriver Game { get; }

    protected ScriptedNetworks Networks { get; } = new();

    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// UnsafeStart doesn't pass on the execution context, so nothing kept in async locals reaches
    /// the answer. Join makes sure the answer is complete before the game runs on for the given
    /// seconds and can deliver it.
    /// </summary>
    protected void FromNetwork(Action answer, float wait = 0.15f)
    {
        var thread = new Thread(() => answer());
        thread.UnsafeStart();
        thread.Join();
        Game.Wait(wait);
    }

    /// <summary>
    /// Needs a mediation that has already been started, by PrepareVideo or Init; before that there
    /// is nothing to call.
    /// </summary>
    protected void FinishStart(float blockTime = 0) => FromNetwork(() => Networks.Mediation!.OnInitCompleted(blockTime), wait: 0.55f);

    protected void StartVideos()
    {
        Ads.PrepareVideo();
        FinishStart();
    }

    protected void AnswerLoad(bool withAd = true) => FromNetwork(() => Networks.AnswerLoad(withAd));

    /// <summary>
    /// The events are reported in order from one thread, without a frame between them.
    /// </summary>
    protected void Report(params AdEvent[] events) => FromNetwork(() => Array.ForEach(events, Networks.Showing.Report));
}
