namespace Tamblor3D;

/// <summary>Why a purchase failed. ProductRewarded means that its goods were granted before.</summary>
public enum TLIAPErrorCode
{
    Unknow = 0,
    UserCancelled = 1,
    SystemUnavailable = 2,
    InvalidProduct = 3,
    ConnectionFailed = 4,
    RestoreFailed = 5,
    ProductRewarded = 6,
    ValidateFailed = 7,
    ValidateCancel = 8,
    ItemAlreadyOwned = 9,
}
