using Game1;

/// <summary>Adds one map of the red-light game to the open scenes, the next in rotation on every visit (also across
/// restarts, through "Count_Play"), and releases it when its own scene is left.</summary>
public sealed class MapLoader : Behaviour
{
    private const int LoadPriority = 100;

    /// <summary>Reference keys of the map scenes, in rotation order.</summary>
    internal string[] _allMaps = [];

    private SceneLoadOperation? _asyncOperation;

    protected override void OnCreate()
    {
        if (_allMaps.Length == 0)
        {
            Log.Error($"MapLoader on '{Name}' has no maps; the field shows without scenery");
            return;
        }
        int n = StoredCounter.Read(World, RedLightMiniGame.CountPlayKey);
        int index = ((n % _allMaps.Length) + _allMaps.Length) % _allMaps.Length;
        string key = _allMaps[index];
        try
        {
            _asyncOperation = World.Scenes.LoadAdditiveAsync(key, LoadPriority);
        }
        catch (ArgumentException)
        {
            Log.Error($"MapLoader on '{Name}': no map scene is registered under '{key}'");
        }
        StoredCounter.Increment(World, RedLightMiniGame.CountPlayKey);
    }

    protected override void OnDisable()
    {
        if (_asyncOperation is null) return;
        World.Scenes.Release(_asyncOperation);
        _asyncOperation = null;
    }
}
