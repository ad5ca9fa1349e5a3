namespace Match3D;

/// <summary>The flat icon of one toy in the bar.</summary>
public class MClearNode : TLNode
{
    public const string Address = "MUIPrefab/GameUI/MClearNode.prefab";
    public const string IconPrefix = "MGoals-Icon-";

    private TLImage? _icon;

    public MElement Element { get; private set; } = null!;

    public new virtual bool IsDestroyed { get; set; }

    /// <summary>The slot it hangs in.</summary>
    public int SlotID { get; private set; }

    /// <summary>Part of a finished triple.</summary>
    public bool IsClear { get; set; }

    public bool IsLeft { get; set; }

    public bool IsCenter { get; private set; }

    public bool IsRight { get; set; }

    public int Key => Element.Key;

    public static MClearNode? Create(MElement element)
    {
        if (TLAddressableUtil.InstantiatePrefab<MClearNode>(Address) is not { } node)
            return null;

        node.Init(element);
        return node;
    }

    public void Init(MElement element)
    {
        Element = element;
        _icon = Entity.Find<TLImage>("Icon");
        Reload();
    }

    public void Reload()
    {
        if (_icon is not null)
            _icon.ShowFitted(IconPrefix + Element.Key);
    }

    /// <summary>Of that kind and free to join a triple.</summary>
    public bool IsSameNode(int key) => key == Key && !IsClear;

    public bool SetSlotID(int slotID)
    {
        var changed = SlotID != slotID;
        SlotID = slotID;
        return changed;
    }

    /// <summary>Stops its hops as it joins the clear. The clear's anchors draw the centre over the left over the right.</summary>
    public void MatchLeft() => StopAllActions();

    public void MatchCenter() => StopAllActions();

    public void MatchRight() => StopAllActions();

    public void SetCenter() => IsCenter = true;

    public void SetIconVisible(bool isVisible)
    {
        if (_icon is not null)
            _icon.Active = isVisible;
    }

    public virtual void Destory()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopAllActions();
        Entity.Destroy();
    }
}
