namespace Game.Puzzle;

/// <summary>A coloured piece, whose symbol tells which bomb its group would make.</summary>
public sealed class ElementNormalNode : PooledNode
{
    private TLSprite? _light;
    private (ElementColor Color, BombType Hint)? _iconShown;

    public TLSprite ElementIconSprite { get; private set; } = null!;

    /// <summary>The bomb hinted at last. It outlives the piece when the view is reused.</summary>
    public BombType HintBombType { get; private set; }

    /// <summary>The bomb that its symbol promises now.</summary>
    public BombType HintShown => _iconShown?.Hint ?? BombType.None;

    private TLSprite Face => ElementSprite!;

    /// <summary>Whether a tap would make the bomb that it promises, in a group of that size.</summary>
    public bool IsHintRight(int groupSize) => HintShown is BombType.Row or BombType.Col
        ? MatchHint?.HintBomb == HintShown && MatchHint.CombineBomb(groupSize, HintShown) == HintShown
        : MatchHint.CombineBomb(groupSize, BombType.Row) == HintShown;

    public override void InitPool(Element element)
    {
        base.InitPool(element);
        ElementIconSprite.Opacity = 1;
        RemoveLightSprite();
        UpdateSprite();
    }

    /// <summary>Shows the model's colour, with its plain symbol.</summary>
    public void UpdateSprite()
    {
        Face.AtlasName = ElementRes.GetElementAlatsName(Element);
        ShowIcon(BombType.None);
    }

    public void ReloadHintBomb(BombType bombType)
    {
        // A group keeps the direction that it already shows.
        if (bombType is BombType.Row or BombType.Col && HintBombType is BombType.Row or BombType.Col)
            MatchHint?.HintBomb = HintBombType;
        ShowIcon(bombType);
        HintBombType = bombType;
    }

    /// <summary>Shows the glow of a piece that is being cleared.</summary>
    public void AddLightSprite()
    {
        if (_light is null)
        {
            _light = this.AddMaskedSprite("Elements-Normal-Light", y: 0.07f);
            _light.Entity.MoveToFirstSibling();
        }

        _light.Active = true;
    }

    public void RemoveLightSprite() => _light?.Active = false;

    /// <summary>Fades the piece away, to let in the bomb that replaces it.</summary>
    public void DoFadeIn()
    {
        const float Seconds = 0.2f;
        NewSequence().Append(Face.DOFade(0, Seconds).Eased(Ease.Linear)).Join(ElementIconSprite.DOFade(0, Seconds).Eased(Ease.Linear));
    }

    /// <summary>The pulse of a change of colour.</summary>
    public void PlayChangeAni() => NewSequence()
        .Append(Face.Entity.ScaleTo(0.9f, 0.08f).Eased(Ease.OutSine))
        .Append(Face.Entity.ScaleTo(1.15f, 0.08f).Eased(Ease.InSine))
        .Append(Face.Entity.ScaleTo(1, 0.04f).Eased(Ease.OutSine));

    protected override void Build()
    {
        ElementIconSprite = LoadSprite(ElementRes.GetElementAlatsName(Element)).AddMaskedSprite("", name: nameof(ElementIconSprite));
        ShowIcon(BombType.None);
    }

    // The hint search asks this of every piece after every landing, and mostly nothing has changed.
    private void ShowIcon(BombType hint)
    {
        if (_iconShown == (Element.Color, hint))
            return;
        _iconShown = (Element.Color, hint);
        ElementIconSprite.AtlasName = ElementRes.GetElementIconAlatsName(Element.Color, hint);
    }
}
