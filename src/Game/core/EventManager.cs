using Game.Core;
/// <summary>The static hub of cross-cutting notifications; listeners subscribe while enabled.</summary>
public static class EventManager
{
    public static event Action? OnGameInitDone;
    public static event Action? OnChangeCoin;
    public static event Action? OnCloseShop;
    /// <summary>Argument: sound effects on.</summary>
    public static event Action<bool>? OnChangeSound;
    /// <summary>Argument: music on.</summary>
    public static event Action<bool>? OnChangeMusic;
    /// <summary>Argument: haptics on.</summary>
    public static event Action<bool>? OnChangeHaptic;
    /// <summary>Argument: the selected skin ID.</summary>
    public static event Action<int>? OnChangeHat;
    /// <summary>Argument: this load is the first one after start-up.</summary>
    public static event Action<bool>? OnLoadingLoadScene;

    public static void GameInitDone() => OnGameInitDone?.Invoke();
    public static void ChangeCoin() => OnChangeCoin?.Invoke();
    public static void CloseShop() => OnCloseShop?.Invoke();
    public static void ChangeSound(bool b) => OnChangeSound?.Invoke(b);
    public static void ChangeMusic(bool b) => OnChangeMusic?.Invoke(b);
    public static void ChangeHaptic(bool b) => OnChangeHaptic?.Invoke(b);
    public static void PlayerChangeHat(int id) => OnChangeHat?.Invoke(id);
    public static void LoadingLoadScene(bool isLoad) => OnLoadingLoadScene?.Invoke(isLoad);

    static EventManager() => GameStatics.OnReset(Reset);

    /// <summary>Drops every listener (a new run, or a test, starts with none).</summary>
    private static void Reset()
    {
        OnGameInitDone = null;
        OnChangeCoin = null;
        OnCloseShop = null;
        OnChangeSound = null;
        OnChangeMusic = null;
        OnChangeHaptic = null;
        OnChangeHat = null;
        OnLoadingLoadScene = null;
    }
}
