using Engine;
using Game.Core;

/// <summary>The result scene's controller: shows the win or the lose side chosen by the last round's outcome, and asks
/// for the store review at the first win of the installation.</summary>
public sealed class ResultScreenControl : Behaviour
{
    internal SceneObject? _panelWin;
    internal SceneObject? _panelLose;
    internal SceneObject? _objectWin;
    internal SceneObject? _objectLose;

    protected override void OnStart()
    {
        switch (Static.TypeGameResult)
        {
            case TypeGameResult.Win:
                _objectWin?.SetActive(true);
                _panelWin?.SetActive(true);
                if (World.Preferences.GetInt(PrefKey.ShowRate, 0) == 0)
                {
                    World.Preferences.SetInt(PrefKey.ShowRate, 1);
                    InAppReviewManager.I?.Show();
                }
                break;
            case TypeGameResult.Lose:
                _objectLose?.SetActive(true);
                _panelLose?.SetActive(true);
                break;
        }
    }

    protected override void OnDisable()
    {
        if (AdsManager.instance is not { isFirstLoadResult: true } ads || World.Preferences.GetInt(PrefKey.WinGame1, 0) != 1) return;
        // A marker of a normal event, not a failure: a warning keeps error lines for real faults.
        Log.Warning("isFirstLoadResult: the first result after winning red light, green light has been left");
        ads.isFirstLoadResult = false;
    }
}
