namespace Game;

/// <summary>
/// The pass as a pack among the store's: a ribbon, the gift box of the paid track, the price, and in a continue offer the moves
/// that it adds. Its own buy button takes the card's place.
/// </summary>
public sealed class DreamPassProductIconAni : TLNode, IProductTile
{
    public const string Address = "DreamPassPrefab/DreamPassProductIconAni.prefab";

    private const int TitleSize = 61;
    private const float TitleLift = 11;
    private const float BoxPanelDrop = 80;
    private const float LifeStoreCostScale = 1.42f;
    private const float LifeStoreCostY = 320;
    private const float LifeStoreRibbonY = 200;
    private const float BoxFade = 0.2f;

    // In a continue offer the box sits in the well above the moves that the pass adds; the life store shows no moves.
    private static readonly Vector2 PlayOnBoxPlace = new(21, 120);
    private static readonly Vector2 LifeStoreBoxPlace = new(21, -75);
    private static readonly Vector2 StoreBoxPlace = new(35, 55);

    public UIButton BtnBuy => this.FindBtn("BtnBuy");

    UIButton? IProductTile.BtnBuy => BtnBuy;

    private UISpineAni Box => Entity.Need<UISpineAni>("BoxSkeleton");

    private UISpineAni BoxLight => Entity.Need<UISpineAni>("BoxLightSkeleton");

    private TLNode Tip => this.FindNode("ImageStroeBox/TextDesc");

    public void Init(bool isInPlayOn, TAPayScene payScene)
    {
        this.FindNode("ImgPreBack1").Active = this.FindNode("ImgStreamer/ImgCoinStore").Active = this.FindNode("ImgBack1").Active = !isInPlayOn;
        this.FindNode("ImgPreBack2").Active = this.FindNode("ImgStreamer/ImgPlayOn").Active = this.FindNode("ImgBack2").Active = isInPlayOn;
        var title = this.FindText("ImgStreamer/TxtPackName");
        var boxPanel = this.FindNode("ImageStroeBox");
        this.FindNode("ImgCostBg").Active = !isInPlayOn;
        boxPanel.Active = Tip.Active = isInPlayOn;
        if (isInPlayOn)
        {
            var ribbonY = this.FindNode("ImgStreamer/ImgPlayOn").PositionY;
            title.PositionY = ribbonY + TitleLift;
            boxPanel.PositionY = ribbonY - BoxPanelDrop;
            this.FindNode("ImgTagIcon").Active = false;
        }
        else
        {
            this.FindNode("ImgTagIcon").Active = payScene == TAPayScene.PlayOn;
        }

        var (place, scale) = isInPlayOn ? (PlayOnBoxPlace, 0.8f) : (StoreBoxPlace, 1f);
        foreach (var box in (TLNode[])[Box, BoxLight])
            (box.Position2D, box.Scale) = (place, scale);
        title.FontSize = TitleSize;
        this.FindNode("ImageLife").Active = false;
    }

    public void UpdateStepInfo(int step)
    {
        this.FindText("ImageStroeBox/ImgStepBg/TextStepNum").TextString = $"+{step}";
        this.FindText("ImgTagIcon/ImgTag/TextPanel/TxtLine1").TextString = $"+{step}";
        if (Tip.Active)
            this.FindText("ImageStroeBox/TextDesc").TextString = TextUtility.GetUIText("DreamPass_PlayOnTip", step);
    }

    public void UpdateUIInMainLifeStore()
    {
        this.FindNode("ImageStroeBox").Active = false;
        this.FindNode("ImageLife").Active = true;
        foreach (var box in (TLNode[])[Box, BoxLight])
            box.Position2D = LifeStoreBoxPlace;
        var cost = this.FindNode("ImgCostBg");
        (cost.Active, cost.Scale, cost.AnchoredPositionY) = (true, LifeStoreCostScale, LifeStoreCostY);

        // The price takes the top of the card, so the name steps down under it.
        this.FindNode("ImgStreamer").AnchoredPositionY = LifeStoreRibbonY;
    }

    public void WillShow(float delay)
    {
        Box.DoFadeIn(BoxFade, delay);
        BoxLight.DoFadeIn(BoxFade, delay);
    }

    public void WillHide(float delay)
    {
        Box.DoFadeOut(BoxFade);
        BoxLight.DoFadeOut(BoxFade);
    }
}
