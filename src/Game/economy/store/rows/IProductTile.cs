namespace Game;

/// <summary>A product's own moving picture on a <see cref="CoinStorePackPanel"/>.</summary>
public interface IProductTile
{
    /// <summary>A tile with a buy button of its own takes the place of the whole card, which is 440 by 740.</summary>
    UIButton? BtnBuy => null;

    void WillShow(float delay);

    void WillHide(float delay);

    /// <summary>The moves that buying it adds to the level in play.</summary>
    void UpdateStepInfo(int step)
    {
    }

    void UpdateUIInMainLifeStore()
    {
    }
}
