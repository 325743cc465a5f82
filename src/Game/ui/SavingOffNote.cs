using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>A small line along the bottom of the screen, for the whole run, saying that progress on disk is kept as it
/// was found and this run saves nothing (a store from a newer version, say), so a player is not surprised later.</summary>
public sealed class SavingOffNote : Behaviour
{
    public const int CanvasSortOrder = 29900;

    private string _text = "";

    /// <summary>The text on screen.</summary>
    public string Text => _text;

    /// <summary>The note's layer; add it to the persistent scene.</summary>
    public static SceneObject Create(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        var canvas = UIObject.CreateCanvas("SavingOffNote", CanvasSortOrder);
        canvas.AddComponent(new SavingOffNote { _text = text });
        return canvas;
    }

    protected override void OnCreate()
    {
        var label = UiKit.Text(Transform, "Note", _text, fontSize: 26f, colour: Palette.Cream.WithAlpha(0.85f), anchor: UiKit.Bottom,
            position: new Vector2(0f, 24f), size: new Vector2(1000f, 40f), bold: false);
        label.RaycastTarget = false;
    }
}
