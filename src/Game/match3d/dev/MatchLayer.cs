#if DEBUG
using Match3D;

namespace Game;

/// <summary>
/// A developer's box to drop toys into and watch them settle: the chosen kinds fall in threes, a tap takes a toy out, and
/// the pile can be emptied. The kinds to choose from are set on the object, one for each toggle of its list.
/// </summary>
public sealed class MatchLayer : TLNode
{
    public const float DropY = -115;
    public const float SettleY = MTilePageLayer.ElementLayerY;
    public const int DefaultCount = 50;
    public const float BodyMass = 10;

    private static readonly float[] Columns = [-4, 0, 4];
    private static readonly float[] Rows = [3, 1, -1];

    private readonly List<int> _goList = [];
    private readonly List<Entity> _allGame = [];
    private Entity _container = null!;
    private Entity _elementLayer = null!;
    private Entity _list = null!;
    private int _index;
    private int _count;
    private int _cell;
    private float _waitTime = 1;

    /// <summary>The kinds of toy, by key, that the toggles of the list stand for, in their order.</summary>
    public List<int> gos { get; set; } = [];

    /// <summary>Kinds chosen so far; a kind chosen twice is drawn twice as often.</summary>
    public IReadOnlyList<int> Chosen => _goList;

    public Entity ElementLayer => _elementLayer;

    /// <summary>One set of three for each kind whose toggle is on.</summary>
    public void SingleDrop()
    {
        _index = 0;
        _count = 1;
        AddChosen();
        this.Invoke(ShowElement, _waitTime);
        this.StartRoutine(CreateItem());
    }

    /// <summary>As many sets as the count field says, 50 when it is empty, dropped from lower down.</summary>
    public void CountedDrop()
    {
        var text = this.Need<UIInputField>("GameUILayer/Count").Text;
        _count = int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var count) ? count : DefaultCount;
        AddChosen();
        _elementLayer.LocalPosition = _elementLayer.LocalPosition with { Y = DropY };
        this.Invoke(ShowElement, _waitTime);
        _index = 0;
        this.StartRoutine(CreateItem());
    }

    /// <summary>The pile comes up into the box, and every toy made since the last time is weighed again.</summary>
    public void ShowElement()
    {
        _elementLayer.LocalPosition = _elementLayer.LocalPosition with { Y = SettleY };
        foreach (var toy in _allGame.Where(toy => toy.IsAlive()))
            Weigh(toy);
        _allGame.Clear();
    }

    public void Clear()
    {
        foreach (var child in _elementLayer.Children.ToList())
            child.Destroy();
    }

    protected override void OnStart()
    {
        _container = Entity.Need(MTilePageLayer.ContainerName);
        _elementLayer = _container.Need(MTilePageLayer.ElementLayerName);
        _list = Entity.Need("GameUILayer/List");
        this.Need<UIButton>("GameUILayer/BtnDrop").OnClickedEvent.Add(CountedDrop);
        this.Need<UIButton>("GameUILayer/BtnClear").OnClickedEvent.Add(Clear);
    }

    protected override void OnUpdate()
    {
        if (Input.Current.Touch is { Phase: TouchPhase.Began } touch && EventSystem.Current is not { IsPointerOverUi: true })
            TakeOut(touch.Position);
        if (Input.Current.WasPressed(Key.D))
            SingleDrop();
    }

    private void TakeOut(Vector2 pointer)
    {
        if (Camera3D.MainOf(World) is { } camera)
            MTilePageLayer.PickAt(camera, pointer)?.Destroy();
    }

    /// <summary>The kind of each toggle that is on joins those chosen; the list is not emptied first.</summary>
    private void AddChosen()
    {
        foreach (var (index, toggle) in _list.Children.Select(child => child.Get<Toggle>()).Index())
        {
            if (toggle is { IsOn: true } && index < gos.Count)
                _goList.Add(gos[index]);
        }
    }

    /// <summary>Sets of three, each toy in the next cell of a three by three grid with a little jitter, all at once.</summary>
    private IEnumerator<Wait> CreateItem()
    {
        _cell = 0;
        while (_goList.Count > 0 && _index <= _count)
        {
            var key = _goList[TLRandom.RandomInt(0, _goList.Count)];
            for (var copy = 0; copy < 3; copy++)
            {
                if (MakeToy(key) is not { } toy)
                    continue;

                var (column, row) = (_cell % 3, _cell / 3 % 3);
                _cell++;
                toy.LocalPosition = new Vector3(Columns[column] + Jitter(), 0, Rows[row] + Jitter());
                Weigh(toy);
                _allGame.Add(toy);
            }

            _index++;
        }

        yield return Wait.Seconds(_waitTime);
    }

    private Entity? MakeToy(int key)
    {
        var address = M3AddressableRes.GetAddressable((MElementType)(key / 100), (MColorType)(key % 100));
        if (TLAddressableUtil.InstantiatePrefab(address, _elementLayer) is not { } toy)
            return null;

        if (toy.Get<MeshCollider>() is null && (toy.Get<MeshRenderer>() ?? toy.GetInSubtree<MeshRenderer>()) is { Mesh: { } mesh })
            toy.Add<MeshCollider>(collider => collider.Mesh = mesh);
        toy.Get<MeshCollider>()?.Layer = MElementNode.PhysicsLayer;
        toy.LocalRotation = Rotations.Euler(TLRandom.RandomFloat(0, 360), TLRandom.RandomFloat(0, 360), TLRandom.RandomFloat(0, 360));
        return toy;
    }

    private static void Weigh(Entity toy)
    {
        var body = toy.GetOrAdd<RigidBody>();
        (body.Mass, body.Drag, body.AngularDrag) = (BodyMass, 1, 1);
    }

    private static float Jitter() => TLRandom.RandomFloat(-0.5f, 0.5f);
}
#endif
