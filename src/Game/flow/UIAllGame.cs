using System.Collections;
using Engine;
using Engine.UI;

/// <summary>The persistent scene loader: covers the screen while the next scene loads held back, lets the start-up
/// delay and the app-open advert run on the first load, then fades the cover away. Owns the touch blocker.</summary>
public sealed class UIAllGame : Singleton<UIAllGame>
{
    private const float FadeSeconds = 0.25f;
    private const int DefaultStartDelay = 6;
    // Of the loading bar, what work under the cover fills before the scene's own load.
    private const float UnderCoverShare = 0.8f;

    /// <summary>The next load is the first one after start-up.</summary>
    public bool isLoading;
    /// <summary>The load in progress.</summary>
    public SceneLoadOperation? async;

    internal Image? _loadingScene;
    internal SceneObject? _preventTouchUI;

    private bool _sequenceRunning;
    private Tween _fade;
    private bool _firstLoad;
    private double _startDelayBegan = -1;
    private float _startDelay;
    private Func<float>? _underCoverProgress;

    /// <summary>True from a load request until touches come back.</summary>
    public bool IsBusy => _sequenceRunning;

    /// <summary>How far the current load is, 0 to 1, for the loading image's indicator. On the first load after
    /// start-up the start-up delay fills most of it.</summary>
    public float LoadingProgress
    {
        get
        {
            if (_underCoverProgress is { } underCover && _sequenceRunning) return UnderCoverShare * Math.Clamp(underCover(), 0f, 1f);
            var operation = async;
            if (operation is null || !_sequenceRunning) return 0f;
            if (operation.AllowSceneActivation) return 1f;
            float loaded = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            if (!_firstLoad) return loaded;
            float waited = _startDelayBegan < 0 ? 0f
                : _startDelay <= 0f ? 1f
                : (float)Math.Clamp((Time.TimeAsDouble - _startDelayBegan) / _startDelay, 0d, 1d);
            return 0.3f * loaded + 0.7f * waited;
        }
    }

    protected override void OnEnable()
    {
        EventManager.OnLoadingLoadScene += OnLoadingLoadScene;
        EventManager.OnGameInitDone += DoEndFade;
    }

    protected override void OnDisable()
    {
        EventManager.OnLoadingLoadScene -= OnLoadingLoadScene;
        EventManager.OnGameInitDone -= DoEndFade;
    }

    public void LoadScene(int id) => LoadScene(id, null, null);

    /// <summary>As <see cref="LoadScene(int)"/>, with <paramref name="underCover"/> run to its end first, once the cover
    /// is up; the loading bar follows <paramref name="progress"/> (0 to 1) meanwhile.</summary>
    public void LoadScene(int id, IEnumerator? underCover, Func<float>? progress)
    {
        if (_sequenceRunning)
        {
            Log.Warning($"Scene {id} was asked for while another load is running; the request is ignored");
            return;
        }
        if (!World.Scenes.HasScene(id))
        {
            Log.Error($"Scene {id} is not in the build; nothing is loaded");
            EnableTouchUI();
            return;
        }
        _sequenceRunning = true;
        // The bar starts empty, not at the end of the load before.
        async = null;
        _firstLoad = isLoading;
        _startDelayBegan = -1;
        StartRoutine(IE_LoadScene(id, isEnableTouchUI: true, underCover, progress));
    }

    public void DisableTouchUI() => _preventTouchUI?.SetActive(true);

    public void EnableTouchUI() => _preventTouchUI?.SetActive(false);

    public void DoEndFade()
    {
        var image = _loadingScene;
        if (image is null) return;
        _fade.Kill();
        _fade = FadeAlpha(image, 0f).OnComplete(() => image.SceneObject.SetActive(false));
    }

    private void OnLoadingLoadScene(bool isLoad) => isLoading = isLoad;

    private IEnumerator IE_LoadScene(int id, bool isEnableTouchUI, IEnumerator? underCover, Func<float>? progress)
    {
        var image = _loadingScene;
        if (image is not null)
        {
            image.SceneObject.SetActive(true);
            image.Color = image.Color.WithAlpha(0f);
            _fade.Kill();
            _fade = FadeAlpha(image, 1f);
        }
        yield return new WaitSeconds(FadeSeconds);
        if (underCover is not null)
        {
            _underCoverProgress = progress;
            yield return underCover;
            _underCoverProgress = null;
        }

        var operation = World.Scenes.LoadSceneAsync(id);
        operation.AllowSceneActivation = false;
        async = operation;
        while (operation.Progress < 0.9f) yield return null;

        if (isLoading)
        {
            isLoading = false;
            var remote = RemoteConfigControl.instance;
            if (remote is not null) remote.isStart = false;
            int delay = remote?.time_load_startapp ?? DefaultStartDelay;
            _startDelay = delay >= 0 ? delay : DefaultStartDelay;
            _startDelayBegan = Time.TimeAsDouble;
            yield return new WaitSeconds(_startDelay);

            var appOpen = AppOpenAdManager.Instance;
            if (appOpen is not null)
            {
                appOpen.ShowAdIfAvailable(() => Activate(operation, isEnableTouchUI));
                yield break;
            }
        }
        Activate(operation, isEnableTouchUI);
    }

    private void Activate(SceneLoadOperation operation, bool isEnableTouchUI)
    {
        operation.AllowSceneActivation = true;
        StartRoutine(IE_Continue(operation, isEnableTouchUI));
    }

    private IEnumerator IE_Continue(SceneLoadOperation operation, bool isEnableTouchUI)
    {
        yield return operation;
        DoEndFade();
        yield return new WaitSeconds(FadeSeconds);
        if (isEnableTouchUI) EnableTouchUI();
        _sequenceRunning = false;
    }

    private static Tween FadeAlpha(Image image, float alpha) => image.FadeTo(alpha, FadeSeconds, Ease.Linear);
}
