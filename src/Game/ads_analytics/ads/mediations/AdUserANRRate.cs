namespace Game.Ads;

/// <summary>How long a mediation's start-up froze the game on this device. Critical switches it off.</summary>
public enum AdUserANRRate
{
    Unknow = 0,
    Normal = 1,
    Slow = 2,
    Suspected = 3,
    Critical = 4,
}
