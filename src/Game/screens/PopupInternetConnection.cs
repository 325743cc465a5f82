/*
 * Build assembles the whole popup in code, wires its button and hands it back hidden. OnShow then
 * activates the root object and springs the window open, and the button's click runs OnClose,
 * which deactivates the same root. Nothing is destroyed on closing, so one built popup serves
 * repeated showings.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

/// <summary>The no-connection popup: shown over the start panel when the device is offline, closed by its own button.</summary>
public sealed class PopupInternetConnection : Behaviour
{
    private RectTransform? _window;

    public Button? CloseButton { get; private set; }

    /// <summary>Builds the popup (inactive) under <paramref name="parent"/>, a full-screen UI object.</summary>
    public static PopupInternetConnection Build(Transform parent)
    {
        var root = UIObject.Create("PopupInternetConnection", parent);
        root.Rect().Stretch();
        var popup = root.AddComponent(new PopupInternetConnection());
        UiKit.Backdrop(root.Transform, "Dim", Palette.DialogDim, blocksTouches: true);
        var window = UiKit.Image(root.Transform, "Window", sprite: "panel", colour: Palette.Cream, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(820f, 700f));
        popup._window = window.RectTransform;
        UiKit.Text(window.Transform, "Title", "No internet connection!", fontSize: 64f, colour: Palette.Heading, anchor: UiKit.Top, position: new Vector2(0f, -120f), size: new Vector2(740f, 120f), bold: true);
        UiKit.Text(window.Transform, "Body", "Adverts and rewards need a connection.\nYou can still play.", fontSize: 46f, colour: Palette.BodyText, anchor: UiKit.Center, position: new Vector2(0f, 20f), size: new Vector2(720f, 200f), bold: false);
        popup.CloseButton = UiKit.Button(window.Transform, "Ok", "OK", colour: Palette.Blue, anchor: UiKit.Bottom, position: new Vector2(0f, 120f), size: new Vector2(420f, 140f));
        popup.CloseButton.IsCancel = true;
        popup.CloseButton.OnClick += popup.OnClose;
        // Hidden once the tree is built and wired; the popup stays out of sight until OnShow is
        // called.
        root.SetActive(false);
        return popup;
    }

    public void OnShow()
    {
        // Activation comes before the window check, so a missing window reference costs just the
        // animation, not the popup.
        SceneObject.SetActive(true);
        if (_window is null) return;
        // The last showing left the scale at 1, so it is set back to 0.8 to give the tween a
        // distance to grow. OutBack overshoots 1 briefly before settling.
        _window.LocalScale = new Vector3(0.8f);
        _window.ScaleTo(1f, 0.2f, Ease.OutBack);
    }

    public void OnClose() => SceneObject.SetActive(false);
}
