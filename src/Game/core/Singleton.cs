using Engine;
using Game.Core;

/// <summary>The single-instance base: the first instance of <typeparamref name="T"/> registers itself and, unless
/// <see cref="m_IsNeedDestroy"/> is set, survives scene loads; later copies remove their whole object.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? m_Instance;
    private static World? s_world;
    private static int s_missedAtVersion = -1;

    static Singleton() => GameStatics.OnReset(static () =>
    {
        m_Instance = null;
        s_world = null;
        s_missedAtVersion = -1;
    });

    /// <summary>False: the first instance survives scene loads; true: it lives and dies with its scene.</summary>
    public bool m_IsNeedDestroy;

    /// <summary>The registered instance; when there is none (or it was destroyed) the loaded scenes are searched once.</summary>
    public static T? I
    {
        get
        {
            if (m_Instance is { IsDestroyed: false }) return m_Instance;
            var world = s_world;
            // Optional services are asked for every frame; search again only once something new was enabled.
            if (world is null || world.EnableVersion == s_missedAtVersion) return null;
            m_Instance = world.FindFirst<T>();
            s_missedAtVersion = m_Instance is null ? world.EnableVersion : -1;
            return m_Instance;
        }
    }

    /// <summary>Creation step; an override runs this first and then its own work.</summary>
    protected override void OnCreate()
    {
        s_world = World;
        if (m_Instance is { IsDestroyed: false } registered && registered != this)
        {
            Destroy(SceneObject);
            return;
        }
        m_Instance = (T)this;
        if (!m_IsNeedDestroy) World.Scenes.MakePersistent(SceneObject);
    }

    /// <summary>Destruction step; an override runs this first and then its own work.</summary>
    protected override void OnDestroy()
    {
        if (m_Instance == this) m_Instance = null;
    }
}
