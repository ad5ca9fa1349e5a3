namespace Game;

/// <summary>The addresses that several features share. An address with one user is a constant beside that user.</summary>
public static class AddressableRes
{
    public const string ElementsAtlas = "Puzzle/Elements.png";
    public const string GoalsAtlas = "Puzzle/Goals.png";
    public const string CommonAtlas = "Common/Common.png";
    public const string ProductPackAtlas = "Icons/ProductPack.png";
    public const string BoosterIconAtlas = "Icons/BoosterIcon.png";
    public const string BoosterSmallAtlas = "Icons/BoosterSmall.png";
    public const string RewardsAtlas = "Icons/Rewards.png";
    public const string HeadFrameAtlas = "Icons/HeadFrame.png";
    public const string HeadImgAtlas = "Icons/HeadImg.png";

    public static string GetBoosterStoreAlert(int booster) => $"RawImage/BoosterStoreAlert/Icon{booster}.png";
}
