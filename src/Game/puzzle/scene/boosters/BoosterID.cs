namespace Game;

/// <summary>Every booster: pre-level ones below 100, in-level ones from 101, Match3D ones from 201. The numbers are saved.</summary>
public enum BoosterID
{
    None = 0,
    Rocket = 1,
    Bomb = 2,
    Propeller = 3,
    Single = 4,
    Step = 5,
    Hammer = 101,
    CrossHammer = 102,
    Dice = 103,
    Bucket = 104,
    Firework = 201,
    Sandglass = 202,
    Vacuum = 301,
    Spring = 302,
    Fan = 303,
    Lcegun = 304,
}
