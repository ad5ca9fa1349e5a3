/*
 * Creates a card for one step and styles its number and line by comparing the step's ID with the
 * player's current level. The look is set once, in Init, from the data at that moment, so a later
 * change of level does not restyle a card already made.
 */
namespace Game;

/// <summary>One step's card on the track, with its number below and the line on to the next.</summary>
public sealed class TCRewardItem : TLNode
{
    public const string Address = "TCPrefabs/TCRewardItem.prefab";

    private const float LineStretch = 1.08f;
    private const float CurrentLineX = 130;

    private static readonly Color FutureInk = Color.FromBytes(102, 47, 38);

    public TCRewardItemCfg? RewardCfg { get; private set; }

    public TCCardItem Card => this.Need<TCCardItem>("TCCardItem");

    public UIButton RewardBtn => Card.CardBtn;

    private TLImage Indexes => this.FindImg("TCIndex/Indexes");

    private LocalizedUIText Number => this.FindText("TCIndex/Number");

    private TLImage Line => this.FindImg("TCIndex/Line");

    public static TCRewardItem? Create(TCRewardItemCfg? step, Entity parent)
    {
        var item = TLAddressableUtil.InstantiatePrefab<TCRewardItem>(Address, parent);
        item?.Init(step);
        return item;
    }

    private void Init(TCRewardItemCfg? step)
    {
        RewardCfg = step;
        // Without a step the item keeps its prefab look and RewardCfg stays null, so callers have
        // to check it.
        if (step is null)
            return;

        var data = DataManager.CurrentUser.TCData;
        Card.Init(step);
        var isLast = step.ID >= data.MaxTCLevel();
        // At current level 5, step 6 gets the future ink and background, step 4 the stretched line
        // with its own picture, and step 5 a stretched line moved to CurrentLineX. The last step
        // hides its line, as nothing follows it, unless it is already passed.
        if (step.ID > data.CurrentLevel)
        {
            Number.EffectColor = FutureInk;
            Indexes.AtlasName = isLast ? "TCMain-ProgressBg3" : "TCMain-ProgressBg1";
            Line.Active = !isLast;
        }
        else if (step.ID < data.CurrentLevel)
        {
            Line.ScaleX = LineStretch;
            Line.AtlasName = "TCMain-ProgressBg4";
        }
        else
        {
            Line.Active = !isLast;
            Line.ScaleX = LineStretch;
            Line.PositionX = CurrentLineX;
        }

        Number.TextString = TLString.ToString(step.ID);
    }
}
