namespace Game;

/// <summary>The special offer's picture on a store card. Its light is on only while the card is at rest.</summary>
public sealed class SpecialOfferIconAni : UISpineAni, IProductTile
{
    public const string Address = "SpecialOfferPrefabs/SpecialOfferProductIconAni.prefab";

    public void WillShow(float delay)
    {
        this.KillTweens();
        Play("NoLight", loop: true);
        DoFadeIn(0.01f, delay).OnComplete(() => Play("Idle", loop: true));
    }

    public void WillHide(float delay)
    {
        Play("NoLight", loop: true);
        DoFadeOut(0.2f, delay);
    }
}
