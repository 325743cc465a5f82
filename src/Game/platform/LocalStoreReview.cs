using Engine;

namespace Game.Platform;

/// <summary>The store's review prompt on the desktop: an in-game dialog over everything but adverts. One dialog at a
/// time; a request while one is open ends at once, as the store's own quota would.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    private readonly World _world;
    private ReviewDialog? _open;

    public LocalStoreReview(World world) => _world = world;

    /// <summary>The dialog on screen, if any.</summary>
    public ReviewDialog? OpenDialog => _open is { IsDestroyed: false } ? _open : null;

    public void RequestReview(Action? done)
    {
        if (OpenDialog is not null)
        {
            done?.Invoke();
            return;
        }
        _open = ReviewDialog.Build(() =>
        {
            _open = null;
            done?.Invoke();
        });
        _world.Scenes.Persistent.Add(_open.SceneObject);
    }
}
