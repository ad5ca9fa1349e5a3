namespace Game;

/// <summary>The bar of the step being filled, at the top of the treasure hunt's pop-up, with that step's reward at its end.</summary>
public sealed class TCMainProgress : TLNode
{
    public const float BarSpan = 578;
    public const float BarStart = 47;

    private const float CardIconY = 27;

    public LocalizedUIText Count => this.FindText("Count");

    private TLImage Bar => this.FindImg("Bg/Bar");

    public void Init()
    {
        var data = DataManager.CurrentUser.TCData;
        var size = data.GetLevelTotalCount(data.CurrentLevel);
        Count.TextString = $"{data.CurrentCount}/{size}";
        if (!data.IsNormalType())
            this.FindImg("Icon").ShowFitted(TCIcons.PlanesItem);
        SetProgress(size > 0 ? (float)data.CurrentCount / size : 0);
        if (data.GetTCRewardItemCfg(data.CurrentLevel) is not { } step)
            return;

        var card = this.Need<TCCardIcon>("Item");
        card.Init(step);
        card.Icon.PositionY = CardIconY;
    }

    public void SetProgress(float progress) => Bar.Width = progress <= 0.000001f ? 0 : (progress * BarSpan) + BarStart;
}
