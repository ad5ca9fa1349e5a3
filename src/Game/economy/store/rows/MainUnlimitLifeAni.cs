namespace Game;

/// <summary>The beating heart on the card that sells unlimited lives.</summary>
public sealed class MainUnlimitLifeAni : TLNode
{
    public const string Address = "Alert/Main/MainUnlimitLifeAni.prefab";
}
