namespace Game;

/// <summary>
/// Owns the user record and the app record. Nothing is saved on pause or quit: whoever changes a record asks for the save,
/// which answers false when the write failed.
/// </summary>
public sealed class DataManager
{
    // Players coming from before this version start the A/B test and the sale afresh.
    private const string FreshStartVersion = "1.34.0";

    // Begun anew over a record that could not be read. It is written at once: until then every start would find the same
    // damage, tell of it again and keep another copy of it.
    private bool _isBegunOverDamage;

    private DataManager()
    {
        UserData = LoadUserData(out _isBegunOverDamage);
        AppData = FileConfigNew.AppDataFile.Load<AppData>() ?? new AppData();
    }

    public static DataManager Instance => Services.Find<DataManager>() ?? Load();

    public static UserData CurrentUser => Instance.UserData;

    public static AppData SharedAppData => Instance.AppData;

    public static AppInfo SharedAppInfo => SharedAppData.AppInfo;

    public static AppSettings SharedAppSettings => SharedAppData.AppSettings;

    public static AppPurchase SharedAppPurchase => SharedAppData.AppPurchase;

    public UserData UserData { get; }

    public AppData AppData { get; }

    /// <summary>Writes the user record, changed or not.</summary>
    public static bool SaveUserData() => Services.Find<DataManager>()?.UserDataSave() ?? false;

    /// <summary>Writes the app record if it has changed or has no file.</summary>
    public static bool SaveAppData() => Services.Find<DataManager>()?.AppDataSave() ?? false;

    public static bool SaveDataManager() => SaveUserData() & SaveAppData();

    private static DataManager Load()
    {
        // Provided first, as the records reach each other through Instance while they catch up.
        var manager = Services.Provide(new DataManager());
        manager.FinishLoading();
        return manager;
    }

    /// <summary>A player whose record exists but cannot be read is told that a new game begins, and where the old one is.</summary>
    private static UserData LoadUserData(out bool isBegunOverDamage)
    {
        var file = FileConfigNew.UserDataFile;
        isBegunOverDamage = false;
        if (file.Load<UserData>() is { } user)
            return user;

        if ((UnreadableFiles.Current.KeptAs(file.Path) ?? UnreadableFiles.Current.KeptAs(file.BackupPath)) is { } keptAs)
        {
            UnreadableSaveAlert.Tell(keptAs);
            isBegunOverDamage = true;
        }

        return new UserData();
    }

    private bool UserDataSave()
    {
        // This record is about to say that the stars are spent, so the slots they bought get another chance to be saved.
        UserData.StoryData.RetryFailedSaves();
        return FileConfigNew.UserDataFile.Save(UserData);
    }

    private bool AppDataSave()
    {
        // A purchase must never be on file as granted while its goods are not.
        if (AppData.AppPurchase.IsCoderNeed && !UserDataSave())
            return false;

        var file = FileConfigNew.AppDataFile;
        return (!AppData.IsCoderNeed && file.Exists) || file.Save(AppData);
    }

    private void FinishLoading()
    {
        var wasUpdated = AppData.AppInfo.UpdateVersion();
        var userChanged = wasUpdated && CatchUpWithUpdate();

        UserData.VideoBalloonData.InitAdCountor(UserData.AdData.VideoBalloonCountor);
        var acceptedLongAgo = !UserData.MarkData.IsNeedShowGDPR;
        if (acceptedLongAgo)
            AppData.AppInfo.IsAcceptPrivacy = true;
        UserData.PayData.InitTransactionsToHandle(AppData.AppPurchase.PurchasedTransactions);

        if (wasUpdated || acceptedLongAgo)
            AppDataSave();
        if (userChanged || _isBegunOverDamage)
            UserDataSave();
    }

    /// <returns>Whether the user record needs saving.</returns>
    private bool CatchUpWithUpdate()
    {
        UserData.StoryData.CheckSaveData();
        if (UserData.ULData.State != ULData.ULState.None && UserData.IsAllLevelClear())
            UserData.GetPuzzlePlayData().ResetFailedCount();
        var userChanged = UserData.ULData.UpdatedWithNewLevels(UserData.IsAllLevelClear());

        if (new TLVersion(AppData.AppInfo.OldAppVersionStr).IsSmallerThan(FreshStartVersion))
        {
            UserData.ABTestData.ResetTag(ABTestTag.None);
            UserData.GetBuyAllData().ClearActivityData();
        }

        return userChanged;
    }
}
