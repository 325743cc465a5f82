using Engine.Raylib.UI;
using Engine.UI;

namespace Engine.Raylib;

public sealed partial class RaylibHost
{
    private UIRenderer? _ui;
    private Task<(FontRaster? Regular, FontRaster? Bold)>? _font;
    private SpriteAtlas? _atlas;

    /// <summary>Starts the CPU work of the interface (faces, sprite packing) before the window opens.</summary>
    private void PrepareUI()
    {
        _font = UIFont.Prepare(_world.Log);
        _atlas = new SpriteAtlas(_options.CacheFolder is { } folder ? new SpritePixelCache(Path.Combine(folder, "sprites"), _world.Log) : null);
        _atlas.Prepare();
    }

    /// <summary>Batches the interface drew in the last frame.</summary>
    public int UIDrawCalls => _ui?.LastDrawCalls ?? 0;

    /// <summary>The UI renderer (after the window is open) and the Esc pause menu, which lives for the whole run.</summary>
    private void OpenUI()
    {
        _ui = new UIRenderer(_world, _atlas ?? new SpriteAtlas(), _font);
        _font = null;
        _atlas = null;
        foreach (var root in _world.Scenes.Persistent.RootObjects)
            if (root.GetComponent<PauseOverlay>() is not null) return;
        var pause = new SceneObject("PauseOverlay");
        pause.AddComponent<PauseOverlay>();
        _world.Spawn(pause);
        _world.Scenes.MakePersistent(pause);
    }

    private void DrawUI() => _ui?.Draw();

    private void CloseUI()
    {
        _ui?.Dispose();
        _ui = null;
    }
}
