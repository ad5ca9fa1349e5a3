namespace Game;

/// <summary>A wallet that pays the entry to a level: lives, energy or roses. Times are whole seconds.</summary>
public interface ILifeData
{
    /// <summary>The count, with whatever has grown back meanwhile.</summary>
    int Life { get; }

    bool IsUnlimitedLife { get; }

    int TodayWatchVideoForLivesTimes { get; }

    /// <summary>The wait for the next point; 0 when none is due.</summary>
    int GetLifeRecoverRemainTime();

    /// <summary>Takes one entry's cost; false when the wallet cannot pay it.</summary>
    bool UseLife();

    /// <param name="limitedByMax">Adds nothing to a full wallet. It does not cap what is added to any other.</param>
    void AddLife(int num, bool limitedByMax);

    void DidFillAllLife();

    void DidBuyUnlimitedLife();

    int GetUnlimitedLifeRemainTime();

    /// <summary>The wait before the next refill video may be watched.</summary>
    int GetVideoCDRemainTime();

    void DidVideoRecoverLife();
}
