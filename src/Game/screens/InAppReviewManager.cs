using System.Collections;
using Game.Platform;

/// <summary>Asks the store's review service for its own review dialog; the game never learns whether the player rated.</summary>
public sealed class InAppReviewManager : Singleton<InAppReviewManager>
{
    internal ReviewManager? _reviewManager;
    internal PlayReviewInfo? _playReviewInfo;

    // The client is made as soon as the manager exists, so a result scene may call Show in its own start.
    protected override void OnCreate()
    {
        base.OnCreate();
        _reviewManager = new ReviewManager(World.Services);
    }

    public void Show() => StartRoutine(IE_RequestReview());

    private IEnumerator IE_RequestReview()
    {
        if (_reviewManager is null) yield break;
        var request = _reviewManager.RequestReviewFlow();
        // A request answered at once launches in the same frame, so the dialog covers the result at its first frame.
        if (!request.IsCompleted) yield return request;
        if (request.Error != ReviewErrorCode.NoError)
        {
            Log.Error(request.Error.ToString());
            yield break;
        }
        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return launch;
        _playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError) Log.Error(launch.Error.ToString());
    }
}
