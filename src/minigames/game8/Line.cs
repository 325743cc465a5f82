namespace Game8;

/// <summary>A line of tiles: three of them carry a triangle, a circle and a square at random, and one shape is true.</summary>
public sealed class Line : Behaviour
{
    internal Tile[] _tiles = [];
    internal Dictionary<TypeShape, Tile> _shapeMapper = new();
    internal TypeShape _typeTrueShape;

    public IReadOnlyList<Tile> Tiles => _tiles;
    public TypeShape TrueShape => _typeTrueShape;

    protected override void OnCreate() => _tiles = GetComponentsInChildren<Tile>(includeInactive: true);

    public void Init(int id)
    {
        var free = new List<Tile>(_tiles);
        _shapeMapper.Clear();
        for (int s = 0; s <= (int)TypeShape.Square && free.Count > 0; s++)
        {
            int pick = Random.Range(0, free.Count);
            _shapeMapper[(TypeShape)s] = free[pick];
            free.RemoveAt(pick);
        }
        _typeTrueShape = (TypeShape)Random.Range(0, 3);
        foreach (var (shape, tile) in _shapeMapper) tile.Init(shape, shape == _typeTrueShape);
        for (int i = 0; i < _tiles.Length; i++) _tiles[i].StartAnim(id + i);
    }

    public void Active()
    {
        for (int i = 0; i < _tiles.Length; i++) _tiles[i].Active();
    }

    /// <summary>The tiles grow in one after another, 0.05 s apart.</summary>
    public void Show()
    {
        for (int i = 0; i < _tiles.Length; i++) _tiles[i].Show(i * 0.05f);
    }

    public void BreakAll()
    {
        for (int i = 0; i < _tiles.Length; i++) _tiles[i].Break();
    }

    public Tile? GetPos(TypeShape typeShape) => _shapeMapper.TryGetValue(typeShape, out var tile) ? tile : null;
}
