/*
 * Builds a curtain from one sprite per cell, with a matching mask for each, and a rail across the
 * top. The constructor lays everything out with the masks switched off. RollUp then turns the
 * masks on, slides the cloth node up past them, and swaps cloth and rail for particles when the
 * slide ends. Positions are relative to the curtain's centre.
 */
using static Game.Puzzle.LevelConstant;

namespace Game.Puzzle;

/// <summary>A curtain's cloth and rail. It rolls up by sliding out from behind masks that stay on the cells.</summary>
internal sealed class CurtainCloth
{
    public const float ParticleSeconds = 2;

    private const string Layer = PuzzleLayerOrder.TopCoverLayer;
    private const int RailOrder = 3;
    private const int ChainOrder = 4;
    private const float SideOverhang = 0.045f;

    private readonly TLNode _view;
    private readonly TLNode _cloth;
    private readonly TLNode _masks;
    private readonly TLSprite _rail;
    private readonly int _width;
    private readonly int _height;

    public CurtainCloth(TLNode view, TopCoverCurtain curtain)
    {
        _view = view;
        _width = curtain.Width;
        _height = curtain.Height;
        _cloth = view.AddChild<TLNode>(name: "Bg");
        _masks = view.AddChild<TLNode>(name: "Mask");
        _masks.Active = false;
        for (var row = 1; row <= _height; row++)
        {
            for (var col = 1; col <= _width; col++)
                AddPatch(row, col);
        }

        _rail = view.AddSprite("Elements-Curtain-Top", new Vector2(0, _height * HalfTile - 0.18f + (curtain.IsTopTile ? 0.16f : 0)));
        _rail.SpriteRenderer.DrawMode = SpriteDrawMode.Sliced;
        _rail.SpriteRenderer.Size = new Vector2(_width * TileSize + 0.12f, 0.4f);
        _rail.SpriteRenderer.SetSorting(Layer, RailOrder);
    }

    public float RailY => _rail.PositionY;

    public void RollUp(Entity particleParent)
    {
        List<Entity?> chains = [];
        // One chain for every two rows, from the top row down: a height of 4 gives chains at 3 and
        // 1 half tiles above the centre, and a height of 1 gives none.
        for (var i = 0; i < _height / 2; i++)
        {
            chains.Add(_view.AddTree("Particles/Elements/Curtain/ChainsClearParticle.prefab", new Vector2(0, (_height - 1 - 2 * i) * HalfTile)));
            chains[^1]?.GetOrAdd<SortingGroup>().SetSorting(Layer, ChainOrder);
        }

        // Masks and patches must switch together, because a patch that is visible only inside a
        // mask would vanish without one.
        _masks.Active = true;
        foreach (var patch in _cloth.Entity.AllInSubtree<SpriteRenderer>())
            patch.MaskInteraction = MaskInteraction.VisibleInside;

        // A full height of travel carries the cloth out of the masks, which stay put under their
        // own node. Taller curtains take longer: 0.16 seconds for 2 rows, 0.2 for 4.
        _cloth.Entity.MoveYTo(_height * TileSize, (_height - 2) * 0.02f + 0.16f).Eased(Ease.InSine).OnComplete(Vanish);
        SoundManager.PlayEffect(SoundEffect.ClearCurtainPearl);

        void Vanish()
        {
            _cloth.Active = false;
            _rail.Active = false;
            chains.ForEach(LeaveBehind);
            for (var col = 1; col <= _width; col++)
                LeaveBehind(_view.AddTree("Particles/Elements/Curtain/CurtainClearParticle.prefab", new Vector2(ColumnX(col), _height * HalfTile)));
            SoundManager.PlayEffect(SoundEffect.ClearCurtain);
            SoundManager.PlayEffect(SoundEffect.ClearCabinet);
        }

        void LeaveBehind(Entity? particles)
        {
            // The particles last longer than the view, which is destroyed soon after it opens, so
            // they move to a parent that outlives it.
            particles?.SetParent(particleParent, keepWorld: true);
            particles?.DestroyAfter(ParticleSeconds);
        }
    }

    private void AddPatch(int row, int col)
    {
        var y = (_height + 1 - 2 * row) * HalfTile - (row == _height ? 0.02f : 0) - (row == 1 ? 0.06f : 0);
        var patch = _cloth.AddSprite($"Elements-Curtain-Bg-{PatchNumber(row, col)}", new Vector2(ColumnX(col), y));
        // The top row sits slightly low and is drawn beneath the others, so the overlap is hidden
        // behind row 2.
        patch.SpriteRenderer.SetSorting(Layer, row == 1 ? 1 : 2);
        new Entity("Mask", _masks.Entity).At(patch.Position2D).Add<SpriteMask>().Sprite = patch.Sprite;
    }

    /// <summary>
    /// With a width of 3 the columns lie at -1, 0 and 1 tiles, and the outer two are pushed out by
    /// the overhang.
    /// </summary>
    private float ColumnX(int col) => (2 * col - _width - 1) * HalfTile + (col == 1 ? -SideOverhang : col == _width ? SideOverhang : 0);

    /// <summary>1, 2, 3 from left to right, and 4, 5, 6 along the hem.</summary>
    private int PatchNumber(int row, int col) => (col == 1 ? 1 : col == _width ? 3 : 2) + (row == _height ? 3 : 0);
}
