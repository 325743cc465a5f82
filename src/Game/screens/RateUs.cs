using System.Collections;
using Engine;
using Engine.UI;
using Game.Platform;

/// <summary>A five-star rating popup; players who choose the fifth star are sent to the game's page in the store.</summary>
public sealed class RateUs : Behaviour
{
    private const float StarStepSeconds = 0.1f;

    public Button[] btnArray = [];
    public Image[] imgArray = [];
    public string goldStar = "star";
    public string silverStar = "star";
    public Button? btnRate;
    public string androidId = "";
    public string iosId = "";
    public CanvasGroup? canvasGroup;
    public int rateCount;

    protected override void OnStart()
    {
        for (int i = 0; i < btnArray.Length; i++)
        {
            int star = i;
            btnArray[i].OnClick += () => OnChooseStar(star);
        }
        if (btnRate is not null) btnRate.OnClick += () => RateForUs(rateCount);
        androidId = AppIdentity.PackageId;
        canvasGroup = GetComponent<CanvasGroup>();
        if (canvasGroup is null) return;
        canvasGroup.Alpha = 0f;
        canvasGroup.BlocksTouches = false;
    }

    public void OnShow()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.KillTweens();
            canvasGroup.Alpha = 1f;
            canvasGroup.BlocksTouches = true;
            canvasGroup.Interactable = true;
        }
        SceneObject.SetActive(true);
        rateCount = 0;
        for (int i = 0; i < imgArray.Length; i++) imgArray[i].Sprite = silverStar;
        if (btnRate is not null) btnRate.Interactable = false;
    }

    public void OnHide() => SceneObject.SetActive(false);

    public void OnChooseStar(int star)
    {
        rateCount = star;
        StartRoutine(IE_Choose());
    }

    public void RateForUs(int rateCount)
    {
        this.rateCount = rateCount;
        ShowAsDone();
        StartRoutine(IE_Rate(rateCount));
    }

    // The popup lingers a moment after SUBMIT; it fades and lets touches through at once, so a tap meant for the
    // screen below is not lost on buttons that no longer do anything.
    private void ShowAsDone()
    {
        if (canvasGroup is null) return;
        canvasGroup.BlocksTouches = false;
        canvasGroup.Interactable = false;
        canvasGroup.FadeTo(0f, 0.25f);
    }

    // Stars above the chosen one keep their colour: only the ones up to it turn gold.
    private IEnumerator IE_Choose()
    {
        for (int i = 0; i <= rateCount && i < imgArray.Length; i++)
        {
            imgArray[i].Sprite = goldStar;
            yield return new WaitSeconds(StarStepSeconds);
        }
        if (btnRate is not null) btnRate.Interactable = true;
    }

    private IEnumerator IE_Rate(int count)
    {
        if (count > 3) World.Services.Get<ILinkOpener>()?.Open(AppIdentity.StorePage(androidId));
        yield return new WaitSeconds(count * 0.1f + 0.5f);
        yield return new WaitSeconds(0.15f);
        OnHide();
    }
}
