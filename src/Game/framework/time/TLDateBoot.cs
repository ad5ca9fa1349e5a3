namespace Tamblor3D;

/// <summary>A clock that only runs forward, whatever the player does to the date.</summary>
public static class TLDateBoot
{
    public static double Timestamp => (double)World.Current.Clock.GetTimestamp() / World.Current.Clock.TimestampFrequency;
}
