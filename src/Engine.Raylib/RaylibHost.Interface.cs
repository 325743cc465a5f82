using Engine.Raylib.UI;
using Engine.UI;

namespace Engine.Raylib;

public sealed partial class RaylibHost
{
    private UiRenderer? _interface;

    /// <summary>Batches the interface drew in the last frame.</summary>
    public int InterfaceDrawCalls => _interface?.LastDrawCalls ?? 0;

    /// <summary>The UI renderer (after the window is open) and the Esc pause menu, which lives for the whole run.</summary>
    private void OpenInterface()
    {
        _interface = new UiRenderer(_world);
        if (_world.Scenes.Persistent.RootObjects.Any(o => o.GetComponent<PauseOverlay>() is not null)) return;
        var pause = new SceneObject("PauseOverlay");
        pause.AddComponent<PauseOverlay>();
        _world.Spawn(pause);
        _world.Scenes.MakePersistent(pause);
    }

    private void DrawInterface() => _interface?.Draw();

    private void CloseInterface()
    {
        _interface?.Dispose();
        _interface = null;
    }
}
