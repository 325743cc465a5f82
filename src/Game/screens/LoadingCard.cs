using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>The title card on the loading image: its contents fade four times as fast as the image, gone while it still
/// hides most of the screen beneath, so no title or bar reads through over that screen; its bar and dots show how far the load
/// is.</summary>
public sealed class LoadingCard : Behaviour
{
    private static readonly string[] s_dots = ["LOADING", "LOADING.", "LOADING..", "LOADING..."];

    internal Image _backdrop = null!;
    internal CanvasGroup _contents = null!;
    internal Image _bar = null!;
    internal Label _caption = null!;
    internal RectTransform _spinner = null!;

    private int _dot = -1;

    protected override void OnLateFrame()
    {
        _contents.Alpha = ContentsAlpha(_backdrop.Color.A);
        var loader = UIAllGame.I;
        float progress = loader?.LoadingProgress ?? 0f;
        // The bar only grows within one load.
        _bar.FillAmount = progress < _bar.FillAmount && progress > 0f ? _bar.FillAmount : progress;
        int dot = (int)(Time.UnscaledTime * 2.5f) % s_dots.Length;
        if (dot != _dot)
        {
            _dot = dot;
            _caption.Text = s_dots[dot];
        }
        _spinner.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -Time.UnscaledTime * 240f);
    }

    /// <summary>The contents' opacity for the image's: clear below three quarters, full with the image.</summary>
    internal static float ContentsAlpha(float backdropAlpha) => Math.Clamp(backdropAlpha * 4f - 3f, 0f, 1f);
}
