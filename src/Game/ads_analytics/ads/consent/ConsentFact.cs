namespace Game.Ads;

/// <summary>What the consent platform can be asked.</summary>
public enum ConsentFact
{
    Completed,
    ReadyForAds,

    /// <summary>The player has answered, either way.</summary>
    Obtained,
    Accepted,
    Rejected,

    /// <summary>The player must be asked, and the form is loaded.</summary>
    RequiredAndReady,

    /// <summary>The player said no, and may be asked again.</summary>
    RejectedAndReadyAgain,

    /// <summary>The game must offer a way to change the answer.</summary>
    OptionsRequired,
    OptionsFormCached,
}
