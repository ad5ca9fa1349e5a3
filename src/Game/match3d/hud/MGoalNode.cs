namespace Match3D;

/// <summary>One goal of the Match3D screen: the kind's icon and the count still to collect, then a tick, after which it folds away.</summary>
public sealed class MGoalNode : TLNode
{
    public const string Address = "MUIPrefab/GameUI/MGoalNode.prefab";

    private const float PopScale = 1.3f;
    private const float HighIconY = 16;
    private const float HighOutlineY = 17;
    private const float HighIconScale = 0.62f;
    private const float HighOutlineScale = 0.72f;

    // Tall kinds sit higher and smaller, so that they clear the count.
    private static readonly HashSet<int> HighTypes = [5, 7, 8, 12, 15, 17, 21, 36, 37, 38, 39, 42, 51];

    private int _currCount;

    public MGoalItem GoalItem { get; private set; } = null!;

    private TLImage IconImage => this.FindImg("Icon");

    private TLImage OutlineImage => this.FindImg("Outline");

    private TLNode Tick => this.FindNode("Tick");

    private LocalizedUIText Count => this.FindText("Count");

    private UISpineAni LightAni => this.Need<UISpineAni>("LightAni");

    public static MGoalNode? Create(MGoalItem item, Entity parent)
    {
        var node = TLAddressableUtil.InstantiatePrefab<MGoalNode>(Address, parent);
        node?.Init(item);
        return node;
    }

    /// <summary>The icon of a kind, which is absent until that kind has been drawn.</summary>
    public static string IconOf(int key) => $"MGoals-Icon-{key}";

    public void Init(MGoalItem item)
    {
        GoalItem = item;
        Tick.Active = false;
        Reload();
    }

    public void Reload()
    {
        var icon = IconOf(GoalItem.ID);
        var sprite = TLSpriteAtlasCache.Instance.IsSpriteAtlasExist(icon) ? icon : null;
        IconImage.AtlasName = OutlineImage.AtlasName = sprite;
        IconImage.Active = OutlineImage.Active = sprite is not null;
        UpdateIconPos();
        UpdateGoalNumber(GoalItem.DisPlayCount, isAnimation: false);
    }

    public void UpdateIconPos()
    {
        if (HighTypes.Contains(GoalItem.ID / 100))
            UpdateHighIconPos();
    }

    public void UpdateHighIconPos()
    {
        (IconImage.PositionY, OutlineImage.PositionY) = (HighIconY, HighOutlineY);
        (IconImage.Scale, OutlineImage.Scale) = (HighIconScale, HighOutlineScale);
    }

    public void UpdateGoalLabel(bool isAnimation, bool isRelated)
    {
        if (!isRelated && GoalItem.Num < 1 && GoalItem.DisPlayCount < 1)
        {
            UpdateCollectComplete();
            return;
        }

        // The count always pops here, whatever the caller asked.
        UpdateGoalNumber(GoalItem.DisPlayCount, isAnimation: true);
    }

    public void UpdateGoalNumber(int num, bool isAnimation)
    {
        // A goal that toys brought back from the bar counts again.
        if (!Count.Active)
            (Count.Active, Tick.Active) = (true, false);
        var before = _currCount;
        _currCount = num;
        if (num < before && isAnimation)
            DoGoalNumberTween();
        else
            DoScaleLabelCallBack();
    }

    public void DoGoalNumberTween()
    {
        PlayLight();
        Tween.Sequence().For(this)
            .Wait(0.02f)
            .Append(Entity.ScaleTo(PopScale, 0.03f))
            .Call(DoScaleLabelCallBack)
            .Append(Entity.ScaleTo(1, 0.14f))
            .Call(() => SoundManager.PlayEffect(SoundEffect.MatchGoal));
    }

    /// <summary>The tick pops up, and the node shrinks and folds so that the list closes over it.</summary>
    public void UpdateCollectComplete()
    {
        PlayLight();
        Tween.Sequence().For(this)
            .Wait(0.02f)
            .Call(() => SoundManager.PlayEffect(SoundEffect.MatchGoal))
            .Append(Entity.ScaleTo(PopScale, 0.03f))
            .Call(DoScaleCallBack)
            .Append(Entity.ScaleTo(1, 0.14f))
            .Wait(0.4f)
            .Call(() => SoundManager.PlayEffect(SoundEffect.EffectCreation))
            .Wait(0.2f)
            .Append(Entity.ScaleTo(0, 0.13f))
            .Append(DOFade(0, 0.067f))
            .Append(Tween.Float(() => Height, 0, 0.23f, height => Height = height));
    }

    /// <summary>The same on a guide's copy of the node, without sounds or folding.</summary>
    public void GuideComplete()
    {
        Tick.Active = false;
        LightAni.Active = true;
        LightAni.Order = 10;
        LightAni.Play("Complete");
        Tween.Sequence().For(this)
            .Wait(0.02f)
            .Append(Entity.ScaleTo(PopScale, 0.03f))
            .Call(DoScaleCallBack)
            .Append(Entity.ScaleTo(1, 0.14f))
            .Wait(0.6f)
            .Append(Entity.ScaleTo(0, 0.13f))
            .Append(DOFade(0, 0.067f));
    }

    public void DoScaleLabelCallBack() => Count.TextString = TLString.ToString(_currCount);

    public void DoScaleCallBack()
    {
        Tick.Active = true;
        Count.Active = false;
    }

    private void PlayLight()
    {
        LightAni.Active = true;
        LightAni.Play("Complete");
    }
}
