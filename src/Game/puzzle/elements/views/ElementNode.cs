using static Game.Puzzle.ElementType;

namespace Game.Puzzle;

/// <summary>The view of a piece: the level it shows, its place in the sorting order, its lock and its fall.</summary>
public class ElementNode : ElementAction
{
    /// <summary>The tappable group that the piece belongs to.</summary>
    public MatchHint? MatchHint { get; set; }

    /// <summary>The level shown. The model's drops at the moment of a hit; this one follows when the hit is shown.</summary>
    public int DisplayLevel { get; private set; }

    /// <summary>The cell that the piece started on.</summary>
    public int StartKey { get; private set; }

    /// <summary>Whether a tutorial is lighting it.</summary>
    public bool IsOrder { get; protected set; }

    /// <summary>The kind that a bonus bomb is paid as, when it has been made a single bomb instead.</summary>
    public BombType RealBombType { get; set; }

    /// <summary>Whether the hammer has hit it.</summary>
    public bool IsBooster { get; set; }

    /// <summary>Whether a spawned piece is taking over its cell.</summary>
    public bool IsReplace { get; set; }

    public TLSprite? ElementLockSprite { get; private set; }

    /// <summary>A new view, neither parented nor placed.</summary>
    public static ElementNode Create(Element element)
    {
        var view = new Entity($"{element.Type}Node{element.Row}X{element.Col}").Add(ElementNodeFactory.New(element));
        view.Init(element);
        view.Build();
        return view;
    }

    /// <summary>Shows one hit: by default one level less, and the look of the level that is left.</summary>
    public virtual void ShowHit()
    {
        SetDisPlayLevel();
        UpdateElementSprite();
    }

    /// <summary>Changes the look to that of the current level, with the animation that leads to it.</summary>
    public virtual void UpdateElementSprite() { }

    public virtual void SetDisplayLevel(int level) => DisplayLevel = Math.Max(level, 0);

    /// <summary>Lowers the level shown by one.</summary>
    public void SetDisPlayLevel() => SetDisplayLevel(DisplayLevel - 1);

    /// <summary>A piece draws over the one below it and over its right neighbour.</summary>
    public int GetOrder() => 1100 - 100 * Row - Col;

    /// <summary>Sorts the view by its cell.</summary>
    public virtual void ReOrder() => Order = GetOrder();

    /// <summary>Sorts it into the range that the mask over a lower entry tile hides.</summary>
    public virtual void ReEnterOrder() => Order = Col - Row + 50;

    public void ReOrderToAnimation() => SetSortingOrder(Layers.Animation, Col - Row + 100);

    /// <summary>Lifts the view above a tutorial's overlay.</summary>
    public virtual void ReOrderGuide()
    {
        IsOrder = true;
        SortingLayerName = Layers.Animation;
    }

    public virtual void ResetOrderGuide()
    {
        IsOrder = false;
        if (Element.Type is BalloonStand or ColorBulb or Nest or Soil)
            Entity.Get<SortingGroup>()?.RemoveNow();
        else
            SortingLayerName = Element.Type is Doll or Planters or DiamondBox or IceBox or Bag or Coconut or ElementType.Plane or Car
                or Popcorn or Kite or Fan or Fish or FloorLamp or Butterfly or CryStal or Knight or ColorCup or Rocket or Stove
                ? Layers.SpecialEle
                : Layers.Default;
    }

    /// <summary>Shows or hides the cobweb, as the model says.</summary>
    public void ReloadLock()
    {
        if (Element.IsLock && ElementLockSprite is null)
        {
            ElementLockSprite = this.AddMaskedSprite(ElementRes.GetElementLockAlatsName(Element), name: "Lock");
            ElementLockSprite.SpriteRenderer.SortingLayer = Layers.Lock;
        }

        ElementLockSprite?.Active = Element.IsLock;
    }

    /// <summary>Narrows the piece while it falls.</summary>
    public void RunMoveAction() => ScaleX = 0.95f;

    public void ResetMoveAction() => ScaleX = 1;

    /// <summary>One frame of the fall. It may overshoot: the refill puts the view on its cell once the path is empty.</summary>
    public void UpdateMoving(float dt)
    {
        var fall = Element.MoveInfo;
        if (!fall.IsEmpty)
            StepDown(fall, dt);

        if (fall.GetNextMoveTilePos() is { IsMoveYDone: false })
            OnFalling();
        else
            OnLanded();
    }

    /// <summary>Counts a yellow piece that this view's clear takes towards the treasure hunt.</summary>
    public void AddTCCollectElement(Element element)
    {
        if (element is { IsNormal: true, Color: ElementColor.Yellow })
            AddTCCollectElementNotNormal(element);
    }

    public void AddTCCollectElementNotNormal(Element element)
    {
        if (!Element.MatchInfo.TCCountElements.Contains(element))
            Element.MatchInfo.TCCountElements.Add(element);
    }

    /// <summary>Takes on a model, forgetting all that belonged to the one before.</summary>
    protected void Init(Element element)
    {
        Element = element;
        DisplayLevel = element.Level;
        StartKey = element.Key;
        MatchHint = null;
        RealBombType = BombType.None;
        IsOrder = IsBooster = IsReplace = false;
        ReOrder();
        ReloadLock();
    }

    /// <summary>Makes the sprites and rigs, once.</summary>
    protected virtual void Build() { }

    protected virtual void OnFalling() { }

    protected virtual void OnLanded() { }

    /// <summary>Makes the main sprite at height <paramref name="y"/>, or else standing on the bottom of the cell.</summary>
    protected TLSprite LoadSprite(string art, float? y = null)
    {
        var sprite = this.AddMaskedSprite(art, name: nameof(ElementSprite));
        sprite.PositionY = y ?? sprite.ContentSize.Y / 2 - LevelConstant.HalfTile;
        Body = ElementSprite = sprite;
        return sprite;
    }

    private void StepDown(MoveInfo fall, float dt)
    {
        var step = fall.MoveSpeed * dt + fall.MoveGravity * dt * dt / 2;
        fall.UpdateVelocity(dt);
        if (fall.GetNextMoveTilePos() is { } point)
        {
            StopReboundAction();
            point.IsMoveYDone = point.IsMoveYDone || MoveTowards(point.Position.Y, step);
            if (!point.IsMoveYDone)
                return;
        }

        fall.RemoveFrontMovePath();
        fall.MoveToNextTilePos();
    }

    /// <summary>Returns whether <paramref name="targetY"/> has been reached.</summary>
    private bool MoveTowards(float targetY, float step)
    {
        const float Tolerance = 1e-5f;
        if (Math.Abs(PositionY - targetY) < Tolerance)
            return true;

        var isDown = targetY < PositionY;
        PositionY += isDown ? -step : step;
        return isDown ? PositionY < targetY : PositionY >= targetY;
    }
}
